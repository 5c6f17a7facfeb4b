using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>
/// A piece's picture with its outline, once with its soft shadow beneath it (while it is loose) and once without
/// (once it lies in its place): two regions of the piece's own texture.
/// </summary>
public readonly record struct PZ_PieceArt(Sprite Loose, Sprite Placed, Rect Bounds)
{
    /// <summary>Lays an image of the piece over its cell, the cell's middle at the parent's origin, <paramref name="cell"/> units a cell.</summary>
    public void Place(Image image, float cell) =>
        image.Rect.Place(Anchors.Center, Bounds.Size * cell, (Bounds.Min + Bounds.Size / 2) * cell);
}

/// <summary>
/// The jigsaw's pictures (scenes of the art kit's composer, two of each theme) and, for each level, every piece
/// painted into a texture of its own from the picture, and the board: its tray, the dark outline of every piece
/// where it belongs, and its frame, in one texture, so that each is drawn once.
/// </summary>
public static class PZ_Art
{
    /// <summary>The pictures' side in pixels.</summary>
    public const int PicturePixels = 768;
    /// <summary>The room round a piece's outline in its texture, in cells: its edge, and its shadow's offset and blur.</summary>
    public const float Margin = 0.14f;
    /// <summary>Where a loose piece's shadow falls, in cells (right, down).</summary>
    public static readonly SKPoint ShadowOffset = new(0.03f, 0.06f);
    /// <summary>An outline stands a little larger than its piece, so the seams of the cut show between them.</summary>
    public const float OutlineScale = 3.1f / 3f;
    public static readonly Color OutlineColor = Palette.Night.WithAlpha(0.3f);
    /// <summary>The part of the board's drawn size the tray and frame fill, so that they stand just clear of the pieces.</summary>
    public const float BoardShare = 0.975f;

    private const int BoardPixels = 768;

    private static readonly (int Seed, SceneTheme Theme)[] Scenes =
    [
        (3401, SceneTheme.Countryside), (3402, SceneTheme.Beach), (3403, SceneTheme.Farm), (3404, SceneTheme.Park),
        (3405, SceneTheme.TownStreet), (3406, SceneTheme.Countryside), (3407, SceneTheme.Beach), (3408, SceneTheme.Farm),
        (3409, SceneTheme.Park), (3410, SceneTheme.TownStreet),
    ];

    public static int PictureCount => Scenes.Length;

    /// <summary>A picture, painted once and kept.</summary>
    public static Sprite Picture(int index)
    {
        var (seed, theme) = Scenes[index];
        var key = "pz/picture/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return SpriteCache.Get(key, () => new Sprite(SceneComposer.Compose(seed, PicturePixels, PicturePixels, theme).Paint(key), key: key));
    }

    /// <summary>
    /// Every piece of a cut of a picture, [column, row] with row 0 at the bottom, each in a texture of its own
    /// just large enough for its outline and shadow.
    /// </summary>
    public static PZ_PieceArt[,] Pieces(Texture picture, PZ_Cut cut)
    {
        var n = cut.n;
        var cell = (float)picture.Width / n;
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Pixels) ?? throw new InvalidOperationException("The picture could not be read.");
        var pieces = new PZ_PieceArt[n, n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                var edges = cut.Of(c, r);
                var bounds = PZ_PieceShape.Bounds(edges, Margin);
                var (w, h) = ((int)MathF.Ceiling(bounds.Width * cell), (int)MathF.Ceiling(bounds.Height * cell));
                // The cell's middle in the texture: y runs down from the top of the bounds.
                var centre = new SKPoint(-bounds.XMin * cell, bounds.YMax * cell);
                var texture = Painter.Paint(2 * w, h, canvas => PaintPiece(canvas, image, edges, c, r, n, cell, centre, w), $"pz/piece/{c}_{r}");
                pieces[c, r] = new PZ_PieceArt(new Sprite(texture, new Rect(0, 0, w, h)), new Sprite(texture, new Rect(w, 0, w, h)), bounds);
            }
        return pieces;
    }

    // The loose piece on the left over its shadow, the placed one on the right.
    private static void PaintPiece(SKCanvas canvas, SKImage picture, PZ_Edges edges, int c, int r, int n, float cell, SKPoint centre, int width)
    {
        using var outline = PZ_PieceShape.Path(edges, cell, centre);
        using (var shadow = ShadowPaint(cell))
        {
            canvas.Save();
            // The shadow stays in its own region, whatever its blur.
            canvas.ClipRect(new SKRect(0, 0, width, canvas.DeviceClipBounds.Height));
            canvas.Translate(ShadowOffset.X * cell, ShadowOffset.Y * cell);
            canvas.DrawPath(outline, shadow);
            canvas.Restore();
        }
        foreach (var x in (ReadOnlySpan<float>)[0, width])
        {
            canvas.Save();
            canvas.Translate(x, 0);
            PaintFace(canvas, picture, outline, centre, c, r, n, cell);
            canvas.Restore();
        }
    }

    private static SKPaint ShadowPaint(float cell) => new()
    {
        IsAntialias = true, Color = Palette.Night.WithAlpha(0.45f).ToSk(),
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, cell * 0.035f),
    };

    /// <summary>The picture seen through the piece's outline, a light rim inside it and a thin dark edge along it.</summary>
    private static void PaintFace(SKCanvas canvas, SKImage picture, SKPath outline, SKPoint centre, int c, int r, int n, float cell)
    {
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        // Row 0 is the picture's bottom row, the last of the texture's rows.
        canvas.DrawImage(picture, centre.X - (c + 0.5f) * cell, centre.Y - (n - r - 0.5f) * cell);
        using (var light = Draw.Stroke(Palette.White.WithAlpha(0.35f), MathF.Max(2f, cell * 0.03f)))
            canvas.DrawPath(outline, light);
        canvas.Restore();
        using var edge = Draw.Stroke(Palette.Night.WithAlpha(0.5f), MathF.Max(1.5f, cell * 0.018f));
        canvas.DrawPath(outline, edge);
    }

    /// <summary>
    /// The board of a cut, drawn <paramref name="side"/> cells wide: the dark tray, the outline of every piece where
    /// it belongs and the white frame round them. <paramref name="offset"/> is the middle of the pieces' grid
    /// from the board's middle, in cells.
    /// </summary>
    public static Sprite Board(PZ_Cut cut, float side, System.Numerics.Vector2 offset, string key = "pz/board")
    {
        var cell = BoardPixels / side;
        var texture = Painter.Paint(BoardPixels, BoardPixels, c =>
        {
            PaintTray(c);
            var n = cut.n;
            using var dark = Draw.Fill(OutlineColor);
            for (var r = 0; r < n; r++)
                for (var col = 0; col < n; col++)
                {
                    var at = offset + new System.Numerics.Vector2(col - (n - 1) / 2f, r - (n - 1) / 2f);
                    var centre = new SKPoint(BoardPixels / 2f + at.X * cell, BoardPixels / 2f - at.Y * cell);
                    using var outline = PZ_PieceShape.Path(cut.Of(col, r), cell * OutlineScale, centre);
                    c.DrawPath(outline, dark);
                }
            PaintFrame(c);
        }, key);
        return new Sprite(texture, key: key);
    }

    private static void PaintTray(SKCanvas c)
    {
        var rect = Inset(BoardShare);
        using (var fill = Draw.Vertical(Color.FromHex("#23535C"), Color.FromHex("#1A3F47"), rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, 27, 27, fill);
        using var inner = Draw.Stroke(Palette.Night.WithAlpha(0.35f), 7f);
        rect.Inflate(-3.5f, -3.5f);
        c.DrawRoundRect(rect, 24, 24, inner);
    }

    private static void PaintFrame(SKCanvas c)
    {
        var outer = Inset(BoardShare);
        var inner = Inset(BoardShare - 0.035f);
        using var rim = new SKPath { FillType = SKPathFillType.EvenOdd };
        rim.AddRoundRect(outer, 27, 27);
        rim.AddRoundRect(inner, 15, 15);
        Draw.Shadow(c, p => c.DrawPath(rim, p), 1.2f);
        using (var face = Draw.Vertical(Palette.White, Palette.Mist, outer.Top, outer.Bottom))
            c.DrawPath(rim, face);
        using var edge = Draw.Stroke(Palette.Cloud, 3f);
        c.DrawRoundRect(inner, 15, 15, edge);
    }

    private static SKRect Inset(float share)
    {
        var margin = BoardPixels * (1 - share) / 2;
        return new SKRect(margin, margin, BoardPixels - margin, BoardPixels - margin);
    }
}
