using System.Globalization;
using System.Numerics;
using System.Text;

namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>
/// "SH_Levels", one row a picture, and the proof that every picture can be traced: its outline, reduced, gives
/// one marker at each corner it was drawn with, in order; the markers are 3 to 20, far enough apart that their
/// discs never overlap nor sit on a stretch the finger slides along; and no picture has fewer than the one before.
/// </summary>
public static class SH_LevelTable
{
    public const string Header = "code,images";

    /// <summary>How far, in icon units, a marker may lie from the corner it stands for (the outline follows pixels).</summary>
    public const float CornerReach = 6f;

    /// <summary>The markers of a picture, in its sprite's units from its middle.</summary>
    public static List<Vector2> MarkersOf(int index) => SH_Rules.Markers(SH_Contour.Outline(SH_Art.Picture(index)));

    /// <summary>The least distance between markers, in a sprite's units: a marker's side on the grown picture.</summary>
    public static float Clearance(Sprite sprite) =>
        SH_GameManager.MarkerSide / (SH_GameManager.PictureSide * SH_GameManager.EnteredScale) * sprite.WorldSize.X;

    public static string Table()
    {
        var text = new StringBuilder(Header).Append('\n');
        for (var i = 1; i <= SH_Art.PictureCount; i++)
            text.Append(i.ToString(CultureInfo.InvariantCulture)).Append(",1\n");
        return text.ToString();
    }

    /// <summary>What keeps a picture from being traced fairly, nothing when every one can be.</summary>
    public static List<string> Problems()
    {
        var problems = new List<string>();
        var before = 0;
        for (var i = 0; i < SH_Art.PictureCount; i++)
        {
            var picture = SH_Pictures.All[i];
            var markers = MarkersOf(i);
            if (SH_Rules.Problem(markers, Clearance(SH_Art.Picture(i))) is { } problem)
                problems.Add($"{picture.Name}: {problem}");
            if (CornerMismatch(picture, markers) is { } mismatch)
                problems.Add($"{picture.Name}: {mismatch}");
            if (markers.Count < before)
                problems.Add($"{picture.Name}: {markers.Count} markers, fewer than the {before} of the picture before it");
            before = markers.Count;
        }
        return problems;
    }

    /// <summary>Whether the markers, taken round from the one nearest to some corner, stand each on the next corner.</summary>
    public static string? CornerMismatch(SH_Picture picture, IReadOnlyList<Vector2> markers)
    {
        if (markers.Count != picture.Corners)
            return $"{markers.Count} markers for {picture.Corners} corners";
        var corners = Enumerable.Range(0, picture.Corners).Select(i => ToSprite(picture.Corner(i))).ToArray();
        var reach = CornerReach * SpritePerIconUnit;
        var offset = Array.FindIndex(corners, c => Vector2.Distance(c, markers[0]) <= reach);
        if (offset < 0)
            return "marker 1 is on no corner";
        // Markers go round counter-clockwise as seen; the outline may have been drawn either way round.
        foreach (var way in new[] { 1, -1 })
        {
            var all = true;
            for (var k = 0; k < markers.Count && all; k++)
                all = Vector2.Distance(markers[k], corners[((offset + way * k) % corners.Length + corners.Length) % corners.Length]) <= reach;
            if (all)
                return null;
        }
        return "the markers do not follow the corners in order";
    }

    // Sprite units in one unit of the 256-unit icon square the pictures are drawn on.
    private const float SpritePerIconUnit = SH_Art.PicturePixels / Shell.Art.ArtStyle.PixelsPerUnit / Shell.Art.IconPen.Size;

    // A corner of the icon square (y down) in the sprite's units from its middle (y up).
    private static Vector2 ToSprite(SkiaSharp.SKPoint p) =>
        new Vector2(p.X - Shell.Art.IconPen.Size / 2, Shell.Art.IconPen.Size / 2 - p.Y) * SpritePerIconUnit;
}
