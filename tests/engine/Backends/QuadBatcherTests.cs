/*
 * Tests how QuadBatcher reorders quads so that those sharing a texture are drawn together, without
 * changing the picture. Order returns indices into the given quads, not the quads themselves, and
 * a quad may move ahead of another only if the two cannot share a pixel. Runs counts the texture
 * changes that are left.
 */
using BrainGames.Engine;
using static BrainGames.Engine.Tests.Backends.TestQuads;

namespace BrainGames.Engine.Tests.Backends;

public class QuadBatcherTests
{
    private static readonly Texture A = new(1, 1, [255, 255, 255, 255], "a"), B = new(1, 1, [255, 255, 255, 255], "b"),
        C = new(1, 1, [255, 255, 255, 255], "c");

    /// <summary>
    /// Counts stretches of one texture along the order, so A, A, B gives 2. Starting from null
    /// makes the first quad open a run.
    /// </summary>
    private static int Runs(ReadOnlySpan<Quad> quads, ReadOnlySpan<int> order)
    {
        var runs = 0;
        Texture? last = null;
        foreach (var i in order)
        {
            if (quads[i].Texture != last)
                runs++;
            last = quads[i].Texture;
        }
        return runs;
    }

    [Fact]
    public void Quads_that_cannot_touch_gather_by_texture()
    {
        // Labels and icons side by side, alternating textures, apart by more than a pixel.
        Quad[] quads = [Box(A, 0, 0, 10, 10), Box(B, 20, 0, 10, 10), Box(A, 40, 0, 10, 10), Box(B, 60, 0, 10, 10), Box(A, 80, 0, 10, 10)];
        var batcher = new QuadBatcher();
        var order = batcher.Order(quads).ToArray();
        Assert.Equal([0, 2, 4, 1, 3], order);
        Assert.Equal(2, Runs(quads, order));
        Assert.Equal(2, batcher.Runs);
    }

    [Theory]
    [InlineData(5f)]   // overlapping
    [InlineData(10f)]  // sharing an edge
    [InlineData(10.5f)] // half a pixel apart: a pixel's edge may still be shared
    public void A_quad_never_passes_one_it_could_touch(float gap)
    {
        // The outer quads share a texture and do not touch at the wider gaps, but joining them
        // would carry one past the middle quad, so three runs must stay.
        Quad[] quads = [Box(A, 0, 0, 10, 10), Box(B, gap, 0, 10, 10), Box(A, 2 * gap, 0, 10, 10)];
        var order = new QuadBatcher().Order(quads).ToArray();
        Assert.Equal([0, 1, 2], order);
    }

    // The order of any two quads that could share a pixel is kept, whatever else moves: that is what
    // keeps every pixel the same. Random scenes of many small quads and a few large ones.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_pair_that_could_touch_keeps_its_order_and_every_quad_is_drawn_once(int seed)
    {
        var rng = new Random(seed);
        Texture[] textures = [A, B, C];
        var quads = Enumerable.Range(0, 400).Select(i =>
        {
            // About one quad in twenty is large, and such a quad pins down many small ones.
            var big = rng.Next(20) == 0;
            var (w, h) = big ? (rng.Next(100, 540), rng.Next(100, 960)) : (rng.Next(4, 40), rng.Next(4, 40));
            return Box(textures[rng.Next(3)], rng.Next(-20, 540), rng.Next(-20, 960), w, h);
        }).ToArray();
        var batcher = new QuadBatcher();
        var order = batcher.Order(quads).ToArray();
        // Sorted, the order must give 0 to 399 exactly, which rules out lost and doubled quads.
        Assert.Equal(Enumerable.Range(0, quads.Length), order.Order());
        // Turns the order round, from place to quad into quad to place, so a pair can be compared
        // directly.
        var position = new int[quads.Length];
        for (var p = 0; p < order.Length; p++)
            position[order[p]] = p;
        // Both boxes are widened by a pixel on every side, so quads less than two pixels apart
        // count as touching: with edges at 10 and 10.5, 9.5 is below 11.
        static bool Touch(Quad a, Quad b) =>
            a.V0.Position.X - 1 < b.V2.Position.X + 1 && b.V0.Position.X - 1 < a.V2.Position.X + 1
            && a.V0.Position.Y - 1 < b.V1.Position.Y + 1 && b.V0.Position.Y - 1 < a.V1.Position.Y + 1;
        for (var i = 0; i < quads.Length; i++)
            for (var j = i + 1; j < quads.Length; j++)
                if (Touch(quads[i], quads[j]))
                    Assert.True(position[i] < position[j], $"quads {i} and {j} swapped");
        // Leaving the quads as they came would pass every check above, so the order must also save
        // some runs.
        Assert.True(Runs(quads, order) < Runs(quads, Enumerable.Range(0, quads.Length).ToArray()));
    }

    [Fact]
    public void Ordering_a_frame_allocates_nothing_once_warm()
    {
        var quads = Enumerable.Range(0, 300).Select(i => Box(i % 2 == 0 ? A : B, i % 20 * 30, i / 20 * 30, 20, 20)).ToArray();
        var batcher = new QuadBatcher();
        // The first call is made outside the measurement, so what the batcher sets up then is not
        // counted.
        batcher.Order(quads);
        Assert.Equal(0, AllocationMeter.LeastOf(3, () => batcher.Order(quads)));
    }
}
