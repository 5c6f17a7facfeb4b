/*
 * Drives FL_Square cells with a simulated finger on a UI stage and checks what they show and what
 * they report. The nested Panel builds a grid from text rows, acts as the stroke handler of its
 * own cells, hands their pointer events to a real FL_Board and lets the cells redraw from it.
 * Tests steer through Stage and read the outcome from Board, Squares and Releases.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.FillTheLine;
using static BrainGames.Games.Tests.Reasoning.FillTheLine.FillPanels;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

public class FL_SquareTests
{
    private const float Side = 120f;

    /// <summary>Cells of a panel on a canvas, judged by a board as the game would judge them.</summary>
    private sealed class Panel : IFL_Stroke
    {
        public UiStage Stage { get; } = new();
        public FL_Board Board { get; }
        public FL_Square[,] Squares { get; }
        public List<FL_ReleaseResult> Releases { get; } = new();

        public Panel(params string[] rows)
        {
            var panel = Parse(rows);
            Board = new FL_Board(panel);
            var n = rows.Length;
            Squares = new FL_Square[n, n];
            var grid = Ui.Group(Stage.Canvas, "Grid");
            for (var r = 0; r < n; r++)
                for (var c = 0; c < n; c++)
                {
                    var square = FL_Square.Create(grid, this, $"Cell_{r * n + c}");
                    square.Rect.Anchor(Anchors.Center);
                    square.Rect.SizeDelta = new Vector2(Side);
                    // Centres the grid on its container, with y negated because rows count
                    // downwards. With three rows and a side of 120, cell (0, 0) lies at (-120,
                    // 120) and cell (1, 1) at (0, 0).
                    square.Rect.AnchoredPosition = new Vector2((c - (n - 1) / 2f) * Side, ((n - 1) / 2f - r) * Side);
                    square.Initialize(panel[r, c], r, c, FL_Rules.BridgeSize(Side), FL_Art.ToySprite(0));
                    Squares[r, c] = square;
                }
            Stage.Frame();
        }

        public Vector2 At(int row, int col) => UiStage.CentreOf(Squares[row, col].Rect);

        /// <summary>
        /// A press reaches the board alone; cells are redrawn only when the finger enters a cell or
        /// lifts.
        /// </summary>
        public void PointerDownOn(FL_Square square) => Board.PointerDown(square.rowCol);

        public void PointerEnterOn(FL_Square square)
        {
            if (Board.PointerEnter(square.rowCol) != FL_DragResult.None)
                Refresh();
        }

        public void PointerUpOn(FL_Square square)
        {
            // The board settles the stroke first, so the redraw shows the state after the release:
            // a failed stroke gets its items back and loses its bridges.
            Releases.Add(Board.PointerUp());
            Refresh();
        }

        private void Refresh()
        {
            foreach (var square in Squares)
                square.Follow(Board);
        }
    }

    [Fact]
    public void Pressing_the_start_and_dragging_through_every_cell_solves_the_panel()
    {
        var panel = new Panel("Soo", "o.o", "ooo");
        panel.Stage.Press(panel.At(0, 0));
        // The seven playable cells besides the start, clockwise round the hole at (1, 1), each one
        // beside the cell before it.
        foreach (var (r, c) in new[] { (0, 1), (0, 2), (1, 2), (2, 2), (2, 1), (2, 0), (1, 0) })
            panel.Stage.MoveTo(panel.At(r, c));
        Assert.True(panel.Squares[0, 0].rightBridge.Node.ActiveSelf);
        Assert.False(panel.Squares[0, 1].itemImage.Node.ActiveSelf);
        Assert.True(panel.Squares[1, 1].squareImage.Enabled == false);
        panel.Stage.Release();
        Assert.Equal([FL_ReleaseResult.Solved], panel.Releases);
    }

    [Theory]
    [InlineData("m00 m01 m11")]             // moving without a press
    [InlineData("p00 u p10 m11 u")]         // a release on the start, then a press beside it
    [InlineData("p10 m00 m01 u")]           // a press elsewhere than the start
    [InlineData("p00 u m01 m11")]           // moving on after a release on the start
    public void Only_a_finger_held_since_its_press_on_the_start_draws(string script)
    {
        // p: press on a cell (row, column), m: move there, u: lift the finger.
        var panel = new Panel("So", "oo");
        // A digit minus '0' gives the index, so "p10" presses row 1, column 0.
        foreach (var step in script.Split(' '))
            switch (step[0])
            {
                case 'p':
                    panel.Stage.Press(panel.At(step[1] - '0', step[2] - '0'));
                    break;
                case 'm':
                    panel.Stage.MoveTo(panel.At(step[1] - '0', step[2] - '0'));
                    break;
                default:
                    panel.Stage.Release();
                    break;
            }
        // The road holds the start even when nothing is drawn, so a single cell means that no step
        // was accepted.
        Assert.Single(panel.Board.Road);
        Assert.False(panel.Board.isDragging);
        Assert.All(new[] { (0, 1), (1, 0), (1, 1) }, rc => Assert.True(panel.Squares[rc.Item1, rc.Item2].itemImage.Node.ActiveSelf));
    }

    [Fact]
    public void Lifting_the_finger_off_the_panel_still_ends_the_stroke()
    {
        var panel = new Panel("Soo", "o.o", "ooo");
        panel.Stage.Press(panel.At(0, 0));
        panel.Stage.MoveTo(panel.At(0, 1));
        // A point off the grid: the release must reach the stroke handler with no cell under the
        // finger, and two cells out of eight make it a failure.
        panel.Stage.MoveTo(new Vector2(2, 2));
        panel.Stage.Release();
        Assert.Equal([FL_ReleaseResult.Failed], panel.Releases);
        Assert.True(panel.Squares[0, 1].itemImage.Node.ActiveSelf);
        Assert.False(panel.Squares[0, 0].rightBridge.Node.ActiveSelf);
    }

    [Fact]
    public void Cells_that_are_not_played_take_no_touch()
    {
        var panel = new Panel("S.", "oo");
        var hit = panel.Stage.World.Events.Raycast(panel.At(0, 1));
        Assert.Null(hit);
        // The ray hits a child of the cell, hence the comparison with its parent. This hit also
        // shows that the null above comes from the unplayed cell and not from a raycast that finds
        // nothing.
        Assert.Equal(panel.Squares[1, 1].Node, panel.Stage.World.Events.Raycast(panel.At(1, 1))?.Parent);
    }
}
