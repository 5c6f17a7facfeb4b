using System.Globalization;

namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>The tangram's rules that need no scene: sizes of the picture's cells and the panel's, the score, the colours.</summary>
public static class TT_Rules
{
    public const int MinSize = 4, MaxSize = 10;
    /// <summary>The piece colours there are, so the most pieces a level may have.</summary>
    public const int PieceColours = 10;
    /// <summary>Seconds between two cells of the reveal.</summary>
    public const float TimePerRevealedBlock = 0.1f;
    /// <summary>A level scoring more than this is revealed cell by cell before its victory.</summary>
    public const int RevealAbove = 50;

    // The picture cell's side by size, on the narrowest screen and on the widest.
    private static readonly int[] Narrow = [60, 50, 40, 38, 32, 30, 27];
    private static readonly int[] Wide = [60, 60, 50, 45, 40, 38, 35];

    /// <summary>
    /// The side of a picture cell for a grid of <paramref name="size"/> cells at screen-shape factor t (0 narrowest,
    /// 1 widest), in whole units; 0 for a size that has none.
    /// </summary>
    public static int CellSize(int size, float t)
    {
        if (size is < MinSize or > MaxSize)
            return 0;
        int a = Narrow[size - MinSize], b = Wide[size - MinSize];
        return (int)(a + Math.Clamp(t, 0f, 1f) * (b - a));
    }

    /// <summary>
    /// The side of a panel cell: the pieces sit in two rows of ⌈m/2⌉ slots (spacing s between slots), each slot
    /// sized for the largest piece (R rows, C columns), within a panel of W × H.
    /// </summary>
    public static float PanelCellSize(float width, float height, float spacing, int pieces, int rows, int cols)
    {
        var slots = (pieces + 1) / 2;
        return Math.Min((height - 5 - spacing) * 0.5f / rows, (width - 5 - spacing * (slots - 1)) / slots / cols);
    }

    /// <summary>The seconds a level is worth: a few a piece and a few for the picture's size.</summary>
    public static int TargetTime(int size, int pieces) => 4 * pieces + 2 * size;

    /// <summary>100 within the level's time, falling to 0 at twice it.</summary>
    public static int Score(float playTime, int levelTime) => FrameScores.Overtime(playTime, levelTime);

    /// <summary>Whether the picture's colours are revealed before the victory.</summary>
    public static bool Reveals(int score) => score > RevealAbove;

    /// <summary>Reads an HTML colour: '#' and 3, 4, 6 or 8 hex digits (RGB, RGBA, RRGGBB, RRGGBBAA).</summary>
    public static bool TryParseHtmlColor(string text, out Color colour)
    {
        colour = default;
        if (text.Length < 2 || text[0] != '#')
            return false;
        var digits = text.AsSpan(1);
        if (digits.Length is not (3 or 4 or 6 or 8))
            return false;
        var wide = digits.Length > 4;
        var channels = wide ? digits.Length / 2 : digits.Length;
        Span<byte> value = stackalloc byte[4];
        value[3] = 255;
        for (var k = 0; k < channels; k++)
        {
            var part = wide ? digits.Slice(k * 2, 2) : digits.Slice(k, 1);
            if (!byte.TryParse(part, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
                return false;
            value[k] = wide ? v : (byte)(v * 17);
        }
        colour = Color.FromBytes(value[0], value[1], value[2], value[3]);
        return true;
    }
}
