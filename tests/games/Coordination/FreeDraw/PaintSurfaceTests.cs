/*
 * Tests the painting code without a scene, from single pixels up to whole strokes. The first tests
 * pin the arithmetic of PaintSurface: Blend, Raise, Bake, and Flush, which passes changes on to
 * the texture. The later ones draw with PaintStroke on a blank surface and judge a brush by the
 * pixels it leaves. Random brushes get a fixed seed, so runs repeat.
 */
using System.Numerics;
using BrainGames.Games.Coordination.FreeDraw;

namespace BrainGames.Games.Tests.Coordination.FreeDraw;

public class PaintSurfaceTests
{
    private static readonly Color Red = new(1, 0, 0);

    private static PaintSurface Surface(Color fill, int side = 8)
    {
        var s = new PaintSurface(side, side, "test");
        s.Fill(fill);
        return s;
    }

    /// <summary>
    /// Adds up the differences of the four channels, so the 0.02 is shared between them and leaves
    /// room for rounding.
    /// </summary>
    private static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 0.02f,
            $"{actual} is not {expected}");

    [Fact]
    public void Paint_lays_over_what_is_there_by_its_coverage_and_never_outside_the_surface()
    {
        var paper = Surface(Color.White);
        paper.Blend(1, 1, Red, 0.5f);
        // Half red over white: green and blue are 0 * 0.5 + 1 * 0.5 = 0.5, while red stays 1.
        Near(new Color(1, 0.5f, 0.5f), paper[1, 1]);
        var layer = Surface(Color.Clear);
        layer.Blend(1, 1, Red, 0.5f);
        // Over clear the colour stays pure red and the coverage goes into alpha alone; mixing with
        // the clear pixel's own colour would darken the edges of strokes.
        Near(Red.WithAlpha(0.5f), layer[1, 1]);
        // One point past the left, right and bottom or top limit each. Indexed without a check, a
        // column of -1 or 8 would land in a neighbouring row, so the count below must still find
        // one pixel.
        layer.Blend(-1, 3, Red, 1f);
        layer.Blend(8, 3, Red, 1f);
        layer.Blend(3, 8, Red, 1f);
        Assert.Equal(1, Enumerable.Range(0, 64).Count(i => layer[i % 8, i / 8].A > 0));
    }

    [Fact]
    public void A_raise_keeps_overlapping_marker_dabs_as_even_as_one()
    {
        var layer = Surface(Color.Clear);
        // Raise lifts alpha to the dab's own level and no further, so twice 0.5 stays 0.5. Blend
        // adds coverage to what is left: 0.5 + 0.5 * 0.5 = 0.75.
        layer.Raise(2, 2, Red.WithAlpha(0.5f), 1f);
        layer.Raise(2, 2, Red.WithAlpha(0.5f), 1f);
        Near(Red.WithAlpha(0.5f), layer[2, 2]);
        layer.Blend(3, 3, Red.WithAlpha(0.5f), 1f);
        layer.Blend(3, 3, Red.WithAlpha(0.5f), 1f);
        Near(Red.WithAlpha(0.75f), layer[3, 3]);
    }

    [Fact]
    public void A_bake_lays_the_live_layer_into_the_paper_and_clears_the_layer()
    {
        var paper = Surface(Color.White);
        var live = Surface(Color.Clear);
        live.Blend(4, 4, Red, 1f);
        paper.Bake(live);
        Near(Red, paper[4, 4]);
        Near(Color.White, paper[3, 4]);
        Assert.All(Enumerable.Range(0, 64), i => Assert.Equal(0f, live[i % 8, i / 8].A));
        // Layers are laid on pixel for pixel, so a layer of another size is refused.
        Assert.Throws<ArgumentException>(() => paper.Bake(Surface(Color.Clear, side: 4)));
    }

    [Fact]
    public void Only_painted_frames_hand_a_change_to_the_texture()
    {
        var paper = Surface(Color.White);
        // Hands over the filling first, so that the version read next belongs to a surface with
        // nothing pending.
        paper.Flush();
        var version = paper.Texture.Version;
        paper.Flush();
        Assert.Equal(version, paper.Texture.Version);
        paper.Blend(2, 2, Red, 1f);
        paper.Flush();
        Assert.Equal(version + 1, paper.Texture.Version);
    }

    /// <summary>
    /// Taken from the enum itself, so a brush added there is tested without a change here.
    /// </summary>
    public static TheoryData<PaintBrush> Brushes() => new(Enum.GetValues<PaintBrush>());

    /// <summary>
    /// Draws one stroke 120 pixels long in a single move. The seed is the same for both sizes, so
    /// the counts differ by size and not by luck.
    /// </summary>
    private static int Painted(PaintBrush brush, float size)
    {
        var layer = new PaintSurface(200, 200, "test");
        var stroke = new PaintStroke(layer, brush, size, Red, new Vector2(40, 100), new Rng(3));
        stroke.MoveTo(new Vector2(160, 100));
        return Enumerable.Range(0, 200 * 200).Count(i => layer[i % 200, i / 200].A > 0.05f);
    }

    [Theory]
    [MemberData(nameof(Brushes))]
    public void Every_brush_paints_a_stroke_and_follows_the_chosen_size(PaintBrush brush)
    {
        var small = Painted(brush, PaintBrushes.Sizes[0]);
        var large = Painted(brush, PaintBrushes.Sizes[^1]);
        Assert.True(small > 0);
        Assert.True(large > small * 1.5f, $"{brush}: {small} pixels small, {large} large");
    }

    [Fact]
    public void A_quick_pen_stroke_is_unbroken_and_only_the_rainbow_leaves_the_chosen_colour()
    {
        var layer = new PaintSurface(200, 200, "test");
        var pen = new PaintStroke(layer, PaintBrush.Pen, PaintBrushes.Sizes[0], Red, new Vector2(10, 50), new Rng(1));
        pen.MoveTo(new Vector2(190, 50));
        // The columns from 10 to 190, both ends included. One move covers 180 pixels with the
        // smallest pen, so any gap between dabs would show.
        Assert.All(Enumerable.Range(10, 181), x => Near(Red, layer[x, 50]));

        var rainbow = new PaintSurface(200, 200, "test");
        new PaintStroke(rainbow, PaintBrush.Rainbow, PaintBrushes.Sizes[0], Red, new Vector2(10, 50), new Rng(1)).MoveTo(new Vector2(190, 50));
        // Rounds green and blue to tenths, so slight shade changes fall together and just clearly
        // different hues are counted.
        var hues = Enumerable.Range(10, 181).Select(x => rainbow[x, 50]).Select(c => (MathF.Round(c.G, 1), MathF.Round(c.B, 1))).Distinct().Count();
        Assert.True(hues > 5);
    }
}
