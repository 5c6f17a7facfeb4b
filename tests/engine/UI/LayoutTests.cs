/*
 * Checks where grid, row and column layouts put their children and when they run again. Tests
 * build rectangles under a UiWorld canvas, run a frame so the layout takes effect, and read
 * positions through TopLeft or the anchored position. The later tests cover timing: children made
 * in mid-frame, a layout left alone while nothing changes, and a label whose new text moves its
 * neighbour.
 */
using System.Collections;
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>Top-left corner of a child relative to its parent's top-left, y down.</summary>
    private static Vector2 TopLeft(Node parent, Node child)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        Span<Vector2> c = stackalloc Vector2[4];
        parent.Rect.GetWorldCorners(p);
        child.Rect.GetWorldCorners(c);
        // Corner 1 is the top-left one. World y runs up, so the child's y is taken from the
        // parent's to give a distance downwards.
        return new Vector2(c[1].X - p[1].X, p[1].Y - c[1].Y);
    }

    /// <summary>
    /// Each array holds the expected x and y of the five cells in turn. In the flexible case three
    /// columns take 3 x 100 + 2 x 10 = 320 of the 360 units, and a fourth would need 430.
    /// </summary>
    public static TheoryData<GridConstraint, int, Alignment, float[]> GridCases => new()
    {
        // 5 cells of 100 x 50, spacing 10, padding 20, in a 400 x 300 rectangle (360 wide inside: 3 columns fit).
        { GridConstraint.Flexible, 0, Alignment.UpperLeft, [20, 20, 130, 20, 240, 20, 20, 80, 130, 80] },
        { GridConstraint.FixedColumnCount, 2, Alignment.UpperLeft, [20, 20, 130, 20, 20, 80, 130, 80, 20, 140] },
        // Two rows give three columns, still filled row by row.
        { GridConstraint.FixedRowCount, 2, Alignment.UpperLeft, [20, 20, 130, 20, 240, 20, 20, 80, 130, 80] },
        // Two columns centred: the block is 210 wide in 360, so it starts at 20 + 75; three rows are 170 tall in 260.
        { GridConstraint.FixedColumnCount, 2, Alignment.MiddleCenter, [95, 65, 205, 65, 95, 125, 205, 125, 95, 185] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_places_cells_by_constraint_padding_and_alignment(GridConstraint constraint, int count, Alignment align, float[] expected)
    {
        var ui = new UiWorld();
        var grid = ui.Box(ui.Canvas, 400, 300, "grid");
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 10);
        layout.Padding = Padding.All(20);
        layout.Constraint = constraint;
        layout.ConstraintCount = count;
        layout.ChildAlignment = align;
        // The boxes start at 10 x 10, so a final size of 100 x 50 can come from nowhere but the
        // grid's cell size.
        var cells = Enumerable.Range(0, 5).Select(i => ui.Box(grid, 10, 10, $"c{i}")).ToList();
        ui.Frame();
        for (var i = 0; i < cells.Count; i++)
        {
            var at = TopLeft(grid, cells[i]);
            Assert.Equal(expected[i * 2], at.X, 2);
            Assert.Equal(expected[i * 2 + 1], at.Y, 2);
            Assert.Equal(new Vector2(100, 50), cells[i].Rect.Size);
        }
    }

    [Fact]
    public void Vertical_layout_spaces_children_skips_inactive_ones_and_closes_up_when_one_is_hidden()
    {
        var ui = new UiWorld();
        var column = ui.Box(ui.Canvas, 200, 600, "column");
        var layout = column.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        // The first value is the left padding and the third the top, as the expected (5, 8) for
        // the first child shows.
        layout.Padding = new Padding(5, 5, 8, 0);
        var a = ui.Box(column, 50, 40, "a");
        var hidden = ui.Box(column, 50, 1000, "hidden");
        hidden.SetActive(false);
        var b = ui.Box(column, 50, 60, "b");
        ui.Frame();
        Assert.Equal(new Vector2(5, 8), TopLeft(column, a));
        // Padding 8, then 40 for the first child and 10 of spacing make 58; the inactive child
        // takes neither room nor spacing.
        Assert.Equal(new Vector2(5, 58), TopLeft(column, b));

        hidden.SetActive(true);
        ui.Frame();
        // Once shown, the middle child adds its 1000 and one more spacing of 10 to the 58.
        Assert.Equal(1068, TopLeft(column, b).Y, 2);
        a.SetActive(false);
        ui.Frame();
        // With the first child gone the next one moves up to the top padding, and no spacing is
        // left in its place.
        Assert.Equal(8, TopLeft(column, hidden).Y, 2);
    }

    [Fact]
    public void Horizontal_layout_controls_and_expands_sizes_when_asked()
    {
        var ui = new UiWorld();
        var row = ui.Box(ui.Canvas, 330, 80, "row");
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 15;
        layout.ControlChildWidth = layout.ChildForceExpandWidth = true;
        layout.ControlChildHeight = layout.ChildForceExpandHeight = true;
        // The children start with no size, so their width and height must come from the layout.
        var kids = Enumerable.Range(0, 3).Select(i => ui.Box(row, 0, 0, $"k{i}")).ToList();
        ui.Frame();
        // (330 - 2 x 15) / 3 = 100 each, full height.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new Vector2(100, 80), kids[i].Rect.Size);
            // Each child starts one width and one spacing after the last: 100 + 15 = 115.
            Assert.Equal(i * 115, TopLeft(row, kids[i]).X, 2);
        }
    }

    /// <summary>
    /// Makes three children from a routine, waits one frame, then records where they are. What it
    /// records after the yield shows whether the layout had placed them by then.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Node? Parent { get; set; }
        public List<(float X, float Y)> SeenAfterResume { get; } = new();

        protected override void Start() => StartRoutine(Spawn());

        public IEnumerator Spawn()
        {
            for (var i = 0; i < 3; i++)
                Node.CreateUI($"s{i}", Parent).Rect.SetSize(10, 10);
            yield return null;
            foreach (var child in Parent!.Children)
                SeenAfterResume.Add((child.Rect.AnchoredPosition.X, child.Rect.AnchoredPosition.Y));
        }
    }

    [Fact]
    public void Children_made_during_a_frame_are_placed_before_it_is_drawn_and_before_the_routine_resumes()
    {
        var ui = new UiWorld();
        var row = ui.Box(ui.Canvas, 300, 10, "row");
        row.AddComponent<HorizontalLayout>().Spacing = 5;
        ui.Frame();
        var spawner = new Node("spawner").AddComponent<Spawner>();
        // Set after AddComponent, so the routine has its parent just because Start waits for the
        // next frame.
        spawner.Parent = row;
        ui.Frame();
        // Checked right after the frame that made the children: the second follows 10 units of
        // width and 5 of spacing.
        Assert.Equal(15, TopLeft(row, row.GetChild(1)).X, 2);
        ui.Frame();
        // Anchored positions here are the centres of boxes 10 wide, hence 5, 20 and 35 where the
        // left edges are 0, 15 and 30.
        Assert.Equal([5f, 20f, 35f], spawner.SeenAfterResume.Select(p => p.X).ToArray());
    }

    [Fact]
    public void A_fitted_list_grows_with_its_items_and_the_layout_stays_put_while_nothing_changes()
    {
        var ui = new UiWorld();
        var list = ui.Box(ui.Canvas, 200, 0, "list");
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        list.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < 4; i++)
            ui.Box(list, 200, 50);
        ui.Frame();
        // The list starts with no height and is fitted to 4 x 50 + 3 x 10 = 230.
        Assert.Equal(230, list.Rect.Height, 2);

        var moved = list.GetChild(2).Rect.AnchoredPosition;
        // Moving a child by hand does not mark the layout as changed, so the odd position survives
        // a frame. It lasts until MarkDirty makes the layout place its children again.
        list.GetChild(2).Rect.AnchoredPosition = new Vector2(999, 999);
        ui.Frame();
        Assert.Equal(new Vector2(999, 999), list.GetChild(2).Rect.AnchoredPosition);
        layout.MarkDirty();
        ui.Frame();
        Assert.Equal(moved, list.GetChild(2).Rect.AnchoredPosition);
    }

    [Fact]
    public void A_layout_that_sizes_its_children_follows_a_label_whose_text_changes()
    {
        var ui = new UiWorld();
        var row = ui.Box(ui.Canvas, 500, 40, "row");
        var layout = row.AddComponent<HorizontalLayout>();
        layout.ControlChildWidth = true;
        var label = Ui.Label(row, "ab", size: 20);
        // These metrics give 10 units a character at size 20, so "ab" is 20 wide and "abcd" 40,
        // whatever fonts are installed.
        label.Metrics = new MonoMetrics();
        var after = ui.Box(row, 30, 30, "after");
        ui.Frame();
        Assert.Equal(20, TopLeft(row, after).X, 2);
        // No MarkDirty follows: changing the text alone must make the row lay itself out again.
        label.Text = "abcd";
        ui.Frame();
        Assert.Equal(40, TopLeft(row, after).X, 2);
    }
}
