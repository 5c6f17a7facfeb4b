/*
 * Draws one of eight category symbols, chosen by index, from SkiaSharp paths and the sketch's own
 * shapes. Paint is the way in for a category and hands the chosen painter to the sketch's Lifted
 * as a callback; the puzzle piece can also be drawn alone, in another colour, place and size.
 * Later shapes cover earlier ones, so the order of calls within a painter matters: white goes down
 * first, then details in the sketch's tone or in colours.
 */
using BrainGames.Engine;
using SkiaSharp;
using static BrainGames.Shell.Art.Sketch;

namespace BrainGames.Shell.Art;

/// <summary>The white symbol of each category: brain, puzzle piece, arrows, target, hand and ball, palette, pawn, cube.</summary>
internal static class CategorySymbols
{
    public static void Paint(Sketch s, int category)
    {
        s.Lifted(() =>
        {
            switch (category)
            {
                case 0: Brain(s); break;
                case 1: PuzzlePiece(s, White); break;
                case 2: SwapArrows(s); break;
                case 3: Target(s); break;
                case 4: HandAndBall(s); break;
                case 5: PaintPalette(s); break;
                case 6: Pawn(s); break;
                // Takes 7 and also any index outside 0 to 6, so an unknown category shows a cube
                // instead of throwing.
                default: Cube(s); break;
            }
        });
    }

    private static void Brain(Sketch s)
    {
        using var brain = new SKPath();
        foreach (var (x, y, r) in new[] { (30f, 38f, 20f), (50f, 28f, 22f), (70f, 38f, 20f), (26f, 60f, 18f), (48f, 62f, 22f), (74f, 60f, 18f) })
            brain.AddCircle(x, y, r);
        // Merges the six overlapping circles into one outline with no edges left inside it.
        using var merged = brain.Simplify();
        s.Fill(merged, White);
        s.Line(50, 12, 50, 84, 5, s.Tone);
        using var folds = new SKPath();
        folds.MoveTo(22, 42); folds.QuadTo(32, 30, 40, 42);
        folds.MoveTo(28, 54); folds.QuadTo(36, 50, 40, 58);
        folds.MoveTo(20, 66); folds.QuadTo(30, 78, 40, 68);
        foreach (var (x1, y1, x2, y2) in new[] { (60f, 42f, 78f, 42f), (60f, 58f, 72f, 54f), (60f, 68f, 80f, 66f) })
        {
            folds.MoveTo(x1, y1);
            // Bows each fold by moving its control point off the start height, with y growing
            // downwards: 42 gives 30 and 58 gives 54, both upwards, while 68 gives 78, downwards.
            folds.QuadTo((x1 + x2) / 2, y1 + (y1 < 50 ? -12 : y1 < 60 ? -4 : 10), x2, y2);
        }
        s.Stroke(folds, 5, s.Tone);
    }

    public static void PuzzlePiece(Sketch s, Color colour) => PuzzlePieceAt(s, colour, 0, 0, 1);

    public static void PuzzlePieceAt(Sketch s, Color colour, float dx, float dy, float scale)
    {
        using var square = new SKPath();
        square.AddRoundRect(new SKRect(22, 30, 72, 80), 6, 6);
        using var knobs = new SKPath();
        // Each knob's centre lies 6 outside its edge with radius 11, so it overlaps the square by
        // 5 and the union is one piece.
        knobs.AddCircle(47, 24, 11);
        knobs.AddCircle(78, 55, 11);
        using var hole = new SKPath();
        hole.AddCircle(22, 55, 9);
        using var withKnobs = square.Op(knobs, SKPathOp.Union);
        using var piece = withKnobs.Op(hole, SKPathOp.Difference);
        // Scales about the origin first, then moves, so the offsets are not scaled: at scale 0.5
        // and dx 10 the left edge goes from 22 to 21.
        piece.Transform(SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(dx, dy)));
        s.Fill(piece, colour);
    }

    private static void SwapArrows(Sketch s)
    {
        // The starts lie 180 degrees apart; sweeps of 125 end at 325 and 145, leaving two gaps of
        // 55 degrees for the arrowheads.
        ArcArrow(s, 200, 125);
        ArcArrow(s, 20, 125);
    }

    /// <summary>A clockwise arc around the centre with an arrowhead at its end.</summary>
    private static void ArcArrow(Sketch s, float start, float sweep)
    {
        const float r = 32, width = 11;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(50 - r, 50 - r, 50 + r, 50 + r), start, sweep);
        s.Stroke(arc, width, White);
        using var head = Draw.ArcArrowHead(P(50, 50), r, start + sweep, 15);
        s.Fill(head, White);
    }

    private static void Target(Sketch s)
    {
        // Must run from largest to smallest, as each disc covers the middle of the last.
        s.Circle(50, 50, 42, White);
        s.Circle(50, 50, 31, s.Tone);
        s.Circle(50, 50, 21, White);
        s.Circle(50, 50, 10, s.Tone);
    }

    private static void HandAndBall(Sketch s)
    {
        // An open hand reaching up for a ball.
        s.Circle(80, 22, 14, White);
        using var seam = new SKPath();
        seam.AddArc(new SKRect(62, 6, 94, 38), 100, 150);
        s.Stroke(seam, 4, s.Tone);
        s.Box(10, 52, 60, 94, 14, White);
        // Four fingers of 12.5 span the palm's 10 to 60 exactly, and reach down to 66, past its
        // top at 52, to leave no gap.
        foreach (var (x, top) in new[] { (10f, 32f), (22.5f, 24f), (35f, 26f), (47.5f, 34f) })
            s.Box(x, top, x + 12.5f, 66, 6.25f, White);
        s.Rotated(40, 56, 88, () => s.Box(50, 58, 63, 90, 6.5f, White));
    }

    private static void PaintPalette(Sketch s)
    {
        using var blob = new SKPath();
        blob.MoveTo(50, 12);
        blob.CubicTo(80, 12, 92, 34, 90, 52);
        blob.CubicTo(88, 70, 72, 64, 66, 74);
        blob.CubicTo(60, 86, 50, 90, 40, 88);
        blob.CubicTo(18, 84, 8, 66, 10, 46);
        blob.CubicTo(12, 26, 30, 12, 50, 12);
        blob.Close();
        using var hole = new SKPath();
        hole.AddCircle(54, 70, 7);
        // Cuts the hole out of the shape, so the background shows through it.
        using var palette = blob.Op(hole, SKPathOp.Difference);
        s.Fill(palette, White);
        s.Circle(32, 36, 8, Red);
        s.Circle(52, 28, 8, Yellow);
        s.Circle(72, 38, 8, Blue);
        s.Circle(28, 60, 8, Green);
    }

    private static void Pawn(Sketch s)
    {
        s.Circle(50, 24, 14, White);
        s.Poly(White, 6, P(38, 38), P(62, 38), P(70, 76), P(30, 76));
        s.Box(24, 72, 76, 88, 6, White);
        // Bridges the head, which ends at 38, and the body, which starts there.
        s.Box(34, 36, 66, 44, 4, White);
    }

    private static void Cube(Sketch s)
    {
        // The three faces meet at (50, 50); falling opacity shades them.
        s.Poly(White, 3, P(50, 10), P(88, 30), P(50, 50), P(12, 30));
        s.Poly(White.WithAlpha(0.78f), 3, P(12, 30), P(50, 50), P(50, 92), P(12, 72));
        s.Poly(White.WithAlpha(0.55f), 3, P(88, 30), P(50, 50), P(50, 92), P(88, 72));
    }
}
