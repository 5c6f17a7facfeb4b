/*
 * Checks which rope layout a stored level leads to and what happens when its text is missing or
 * bad. NumberFor turns the stored level into a layout number, Load reads one layout or throws, and
 * LoadFor takes another from the random range when the first fails. Numbered supplies the texts
 * from memory.
 */
using BrainGames.Games.Coordination.CutTheRope;

namespace BrainGames.Games.Tests.Coordination.CutTheRope;

public class CR_LayoutLoaderTests
{
    private static MemoryResources Numbered(IEnumerable<int> numbers, Func<int, string>? text = null)
    {
        var layouts = new MemoryResources();
        foreach (var n in numbers)
            layouts.Add(CR_LayoutLoader.PathOf(n), text?.Invoke(n) ?? CR_LayoutFormatTests.Least);
        return layouts;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(37, 37)]
    [InlineData(59, 59)]
    [InlineData(-3, 0)]
    public void A_stored_level_within_the_layouts_plays_its_own(int stored, int played) =>
        Assert.Equal(played, CR_Rules.NumberFor(stored, new Rng(1)));

    [Fact]
    public void Past_the_last_layout_each_visit_draws_one_of_the_last_twenty_anew()
    {
        var rng = new Rng(5);
        // Stored levels 60 to 66 are mixed, and 400 draws are enough for each number from 40 to 59
        // to turn up.
        var drawn = Enumerable.Range(0, 400).Select(i => CR_Rules.NumberFor(60 + i % 7, rng)).ToList();
        Assert.Equal(Enumerable.Range(40, 20).ToHashSet(), drawn.ToHashSet());
        Assert.Contains(drawn.Zip(drawn.Skip(1)), pair => pair.First != pair.Second);
    }

    [Fact]
    public void A_missing_layout_is_an_error_that_names_it()
    {
        var error = Assert.Throws<CR_LayoutException>(() => CR_LayoutLoader.Load(Numbered([0]), 7));
        Assert.Equal("CR_Levels/Level_7: the layout is missing.", error.Message);
    }

    [Fact]
    public void A_layout_that_fails_is_logged_and_one_of_the_random_range_that_loads_plays_instead()
    {
        var lines = new List<string>();
        Log.Sink = lines.Add;
        try
        {
            // Layout 12 and all of the random range but 59 are unreadable, so a fallback that
            // meets a bad one must go on until it reaches 59.
            var resources = Numbered(Enumerable.Range(0, 60), n => n is 12 or (>= 40 and < 59) ? "garbage" : CR_LayoutFormatTests.Least);
            var (layout, number) = CR_LayoutLoader.LoadFor(resources, 12, new Rng(3));
            Assert.Equal(59, number);
            Assert.Equal("CR_Levels/Level_59", layout.Name);
            Assert.Contains(lines, l => l.Contains("CR_Levels/Level_12, line 1"));
        }
        finally
        {
            // The sink is static and would otherwise go on collecting lines from later tests.
            Log.Sink = null;
        }
    }
}
