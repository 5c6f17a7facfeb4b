/*
 * Paints the small picture that stands for each game. Each internal method takes a Sketch and adds
 * shapes to it from back to front, so the order of the statements is the layering. Private helpers
 * hold motifs that are repeated or built apart, such as cards, cell grids, faces, pips and a fish.
 * Many layouts come from one running index, with the remainder giving the column and integer
 * division the row, and highlights placed by fixed numbers must be moved along with the cell they
 * mark. Methods that shift or clip the canvas directly restore it before they return.
 */
using BrainGames.Engine;
using SkiaSharp;
using static BrainGames.Shell.Art.Sketch;

namespace BrainGames.Shell.Art;

/// <summary>One small illustration per game, drawn in the 100-unit box of an emblem tile; the catalogue names each game's.</summary>
internal static class GameEmblems
{
    /// <summary>
    /// Xilofono indexes this directly with 0 to 5, so it needs at least six entries; MusicTiles
    /// wraps by its length.
    /// </summary>
    private static readonly Color[] Rainbow = [Red, Orange, Yellow, Green, Blue, Purple];

    /// <summary>A white card with rounded corners and a soft shadow.</summary>
    private static void Card(Sketch s, float l, float t, float r, float b, Color? colour = null) =>
        s.Lifted(() => s.Box(l, t, r, b, (r - l) * 0.16f, colour ?? White));

    internal static void CorrectSide(Sketch s)
    {
        s.Box(0, 10, 22, 90, 8, s.Soft);
        s.Box(78, 10, 100, 90, 8, s.Soft);
        // The two arrows mirror each other about x = 50 (14 with 86, 30 with 70) and point away
        // from the card.
        s.Poly(White, 2, P(14, 50), P(30, 36), P(30, 64));
        s.Poly(White, 2, P(86, 50), P(70, 36), P(70, 64));
        Card(s, 34, 24, 66, 76);
        s.Circle(50, 44, 9, Red);
        s.Poly(Green, 2, P(40, 66), P(60, 66), P(50, 54));
    }

    internal static void FindIntruder(Sketch s)
    {
        for (var i = 0; i < 9; i++)
        {
            // Integer arithmetic gives the cell: index 5 is column 5 % 3 = 2 and row 5 / 3 = 1, so
            // its centre is (82, 50).
            float x = 18 + i % 3 * 32, y = 18 + i / 3 * 32;
            if (i == 5)
                s.Lifted(() => s.Poly(Yellow, 3, P(x, y - 13), P(x + 13, y + 11), P(x - 13, y + 11)));
            else
                s.Circle(x, y, 12, White);
        }
        // These are the coordinates of cell 5, the odd one out, so choosing another index above
        // means moving the ring as well.
        s.Ring(82, 50, 19, 4, Yellow);
    }

    internal static void CambioCarr(Sketch s)
    {
        // Each road is 42 wide and its dashes run down the middle, making two lanes of 21.
        foreach (var x in new[] { 4f, 54f })
        {
            s.Box(x, 0, x + 42, 100, 6, Palette.Ink.WithAlpha(0.45f));
            for (var y = 4; y < 100; y += 20)
                s.Line(x + 21, y, x + 21, y + 9, 3, White.WithAlpha(0.8f));
        }
        s.Circle(36, 28, 7, Yellow);
        s.Circle(86, 14, 7, Yellow);
        s.Box(60, 40, 72, 56, 3, Red);
        s.Lifted(() =>
        {
            // The cars take the outermost lanes. The right one starts at x 77, clear of the red
            // block that fills x 60 to 72 in the neighbouring lane.
            s.Box(9, 66, 23, 88, 5, White);
            s.Box(77, 66, 91, 88, 5, White);
        });
    }

    internal static void FuegoPeligr(Sketch s)
    {
        using var flame = new SKPath();
        flame.MoveTo(40, 10);
        flame.CubicTo(50, 30, 70, 34, 70, 58);
        flame.CubicTo(70, 78, 56, 90, 40, 90);
        flame.CubicTo(24, 90, 10, 78, 10, 60);
        flame.CubicTo(10, 44, 22, 38, 24, 24);
        flame.CubicTo(32, 32, 30, 40, 34, 44);
        flame.CubicTo(38, 34, 42, 24, 40, 10);
        flame.Close();
        s.Lifted(() => s.Fill(flame, Orange));
        // The core spans x 24 to 56 and ends at y 88, inside the flame's 10 to 70 and 90, so
        // orange shows all round it.
        using var core = new SKPath();
        core.MoveTo(40, 46);
        core.CubicTo(50, 56, 56, 62, 56, 72);
        core.CubicTo(56, 82, 48, 88, 40, 88);
        core.CubicTo(30, 88, 24, 82, 24, 72);
        core.CubicTo(24, 62, 36, 58, 40, 46);
        core.Close();
        s.Fill(core, Yellow);
        s.Lifted(() => s.Circle(76, 30, 16, White));
        // The text box is centred on (76, 30), the centre of the white disc.
        s.Text("1", new SKRect(68, 19, 84, 41), 5, s.Deep);
    }

    internal static void DrawGame(Sketch s)
    {
        s.Lifted(() =>
        {
            s.Circle(28, 24, 13, Pink);
            s.Circle(72, 24, 13, Blue);
        });
        using var line = new SKPath();
        line.MoveTo(12, 70); line.CubicTo(30, 52, 46, 88, 62, 66); line.CubicTo(72, 54, 82, 62, 90, 56);
        s.Stroke(line, 8, White);
        s.Box(0, 90, 100, 100, 3, s.Soft);
        // Drawn last, on the point where the white line ends.
        s.Circle(90, 56, 5, s.Deep);
    }

    internal static void MusicTiles(Sketch s)
    {
        // Indexes 0, 5, 10 and 15 form the diagonal of the four by four grid; the other three are
        // scattered. Colours wrap after six, so tile 10 takes entry 4, blue.
        var lit = new[] { 0, 5, 10, 15, 6, 13, 3 };
        for (var i = 0; i < 16; i++)
        {
            float x = 4 + i % 4 * 24, y = 4 + i / 4 * 24;
            var on = lit.Contains(i);
            s.Box(x, y, x + 20, y + 20, 5, on ? Rainbow[i % Rainbow.Length] : s.Soft);
        }
        // Drawn after the tiles because it crosses them, covering the left 4 units of the third
        // column, which starts at x 52.
        s.Box(52, 0, 56, 100, 2, White);
    }

    internal static void IzdaDcha(Sketch s)
    {
        s.Box(0, 0, 50, 100, 0, White.WithAlpha(0.22f));
        s.Line(50, 0, 50, 100, 3, White);
        // The arrowheads are mirrored about the divider at x = 50: 34 pairs with 66, and 14 with
        // 86.
        s.Lines(11, White, P(34, 28), P(14, 50), P(34, 72));
        s.Lines(11, White, P(66, 28), P(86, 50), P(66, 72));
    }

    internal static void WordsAndColors(Sketch s)
    {
        Card(s, 6, 16, 94, 58);
        // The word says red but is inked blue, and the ring below marks the blue dot: the ink
        // decides the answer, not the word. Change the ink and the ring together.
        s.Text("RED", new SKRect(18, 25, 82, 49), 6.5f, Blue);
        s.Circle(20, 80, 11, Red);
        s.Circle(50, 80, 11, Blue);
        s.Circle(80, 80, 11, Yellow);
        s.Ring(50, 80, 15, 3.5f, White);
    }

    private static void Grid(Sketch s, int n, Color cell, float gap = 4)
    {
        // Takes the gaps off the 100 units first and shares out the rest, so the cells exactly
        // fill the box. With n = 4 and a gap of 4, a cell is 88 / 4 = 22 and the next starts 26
        // further on.
        var size = (100 - gap * (n - 1)) / n;
        for (var r = 0; r < n; r++)
        for (var c = 0; c < n; c++)
            s.Box(c * (size + gap), r * (size + gap), c * (size + gap) + size, r * (size + gap) + size, size * 0.22f, cell);
    }

    internal static void RiskyRoad(Sketch s)
    {
        Grid(s, 3, s.Soft);
        // The corners 16, 50 and 84 are the cell centres of the three by three grid (15.3, 50 and
        // 84.7), rounded. The route runs from the yellow disc at bottom left to the flag at top
        // right; the red cross lies in the cell it avoids.
        s.Lines(9, White, P(16, 84), P(16, 50), P(50, 50), P(50, 16), P(84, 16));
        s.Lifted(() => s.Circle(16, 84, 11, Yellow));
        s.Line(76, 90, 92, 74, 6, Red);
        s.Line(76, 74, 92, 90, 6, Red);
        s.Line(78, 4, 78, 26, 4, White);
        s.Poly(Red, 1, P(78, 4), P(94, 10), P(78, 16));
    }

    internal static void TapColors(Sketch s)
    {
        var colours = new[] { Red, Blue, Yellow, Green };
        for (var i = 0; i < 4; i++)
        {
            float x = 27 + i % 2 * 46, y = 27 + i / 2 * 46;
            // Disc 1, at top right, is the lit one: the halo of radius 25 goes down before the
            // disc of radius 19, leaving a ring of 6.
            if (i == 1)
                s.Circle(x, y, 25, White.WithAlpha(0.5f));
            // The lambda reads the loop's shared i, so it depends on being run before the next
            // pass changes it.
            s.Lifted(() => s.Circle(x, y, 19, i == 1 ? Palette.Lighten(colours[i], 0.35f) : colours[i]));
        }
    }

    internal static void ColorMaster(Sketch s)
    {
        var rows = new[] { new[] { Red, Blue, Yellow, Green }, new[] { Blue, Red, Purple, Yellow } };
        // There are three rows but colours for two; the tests on r below keep the last row from
        // indexing past the array and draw it as empty sockets.
        for (var r = 0; r < 3; r++)
        {
            var y = 18 + r * 32;
            s.Box(0, y - 14, 100, y + 14, 10, s.Soft);
            for (var c = 0; c < 4; c++)
            {
                var x = 14 + c * 20;
                if (r < 2)
                    s.Circle(x, y, 8, rows[r][c]);
                else
                    s.Circle(x, y, 6, s.Deep.WithAlpha(0.5f));
            }
            if (r < 2)
            {
                s.Circle(91, y - 5, 3, White);
                // The first row gets two white markers, the second one white and one dark.
                s.Circle(91, y + 5, 3, r == 0 ? White : s.Deep);
            }
        }
    }

    internal static void RushHour(Sketch s)
    {
        s.Box(0, 0, 100, 100, 12, s.Deep.WithAlpha(0.35f));
        // The opening in the right edge, y 36 to 62, lines up with the red block at 38 to 60. The
        // white block at x 64 to 84 stands between them.
        s.Box(90, 36, 100, 62, 2, White);
        s.Lifted(() =>
        {
            s.Box(8, 38, 56, 60, 7, Red);
            s.Box(64, 8, 84, 62, 7, White);
            s.Box(8, 8, 56, 28, 7, Yellow);
            s.Box(20, 70, 84, 92, 7, Blue);
        });
        s.Box(40, 42, 50, 56, 3, White.WithAlpha(0.6f));
    }

    internal static void Conecta4(Sketch s)
    {
        s.Lifted(() => s.Box(0, 10, 100, 96, 12, Palette.Reasoning));
        // Keys are row * 4 + column, so 12 to 15 are the bottom row. A disc above that row needs
        // one at its key plus 4, or it would seem to float: 4 rests on 8, and 8 on 12.
        var discs = new Dictionary<int, Color> { [12] = Red, [13] = Yellow, [14] = Red, [9] = Yellow, [8] = Red, [15] = Yellow, [4] = Red, [10] = Red };
        for (var i = 0; i < 16; i++)
        {
            float x = 15 + i % 4 * 23.3f, y = 25 + i / 4 * 21;
            // An index missing from the dictionary is drawn as a darker hole.
            s.Circle(x, y, 8.5f, discs.TryGetValue(i, out var c) ? c : Palette.Darken(Palette.Reasoning, 0.3f));
        }
    }

    internal static void FillTheLine(Sketch s)
    {
        Grid(s, 4, s.Soft);
        // Grid's centres for n = 4 are 11, 37, 63 and 89; these constants give 11.1, 36.85, 62.6
        // and 88.35, close enough to look centred.
        const float step = 25.75f, half = 11.1f;
        // Pairs are column then row. Each step goes to a side neighbour and no cell comes twice,
        // which keeps the line from cutting corners or crossing itself. The yellow disc below sits
        // on the first cell.
        var path = new[] { (0, 3), (0, 2), (1, 2), (1, 3), (2, 3), (3, 3), (3, 2), (2, 2), (2, 1), (3, 1), (3, 0), (2, 0) };
        s.Lines(10, White, path.Select(p => P(p.Item1 * step + half, p.Item2 * step + half)).ToArray());
        s.Lifted(() => s.Circle(half, 3 * step + half, 9, Yellow));
    }

    internal static void Symmetry(Sketch s)
    {
        for (var y = 0; y < 100; y += 14)
            s.Line(50, y, 50, y + 7, 3, White);
        var cells = new[] { (1, 0), (2, 1), (0, 1), (1, 2), (2, 2), (2, 3) };
        foreach (var (c, r) in cells)
        {
            s.Box(6 + c * 14, 14 + r * 18, 18 + c * 14, 28 + r * 18, 3, White);
            // Mirrors the white cell about x = 50, as 6 + 94 and 18 + 82 both make 100. Column 2
            // gives 34 to 46 on the left and 54 to 66 on the right.
            s.Box(82 - c * 14, 14 + r * 18, 94 - c * 14, 28 + r * 18, 3, Yellow);
        }
    }

    internal static void TetrisTangram(Sketch s)
    {
        const float u = 24;
        // One Lifted call draws all the cells of a piece, so they are raised together. The 2 units
        // taken off each cell leave the gaps.
        void Blocks(Color c, params (int, int)[] cells) => s.Lifted(() =>
        {
            foreach (var (x, y) in cells)
                s.Box(4 + x * u, 4 + y * u, 4 + x * u + u - 2, 4 + y * u + u - 2, 5, c);
        });
        s.Box(2, 2, 98, 98, 10, s.Soft);
        // The four pieces cover 15 of the 16 cells with no overlap; the bottom right cell (3, 3)
        // stays bare.
        Blocks(Red, (0, 0), (0, 1), (0, 2), (1, 2));
        Blocks(Yellow, (1, 0), (2, 0), (3, 0), (2, 1));
        Blocks(Blue, (1, 1), (3, 1), (3, 2));
        Blocks(Green, (0, 3), (1, 3), (2, 3), (2, 2));
    }

    internal static void PairOfCards(Sketch s)
    {
        // The card, its frame and the mark are drawn within one rotation, so they tilt together
        // and can be laid out as if upright.
        s.Rotated(-12, 32, 55, () =>
        {
            Card(s, 10, 20, 50, 84, s.Deep);
            s.Frame(15, 25, 45, 79, 5, 3, White.WithAlpha(0.6f));
            s.Text("?", new SKRect(22, 38, 38, 66), 5, White);
        });
        s.Rotated(10, 68, 55, () =>
        {
            Card(s, 50, 18, 90, 82);
            s.Star(70, 50, 14, Yellow);
        });
    }

    internal static void FindNew(Sketch s)
    {
        Card(s, 2, 30, 32, 74);
        Card(s, 35, 30, 65, 74);
        // Larger than its neighbours, 60 high against 44, and the star sits on its top edge to
        // single it out.
        Card(s, 68, 22, 98, 82);
        s.Circle(17, 52, 8, Blue);
        s.Poly(Green, 2, P(50, 43), P(59, 60), P(41, 60));
        s.Box(75, 44, 91, 60, 3, Red);
        s.Lifted(() => s.Star(90, 22, 13, Yellow));
    }

    internal static void WordSearch(Sketch s)
    {
        Card(s, 0, 0, 100, 100);
        // Read in rows of four, so it must hold at least 16 letters: FUNS, TIPE, RUNE, TIRS.
        const string letters = "FUNSTIPERUNETIRS";
        // Centred on y 38, the line of the second row, and drawn before the letters so that they
        // stay on top.
        s.Box(4, 29, 96, 47, 9, Yellow);
        for (var i = 0; i < 16; i++)
        {
            float x = 14 + i % 4 * 24, y = 14 + i / 4 * 24;
            s.Text(letters[i].ToString(), new SKRect(x - 7, y - 8, x + 7, y + 8), 3.6f, s.Deep);
        }
    }

    internal static void TowerOfColors(Sketch s)
    {
        var colours = new[] { Blue, Yellow, Red, Green, White };
        s.Lifted(() =>
        {
            for (var i = 0; i < colours.Length; i++)
            {
                // Squares go from largest to smallest so each leaves a 9-unit border of the one
                // before. The fifth spans 42 to 58; a sixth would run from 51 to 49 and turn
                // inside out, so five colours is the limit here.
                var inset = i * 9f;
                s.Box(6 + inset, 6 + inset, 94 - inset, 94 - inset, 14 - i * 2, colours[i]);
            }
        });
    }

    internal static void StarLine(Sketch s)
    {
        var dots = new[] { P(50, 8), P(90, 40), P(74, 90), P(26, 90), P(10, 40) };
        // Joining every second dot, 0, 2, 4, 1, 3 and back, turns the five corners into a star.
        // The yellow line repeats the first two strokes, and the yellow star marks dot 4, where it
        // stops.
        s.Lines(5, White.WithAlpha(0.5f), dots[0], dots[2], dots[4], dots[1], dots[3], dots[0]);
        s.Lines(7, Yellow, dots[0], dots[2], dots[4]);
        foreach (var d in dots)
            s.Circle(d.X, d.Y, 7, White);
        s.Lifted(() => s.Star(dots[4].X, dots[4].Y, 11, Yellow));
    }

    internal static void MazePaint(Sketch s)
    {
        var wall = s.Deep.WithAlpha(0.45f);
        var map = new[] { "#####", "#..##", "##..#", "#...#", "#####" };
        // These pairs are column then row, while the map is read row first. Walls are tested
        // before this set, so a painted wall cell would still look like a wall.
        var painted = new HashSet<(int, int)> { (1, 1), (2, 1), (2, 2), (3, 2), (3, 3) };
        for (var r = 0; r < 5; r++)
        for (var c = 0; c < 5; c++)
        {
            float x = c * 20, y = r * 20;
            var colour = map[r][c] == '#' ? wall : painted.Contains((c, r)) ? Pink : White;
            s.Box(x + 1, y + 1, x + 19, y + 19, 4, colour);
        }
        // The centre of cell (3, 3), the last painted one; the path (1, 3) and (2, 3) is still
        // white.
        s.Lifted(() => s.Circle(70, 70, 8, Yellow));
        s.Circle(50, 50, 3, White);
    }

    internal static void WhackAMole(Sketch s)
    {
        s.Oval(6, 70, 94, 96, Palette.Ink.WithAlpha(0.55f));
        var brown = Color.FromHex("#A8754F");
        using var mole = new SKPath();
        mole.AddRoundRect(new SKRect(22, 18, 78, 100), 28, 28);
        s.Canvas.Save();
        // The mole's body reaches y 100, and the clip cuts it at 84 so that it seems to rise from
        // the hole.
        s.Canvas.ClipRect(new SKRect(0, 0, 100, 84));
        s.Lifted(() => s.Fill(mole, brown));
        s.Circle(40, 42, 5, Palette.Ink);
        s.Circle(60, 42, 5, Palette.Ink);
        s.Circle(41.5f, 40.5f, 1.6f, White);
        s.Circle(61.5f, 40.5f, 1.6f, White);
        s.Oval(40, 50, 60, 66, Color.FromHex("#F2C9A8"));
        s.Circle(50, 52, 5, Pink);
        // The clip has to end here, because the front rim below spans y 78 to 96 to hide the cut
        // and would itself be cut at 84.
        s.Canvas.Restore();
        s.Oval(6, 78, 94, 96, Palette.Darken(s.Tone, 0.45f));
    }

    private static void Face(Sketch s, float x, float y, float r, Color fill, bool odd)
    {
        s.Circle(x, y, r, fill);
        s.Circle(x - r * 0.35f, y - r * 0.15f, r * 0.14f, s.Deep);
        s.Circle(x + r * 0.35f, y - r * 0.15f, r * 0.14f, s.Deep);
        using var mouth = new SKPath();
        // The sign bends the mouth. With r = 14 the control point lies 6.72 below the corners for
        // a smile, or 6.72 above them for the odd face; the curve itself bends half as far.
        var dy = odd ? -r * 0.12f : r * 0.12f;
        mouth.MoveTo(x - r * 0.4f, y + r * 0.3f);
        mouth.QuadTo(x, y + r * 0.3f + dy * 4, x + r * 0.4f, y + r * 0.3f);
        s.Stroke(mouth, r * 0.13f, s.Deep);
    }

    internal static void Imposter(Sketch s)
    {
        for (var i = 0; i < 9; i++)
        {
            float x = 18 + i % 3 * 32, y = 18 + i / 3 * 32;
            // Index 7 is column 1, row 2, so the odd face is centred at (50, 82).
            Face(s, x, y, 14, White, i == 7);
        }
    }

    internal static void Laberinto(Sketch s)
    {
        s.Box(0, 0, 100, 100, 12, s.Deep.WithAlpha(0.3f));
        using var walls = new SKPath();
        // Each MoveTo lifts the pen, so one stroke draws all the walls. The outline skips x 40 to
        // 60 at top and bottom, the two openings, where the yellow disc and the green mat are
        // placed.
        walls.MoveTo(8, 8); walls.LineTo(40, 8); walls.MoveTo(60, 8); walls.LineTo(92, 8); walls.LineTo(92, 92);
        walls.LineTo(60, 92); walls.MoveTo(40, 92); walls.LineTo(8, 92); walls.LineTo(8, 8);
        walls.MoveTo(28, 8); walls.LineTo(28, 50); walls.LineTo(50, 50);
        walls.MoveTo(72, 28); walls.LineTo(72, 72); walls.LineTo(28, 72);
        walls.MoveTo(50, 28); walls.LineTo(72, 28);
        s.Stroke(walls, 6, White);
        s.Lifted(() => s.Circle(50, 16, 7, Yellow));
        s.Box(42, 86, 58, 100, 3, Green);
    }

    internal static void CutTheRope(Sketch s)
    {
        s.Circle(20, 10, 6, White);
        s.Circle(80, 10, 6, White);
        using var left = new SKPath();
        // The left rope ends at (50, 62), hidden under the red ball drawn later, so it seems tied
        // to it. The right one stops short at (66, 36), just above the white cross.
        left.MoveTo(20, 10); left.QuadTo(30, 50, 50, 62);
        using var right = new SKPath();
        right.MoveTo(80, 10); right.QuadTo(74, 30, 66, 36);
        using var dash = SKPathEffect.CreateDash([6, 5], 0);
        // One pen with a dash of 6 on and 5 off serves both ropes. They go straight to the canvas
        // because the dash is set on the paint.
        using var pen = Draw.Stroke(Color.FromHex("#C8915A"), 5);
        pen.PathEffect = dash;
        s.Canvas.DrawPath(left, pen);
        s.Canvas.DrawPath(right, pen);
        s.Lifted(() => s.Circle(50, 66, 14, Red));
        s.Circle(45, 61, 4, White.WithAlpha(0.6f));
        s.Line(60, 42, 74, 54, 4, White);
        s.Line(62, 54, 74, 42, 4, White);
        s.Oval(28, 88, 72, 98, s.Soft);
    }

    internal static void Sumon(Sketch s)
    {
        s.Lifted(() => s.Box(26, 0, 74, 28, 10, Yellow));
        s.Text("9", new SKRect(40, 4, 60, 24), 4.5f, s.Deep);
        var digits = "427351";
        for (var i = 0; i < 6; i++)
        {
            float x = 4 + i % 3 * 32, y = 36 + i / 3 * 32;
            // Tiles 0 and 4 show 4 and 5, which add up to the 9 in the header. The digits, these
            // indexes and the header must be changed together.
            var chosen = i is 0 or 4;
            s.Lifted(() => s.Box(x, y, x + 28, y + 28, 7, chosen ? White : s.Soft));
            s.Text(digits[i].ToString(), new SKRect(x + 8, y + 6, x + 20, y + 22), 4, chosen ? s.Deep : White);
        }
    }

    internal static void LondonTower(Sketch s)
    {
        s.Box(2, 86, 98, 96, 4, White);
        // Pegs go down before the discs so that the discs look threaded on them.
        foreach (var x in new[] { 20f, 50f, 80f })
            s.Box(x - 3, 18, x + 3, 88, 3, White.WithAlpha(0.85f));
        s.Lifted(() =>
        {
            // Discs on one peg are 22 apart, twice the radius, so they just touch; the lowest ends
            // at y 85, one unit above the base.
            s.Circle(20, 74, 11, Red);
            s.Circle(20, 52, 11, Green);
            s.Circle(50, 74, 11, Blue);
            s.Circle(80, 74, 11, Yellow);
        });
    }

    private static void Pips(Sketch s, float l, float t, float w, int n, Color c)
    {
        // Spots are column and row in a three by three grid. Values outside 1 to 5, zero included,
        // get the six-spot layout.
        var spots = n switch
        {
            1 => new[] { (1, 1) },
            2 => [(0, 0), (2, 2)],
            3 => [(0, 0), (1, 1), (2, 2)],
            4 => [(0, 0), (2, 0), (0, 2), (2, 2)],
            5 => [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
            _ => [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
        };
        var step = w / 3f;
        // The half step centres a spot in its third: with w = 24 a step is 8, so spot (1, 1) lands
        // 12 in from the left and top with a radius of 2.4.
        foreach (var (x, y) in spots)
            s.Circle(l + step * (x + 0.5f), t + step * (y + 0.5f), step * 0.3f, c);
    }

    internal static void Domino(Sketch s)
    {
        void Tile(float l, float t, int a, int b)
        {
            Card(s, l, t, l + 30, t + 60);
            s.Line(l + 6, t + 30, l + 24, t + 30, 2.5f, s.Deep.WithAlpha(0.5f));
            // Each half is a 24-unit square inset by 3, starting at t + 3 and t + 33, so the
            // divider at t + 30 has 3 units clear on both sides.
            Pips(s, l + 3, t + 3, 24, a, s.Deep);
            Pips(s, l + 3, t + 33, 24, b, s.Deep);
        }
        s.Rotated(-14, 30, 50, () => Tile(14, 20, 3, 5));
        s.Rotated(12, 70, 50, () => Tile(56, 20, 6, 2));
    }

    internal static void FreeDraw(Sketch s)
    {
        using var stroke = new SKPath();
        stroke.MoveTo(8, 80); stroke.CubicTo(20, 40, 40, 96, 56, 62);
        s.Stroke(stroke, 10, Yellow);
        using var stroke2 = new SKPath();
        stroke2.MoveTo(10, 30); stroke2.CubicTo(28, 10, 36, 46, 52, 26);
        s.Stroke(stroke2, 8, Cyan);
        // The pencil is laid out upright around x = 72 and tilted as a whole, so shaft, collar and
        // tip stay in line.
        s.Rotated(40, 72, 40, () => s.Lifted(() =>
        {
            s.Box(66, 0, 78, 50, 5, White);
            s.Box(64, 46, 80, 58, 2, Palette.Slate);
            s.Poly(Red, 3, P(64, 58), P(80, 58), P(76, 76), P(72, 82), P(68, 76));
        }));
    }

    internal static void ShoppingList(Sketch s)
    {
        s.Rotated(-8, 30, 40, () =>
        {
            Card(s, 6, 4, 50, 62);
            for (var i = 0; i < 3; i++)
            {
                s.Line(24, 18 + i * 14, 42, 18 + i * 14, 4, s.Deep.WithAlpha(0.5f));
                // The tick shares the row's y with the line beside it, dipping 3 below and ending
                // 3 above; rows fall at 18, 32 and 46.
                s.Lines(3.5f, Green, P(12, 18 + i * 14), P(15, 21 + i * 14), P(20, 15 + i * 14));
            }
        });
        s.Circle(62, 48, 12, Red);
        s.Line(62, 36, 65, 30, 3, Color.FromHex("#7A4A2A"));
        s.Oval(76, 40, 94, 60, Yellow);
        // Painted after the goods, so its top edge at y 54 hides their lower parts and they appear
        // to stand inside.
        s.Lifted(() => s.Poly(White, 4, P(36, 54), P(98, 54), P(90, 94), P(44, 94)));
        for (var x = 52; x <= 82; x += 10)
            s.Line(x, 62, x, 86, 3.5f, s.Tone);
    }

    internal static void PizzaGame(Sketch s)
    {
        // The radii 44, 37 and 33 leave an outer ring of 7 and an inner one of 4.
        s.Lifted(() => s.Circle(50, 50, 44, Color.FromHex("#F2B25C")));
        s.Circle(50, 50, 37, Color.FromHex("#E8523A"));
        s.Circle(50, 50, 33, Color.FromHex("#FFD86B"));
        foreach (var (x, y) in new[] { (36f, 36f), (62f, 32f), (66f, 58f), (40f, 64f), (52f, 48f) })
            s.Circle(x, y, 6, Color.FromHex("#C63A32"));
        foreach (var (x, y) in new[] { (50f, 28f), (30f, 52f), (72f, 44f), (56f, 70f) })
            s.Circle(x, y, 3.5f, Green);
        // The cuts are drawn after the toppings and span 6 to 94, the full width of the outer
        // circle.
        s.Line(50, 6, 50, 94, 2, Color.FromHex("#E0A04C"));
        s.Line(6, 50, 94, 50, 2, Color.FromHex("#E0A04C"));
    }

    internal static void Xilofono(Sketch s)
    {
        for (var i = 0; i < 6; i++)
        {
            var x = 6 + i * 15f;
            // Each bar loses 4 at both ends compared with the one before, so lengths go from 76
            // down to 36. The white dots move by the same inset and stay 8 from the ends.
            var inset = i * 4f;
            s.Lifted(() => s.Box(x, 14 + inset, x + 12, 90 - inset, 4, Rainbow[i]));
            s.Circle(x + 6, 22 + inset, 2, White);
            s.Circle(x + 6, 82 - inset, 2, White);
        }
        s.Line(66, 10, 92, 62, 4, White);
        s.Circle(66, 10, 7, White);
    }

    internal static void ShinnigCells(Sketch s)
    {
        var lit = new[] { 1, 5, 6 };
        // Three cells and two gaps come to 99.9, just inside the box.
        const float size = 29.3f, gap = 6;
        for (var i = 0; i < 9; i++)
        {
            float x = i % 3 * (size + gap), y = i / 3 * (size + gap);
            if (lit.Contains(i))
            {
                // The halo's radius is about 18.2 against a half cell of 14.65, so it shows some
                // 3.5 past each side and stays within the 6-unit gap.
                s.Circle(x + size / 2, y + size / 2, size * 0.62f, White.WithAlpha(0.35f));
                s.Lifted(() => s.Box(x, y, x + size, y + size, 7, Yellow));
                s.Star(x + size / 2, y + size / 2, 8, White);
            }
            else
                s.Box(x, y, x + size, y + size, 7, s.Deep.WithAlpha(0.45f));
        }
    }

    internal static void Puzzles(Sketch s)
    {
        s.Box(6, 6, 94, 94, 10, Cyan);
        s.Circle(70, 30, 12, Yellow);
        s.Poly(Green, 0, P(6, 94), P(6, 60), P(36, 44), P(70, 70), P(94, 58), P(94, 94));
        s.Lines(3, White, P(50, 6), P(50, 94));
        s.Lines(3, White, P(6, 50), P(94, 50));
        // Shades the bottom right quarter as the empty slot, after the seams so that it dims them
        // there too. The loose piece is turned about (72, 72), the middle of this quarter.
        s.Box(50, 50, 94, 94, 0, s.Deep.WithAlpha(0.5f));
        s.Rotated(12, 72, 72, () => s.Lifted(() =>
            CategorySymbols.PuzzlePieceAt(s, White, 50, 46, 0.55f)));
    }

    internal static void Match3(Sketch s)
    {
        // The middle three entries are equal, which makes the finished row; the others avoid three
        // in a line.
        var kinds = new[] { 0, 1, 2, 2, 2, 0, 1, 0, 1 };
        for (var i = 0; i < 9; i++)
        {
            float x = 17 + i % 3 * 33, y = 17 + i / 3 * 33;
            var row = i / 3 == 1;
            // The band is painted once, at the row's first piece, so that it lies under all three.
            // It starts at y 34, below the pieces of the first row.
            if (row && i % 3 == 0)
                s.Box(0, y - 16, 100, y + 16, 14, White.WithAlpha(0.4f));
            switch (kinds[i])
            {
                case 0: s.Circle(x, y, 12, Red); break;
                case 1: s.Box(x - 11, y - 11, x + 11, y + 11, 4, Blue); break;
                default: s.Poly(Yellow, 2, P(x, y - 14), P(x + 13, y), P(x, y + 14), P(x - 13, y)); break;
            }
        }
    }

    private static void Scene(Sketch s, float top, bool changed)
    {
        s.Box(8, top, 92, top + 40, 7, Palette.Lighten(Blue, 0.45f));
        s.Circle(76, top + 12, 6, Yellow);
        s.Box(8, top + 30, 92, top + 40, 0, Green);
        s.Box(24, top + 16, 44, top + 34, 2, White);
        s.Poly(Red, 1, P(20, top + 17), P(34, top + 6), P(48, top + 17));
        // The green disc is the one detail the changed copy leaves out. All positions are offsets
        // from top, so the two copies line up.
        if (!changed)
            s.Circle(60, top + 28, 6, Green);
    }

    internal static void Differences(Sketch s)
    {
        Card(s, 4, 2, 96, 48);
        Card(s, 4, 52, 96, 98);
        Scene(s, 5, false);
        Scene(s, 55, true);
        // Rings the spot where the lower scene lacks its disc: 55 + 28 = 83. It moves with the
        // offset in Scene and the top passed above.
        s.Ring(60, 83, 10, 3.5f, Red);
    }

    private static SKPath Fish()
    {
        // The caller owns the path and must dispose it. Its coordinates are local, x 6 to 54, and
        // the tail overlaps the body from x 40 to 44 so that the two join.
        var p = new SKPath();
        p.MoveTo(6, 20); p.CubicTo(14, 4, 36, 4, 44, 20); p.CubicTo(36, 36, 14, 36, 6, 20);
        p.Close();
        p.AddPoly([P(40, 20), P(54, 8), P(54, 32)], true);
        return p;
    }

    internal static void FindFigures(Sketch s)
    {
        using var fish = Fish();
        s.Canvas.Save();
        s.Canvas.Translate(4, 4);
        s.Fill(fish, s.Deep.WithAlpha(0.7f));
        s.Canvas.Restore();
        Card(s, 40, 40, 96, 96);
        s.Canvas.Save();
        // The same path is drawn again at another offset. The eye is given in the fish's own
        // coordinates, so (14, 18) lands at (55, 66), and Restore keeps the shift off the
        // magnifier.
        s.Canvas.Translate(41, 48);
        s.Fill(fish, Orange);
        s.Circle(14, 18, 2.5f, Palette.Ink);
        s.Canvas.Restore();
        s.Ring(22, 72, 14, 6, White);
        s.Line(12, 82, 2, 94, 8, White);
    }

    internal static void PlaneOperations(Sketch s)
    {
        s.Lifted(() =>
        {
            s.Circle(34, 28, 14, White);
            s.Circle(52, 22, 18, White);
            s.Circle(70, 30, 12, White);
            s.Box(22, 28, 82, 42, 7, White);
        });
        s.Text("3+4", new SKRect(30, 20, 74, 38), 3.6f, s.Deep);
        using var plane = new SKPath();
        // The outline mirrors itself about x = 50 (56 with 44, 86 with 14, 62 with 38), so a moved
        // point needs its partner moved too.
        plane.MoveTo(50, 52); plane.LineTo(56, 66); plane.LineTo(86, 78); plane.LineTo(86, 84); plane.LineTo(56, 78);
        plane.LineTo(54, 90); plane.LineTo(62, 96); plane.LineTo(38, 96); plane.LineTo(46, 90); plane.LineTo(44, 78);
        plane.LineTo(14, 84); plane.LineTo(14, 78); plane.LineTo(44, 66); plane.Close();
        using var round = Draw.Rounded(plane, 3);
        s.Lifted(() => s.Fill(round, Yellow));
    }

    internal static void Mosaic(Sketch s)
    {
        var tiles = new[] { Red, Yellow, Blue, Green, Purple, Orange };
        for (var i = 0; i < 6; i++)
        {
            float x = 8 + i % 2 * 44, y = 2 + i / 2 * 33;
            // Tile 3 is left out here; its slot, x 52 and y 35, is drawn as the soft box below,
            // and the tile itself goes on top, shifted and tilted.
            if (i == 3)
                continue;
            s.Box(x, y, x + 40, y + 29, 6, tiles[i]);
            s.Circle(x + 20, y + 14.5f, 6, White.WithAlpha(0.55f));
        }
        s.Box(52, 35, 92, 64, 6, s.Soft);
        s.Rotated(-10, 66, 54, () => s.Lifted(() =>
        {
            // Has the slot's size, 40 by 29, so it looks as if it would fit.
            s.Box(46, 40, 86, 69, 6, tiles[3]);
            s.Circle(66, 54.5f, 6, White.WithAlpha(0.55f));
        }));
    }

    internal static void Shapeline(Sketch s)
    {
        var dots = new[] { P(50, 12), P(88, 80), P(12, 80) };
        // The side from 1 to 2 is solid because it is already joined; the remaining two are
        // dashed.
        s.Lines(7, White, dots[0], dots[1]);
        using var dash = SKPathEffect.CreateDash([7, 7], 0);
        using var pen = Draw.Stroke(White.WithAlpha(0.6f), 4);
        pen.PathEffect = dash;
        s.Canvas.DrawLine(dots[1], dots[2], pen);
        s.Canvas.DrawLine(dots[2], dots[0], pen);
        for (var i = 0; i < 3; i++)
        {
            var d = dots[i];
            // The first two dots are yellow to match the solid side. Discs come after the lines to
            // cover their ends, and the numbers come last.
            s.Lifted(() => s.Circle(d.X, d.Y, 11, i < 2 ? Yellow : White));
            s.Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                new SKRect(d.X - 5, d.Y - 6, d.X + 5, d.Y + 6), 3, s.Deep);
        }
    }
}
