using BrainGames.Engine;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The dominoes' pictures in the kit's style, painted once and cached: the ivory face of a tile and the pips
/// of a half (laid over it, so one pip table serves every view), the back of a face-down tile, the placeholder
/// a lifted tile leaves, the end marker, the felt of the table, the wooden rack under a hand and the tray of
/// the boneyard window. Measures are canvas units; sprites carry two pixels a unit.
/// </summary>
public static class DM_Art
{
    public const float TileWidth = LaidPiece.PIECE_SHORT;
    public const float TileLength = LaidPiece.PIECE_LONG;
    /// <summary>The face-down tiles of the computer's hand are shown edge on: a tile's width by a quarter of its length.</summary>
    public const float EdgeHeight = TileLength / 4;
    public const float MarkerWidth = 24f;
    public const float MarkerLength = 110f;
    public const float TurnMarkWidth = 44f;
    public const float TurnMarkHeight = 56f;

    private const float Scale = ArtStyle.PixelsPerUnit / 100f;
    private const float Corner = 14f;

    public static readonly Color Ivory = Color.FromHex("#F8F1E1");
    public static readonly Color Pip = Palette.Ink;
    public static readonly Color Felt = Color.FromHex("#2F8F68");
    public static readonly Color Wood = Color.FromHex("#C2834B");
    public static readonly Color Back = Palette.Strategy;

    /// <summary>A tile's face without its pips, upright: 100 x 200.</summary>
    public static Sprite TileFace() => Get("domino/face", TileWidth, TileLength, c =>
    {
        var body = Body(TileWidth, TileLength);
        Raised(c, body, Corner, Ivory);
        using var line = Draw.Stroke(Palette.Darken(Ivory, 0.2f), 2.4f);
        c.DrawLine(14, TileLength / 2, TileWidth - 14, TileLength / 2, line);
        using var pin = Draw.Fill(Palette.Darken(Palette.Gold, 0.15f));
        c.DrawCircle(TileWidth / 2, TileLength / 2, 3.2f, pin);
    });

    /// <summary>The pips of a half of 0 to 6, on a transparent square of 100 x 100 laid over the face.</summary>
    public static Sprite Pips(int value)
    {
        var shown = DominoPips.GetValuePointsSettings(value);
        return Get("domino/pips-" + value, TileWidth, TileWidth, c =>
        {
            for (var slot = 0; slot < DominoPips.SlotCount; slot++)
                if (shown[slot])
                    PaintPip(c, DominoPips.SlotCentres[slot].X, DominoPips.SlotCentres[slot].Y);
        });
    }

    /// <summary>A face-down tile of the boneyard, upright: 100 x 200.</summary>
    public static Sprite TileBack() => Get("domino/back", TileWidth, TileLength, c => PaintBack(c, TileWidth, TileLength));

    /// <summary>A face-down tile of the computer's hand: 100 x 50.</summary>
    public static Sprite TileEdge() => Get("domino/edge", TileWidth, EdgeHeight, c => PaintBack(c, TileWidth, EdgeHeight));

    /// <summary>The dashed outline a lifted or taken tile leaves in its place: 100 x 200.</summary>
    public static Sprite Placeholder() => Get("domino/placeholder", TileWidth, TileLength, c =>
    {
        var body = Body(TileWidth, TileLength);
        using var fill = Draw.Fill(Palette.White.WithAlpha(0.12f));
        c.DrawRoundRect(body, Corner, Corner, fill);
        using var dash = Draw.Stroke(Palette.White.WithAlpha(0.55f), 2.6f);
        using var effect = SKPathEffect.CreateDash([9f, 7f], 0f);
        dash.PathEffect = effect;
        var inner = body;
        inner.Inflate(-2, -2);
        c.DrawRoundRect(inner, Corner - 2, Corner - 2, dash);
    });

    /// <summary>A white bar with a soft glow, tinted green or white beside a chain end: 24 x 110, upright.</summary>
    public static Sprite EndMarker() => Get("domino/marker", MarkerWidth, MarkerLength, c =>
    {
        var bar = new SKRect(6, 6, MarkerWidth - 6, MarkerLength - 6);
        using var glow = Draw.Fill(Palette.White.WithAlpha(0.45f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        glow.MaskFilter = blur;
        c.DrawRoundRect(bar, bar.Width / 2, bar.Width / 2, glow);
        using var face = Draw.Fill(Palette.White);
        c.DrawRoundRect(bar, bar.Width / 2, bar.Width / 2, face);
    });

    /// <summary>The gold arrow at the left of the hand whose turn it is, pointing into the hand: 44 x 56.</summary>
    public static Sprite TurnMark() => Get("domino/turn", TurnMarkWidth, TurnMarkHeight, c =>
    {
        using var corners = Draw.Polygon(new(8, 8), new(TurnMarkWidth - 6, TurnMarkHeight / 2 - 2), new(8, TurnMarkHeight - 12));
        using var arrow = Draw.Rounded(corners, 5f);
        using var glow = Draw.Fill(Palette.Gold.WithAlpha(0.5f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f);
        glow.MaskFilter = blur;
        c.DrawPath(arrow, glow);
        Draw.Shadow(c, p => c.DrawPath(arrow, p), 0.3f);
        using var face = Draw.Face(Palette.Gold, 8, TurnMarkHeight - 12);
        c.DrawPath(arrow, face);
        using var rim = Draw.Stroke(Palette.Darken(Palette.Gold, 0.25f), 1.6f);
        c.DrawPath(arrow, rim);
    });

    /// <summary>The green felt of the table, a rounded panel that stretches both ways.</summary>
    public static Sprite Table() => Panel("domino/table", 96, 96, 28f, Felt, c =>
    {
        // A stitched seam just inside the rim.
        var seam = new SKRect(9, 8, 87, 84);
        using var stitch = Draw.Stroke(Palette.Lighten(Felt, 0.35f).WithAlpha(0.6f), 1.4f);
        using var effect = SKPathEffect.CreateDash([4f, 3f], 0f);
        stitch.PathEffect = effect;
        c.DrawRoundRect(seam, 20, 20, stitch);
    });

    /// <summary>The wooden rack under a hand of tiles; it stretches in length.</summary>
    public static Sprite Rack() => Panel("domino/rack", 96, 48, 16f, Wood, c =>
    {
        using var lip = Draw.Fill(Palette.Lighten(Wood, 0.3f).WithAlpha(0.7f));
        c.DrawRoundRect(new SKRect(6, 3, 90, 9), 3, 3, lip);
    });

    /// <summary>The boneyard window's tray: felt inside a wooden frame; it stretches both ways.</summary>
    public static Sprite Tray() => Panel("domino/tray", 96, 96, 24f, Wood, c =>
    {
        var felt = new SKRect(9, 8, 87, 83.5f);
        using var shade = Draw.Fill(Palette.Darken(Felt, 0.3f));
        c.DrawRoundRect(felt, 16, 16, shade);
        felt.Inflate(0, -0.6f);
        felt.Offset(0, 1.2f);
        using var cloth = Draw.Vertical(Palette.Darken(Felt, 0.08f), Felt, felt.Top, felt.Bottom);
        c.DrawRoundRect(felt, 16, 16, cloth);
    });

    // ---- painting ---------------------------------------------------------------------------

    /// <summary>A tile's body inside its box: a little room on the sides and top, and more below for the shadow.</summary>
    private static SKRect Body(float width, float height) => new(1.5f, 1f, width - 1.5f, height - 3.5f);

    private static void PaintBack(SKCanvas c, float width, float height)
    {
        var body = Body(width, height);
        var corner = Math.Min(Corner, body.Height / 3);
        Raised(c, body, corner, Back);
        var frame = body;
        frame.Inflate(-7, -Math.Min(7, body.Height / 6));
        using var line = Draw.Stroke(Palette.Lighten(Back, 0.35f), 2f);
        c.DrawRoundRect(frame, corner / 2, corner / 2, line);
        var mid = new SKPoint(width / 2, body.MidY);
        var r = Math.Min(9f, frame.Height / 3);
        using var diamond = new SKPath();
        diamond.AddPoly([new(mid.X, mid.Y - r), new(mid.X + r, mid.Y), new(mid.X, mid.Y + r), new(mid.X - r, mid.Y)]);
        using var gold = Draw.Fill(Palette.Gold);
        c.DrawPath(diamond, gold);
    }

    private static void PaintPip(SKCanvas c, float x, float y)
    {
        const float r = 9.5f;
        using var hollow = Draw.Fill(Palette.Darken(Ivory, 0.12f));
        c.DrawCircle(x, y + 0.8f, r + 1.2f, hollow);
        using var pip = Draw.Radial(Palette.Lighten(Pip, 0.25f), Pip, new SKPoint(x - r * 0.35f, y - r * 0.35f), r * 1.4f);
        c.DrawCircle(x, y, r, pip);
    }

    /// <summary>A raised rounded shape: the house shadow under it, a face lighter at the top, a darker rim.</summary>
    private static void Raised(SKCanvas c, SKRect body, float corner, Color colour)
    {
        Draw.Shadow(c, p => c.DrawRoundRect(body, corner, corner, p), 0.35f);
        using var face = Draw.Vertical(Palette.Lighten(colour, 0.16f), Palette.Darken(colour, 0.08f), body.Top, body.Bottom);
        c.DrawRoundRect(body, corner, corner, face);
        using var rim = Draw.Stroke(Palette.Darken(colour, 0.18f), 1.5f);
        var edge = body;
        edge.Inflate(-0.75f, -0.75f);
        c.DrawRoundRect(edge, corner, corner, rim);
    }

    /// <summary>A raised panel that stretches: its borders hold the corners and the shadow's reach.</summary>
    private static Sprite Panel(string key, float width, float height, float corner, Color colour, Action<SKCanvas> detail) =>
        Get(key, width, height, c =>
        {
            Raised(c, Body(width, height), corner, colour);
            detail(c);
        }, Borders.All((corner + 6) * Scale));

    /// <summary>Paints in canvas units at the kit's two pixels a unit.</summary>
    private static Sprite Get(string key, float width, float height, Action<SKCanvas> paint, Borders border = default) =>
        ArtSprites.Get(key, (int)(width * Scale), (int)(height * Scale), c =>
        {
            c.Scale(Scale);
            paint(c);
        }, border);
}
