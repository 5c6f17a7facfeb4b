using BrainGames.Engine;

namespace BrainGames.Shell.Art;

/// <summary>
/// An editable description of a picture: change, add or remove elements (a difference) and paint again.
/// </summary>
public sealed class ScenePicture
{
    public ScenePicture(int width, int height, SceneTheme theme, IEnumerable<SceneElement> elements)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        Width = width;
        Height = height;
        Theme = theme;
        Elements = [.. elements];
    }

    public int Width { get; }
    public int Height { get; }
    public SceneTheme Theme { get; }
    public List<SceneElement> Elements { get; }

    /// <summary>A copy whose element list can be edited without touching this one.</summary>
    public ScenePicture Clone() => new(Width, Height, Theme, Elements);

    public Texture Paint(string key = "") => Painter.Paint(Width, Height, canvas =>
    {
        // A stable sort keeps the list order among equal z, so an edit never reshuffles the rest.
        foreach (var e in Elements.Select((e, i) => (e, i)).OrderBy(t => t.e.Z).ThenBy(t => t.i))
            ScenePainter.Draw(canvas, e.e);
    }, key);
}
