/*
 * Covers the way from a level choice to a loaded level. ST_LevelLoader.Load reads exactly the file
 * chosen and throws when it can't, while LoadFor starts from a stored level number, logs a failure
 * and falls back to another level. Resources are kept in memory, so each test decides which files
 * exist.
 */
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ST_LevelLoaderTests
{
    [Fact]
    public void A_level_is_read_from_its_packages_file()
    {
        var resources = new MemoryResources();
        resources.Add("Package_3/level_12", Constellations.File("1-2 2-3"));
        // The choice counts from 0 and the file names from 1, so (2, 11) is Package_3/level_12.
        var level = ST_LevelLoader.Load(resources, new ST_LevelChoice(2, 11));
        Assert.Equal("Package_3/level_12", level.Name);
        Assert.Equal(2, level.Edges.Count);
    }

    [Fact]
    public void A_missing_file_is_an_error_that_names_it()
    {
        var e = Assert.Throws<ST_LevelException>(() => ST_LevelLoader.Load(new MemoryResources(), new ST_LevelChoice(0, 0)));
        Assert.Equal("Package_1/level_1: the file is missing.", e.Message);
    }

    [Fact]
    public void A_stored_level_whose_file_is_flawed_plays_a_level_of_the_last_packages_and_logs_why()
    {
        var resources = new MemoryResources();
        resources.Add("Package_1/level_4", "{broken");
        // This is the one file that loads, so the fallback has to end on it whatever the Rng
        // draws.
        resources.Add("Package_6/level_9", Constellations.File("5-6 6-16"));
        var (logged, previous) = (new List<string>(), Log.Sink);
        // The sink is shared static state, so it is put back in the finally block even when an
        // assertion fails.
        Log.Sink = logged.Add;
        try
        {
            var level = ST_LevelLoader.LoadFor(resources, 3, new Rng(2));
            Assert.Equal("Package_6/level_9", level.Name);
            Assert.Equal(new ST_LevelChoice(5, 8), level.Choice);
            Assert.Contains(logged, line => line.Contains("Package_1/level_4, edge 1: not JSON", StringComparison.Ordinal));
        }
        finally
        {
            Log.Sink = previous;
        }
    }

    [Fact]
    public void With_no_level_that_loads_the_error_says_so()
    {
        var previous = Log.Sink;
        // The failures logged on the way are not under test here, so they are dropped.
        Log.Sink = _ => { };
        try
        {
            var e = Assert.Throws<ST_LevelException>(() => ST_LevelLoader.LoadFor(new MemoryResources(), 0, new Rng(1)));
            Assert.Contains("no level of the game loads", e.Message, StringComparison.Ordinal);
        }
        finally
        {
            Log.Sink = previous;
        }
    }
}
