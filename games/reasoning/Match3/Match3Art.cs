using BrainGames.Engine;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// The match-three pictures, painted once and cached: the tiles (one gem shape per colour, so that colours
/// are told apart by shape too, with the marks of the row, column and square tiles), the colour bomb, the
/// board and its cell slots, the effects of special tiles and the combo icon.
/// </summary>
public static class Match3Art
{
    public const int TileSide = 128;
    private const int BeamLength = 256, BeamThickness = 64;
    private const int BurstSide = 256;

    /// <summary>The colours of the four tiles, red, green, blue and yellow.</summary>
    public static IReadOnlyList<Color> Colours { get; } =
        [Palette.Festive[0], Palette.Festive[3], Palette.Festive[4], Palette.Gold];

    public static Color ColourOf(BlockType type) => Colours[(int)type];

    /// <summary>The 17 tile pictures in the board's order: the colour bomb, then for each colour its plain, row, column and square tiles.</summary>
    public static IReadOnlyList<Sprite> BlockSprites() =>
    [
        ColourBomb(),
        .. Enum.GetValues<BlockType>().SelectMany(t => new[] { ItemType.None, ItemType.Horizontal, ItemType.Vertical, ItemType.Box }
            .Select(i => Tile(t, i))),
    ];

    /// <summary>A tile of a colour carrying an item other than the colour bomb.</summary>
    public static Sprite Tile(BlockType type, ItemType item)
    {
        if (item == ItemType.Ultimate)
            throw new ArgumentException("The colour bomb has one picture for every colour.", nameof(item));
        return ArtSprites.Get($"art/match3/tile/{type}/{item}", TileSide, TileSide, c => Draw.InBox(c, new SKRect(0, 0, TileSide, TileSide), box =>
        {
            PaintGem(box, type);
            PaintMark(box, item, Palette.Darken(ColourOf(type), 0.4f));
        }));
    }

    // ---- gems -----------------------------------------------------------------------------

    /// <summary>Each colour's shape in the 100-unit box: a round gem, a square one, a diamond and a star.</summary>
    private static SKPath GemShape(BlockType type, float inset = 0f)
    {
        switch (type)
        {
            case BlockType.Red:
            {
                var path = new SKPath();
                path.AddCircle(50, 49, 41 - inset);
                return path;
            }
            case BlockType.Green:
            {
                var path = new SKPath();
                var r = new SKRect(12 + inset, 11 + inset, 88 - inset, 87 - inset);
                path.AddRoundRect(r, 16, 16);
                return path;
            }
            case BlockType.Blue:
            {
                using var raw = Draw.Polygon(new(50, 5 + inset * 1.4f), new(93 - inset * 1.4f, 49), new(50, 93 - inset * 1.4f), new(7 + inset * 1.4f, 49));
                return Draw.Rounded(raw, 10);
            }
            default:
                return Draw.Star(50, 52, 47 - inset * 1.3f, 24 - inset * 0.6f, 5, 7);
        }
    }

    private static void PaintGem(SKCanvas c, BlockType type)
    {
        var colour = ColourOf(type);
        using var gem = GemShape(type);
        var bounds = gem.Bounds;
        Draw.Shadow(c, p => c.DrawPath(gem, p), 0.6f);
        using (var face = Draw.Vertical(Palette.Lighten(colour, 0.16f), Palette.Darken(colour, 0.08f), bounds.Top, bounds.Bottom))
            c.DrawPath(gem, face);
        // A lighter facet inside gives the gem its cut.
        using (var facet = GemShape(type, 13))
        using (var light = Draw.Vertical(Palette.Lighten(colour, 0.45f).WithAlpha(0.7f), Palette.Lighten(colour, 0.1f).WithAlpha(0.2f), facet.Bounds.Top, facet.Bounds.Bottom))
            c.DrawPath(facet, light);
        using (var rim = Draw.Stroke(Palette.Darken(colour, 0.18f), 2.4f))
            c.DrawPath(gem, rim);
        using var gloss = Draw.Fill(Palette.White.WithAlpha(0.55f));
        c.Save();
        c.RotateDegrees(-30, 34, 30);
        c.DrawOval(new SKRect(24, 22, 44, 34), gloss);
        c.Restore();
    }

    /// <summary>The mark of a special tile: a double arrow along its row or column, or the frame of its square.</summary>
    private static void PaintMark(SKCanvas c, ItemType item, Color ink)
    {
        switch (item)
        {
            case ItemType.Horizontal:
                DoubleArrow(c, ink, rotated: false);
                break;
            case ItemType.Vertical:
                DoubleArrow(c, ink, rotated: true);
                break;
            case ItemType.Box:
                using (var under = Draw.Stroke(ink, 11))
                    c.DrawRoundRect(new SKRect(25, 24, 75, 74), 9, 9, under);
                using (var frame = Draw.Stroke(Palette.White, 6))
                    c.DrawRoundRect(new SKRect(25, 24, 75, 74), 9, 9, frame);
                using (var burst = Draw.Star(50, 49, 13, 5, 4, 1))
                {
                    using var edge = Draw.Stroke(ink, 4);
                    c.DrawPath(burst, edge);
                    using var white = Draw.Fill(Palette.White);
                    c.DrawPath(burst, white);
                }
                break;
        }
    }

    private static void DoubleArrow(SKCanvas c, Color ink, bool rotated)
    {
        c.Save();
        if (rotated)
            c.RotateDegrees(90, 50, 49);
        using var shaft = new SKPath();
        shaft.MoveTo(24, 49);
        shaft.LineTo(76, 49);
        using var left = Draw.Rounded(Draw.Polygon(new(8, 49), new(27, 36), new(27, 62)), 2.5f);
        using var right = Draw.Rounded(Draw.Polygon(new(92, 49), new(73, 36), new(73, 62)), 2.5f);
        using (var edge = Draw.Stroke(ink, 13))
        {
            c.DrawPath(shaft, edge);
            edge.StrokeWidth = 5;
            c.DrawPath(left, edge);
            c.DrawPath(right, edge);
        }
        using (var line = Draw.Stroke(Palette.White, 7))
            c.DrawPath(shaft, line);
        using var head = Draw.Fill(Palette.White);
        c.DrawPath(left, head);
        c.DrawPath(right, head);
        c.Restore();
    }

    /// <summary>The colour bomb: a dark orb studded with the four colours, the same whatever its colour.</summary>
    public static Sprite ColourBomb() =>
        ArtSprites.Get("art/match3/tile/bomb", TileSide, TileSide, c => Draw.InBox(c, new SKRect(0, 0, TileSide, TileSide), box =>
        {
            var centre = new SKPoint(50, 49);
            Draw.Shadow(box, p => box.DrawCircle(centre, 42, p), 0.6f);
            using (var orb = Draw.Radial(Palette.Lighten(Palette.Ink, 0.25f), Palette.Night, new SKPoint(40, 38), 52))
                box.DrawCircle(centre, 42, orb);
            for (var i = 0; i < 8; i++)
            {
                var a = MathF.PI * 2 * i / 8 - MathF.PI / 2;
                var colour = Colours[i % Colours.Count];
                var dot = new SKPoint(centre.X + 27 * MathF.Cos(a), centre.Y + 27 * MathF.Sin(a));
                using var glow = Draw.Radial(Palette.Lighten(colour, 0.35f), colour, new SKPoint(dot.X - 2, dot.Y - 2), 9);
                box.DrawCircle(dot, 8, glow);
            }
            using (var core = Draw.Radial(Palette.White, Palette.Gold.WithAlpha(0.9f), centre, 14))
                box.DrawCircle(centre, 12, core);
            using (var rim = Draw.Stroke(Palette.White.WithAlpha(0.5f), 2.4f))
                box.DrawCircle(centre, 41, rim);
            using var gloss = Draw.Fill(Palette.White.WithAlpha(0.35f));
            box.Save();
            box.RotateDegrees(-30, 32, 26);
            box.DrawOval(new SKRect(22, 18, 42, 30), gloss);
            box.Restore();
        }));

    // ---- the board --------------------------------------------------------------------------

    /// <summary>The board behind the tiles: a rounded dark glass panel; it stretches both ways.</summary>
    public static Sprite Board() =>
        ArtSprites.Get("art/match3/board", 192, 192, c =>
        {
            var rect = new SKRect(8, 8, 184, 184);
            const float r = ArtStyle.PanelRadius;
            using (var fill = Draw.Vertical(Palette.Night.WithAlpha(0.42f), Palette.Night.WithAlpha(0.55f), rect.Top, rect.Bottom))
                c.DrawRoundRect(rect, r, r, fill);
            using var edge = Draw.Stroke(Palette.White.WithAlpha(0.35f), 3f);
            rect.Inflate(-1.5f, -1.5f);
            c.DrawRoundRect(rect, r - 1.5f, r - 1.5f, edge);
        }, new Borders(52, 52, 52, 52));

    /// <summary>The slot of one cell on the board, a faint rounded square.</summary>
    public static Sprite Slot() =>
        ArtSprites.Get("art/match3/slot", TileSide, TileSide, c =>
        {
            var rect = new SKRect(6, 6, TileSide - 6, TileSide - 6);
            var r = TileSide * ArtStyle.TileRadius;
            using var fill = Draw.Fill(Palette.White.WithAlpha(0.12f));
            c.DrawRoundRect(rect, r, r, fill);
        });

    // ---- effects ----------------------------------------------------------------------------

    /// <summary>The flash of a cleared row: a white bar in a soft glow; it stretches in length.</summary>
    public static Sprite BeamAcross() =>
        ArtSprites.Get("art/match3/beam/across", BeamLength, BeamThickness, c => PaintBeam(c, BeamLength, BeamThickness),
            new Borders(BeamThickness / 2, 0, BeamThickness / 2, 0));

    /// <summary>The flash of a cleared column; it stretches in length.</summary>
    public static Sprite BeamUp() =>
        ArtSprites.Get("art/match3/beam/up", BeamThickness, BeamLength, c =>
        {
            c.RotateDegrees(90, BeamThickness / 2f, BeamThickness / 2f);
            PaintBeam(c, BeamLength, BeamThickness);
        }, new Borders(0, BeamThickness / 2, 0, BeamThickness / 2));

    private static void PaintBeam(SKCanvas c, int length, int thickness)
    {
        var half = thickness / 2f;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, thickness),
                [Palette.White.WithAlpha(0).ToSk(), Palette.Gold.WithAlpha(0.7f).ToSk(), Palette.White.WithAlpha(0).ToSk()],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(new SKRect(0, 0, length, thickness), half, half, glow);
        using var core = Draw.Fill(Palette.White);
        c.DrawRoundRect(new SKRect(half * 0.5f, half * 0.7f, length - half * 0.5f, thickness - half * 0.7f), half * 0.3f, half * 0.3f, core);
    }

    /// <summary>The shock of a cleared square: a glowing rounded frame.</summary>
    public static Sprite SquareShock() =>
        ArtSprites.Get("art/match3/shock", BurstSide, BurstSide, c =>
        {
            var rect = new SKRect(22, 22, BurstSide - 22, BurstSide - 22);
            using (var halo = Draw.Stroke(Palette.White.WithAlpha(0.4f), 30))
                c.DrawRoundRect(rect, 40, 40, halo);
            using (var ring = Draw.Stroke(Palette.White, 12))
                c.DrawRoundRect(rect, 40, 40, ring);
            using var spark = Draw.Fill(Palette.White);
            foreach (var (x, y) in new[] { (rect.Left, rect.Top), (rect.Right, rect.Top), (rect.Right, rect.Bottom), (rect.Left, rect.Bottom) })
            {
                using var star = Draw.Star(x, y, 20, 6, 4, 1);
                c.DrawPath(star, spark);
            }
        });

    /// <summary>The colour bomb going off: rays in the four colours about a white heart.</summary>
    public static Sprite BombBurst() =>
        ArtSprites.Get("art/match3/bomb-burst", BurstSide, BurstSide, c =>
        {
            const float mid = BurstSide / 2f;
            const int rays = 16;
            for (var i = 0; i < rays; i++)
            {
                var colour = Colours[i % Colours.Count];
                var length = i % 2 == 0 ? 120f : 92f;
                c.Save();
                c.RotateDegrees(360f / rays * i, mid, mid);
                using var ray = Draw.Rounded(Draw.Polygon(new(mid - 9, mid - 24), new(mid, mid - length), new(mid + 9, mid - 24)), 4);
                using var fill = Draw.Vertical(Palette.White, colour, mid - length, mid - 24);
                c.DrawPath(ray, fill);
                c.Restore();
            }
            using var heart = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), 46,
                    [Palette.White.ToSk(), Palette.White.WithAlpha(0.8f).ToSk(), Palette.White.WithAlpha(0).ToSk()],
                    [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(mid, mid, 46, heart);
        });

    /// <summary>A star of the star field: a four-pointed white twinkle in a warm glow, so that it reads on light skies too.</summary>
    public static Sprite Star() =>
        ArtSprites.Get("art/match3/star", 64, 64, c =>
        {
            using var glow = Draw.Radial(Palette.Gold.WithAlpha(0.55f), Palette.Gold.WithAlpha(0), new SKPoint(32, 32), 22);
            c.DrawCircle(32, 32, 22, glow);
            using var star = Draw.Star(32, 32, 30, 6, 4, 1.5f);
            using var fill = Draw.Fill(Palette.White);
            c.DrawPath(star, fill);
        });

    /// <summary>The colour of the line from a colour bomb to each of its targets.</summary>
    public static Color BombLine => Palette.Lighten(Palette.Gold, 0.3f);

    // ---- icons ------------------------------------------------------------------------------

    /// <summary>The icons of the objective panel: the score, the combo, then the four colours.</summary>
    public static IReadOnlyList<Sprite> ObjectiveIcons() =>
        [FxArt.Star(true), ComboIcon(), .. Enum.GetValues<BlockType>().Select(t => Tile(t, ItemType.None))];

    /// <summary>The combo: a gold lightning bolt.</summary>
    public static Sprite ComboIcon() =>
        ArtSprites.Get("art/match3/combo", 128, 128, c =>
        {
            using var raw = Draw.Polygon(new(74, 8), new(28, 72), new(58, 72), new(46, 120), new(100, 50), new(68, 50), new(84, 8));
            using var bolt = Draw.Rounded(raw, 5);
            Draw.Shadow(c, p => c.DrawPath(bolt, p));
            using (var fill = Draw.Vertical(Palette.Lighten(Palette.Gold, 0.3f), Palette.Darken(Palette.Gold, 0.05f), 8, 120))
                c.DrawPath(bolt, fill);
            using var rim = Draw.Stroke(Palette.Darken(Palette.Gold, 0.25f), 4);
            c.DrawPath(bolt, rim);
        });
}
