using System.Numerics;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// Places the turn strip and the board in the play area for its size: the board as large as the width and
/// the strip's least height allow, the strip above it, both in the middle of the height.
/// </summary>
public sealed class C4_Layout
{
    /// <summary>The board with the hovering disc's row above it, in the board's units.</summary>
    public static readonly Vector2 ZoneMin = new(-370f, -140f), ZoneMax = new(370f, 612f);
    public const float StripMin = 230f, StripMax = 420f;

    public required Node strip, zone, caja;

    public static Vector2 ZoneSize => ZoneMax - ZoneMin;

    /// <summary>The board's scale in an area of this size.</summary>
    public static float BoardScale(Vector2 area) =>
        MathF.Max(0.1f, MathF.Min(area.X / ZoneSize.X, (area.Y - StripMin) / ZoneSize.Y));

    public void Apply(Vector2 area)
    {
        var scale = BoardScale(area);
        var zoneHeight = ZoneSize.Y * scale;
        var stripHeight = Math.Clamp(area.Y - zoneHeight, StripMin, StripMax);
        var top = MathF.Max(0f, (area.Y - zoneHeight - stripHeight) / 2f);
        strip.Rect.StretchWidth(stripHeight, -top, anchorY: 1f);
        zone.Rect.StretchWidth(zoneHeight, -top - stripHeight, anchorY: 1f);
        caja.Transform.LocalScale = new Vector2(scale);
        caja.Rect.AnchoredPosition = -(ZoneMin + ZoneMax) / 2f * scale;
    }
}
