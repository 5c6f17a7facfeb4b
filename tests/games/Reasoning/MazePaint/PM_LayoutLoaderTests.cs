/*
 * Checks how a level number becomes a layout. NumberFor picks the number to play, Load reads one
 * layout or throws, and LoadFor joins the two and falls back to the random range when a layout
 * fails. The shelves of layouts are built in memory by Numbered.
 */
using BrainGames.Games.Reasoning.MazePaint;

namespace BrainGames.Games.Tests.Reasoning.MazePaint;

public class PM_LayoutLoaderTests
{
    private const string Good = "paint #3DD68C\n#@.#\n";

    /// <summary>
    /// Without a text function each number gets the same small valid layout, so tests tell layouts
    /// apart by name and number.
    /// </summary>
    private static MemoryResources Numbered(IEnumerable<int> numbers, Func<int, string>? text = null)
    {
        var layouts = new MemoryResources();
        foreach (var n in numbers)
            layouts.Add(PM_LayoutLoader.PathOf(n), text?.Invoke(n) ?? Good);
        return layouts;
    }

    /// <summary>
    /// Levels below the count of 80 play as themselves. From 80 on, 400 draws with a fixed seed
    /// must hit all of 60 to 79 and nothing else. The last check shows that the range stays 60 to
    /// 79 even when the count is 12.
    /// </summary>
    [Fact]
    public void Levels_play_in_order_then_at_random_from_the_last_twenty()
    {
        var rng = new Rng(4);
        Assert.Equal(0, PM_LayoutLoader.NumberFor(0, 80, rng));
        Assert.Equal(79, PM_LayoutLoader.NumberFor(79, 80, rng));
        var past = Enumerable.Range(0, 400).Select(_ => PM_LayoutLoader.NumberFor(80 + rng.NextInt(0, 50), 80, rng)).ToHashSet();
        Assert.Equal(Enumerable.Range(60, 20).ToHashSet(), past);
        Assert.InRange(PM_LayoutLoader.NumberFor(12, 12, rng), 60, 79);
    }

    [Fact]
    public void A_missing_layout_is_an_error_that_names_it()
    {
        var error = Assert.Throws<PM_LayoutException>(() => PM_LayoutLoader.Load(Numbered([0]), 7));
        Assert.Equal("PM_Levels/LevelPM_7: the layout is missing.", error.Message);
    }

    [Fact]
    public void A_layout_that_fails_is_logged_and_one_of_the_random_range_plays_instead()
    {
        var lines = new List<string>();
        // The sink is static, so it is cleared in the finally block. Otherwise later tests would
        // go on logging into this list.
        Log.Sink = lines.Add;
        try
        {
            var shelf = Numbered(Enumerable.Range(0, 80), n => n == 5 ? "paint #3DD68C\n#..#\n" : Good);
            var (layout, number) = PM_LayoutLoader.LoadFor(shelf, 5, 80, new Rng(1));
            Assert.InRange(number, 60, 79);
            Assert.Equal(PM_LayoutLoader.PathOf(number), layout.Name);
            Assert.Equal(["[error] PM_Levels/LevelPM_5: the ball '@' is missing."], lines);

            lines.Clear();
            // Layout 71 is the one layout on this shelf, so the fallback has to keep looking until
            // it finds it. Failed tries may log lines of their own, hence Contains and not an
            // exact list.
            var (_, spare) = PM_LayoutLoader.LoadFor(Numbered([71]), 3, 80, new Rng(2));
            Assert.Equal(71, spare);
            Assert.Contains("[error] PM_Levels/LevelPM_3: the layout is missing.", lines);
        }
        finally
        {
            Log.Sink = null;
        }
    }

    /// <summary>
    /// The search for a replacement has to end with an exception when the shelf is empty, not go on
    /// for ever.
    /// </summary>
    [Fact]
    public void With_no_layout_at_all_the_failure_is_plain()
    {
        Log.Sink = _ => { };
        try
        {
            Assert.Throws<PM_LayoutException>(() => PM_LayoutLoader.LoadFor(Numbered([]), 0, 80, new Rng(3)));
        }
        finally
        {
            Log.Sink = null;
        }
    }
}
