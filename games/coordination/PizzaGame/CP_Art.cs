using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>
/// The pizza game's pictures, painted once and cached: the toppings are the art kit's pizza icons; the game adds
/// the dough and the sauce, the table's tiles and its checked cloth, the chef's speech bubble and the win's rays.
/// </summary>
public static class CP_Art
{
    public const int PizzaPixels = 512, TilePixels = 160, BubblePixels = 320;

    private static readonly Color Crust = Color.FromHex("#E9B35F");
    private static readonly Color Dough = Color.FromHex("#F6D99A");
    private static readonly Color Sauce = Color.FromHex("#D8402B");
    private static readonly Color Cloth = Color.FromHex("#E54B4B");

    /// <summary>A topping as it lies on the pizza, on the table and in the bubble alike.</summary>
    public static Sprite Topping(CP_Ingredients ingredient) => Icons.Get((PizzaTopping)(int)ingredient);

    /// <summary>The round dough with its golden rim, filling its square up to <see cref="CP_Pizza.DoughShare"/> of its side.</summary>
    public static Sprite Masa() => ArtSprites.Get("cp/masa", PizzaPixels, PizzaPixels, c =>
    {
        const float mid = PizzaPixels / 2f, r = PizzaPixels * CP_Pizza.DoughShare;
        Draw.Shadow(c, p => c.DrawCircle(mid, mid, r, p), 2f);
        using (var rim = Draw.Radial(Palette.Lighten(Crust, 0.2f), Palette.Darken(Crust, 0.12f), new SKPoint(mid - r * 0.3f, mid - r * 0.4f), r * 1.3f))
            c.DrawCircle(mid, mid, r, rim);
        using (var inner = Draw.Fill(Dough))
            c.DrawCircle(mid, mid, r * 0.86f, inner);
        using var edge = Draw.Stroke(Palette.Darken(Crust, 0.25f).WithAlpha(0.7f), 4f);
        c.DrawCircle(mid, mid, r - 2, edge);
    });

    /// <summary>The tomato sauce spread inside the rim, with a few lighter streaks.</summary>
    public static Sprite Salsa() => ArtSprites.Get("cp/salsa", PizzaPixels, PizzaPixels, c =>
    {
        const float mid = PizzaPixels / 2f, r = PizzaPixels * CP_Pizza.DoughShare * 0.8f;
        using var wobble = new SKPath();
        // A gently wavy edge, as a spoon leaves it.
        for (var i = 0; i <= 180; i++)
        {
            var a = i / 180f * MathF.Tau;
            var rr = r * (1f + 0.018f * MathF.Sin(a * 7f) + 0.01f * MathF.Sin(a * 13f + 1f));
            var point = new SKPoint(mid + MathF.Cos(a) * rr, mid + MathF.Sin(a) * rr);
            if (i == 0)
                wobble.MoveTo(point);
            else
                wobble.LineTo(point);
        }
        wobble.Close();
        using (var sauce = Draw.Radial(Palette.Lighten(Sauce, 0.12f), Palette.Darken(Sauce, 0.08f), new SKPoint(mid, mid), r))
            c.DrawPath(wobble, sauce);
        using var streak = Draw.Stroke(Palette.Lighten(Sauce, 0.25f).WithAlpha(0.5f), 8f);
        c.DrawArc(new SKRect(mid - r * 0.6f, mid - r * 0.6f, mid + r * 0.6f, mid + r * 0.6f), 200, 70, false, streak);
        c.DrawArc(new SKRect(mid - r * 0.35f, mid - r * 0.35f, mid + r * 0.35f, mid + r * 0.35f), 20, 60, false, streak);
    });

    /// <summary>A tile of the table: a white rounded plate the topping sits on.</summary>
    public static Sprite Tile() => ArtSprites.Get("cp/tile", TilePixels, TilePixels, c =>
    {
        var rect = new SKRect(8, 6, TilePixels - 8, TilePixels - 14);
        Draw.Shadow(c, p => c.DrawRoundRect(rect, 30, 30, p), 0.8f);
        using (var face = Draw.Vertical(Palette.White, Palette.Paper, rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, 30, 30, face);
        using var rim = Draw.Stroke(Palette.Cloud, 3f);
        c.DrawRoundRect(rect, 30, 30, rim);
    });

    /// <summary>The checked cloth under the table; it stretches both ways over its border of seams.</summary>
    public static Sprite Tablecloth() => ArtSprites.Get("cp/cloth", 192, 192, c =>
    {
        var rect = new SKRect(10, 8, 182, 176);
        Draw.Shadow(c, p => c.DrawRoundRect(rect, 40, 40, p), 1.6f);
        c.Save();
        using var clip = new SKRoundRect(rect, 40, 40);
        c.ClipRoundRect(clip, antialias: true);
        using (var white = Draw.Fill(Palette.White))
            c.DrawRect(rect, white);
        using var check = Draw.Fill(Cloth.WithAlpha(0.55f));
        for (var k = 0; k < 8; k++)
        {
            c.DrawRect(new SKRect(rect.Left + k * 24, rect.Top, rect.Left + k * 24 + 12, rect.Bottom), check);
            c.DrawRect(new SKRect(rect.Left, rect.Top + k * 24, rect.Right, rect.Top + k * 24 + 12), check);
        }
        c.Restore();
        using var rim = Draw.Stroke(Palette.Darken(Cloth, 0.1f), 4f);
        c.DrawRoundRect(rect, 40, 40, rim);
    }, new Borders(52, 52, 52, 52));

    /// <summary>The chef's speech bubble, its tail at the lower left towards his mouth.</summary>
    public static Sprite Bubble() => ArtSprites.Get("cp/bubble", BubblePixels, BubblePixels, c =>
    {
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRoundRect(new SKRect(12, 10, BubblePixels - 12, BubblePixels - 70), 60, 60));
        using var tail = new SKPath();
        tail.MoveTo(70, BubblePixels - 90);
        tail.LineTo(44, BubblePixels - 18);
        tail.LineTo(130, BubblePixels - 84);
        tail.Close();
        using var bubble = shape.Op(tail, SKPathOp.Union);
        Draw.Shadow(c, p => c.DrawPath(bubble, p), 1.4f);
        using (var face = Draw.Vertical(Palette.White, Palette.Paper, 10, BubblePixels - 18))
            c.DrawPath(bubble, face);
        using var rim = Draw.Stroke(Palette.Cloud, 4f);
        c.DrawPath(bubble, rim);
    });

    /// <summary>Soft golden rays behind the beaming chef; they turn slowly.</summary>
    public static Sprite Rays() => ArtSprites.Get("cp/rays", 512, 512, c =>
    {
        const float mid = 256f;
        using var ray = Draw.Radial(Palette.Gold.WithAlpha(0.75f), Palette.Gold.WithAlpha(0f), new SKPoint(mid, mid), mid);
        for (var k = 0; k < 12; k++)
        {
            var a0 = k / 12f * MathF.Tau;
            var a1 = a0 + MathF.Tau / 28f;
            using var wedge = new SKPath();
            wedge.MoveTo(mid, mid);
            wedge.LineTo(mid + MathF.Cos(a0) * mid, mid + MathF.Sin(a0) * mid);
            wedge.LineTo(mid + MathF.Cos(a1) * mid, mid + MathF.Sin(a1) * mid);
            wedge.Close();
            c.DrawPath(wedge, ray);
        }
    });
}
