/*
 * Turns one scene element into canvas drawing, clipped to its bounds. Draw sends broad or simple
 * kinds to painters that work directly in picture pixels, and the rest to Local, which sets up a
 * scaled space and draws with an IconPen. The canvas transform is shared state: Local changes it
 * without undoing it and relies on the save and restore in Draw. Elements are painted one at a
 * time, so the caller has to supply them in Z order, and within an element later shapes cover
 * earlier ones.
 */
using BrainGames.Engine;
using SkiaSharp;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>Paints one scene element inside its bounds, in the icon kit's style.</summary>
internal static class ScenePainter
{
    public static void Draw(SKCanvas canvas, SceneElement e)
    {
        var b = e.Bounds;
        canvas.Save();
        // Several painters run past the edges, such as the waves and road dashes at the right, and
        // depend on this clip to trim them.
        canvas.ClipRect(new SKRect(b.XMin, b.YMin, b.XMax, b.YMax));
        switch (e.Kind)
        {
            case SceneKind.Sky:
            case SceneKind.Ground:
            case SceneKind.Sand:
            case SceneKind.Pavement:
                Gradient(canvas, b, e.Primary, e.Secondary);
                break;
            case SceneKind.Sea: Sea(canvas, e); break;
            case SceneKind.Road: Road(canvas, e); break;
            case SceneKind.Hill: Hill(canvas, e); break;
            case SceneKind.Sun: Sun(canvas, e); break;
            case SceneKind.Birds: Birds(canvas, e); break;
            default:
                // Flipped takes effect only on this route; the painters above ignore it.
                Local(canvas, e);
                break;
        }
        canvas.Restore();
    }

    /// <summary>Maps the element onto a local space about 256 units across its size, so outlines scale with it.</summary>
    private static void Local(SKCanvas canvas, SceneElement e)
    {
        var b = e.Bounds;
        // The geometric mean of the sides sets the scale, so the local area is always 256 x 256
        // whatever the shape. Bounds of 100 x 400 give a mean of 200, a scale of 0.78 and a local
        // space of 128 x 512. Both sides must be above zero.
        var s = MathF.Sqrt(b.Width * b.Height) / 256f;
        canvas.Translate(b.XMin, b.YMin);
        if (e.Flipped)
        {
            // Mirroring sends x to width - x. It comes before the scaling, so the shift is in
            // picture pixels.
            canvas.Translate(b.Width, 0);
            canvas.Scale(-1, 1);
        }
        canvas.Scale(s);
        // From here on fractions of w and h follow the bounds, while plain numbers such as 4 are
        // local units that grow with the element.
        float w = b.Width / s, h = b.Height / s;
        var p = new IconPen(canvas, true, null);
        var c1 = e.Primary.ToSk();
        var c2 = e.Secondary.ToSk();
        switch (e.Kind)
        {
            case SceneKind.Cloud: p.Flat(Puff(w * 0.3f, h * 0.62f, h * 0.34f, w * 0.52f, h * 0.42f, h * 0.4f, w * 0.74f, h * 0.6f, h * 0.32f, w * 0.5f, h * 0.66f, h * 0.3f), c1); break;
            case SceneKind.Pond:
                p.Part(Oval(w / 2, h / 2, w / 2 - 4, h / 2 - 4), c1);
                p.Flat(Oval(w * 0.4f, h * 0.4f, w * 0.18f, h * 0.08f), Ink.Lighten(c1, 0.35f));
                break;
            case SceneKind.House: House(p, w, h, c1, c2, false); break;
            case SceneKind.Shop: House(p, w, h, c1, c2, true); break;
            case SceneKind.Barn: Barn(p, w, h, c1, c2); break;
            case SceneKind.Fence: Fence(p, w, h, c1); break;
            case SceneKind.Tree:
                // The trunk comes first so that the crown covers its cut top at half height.
                p.Body(Svg($"M{w * 0.44f} {h - 4} L {w * 0.46f} {h * 0.5f} L {w * 0.54f} {h * 0.5f} L {w * 0.56f} {h - 4} Z"), c2);
                p.Body(Puff(w * 0.5f, h * 0.3f, w * 0.3f, w * 0.28f, h * 0.46f, w * 0.22f, w * 0.72f, h * 0.46f, w * 0.22f, w * 0.5f, h * 0.5f, w * 0.24f), c1);
                break;
            case SceneKind.PineTree:
                // Painted from the bottom up: the lower tier hides the top of the trunk, and the
                // upper tier overlaps the lower from 0.32 to 0.5 of the height.
                p.Body(RRect(w * 0.44f, h * 0.82f, w * 0.12f, h * 0.18f - 3, 3), c2);
                p.Body(Poly(w / 2, h * 0.32f, w - 4, h * 0.86f, 4, h * 0.86f), c1);
                p.Body(Poly(w / 2, 4, w * 0.84f, h * 0.5f, w * 0.16f, h * 0.5f), c1);
                break;
            case SceneKind.Bush: p.Body(Puff(w * 0.3f, h * 0.66f, w * 0.25f, w * 0.52f, h * 0.52f, w * 0.32f, w * 0.72f, h * 0.66f, w * 0.24f, w * 0.5f, h * 0.72f, w * 0.26f), c1); break;
            case SceneKind.Person: Person(p, w, h, c1, c2); break;
            case SceneKind.BeachUmbrella:
                // The pole starts at 0.3 of the height, above the canopy's rim at 0.36, so the
                // canopy painted next hides its end.
                p.Line(w / 2, h * 0.3f, w / 2 + w * 0.04f, h - 6, Ink.Silver, w * 0.04f);
                p.Body(Svg($"M6 {h * 0.36f} C 10 {h * 0.06f}, {w - 10} {h * 0.06f}, {w - 6} {h * 0.36f} Z"), c1);
                p.Flat(Svg($"M{w * 0.36f} {h * 0.35f} C {w * 0.38f} {h * 0.12f}, {w * 0.62f} {h * 0.12f}, {w * 0.64f} {h * 0.35f} Z"), c2);
                break;
            case SceneKind.Bench:
                // The legs start behind the seat board, which is painted later and covers their
                // tops.
                p.Line(w * 0.15f, h * 0.55f, w * 0.15f, h - 4, Ink.Charcoal, 8);
                p.Line(w * 0.85f, h * 0.55f, w * 0.85f, h - 4, Ink.Charcoal, 8);
                p.Body(RRect(4, h * 0.12f, w - 8, h * 0.2f, 6), c1);
                p.Body(RRect(4, h * 0.46f, w - 8, h * 0.18f, 6), c1);
                break;
            case SceneKind.LampPost:
                p.Line(w / 2, h * 0.2f, w / 2, h - 6, c1, w * 0.14f);
                p.Body(RRect(w * 0.2f, 4, w * 0.6f, h * 0.2f, 8), c2);
                p.Body(RRect(w * 0.3f, h - 16, w * 0.4f, 12, 4), c1);
                break;
            // An icon element without a name matches no case and paints nothing.
            case SceneKind.Icon when e.Icon is not null:
                var side = Math.Min(w, h);
                // Centres the largest fitting square and rests it on the bottom edge, so an icon
                // in tall bounds still stands on the ground. Square bounds need no shift.
                canvas.Translate((w - side) / 2, h - side);
                canvas.Scale(side / Icons.Pixels);
                Icons.PaintInto(canvas, e.Icon, true, null);
                break;
        }
    }

    /// <summary>
    /// Both gradient points share an x, so the colour changes only with y and spans exactly the
    /// element's height.
    /// </summary>
    private static void Gradient(SKCanvas canvas, Rect b, Color top, Color bottom)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.YMin), new SKPoint(0, b.YMax),
                [top.ToSk(), bottom.ToSk()], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(b.XMin, b.YMin, b.Width, b.Height, paint);
    }

    private static void Sea(SKCanvas canvas, SceneElement e)
    {
        var b = e.Bounds;
        Gradient(canvas, b, e.Primary, e.Secondary);
        using var wave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = Math.Max(2, b.Height * 0.02f), Color = new SKColor(255, 255, 255, 120) };
        for (var row = 1; row < 5; row++)
        {
            var y = b.YMin + b.Height * row / 5f;
            // Wave length and spacing both come from the height: 200 high gives waves 36 long,
            // starting every 108. The height must be above zero, or the inner loop would not
            // advance.
            var len = b.Height * 0.18f;
            // Odd rows start one wave length further in, so the crests do not line up in columns.
            for (var x = b.XMin + (row % 2) * len; x < b.XMax; x += len * 3)
            {
                using var path = new SKPath();
                path.MoveTo(x, y);
                // The control point is a quarter of the length up, but a quadratic curve reaches
                // only half of that: a wave 36 long rises 4.5.
                path.QuadTo(x + len / 2, y - len * 0.25f, x + len, y);
                canvas.DrawPath(path, wave);
            }
        }
    }

    private static void Road(SKCanvas canvas, SceneElement e)
    {
        var b = e.Bounds;
        Gradient(canvas, b, e.Primary, Color.Lerp(e.Primary, Color.Black, 0.15f));
        using var line = new SKPaint { IsAntialias = true, Color = e.Secondary.ToSk() };
        // Dash and gap are equally long. A road 160 high has dashes of 80 starting at 24, 184 and
        // so on, in a band centred on its height.
        var dash = b.Height * 0.5f;
        for (var x = b.XMin + dash * 0.3f; x < b.XMax; x += dash * 2)
            canvas.DrawRoundRect(x, b.YMin + b.Height * 0.46f, dash, b.Height * 0.08f, 4, 4, line);
    }

    private static void Hill(SKCanvas canvas, SceneElement e)
    {
        var b = e.Bounds;
        using var path = new SKPath();
        path.MoveTo(b.XMin, b.YMax);
        // With both control points on the top edge the curve peaks at three quarters of the
        // height, so a box 200 high holds a hill 150 high and leaves room for the outline.
        path.CubicTo(b.XMin + b.Width * 0.2f, b.YMin, b.XMin + b.Width * 0.8f, b.YMin, b.XMax, b.YMax);
        path.Close();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.YMin), new SKPoint(0, b.YMax),
                [Ink.Lighten(e.Primary.ToSk(), 0.15f), e.Primary.ToSk()], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, paint);
        // The paint is reused for the outline; the shader has to go first, as it would otherwise
        // override the colour set below.
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Math.Max(2, b.Height * 0.015f);
        paint.Color = Ink.Outline(e.Primary.ToSk()).WithAlpha(140);
        // The path is closed, so the outline also runs along the base.
        canvas.DrawPath(path, paint);
    }

    private static void Sun(SKCanvas canvas, SceneElement e)
    {
        var b = e.Bounds;
        var r = b.Width / 2;
        // The glow fades to nothing exactly at the radius, so the clip leaves no visible edge. The
        // radius comes from the width alone, which suits square bounds.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(b.Center.X, b.Center.Y), r,
                [e.Secondary.ToSk().WithAlpha(150), e.Secondary.ToSk().WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(b.Center.X, b.Center.Y, r, glow);
        using var disc = new SKPaint { IsAntialias = true, Color = e.Primary.ToSk() };
        canvas.DrawCircle(b.Center.X, b.Center.Y, r * 0.55f, disc);
    }

    private static void Birds(SKCanvas canvas, SceneElement e)
    {
        var b = e.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = Math.Max(2, b.Height * 0.08f), Color = e.Primary.ToSk() };
        // Each entry holds x and y as fractions of the bounds, then a relative size. In bounds of
        // 150 x 60 the first bird has its body at (30, 27) and its wing tips 15 to either side.
        foreach (var (fx, fy, fs) in new[] { (0.2f, 0.45f, 1f), (0.55f, 0.3f, 0.8f), (0.8f, 0.65f, 0.9f) })
        {
            var x = b.XMin + b.Width * fx;
            var y = b.YMin + b.Height * fy;
            var s = b.Height * 0.25f * fs;
            using var path = new SKPath();
            path.MoveTo(x - s, y);
            path.QuadTo(x - s / 2, y - s * 0.6f, x, y);
            path.QuadTo(x + s / 2, y - s * 0.6f, x + s, y);
            canvas.DrawPath(path, paint);
        }
    }

    private static void House(IconPen p, float w, float h, SKColor wall, SKColor roof, bool shop)
    {
        // A shop keeps a low band for its sign, while a house gives over a third of its height to
        // the gable. The walls start where this height ends.
        var roofH = shop ? h * 0.14f : h * 0.38f;
        p.Body(RRect(w * 0.08f, roofH, w * 0.84f, h - roofH - 4, 6), wall);
        if (shop)
        {
            p.Body(RRect(4, 4, w - 8, roofH, 6), roof);
            // Six stripes of 0.14 span 0.84 of the width, exactly the wall from 0.08 to 0.92;
            // changing the count means changing the stripe width too.
            for (var i = 0; i < 6; i++)
                p.Part(RRect(w * 0.08f + i * w * 0.14f, roofH, w * 0.14f, h * 0.1f, 4), i % 2 == 0 ? roof : Ink.White);
            p.Part(RRect(w * 0.16f, h * 0.36f, w * 0.4f, h * 0.3f, 6), Ink.Glass);
            p.Part(RRect(w * 0.62f, h * 0.4f, w * 0.22f, h * 0.6f - 4, 6), Ink.Darken(wall, 0.3f));
            return;
        }
        // The gable reaches 4 units below the top of the wall so that no gap shows between them.
        p.Body(Poly(w / 2, 4, w - 4, roofH + 4, 4, roofH + 4), roof);
        p.Part(RRect(w * 0.7f, roofH * 0.2f, w * 0.1f, roofH * 0.5f, 3), Ink.Darken(wall, 0.2f));
        p.Part(RRect(w * 0.42f, h * 0.62f, w * 0.16f, h * 0.38f - 4, 8), Ink.Brown);
        p.Flat(Circle(w * 0.54f, h * 0.82f, Math.Max(3, w * 0.015f)), Ink.Gold);
        // The windows keep clear of the door, which spans 0.42 to 0.58 of the width, and sit
        // equally far from the two wall edges.
        foreach (var x in new[] { w * 0.16f, w * 0.66f })
        {
            p.Part(RRect(x, h * 0.5f, w * 0.18f, h * 0.18f, 4), Ink.Glass);
            p.Line(x + w * 0.09f, h * 0.5f, x + w * 0.09f, h * 0.68f, Ink.White, 4, null, false);
        }
    }

    private static void Barn(IconPen p, float w, float h, SKColor wall, SKColor trim)
    {
        // Walls and roof are one six-cornered outline in a single colour; the door, its crossed
        // boards and the hatch are laid over it.
        p.Body(Poly(4, h * 0.36f, w * 0.25f, 6, w * 0.75f, 6, w - 4, h * 0.36f, w - 4, h - 4, 4, h - 4), wall);
        p.Part(RRect(w * 0.34f, h * 0.5f, w * 0.32f, h * 0.5f - 4, 4), Ink.Darken(wall, 0.15f));
        p.Line(w * 0.34f, h * 0.5f, w * 0.66f, h - 4, trim, 6, null, false);
        p.Line(w * 0.66f, h * 0.5f, w * 0.34f, h - 4, trim, 6, null, false);
        p.Part(RRect(w * 0.42f, h * 0.2f, w * 0.16f, h * 0.16f, 4), trim);
    }

    private static void Fence(IconPen p, float w, float h, SKColor wood)
    {
        p.Body(RRect(2, h * 0.3f, w - 4, h * 0.14f, 4), wood);
        p.Body(RRect(2, h * 0.62f, w - 4, h * 0.14f, 4), wood);
        // The count follows the proportions: a fence five times as wide as high gets 5 / 0.45, so
        // 11 posts. At least two are needed, because the spacing below divides by the count less
        // one.
        var posts = Math.Max(2, (int)(w / (h * 0.45f)));
        for (var i = 0; i < posts; i++)
        {
            // The posts are spread so that the first starts 4 units from the left and the last,
            // 0.2 of the height wide, ends 4 units from the right.
            var x = 4 + i * (w - 8 - h * 0.2f) / (posts - 1);
            p.Part(Svg($"M{x} {h - 2} L {x} {h * 0.14f} L {x + h * 0.1f} 4 L {x + h * 0.2f} {h * 0.14f} L {x + h * 0.2f} {h - 2} Z"), Ink.Lighten(wood, 0.12f));
        }
    }

    private static void Person(IconPen p, float w, float h, SKColor shirt, SKColor trousers)
    {
        // This is the radius of the head, not its width; the circle's centre lies at head + 6,
        // which leaves 6 units above it.
        var head = w * 0.24f;
        // The shoulder line is level with the chin, so the body hangs from the head's size, which
        // follows the width, while the legs follow the height.
        var shoulders = head * 2 + 6;
        p.Line(w * 0.4f, h * 0.6f, w * 0.39f, h - 12, trousers, w * 0.15f);
        p.Line(w * 0.6f, h * 0.6f, w * 0.61f, h - 12, trousers, w * 0.15f);
        p.Part(Oval(w * 0.36f, h - 10, w * 0.12f, 7), Ink.Charcoal);
        p.Part(Oval(w * 0.64f, h - 10, w * 0.12f, 7), Ink.Charcoal);
        p.Line(w * 0.3f, shoulders + 14, w * 0.16f, h * 0.5f, Ink.Skin, w * 0.1f);
        p.Line(w * 0.7f, shoulders + 14, w * 0.84f, h * 0.5f, Ink.Skin, w * 0.1f);
        // The shirt is painted after the limbs and reaches below the hips at 0.6 of the height,
        // which hides the tops of the legs.
        p.Body(Svg($"M{w * 0.24f} {h * 0.64f} L {w * 0.28f} {shoulders + 8} C {w * 0.3f} {shoulders}, {w * 0.7f} {shoulders}, {w * 0.72f} {shoulders + 8} L {w * 0.76f} {h * 0.64f} Z"), shirt);
        p.Body(Circle(w / 2, head + 6, head), Ink.Skin);
        p.Part(Svg($"M{w / 2 - head} {head + 8} C {w / 2 - head * 1.1f} 0, {w / 2 + head * 1.1f} 0, {w / 2 + head} {head + 8} C {w / 2 + head * 0.6f} {head * 0.5f}, {w / 2 - head * 0.6f} {head * 0.5f}, {w / 2 - head} {head + 8} Z"), new SKColor(0x5A, 0x3A, 0x26));
        // The face is measured from the head's radius: the eyes sit 0.2 of it below the centre and
        // the mouth 0.55 below.
        p.Eyes(w / 2, head * 1.2f + 6, head * 0.8f, head * 0.15f, null);
        p.Smile(w / 2, head * 1.55f + 6, head * 0.5f, null);
    }
}
