using System.Numerics;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.Xilofono;

/// <summary>The xylophone's bars: their notes, one octave of the major scale, and their places from long and low to short and high.</summary>
public static class XilofonoRules
{
    /// <summary>The shortest bar's length against the longest's.</summary>
    public const float ShortestBar = 0.62f;
    /// <summary>The part of each bar's column that the bar fills; the rest is the gap between bars.</summary>
    public const float BarFill = 0.8f;

    /// <summary>The bars' notes, low to high: C5 up to C6.</summary>
    public static IReadOnlyList<int> Notes { get; } = SoundKit.XylophoneKeys.Take(8).ToList();

    /// <summary>The middle and size of each bar, left to right, in an area centred on (0, 0).</summary>
    public static IReadOnlyList<(Vector2 Centre, Vector2 Size)> Bars(int count, Vector2 area)
    {
        var column = area.X / Math.Max(count, 1);
        var bars = new List<(Vector2, Vector2)>(count);
        for (var i = 0; i < count; i++)
        {
            var length = area.Y * MathUtil.Lerp(1f, ShortestBar, count > 1 ? i / (float)(count - 1) : 0f);
            bars.Add((new Vector2((i + 0.5f) * column - area.X / 2, 0), new Vector2(column * BarFill, length)));
        }
        return bars;
    }

    /// <summary>
    /// The two rails under the bars, each from beyond the first bar's nail to beyond the last bar's, top rail
    /// first: the line through the nails <paramref name="inset"/> inside the bars' ends.
    /// </summary>
    public static IReadOnlyList<(Vector2 From, Vector2 To)> Rails(IReadOnlyList<(Vector2 Centre, Vector2 Size)> bars, float inset)
    {
        if (bars.Count == 0)
            return [];
        var (first, last) = (bars[0], bars[^1]);
        var overhang = first.Size.X * 0.5f;
        (Vector2, Vector2) Rail(float side)
        {
            var a = first.Centre + new Vector2(0, side * (first.Size.Y / 2 - inset));
            var b = last.Centre + new Vector2(0, side * (last.Size.Y / 2 - inset));
            var along = Vector2.Normalize(b - a + new Vector2(1e-4f, 0));
            return (a - along * overhang, b + along * overhang);
        }
        return [Rail(1f), Rail(-1f)];
    }
}
