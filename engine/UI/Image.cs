using System.Numerics;

namespace BrainGames.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: left or right for horizontal, bottom or top for vertical, any for radial.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>A sprite (or a plain colour rectangle) over a UI node's rectangle.</summary>
public sealed class Image : Graphic, IFillable
{
    private float fillAmount = 1f;

    /// <summary>Null draws a plain rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per canvas unit for nine-slice borders, over the sprite's own scale.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    protected override void DrawGraphic(DrawContext context)
    {
        var local = Rect.Rect;
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced)
            local = FitAspect(local, Sprite.Width / Sprite.Height);
        RecordLocal(context, Sprite is null ? DrawKind.Shape : DrawKind.Sprite, null, Sprite?.Key, local);
        if (context.ClipsAway(Transform, local))
            return;
        var texture = Sprite?.Texture ?? Texture.White;
        var color = DrawColor;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true } sprite:
                SpriteMesh.Sliced(context, Transform, sprite, local, SpriteMesh.BorderUnits(sprite, PixelsPerUnitMultiplier), color);
                break;
            case ImageType.Filled:
                FillMesh.Draw(context, Transform, texture, SpriteMesh.UvBox(Sprite), local, FillMethod, FillOrigin,
                    FillClockwise, fillAmount, color);
                break;
            default:
                var (uvMin, uvMax) = SpriteMesh.UvBox(Sprite);
                SpriteMesh.Quad(context, Transform, texture, local, uvMin, uvMax, color);
                break;
        }
    }

    internal static Rect FitAspect(Rect r, float aspect)
    {
        if (r.Width <= 0 || r.Height <= 0 || aspect <= 0)
            return r;
        var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
        return new Rect(r.Center - size * 0.5f, size);
    }
}

/// <summary>Geometry of a partly filled image: a strip cut from one side, or a sector swept from the centre.</summary>
internal static class FillMesh
{
    public static void Draw(DrawContext context, Transform transform, Texture texture, (Vector2 Min, Vector2 Max) uv,
        Rect local, FillMethod method, FillOrigin origin, bool clockwise, float amount, Color color)
    {
        if (amount <= 0f)
            return;
        if (method == FillMethod.Radial360)
        {
            if (amount >= 1f)
                SpriteMesh.Quad(context, transform, texture, local, uv.Min, uv.Max, color);
            else
                Radial(context, transform, texture, uv, local, origin, clockwise, amount, color);
            return;
        }
        // A strip in normalized coordinates of the rectangle (0..1, y up).
        var horizontal = method == FillMethod.Horizontal;
        var fromFar = horizontal ? origin == FillOrigin.Right : origin == FillOrigin.Top;
        var lo = fromFar ? 1f - amount : 0f;
        var hi = fromFar ? 1f : amount;
        var nMin = horizontal ? new Vector2(lo, 0) : new Vector2(0, lo);
        var nMax = horizontal ? new Vector2(hi, 1) : new Vector2(1, hi);
        var part = new Rect(local.Min + local.Size * nMin, local.Size * (nMax - nMin));
        // Texture rows run downwards: normalized y maps to v reversed.
        var uvMin = new Vector2(Lerp(uv.Min.X, uv.Max.X, nMin.X), Lerp(uv.Max.Y, uv.Min.Y, nMax.Y));
        var uvMax = new Vector2(Lerp(uv.Min.X, uv.Max.X, nMax.X), Lerp(uv.Max.Y, uv.Min.Y, nMin.Y));
        SpriteMesh.Quad(context, transform, texture, part, uvMin, uvMax, color);
    }

    /// <summary>
    /// A sector from the centre, measured in the rectangle's normalized square, so a quarter reaches the
    /// middle of the next side whatever the proportions; drawn as a fan of triangles.
    /// </summary>
    private static void Radial(DrawContext context, Transform transform, Texture texture, (Vector2 Min, Vector2 Max) uv,
        Rect local, FillOrigin origin, bool clockwise, float amount, Color color)
    {
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2,
        };
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;
        Span<Vector2> points = stackalloc Vector2[6];
        var n = 0;
        points[n++] = OnSquare(start);
        // Corners of the square passed by the sweep, in sweep order.
        Span<float> passed = stackalloc float[4];
        var k = 0;
        for (var c = 0; c < 4; c++)
        {
            var corner = MathF.PI / 4 + c * MathF.PI / 2;
            var rel = Wrap((corner - start) * dir);
            if (rel > 1e-5f && rel < sweep)
                Insert(passed, ref k, rel);
        }
        for (var i = 0; i < k; i++)
            points[n++] = OnSquare(start + dir * passed[i]);
        points[n++] = OnSquare(start + dir * sweep);
        var m = transform.WorldMatrix;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (var i = 0; i + 1 < n; i++)
        {
            // Clockwise in y-up space, as the engine's own quads are.
            var (a, b) = clockwise ? (points[i], points[i + 1]) : (points[i + 1], points[i]);
            SetCorner(corners, uvs, 0, Vector2.Zero, local, uv, m);
            SetCorner(corners, uvs, 1, a, local, uv, m);
            SetCorner(corners, uvs, 2, b, local, uv, m);
            SetCorner(corners, uvs, 3, b, local, uv, m);
            context.AddQuad(texture, corners, uvs, color);
        }
    }

    private static void SetCorner(Span<Vector2> corners, Span<Vector2> uvs, int i, Vector2 square, Rect local,
        (Vector2 Min, Vector2 Max) uv, System.Numerics.Matrix3x2 m)
    {
        var n = (square + Vector2.One) * 0.5f;
        corners[i] = Vector2.Transform(local.Min + local.Size * n, m);
        uvs[i] = new Vector2(Lerp(uv.Min.X, uv.Max.X, n.X), Lerp(uv.Max.Y, uv.Min.Y, n.Y));
    }

    private static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }

    private static void Insert(Span<float> sorted, ref int count, float value)
    {
        var i = count++;
        while (i > 0 && sorted[i - 1] > value)
        {
            sorted[i] = sorted[i - 1];
            i--;
        }
        sorted[i] = value;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
