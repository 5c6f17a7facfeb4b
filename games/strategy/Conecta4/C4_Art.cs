using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>How a disc looks on: as it plays, after a win of its side, after a loss, or in fright.</summary>
public enum DiscFace { Normal, Happy, Sad, Scared }

/// <summary>
/// The board pieces of four in a row in the kit's style, painted once and cached: the board's face with
/// a hole over every cell and the dark back seen through the empty ones, the discs of both sides with
/// their faces, the win mark, the landing highlight and the dust of a landing. Sizes are in the board's
/// own units (<see cref="C4_Geometry"/>), painted at two pixels each.
/// </summary>
public static class C4_Art
{
    private const float Px = 2f;
    /// <summary>The margin of the board around the outer cells' centres.</summary>
    public const float BoardMargin = 62f;
    public const float HoleRadius = 41f;
    /// <summary>A disc's picture is this wide; the board shows it at 0.6, a little wider than its hole.</summary>
    public const float DiscSide = 150f;
    public const float DiscScale = 0.6f;
    private const float DiscRadius = 72f;

    public static readonly Color BoardColour = Palette.Reasoning;
    public static readonly Color PlayerColour = Palette.Festive[0];
    public static readonly Color ComputerColour = Palette.Festive[2];
    /// <summary>The tint of the pieces once the match is over, until their win mark lights them again.</summary>
    public static readonly Color Dimmed = Color.FromHex("#8A86A0");

    /// <summary>The board's width and height in its own units.</summary>
    public static Vector2 BoardSize => new(
        C4_Geometry.ColumnX(C4_Board.numPosicionesX - 1) - C4_Geometry.ColumnX(0) + 2 * BoardMargin,
        C4_Geometry.RowY(C4_Board.numPosicionesY - 1) - C4_Geometry.RowY(0) + 2 * BoardMargin);

    /// <summary>Where the middle of the board's pictures goes in the board's units.</summary>
    public static Vector2 BoardCentre => new(
        (C4_Geometry.ColumnX(0) + C4_Geometry.ColumnX(C4_Board.numPosicionesX - 1)) / 2,
        (C4_Geometry.RowY(0) + C4_Geometry.RowY(C4_Board.numPosicionesY - 1)) / 2);

    /// <summary>The face of the board, see-through where the holes are.</summary>
    public static Sprite Board() => BoardPicture("c4/board", PaintBoard);

    /// <summary>
    /// The back of the board, drawn behind the discs so that empty holes look deep, over
    /// <see cref="BackWidth"/> of the board. It only changes downwards, so it is one column of pixels
    /// stretched across: the same pixels on screen as a whole picture, without megabytes on the card.
    /// </summary>
    public static Sprite BoardBack()
    {
        var size = BoardSize * Px;
        var middle = MathF.Floor(size.X / 2);
        return ArtSprites.Get("c4/board-back", 1, (int)MathF.Ceiling(size.Y), c =>
        {
            c.Translate(-middle, 0);
            PaintBack(c);
        });
    }

    /// <summary>
    /// The back's width in the board's units: just past the outer holes' rims, so that the face hides
    /// its ends and its square corners.
    /// </summary>
    public static float BackWidth => 2 * (C4_Geometry.ColumnX(C4_Board.numPosicionesX - 1) - BoardCentre.X + HoleRadius + 1);

    /// <summary>A disc of the player (1) or of the computer (2).</summary>
    public static Sprite Disc(int owner) =>
        DiscPicture($"c4/disc/{owner}", c => PaintDisc(c, owner == C4_Board.Player ? PlayerColour : ComputerColour));

    /// <summary>A face drawn over either side's disc.</summary>
    public static Sprite Face(DiscFace face) => DiscPicture($"c4/face/{face}", c => PaintFace(c, face));

    /// <summary>The ring that marks a winning disc; it turns as it shows.</summary>
    public static Sprite WinMark() => DiscPicture("c4/win-mark", PaintWinMark);

    /// <summary>The soft disc that shows where a drop would land.</summary>
    public static Sprite Highlight() => DiscPicture("c4/highlight", c =>
    {
        var centre = new SKPoint(DiscSide, DiscSide);
        // Tinted by the side about to drop; strong enough to read over the dark of an empty hole.
        using var glow = Draw.Radial(Palette.White.WithAlpha(0.85f), Palette.White.WithAlpha(0.4f), centre, DiscRadius * Px);
        c.DrawCircle(centre, DiscRadius * Px, glow);
        using var rim = Draw.Stroke(Palette.White, 8f);
        c.DrawCircle(centre, DiscRadius * Px - 4, rim);
    });

    /// <summary>A puff of dust thrown up by a landing disc.</summary>
    public static Sprite Dust() => ArtSprites.Get("c4/dust", 128, 128, c =>
    {
        using var puff = Draw.Radial(Palette.Cloud.WithAlpha(0.9f), Palette.Cloud.WithAlpha(0f), new SKPoint(64, 64), 60);
        foreach (var (x, y, r) in new[] { (64f, 70f, 40f), (38f, 74f, 26f), (90f, 74f, 26f), (52f, 48f, 24f), (80f, 50f, 22f) })
            c.DrawCircle(x, y, r, puff);
    });

    private static Sprite BoardPicture(string key, Action<SKCanvas> paint)
    {
        var size = BoardSize * Px;
        return ArtSprites.Get(key, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), paint);
    }

    private static Sprite DiscPicture(string key, Action<SKCanvas> paint) =>
        ArtSprites.Get(key, (int)(DiscSide * Px), (int)(DiscSide * Px), paint);

    /// <summary>A cell's centre in the board picture's pixels (y down).</summary>
    private static SKPoint HoleCentre(int column, int row)
    {
        var local = C4_Geometry.CellCentre(new C4_Cell(column, row)) - BoardCentre;
        var size = BoardSize * Px;
        return new SKPoint(size.X / 2 + local.X * Px, size.Y / 2 - local.Y * Px);
    }

    private static SKRect BoardRect()
    {
        var size = BoardSize * Px;
        return new SKRect(10, 6, size.X - 10, size.Y - 10 - ArtStyle.ShadowOffset * 1.6f);
    }

    private static void PaintBoard(SKCanvas c)
    {
        var rect = BoardRect();
        const float r = ArtStyle.PanelRadius * 1.5f;
        using var holes = new SKPath();
        for (var x = 0; x < C4_Board.numPosicionesX; x++)
            for (var y = 0; y < C4_Board.numPosicionesY; y++)
                holes.AddCircle(HoleCentre(x, y).X, HoleCentre(x, y).Y, HoleRadius * Px);
        using var face = new SKPath();
        face.AddRoundRect(rect, r, r);
        using var pierced = face.Op(holes, SKPathOp.Difference);
        // The holes stay clear: the shadow falls only around the board.
        c.Save();
        c.ClipPath(holes, SKClipOperation.Difference, true);
        Draw.Shadow(c, p => c.DrawRoundRect(rect, r, r, p), 1.6f);
        c.Restore();
        using (var fill = Draw.Face(BoardColour, rect.Top, rect.Bottom))
            c.DrawPath(pierced, fill);
        using var bevel = Draw.Stroke(Palette.Darken(BoardColour, 0.25f), 5f);
        using var light = Draw.Stroke(Palette.Lighten(BoardColour, 0.35f), 3f);
        for (var x = 0; x < C4_Board.numPosicionesX; x++)
            for (var y = 0; y < C4_Board.numPosicionesY; y++)
            {
                var centre = HoleCentre(x, y);
                c.DrawCircle(centre, HoleRadius * Px + 2, bevel);
                // A thin light lip on the lower side of each hole, as if lit from above.
                c.DrawArc(SKRect.Create(centre.X - HoleRadius * Px - 6, centre.Y - HoleRadius * Px - 6,
                    2 * HoleRadius * Px + 12, 2 * HoleRadius * Px + 12), 20, 140, false, light);
            }
        using var edge = Draw.Stroke(Palette.Darken(BoardColour, 0.18f), 4f);
        rect.Inflate(-2, -2);
        c.DrawRoundRect(rect, r - 2, r - 2, edge);
    }

    private static SKRect BackRect()
    {
        var rect = BoardRect();
        rect.Inflate(-16, -16);
        return rect;
    }

    private static void PaintBack(SKCanvas c)
    {
        var rect = BackRect();
        using var fill = Draw.Vertical(Palette.Darken(BoardColour, 0.55f), Palette.Darken(BoardColour, 0.4f), rect.Top, rect.Bottom);
        c.DrawRoundRect(rect, 40, 40, fill);
    }

    private static void PaintDisc(SKCanvas c, Color colour)
    {
        var centre = new SKPoint(DiscSide, DiscSide - 3);
        const float radius = DiscRadius * Px;
        Draw.Shadow(c, p => c.DrawCircle(centre, radius, p), 1.2f);
        using (var rim = Draw.Vertical(Palette.Darken(colour, 0.1f), Palette.Darken(colour, 0.28f), centre.Y - radius, centre.Y + radius))
            c.DrawCircle(centre, radius, rim);
        using (var face = Draw.Face(colour, centre.Y - radius, centre.Y + radius))
            c.DrawCircle(centre, radius - 14, face);
        using var groove = Draw.Stroke(Palette.Darken(colour, 0.16f), 5f);
        c.DrawCircle(centre, radius - 36, groove);
        using var gloss = Draw.Fill(Palette.White.WithAlpha(0.35f));
        c.Save();
        c.RotateDegrees(-30, centre.X - 52, centre.Y - 62);
        c.DrawOval(new SKRect(centre.X - 80, centre.Y - 82, centre.X - 24, centre.Y - 50), gloss);
        c.Restore();
    }

    private static void PaintFace(SKCanvas c, DiscFace face)
    {
        var ink = Palette.Ink;
        float cx = DiscSide, cy = DiscSide - 3;
        using var pen = Draw.Stroke(ink, 9f);
        using var fill = Draw.Fill(ink);
        using var white = Draw.Fill(Palette.White);
        var eyeY = cy - 18;
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * 30;
            switch (face)
            {
                case DiscFace.Happy:
                    using (var arc = new SKPath())
                    {
                        arc.AddArc(new SKRect(ex - 14, eyeY - 10, ex + 14, eyeY + 14), 200, 140);
                        c.DrawPath(arc, pen);
                    }
                    break;
                case DiscFace.Scared:
                    c.DrawCircle(ex, eyeY, 15, white);
                    c.DrawCircle(ex, eyeY, 7, fill);
                    break;
                default:
                    c.DrawOval(new SKRect(ex - 9, eyeY - 13, ex + 9, eyeY + 13), fill);
                    c.DrawCircle(ex + 3, eyeY - 5, 4, white);
                    break;
            }
            if (face == DiscFace.Sad)
                c.DrawLine(ex - side * 16, eyeY - 30, ex + side * 8, eyeY - 22, pen);
        }
        using var mouth = new SKPath();
        var my = cy + 30;
        switch (face)
        {
            case DiscFace.Happy:
                mouth.MoveTo(cx - 34, my - 8);
                mouth.QuadTo(cx, my + 34, cx + 34, my - 8);
                mouth.Close();
                c.DrawPath(mouth, fill);
                break;
            case DiscFace.Sad:
                mouth.MoveTo(cx - 26, my + 14);
                mouth.QuadTo(cx, my - 12, cx + 26, my + 14);
                c.DrawPath(mouth, pen);
                break;
            case DiscFace.Scared:
                c.DrawOval(new SKRect(cx - 14, my - 10, cx + 14, my + 22), fill);
                break;
            default:
                mouth.MoveTo(cx - 24, my);
                mouth.QuadTo(cx, my + 18, cx + 24, my);
                c.DrawPath(mouth, pen);
                break;
        }
    }

    private static void PaintWinMark(SKCanvas c)
    {
        // Inside the hole once shown at the disc's scale, so the board's face never hides it.
        var centre = new SKPoint(DiscSide, DiscSide);
        const float radius = (HoleRadius - 9f) / DiscScale * Px;
        using var glow = Draw.Stroke(Palette.Gold.WithAlpha(0.5f), 24f);
        c.DrawCircle(centre, radius, glow);
        using var ring = Draw.Stroke(Palette.White, 11f);
        using var dashes = SKPathEffect.CreateDash([30f, 16f], 0);
        ring.PathEffect = dashes;
        c.DrawCircle(centre, radius, ring);
    }
}
