/*
 * Checks that DrawsWithinRect lets drawing skip a branch lying outside its clip without altering
 * what is seen. Row builds the same small tree with or without the mark, at a chosen offset from
 * the middle of a 200-unit clip. One test counts draw calls below the mark, and the other compares
 * the quads of a marked and a plain tree.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.UI;

public class DrawsWithinRectTests
{
    /// <summary>Counts the frames it was asked to draw in.</summary>
    private sealed class CountingRenderer : Renderer
    {
        /// <summary>
        /// Rises on each Draw call even though the renderer emits no quad, so it tells a branch
        /// that was skipped from one that was visited and clipped away.
        /// </summary>
        public int Draws;
        protected internal override void Draw(DrawContext context) => Draws++;
    }

    /// <summary>A clipped viewport with a marked row at this offset, an image and a counting renderer below it.</summary>
    private static (UiWorld Ui, CountingRenderer Counter) Row(float y, bool marked)
    {
        var ui = new UiWorld();
        var viewport = ui.Box(ui.Canvas, 200, 200, "viewport");
        viewport.AddComponent<RectClip>();
        var row = ui.Box(viewport, 200, 50, "row");
        row.Rect.AnchoredPosition = new Vector2(0, y);
        if (marked)
            row.AddComponent<DrawsWithinRect>();
        ui.Box(row, 40, 40, "icon").AddComponent<Image>();
        var counter = ui.Box(row, 10, 10, "counter").AddComponent<CountingRenderer>();
        return (ui, counter);
    }

    [Fact]
    public void A_marked_branch_wholly_outside_its_clip_is_not_visited()
    {
        // At -400 the row spans -425 to -375, well below the clip's lower edge at -100.
        var (ui, counter) = Row(y: -400, marked: true);
        ui.Frame();
        Assert.Equal(0, counter.Draws);
        Assert.Equal(0, ui.World.Drawing.QuadCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-110f)] // half of the row shows
    [InlineData(-400f)]
    public void Marking_a_branch_changes_no_quad_drawn(float y)
    {
        // The offsets cover a row fully inside, one crossing the clip's edge and one fully
        // outside. Whole vertices are compared in order, so a quad lost, moved or reordered by the
        // mark would show.
        var (marked, _) = Row(y, marked: true);
        var (plain, _) = Row(y, marked: false);
        marked.Frame();
        plain.Frame();
        Assert.Equal(plain.World.Drawing.Quads.ToArray().Select(q => (q.V0, q.V1, q.V2, q.V3)),
            marked.World.Drawing.Quads.ToArray().Select(q => (q.V0, q.V1, q.V2, q.V3)));
    }
}
