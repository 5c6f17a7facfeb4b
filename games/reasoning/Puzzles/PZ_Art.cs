using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>A piece's picture with its outline, and its soft shadow, both regions of the piece's own texture.</summary>
public readonly record struct PZ_PieceArt(Sprite Piece, Sprite Shadow);

/// <summary>
/// The jigsaw's pictures (scenes of the art kit's composer, two of each theme) and, for each level, every piece
/// painted into a texture of its own from the picture: the picture seen through the piece's outline, a thin
/// dark edge along it, and beside it the piece's blurred shadow. The tray and the frame of the board are painted once.
/// </summary>
public static class PZ_Art
{
    /// <summary>The pictures' side in pixels.</summary>
    public const int PicturePixels = 768;
    /// <summary>The room round a piece's cell in its texture, in cells: its knobs, its edge and its shadow's blur.</summary>
    public const float Margin = PZ_PieceShape.Reach + 0.08f;
    /// <summary>The side of a piece's picture, in cells.</summary>
    public const float PieceSide = 1 + 2 * Margin;

    private const int BoardPixels = 512;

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

    /// <summary>Every piece of a cut of a picture, [column, row] with row 0 at the bottom, each in a texture of its own.</summary>
    public static PZ_PieceArt[,] Pieces(Texture picture, PZ_Cut cut)
    {
        var n = cut.n;
        var cell = (float)picture.Width / n;
        var side = (int)MathF.Ceiling(PieceSide * cell);
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Pixels) ?? throw new InvalidOperationException("The picture could not be read.");
        var pieces = new PZ_PieceArt[n, n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                var texture = Painter.Paint(2 * side, side, canvas => PaintPiece(canvas, image, cut.Of(c, r), c, r, n, cell, side),
                    $"pz/piece/{c}_{r}");
                pieces[c, r] = new PZ_PieceArt(new Sprite(texture, new Rect(0, 0, side, side)), new Sprite(texture, new Rect(side, 0, side, side)));
            }
        return pieces;
    }

    private static void PaintPiece(SKCanvas canvas, SKImage picture, PZ_Edges edges, int c, int r, int n, float cell, int side)
    {
        var centre = new SKPoint(side / 2f, side / 2f);
        using var outline = PZ_PieceShape.Path(edges, cell, centre);
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        // Row 0 is the picture's bottom row, the last of the texture's rows.
        canvas.DrawImage(picture, centre.X - (c + 0.5f) * cell, centre.Y - (n - r - 0.5f) * cell);
        using (var light = Draw.Stroke(Palette.White.WithAlpha(0.35f), MathF.Max(2f, cell * 0.03f)))
            canvas.DrawPath(outline, light);
        canvas.Restore();
        using (var edge = Draw.Stroke(Palette.Night.WithAlpha(0.5f), MathF.Max(1.5f, cell * 0.018f)))
            canvas.DrawPath(outline, edge);
        canvas.Translate(side, 0);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, cell * 0.035f);
        using var shadow = new SKPaint { IsAntialias = true, Color = Palette.Night.WithAlpha(0.45f).ToSk(), MaskFilter = blur };
        canvas.DrawPath(outline, shadow);
    }

    /// <summary>The part of the tray's and frame's drawn size they fill, so that they stand just clear of the board.</summary>
    public const float BoardShare = 0.975f;

    /// <summary>The tray the pieces are laid in: a dark inset square with rounded corners.</summary>
    public static Sprite Tray() => ArtSprites.Get("pz/tray", BoardPixels, BoardPixels, c =>
    {
        var rect = Inset(BoardShare);
        using (var fill = Draw.Vertical(Color.FromHex("#23535C"), Color.FromHex("#1A3F47"), rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, 18, 18, fill);
        using var inner = Draw.Stroke(Palette.Night.WithAlpha(0.35f), 5f);
        rect.Inflate(-2.5f, -2.5f);
        c.DrawRoundRect(rect, 16, 16, inner);
    });

    /// <summary>The frame round the tray: a white rim with a soft shadow, open in the middle.</summary>
    public static Sprite Frame() => ArtSprites.Get("pz/frame", BoardPixels, BoardPixels, c =>
    {
        var outer = Inset(BoardShare);
        var inner = Inset(BoardShare - 0.035f);
        using var rim = new SKPath { FillType = SKPathFillType.EvenOdd };
        rim.AddRoundRect(outer, 18, 18);
        rim.AddRoundRect(inner, 10, 10);
        Draw.Shadow(c, p => c.DrawPath(rim, p), 0.8f);
        using (var face = Draw.Vertical(Palette.White, Palette.Mist, outer.Top, outer.Bottom))
            c.DrawPath(rim, face);
        using var edge = Draw.Stroke(Palette.Cloud, 2f);
        c.DrawRoundRect(inner, 10, 10, edge);
    });

    private static SKRect Inset(float share)
    {
        var margin = BoardPixels * (1 - share) / 2;
        return new SKRect(margin, margin, BoardPixels - margin, BoardPixels - margin);
    }
}
