/*
 * Pins the output of the seeded generator and the limits of its integer, float and shuffle
 * functions. Exact sequences guard against a change that would alter what a seed yields; the other
 * tests draw many values from a fixed seed and check their range or spread, so a run gives the
 * same result each time. Rng is an object with its own state, while Rand is shared and has to be
 * seeded before its values can be compared.
 */
namespace BrainGames.Engine.Tests.Mathx;

public class RngTests
{
    // Reference outputs of xoshiro128** seeded through splitmix64, worked out apart from this code.
    [Theory]
    [InlineData(0L, new uint[] { 3737715805, 2584255861, 2876756834, 3286328325 })]
    [InlineData(42L, new uint[] { 1776835114, 4165204688, 17111135, 2317295270 })]
    [InlineData(-7L, new uint[] { 2770651774, 585381616, 711422325, 2297772603 })]
    public void A_seed_gives_a_fixed_sequence(long seed, uint[] expected)
    {
        var rng = new Rng(seed);
        // The expected values serve only as a counter here: one draw is made for each.
        Assert.Equal(expected, expected.Select(_ => rng.NextUInt()));
    }

    [Fact]
    public void Integer_draws_of_a_seed_are_pinned()
    {
        var rng = new Rng(42);
        // These match the outputs for seed 42 above, scaled to the range: 1776835114 / 2^32 * 100
        // is 41.37, which gives 41, and 4165204688 gives 96.
        Assert.Equal([41, 96, 0, 53], Enumerable.Range(0, 4).Select(_ => rng.NextInt(0, 100)));
    }

    [Fact]
    public void Reseeding_restarts_the_sequence()
    {
        var rng = new Rng(5);
        // ToList makes the eight draws now. A lazy query would draw them only in the comparison,
        // after the reseed.
        var first = Enumerable.Range(0, 8).Select(_ => rng.Next()).ToList();
        rng.Reseed(5);
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => rng.Next()));
    }

    /// <summary>
    /// The upper bound is left out, so (0, 1) can only give 0. The span from int.MinValue to
    /// int.MaxValue does not fit in an int, which a plain max - min would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(-10, -3)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Integer_draws_stay_in_their_range(int min, int max)
    {
        var rng = new Rng(1);
        for (var i = 0; i < 20000; i++)
        {
            var v = rng.NextInt(min, max);
            Assert.InRange(v, min, max - 1);
        }
    }

    [Fact]
    public void Every_value_of_a_small_range_comes_out_about_equally_often()
    {
        var rng = new Rng(7);
        var counts = new int[6];
        const int draws = 60000;
        for (var i = 0; i < draws; i++)
            counts[rng.NextInt(-3, 3) + 3]++;
        // 10000 expected each; a fair generator stays well within 5 %.
        Assert.All(counts, c => Assert.InRange(c, 9500, 10500));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_is_an_error(int min, int max) =>
        Assert.Throws<ArgumentException>(() => new Rng(1).NextInt(min, max));

    /// <summary>
    /// Unlike integer ranges, float ranges may be empty or reversed. NextFloat and NextDouble stay
    /// below 1; the limits used for them are the largest float and double under 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, -1f)]
    [InlineData(3f, 3f)]
    [InlineData(1f, -1f)]
    public void Float_ranges_stay_within_both_bounds(float a, float b)
    {
        var rng = new Rng(3);
        for (var i = 0; i < 20000; i++)
            Assert.InRange(rng.Range(a, b), Math.Min(a, b), Math.Max(a, b));
        for (var i = 0; i < 20000; i++)
        {
            Assert.InRange(rng.NextFloat(), 0f, 0.99999994f);
            Assert.InRange(rng.NextDouble(), 0.0, 0.9999999999999999);
        }
    }

    /// <summary>
    /// The low eight bits do not matter in these cases: 0x000000FF still gives min and 0xFFFFFF00
    /// already gives max. In the last case max - min overflows a float to infinity, so the result
    /// cannot be built from that difference.
    /// </summary>
    [Theory]
    [InlineData(0u, -2f, 5f, -2f)]
    [InlineData(uint.MaxValue, -2f, 5f, 5f)]
    [InlineData(0x000000FFu, 0f, 1f, 0f)]
    [InlineData(0xFFFFFF00u, 0.1f, 0.7f, 0.7f)]
    [InlineData(uint.MaxValue, -float.MaxValue, float.MaxValue, float.MaxValue)]
    public void A_float_range_reaches_both_bounds(uint bits, float min, float max, float expected) =>
        Assert.Equal(expected, Rng.RangeFromBits(bits, min, max));

    [Fact]
    public void Shuffle_keeps_the_items_and_every_order_is_reachable()
    {
        var rng = new Rng(9);
        var orders = new HashSet<string>();
        // Three items have 3! = 6 orders, so 600 shuffles give about 100 of each. The empty list
        // at the end must simply not throw.
        for (var i = 0; i < 600; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            rng.Shuffle(list);
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Concat(list));
        }
        Assert.Equal(6, orders.Count);
        rng.Shuffle(new List<int>());
    }

    [Fact]
    public void The_shared_random_function_follows_its_seed()
    {
        Rand.Seed(123);
        var first = new[] { Rand.Range(0, 1000), Rand.Range(0, 1000) };
        var f = Rand.Range(-1f, 1f);
        // The replay has to make the same calls in the same order, two integers and then a float,
        // because they share one sequence.
        Rand.Seed(123);
        Assert.Equal(first, new[] { Rand.Range(0, 1000), Rand.Range(0, 1000) });
        Assert.Equal(f, Rand.Range(-1f, 1f));
        Assert.InRange(Rand.Value, 0f, 1f);
    }

    /// <summary>
    /// Where Rng.NextInt throws for an equal or reversed range, Rand.Range returns min.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(30, 12)]
    public void The_shared_integer_range_gives_its_lower_bound_when_empty(int min, int max) =>
        Assert.Equal(min, Rand.Range(min, max));
}
