using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class DominoSetTests
{
    [Fact]
    public void The_set_is_every_pair_once_from_blank_to_double_six()
    {
        var set = DominoSet.GenerateAllPieces();
        Assert.Equal(28, set.Distinct().Count());
        Assert.Equal(["0-0", "0-1", "0-6", "1-1", "6-6"],
            new[] { set[0], set[1], set[6], set[7], set[27] }.Select(t => t.ToString()));
        Assert.All(set, t => Assert.True(t.A <= t.B));
        Assert.Equal(168, set.Sum(t => t.Pips));
    }

    [Fact]
    public void The_shuffle_redraws_bytes_that_would_make_it_uneven()
    {
        // Three entries: 255 is redrawn (3 × 85 = 255), 4 picks entry 1; two left: 254 and 255 are redrawn, 3 picks 1.
        var list = new List<char> { 'a', 'b', 'c' };
        var bytes = new ScriptedBytes([255, 4, 254, 255, 3]);
        DominoSet.Shuffle(list, bytes);
        Assert.Equal("acb", new string(list.ToArray()));
        Assert.Equal(0, bytes.Left);
    }

    [Fact]
    public void The_deal_shuffle_redraws_252_to_255_for_the_first_place()
    {
        var set = DominoSet.GenerateAllPieces();
        DominoSet.Shuffle(set, new ScriptedBytes([252, 253, 254, 255, 28 + 5, .. Enumerable.Repeat((byte)0, 26)]));
        // 33 mod 28 = 5: the sixth tile (0-5) goes last; every later step swaps with the first entry.
        Assert.Equal(new Tile(0, 5), set[27]);
        Assert.Equal(28, set.Distinct().Count());
    }

    [Fact]
    public void A_byte_source_stuck_on_a_rejected_value_still_ends_with_a_permutation()
    {
        var set = DominoSet.GenerateAllPieces();
        DominoSet.Shuffle(set, new ScriptedBytes(Enumerable.Repeat((byte)255, 100_000)));
        Assert.Equal(28, set.Distinct().Count());
    }

    [Fact]
    public void Every_tile_reaches_every_place_about_equally_often()
    {
        var counts = new int[28, 28];
        var bytes = new SeededRandomBytes(new Rng(11));
        const int shuffles = 14_000;
        var order = DominoSet.GenerateAllPieces();
        for (var s = 0; s < shuffles; s++)
        {
            var set = DominoSet.GenerateAllPieces();
            DominoSet.Shuffle(set, bytes);
            for (var place = 0; place < 28; place++)
                counts[order.IndexOf(set[place]), place]++;
        }
        // 500 expected in each cell (about 22 either way by chance); a shuffle that never leaves an entry in
        // place, or that swaps from the wrong end, leaves whole rows of cells far outside.
        foreach (var c in counts)
            Assert.InRange(c, 500 - 120, 500 + 120);
    }

    [Fact]
    public void Seeded_bytes_repeat_a_deal()
    {
        List<Tile> Deal(int seed)
        {
            var set = DominoSet.GenerateAllPieces();
            DominoSet.Shuffle(set, new SeededRandomBytes(new Rng(seed)));
            return set;
        }
        Assert.Equal(Deal(5), Deal(5));
        Assert.NotEqual(Deal(5), Deal(6));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 7)]
    public void A_half_holds_zero_to_six_pips(int a, int b) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Tile(a, b));
}
