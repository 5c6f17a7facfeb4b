/*
 * Puts bad values into a MemoryStore, starts the shell on it, and checks what the hub and the
 * audio manager make of them. A mended value must show in three places: in the object that uses
 * it, back in the store, and in one logged warning. The second test goes on to win a game from
 * such a mended level.
 */
namespace BrainGames.Shell.Tests;

/// <summary>Stored values from an old or damaged store that lie outside what they can mean.</summary>
public class StoredRangeTests
{
    /// <summary>
    /// Levels go to the nearest end of their range, while the other keys fall back to a fixed
    /// value: both -30 and 90,000 become 600.
    /// </summary>
    [Theory]
    [InlineData("game9", int.MaxValue, Hublo_GameManager.MaxLevel)]
    [InlineData("game9", -4, 0)]
    [InlineData("Soniditos", 7, 1)]
    [InlineData("Soniditos", -1, 1)]
    [InlineData("TimeToRate", -30, 600)]
    [InlineData("TimeToRate", 90_000, 600)]
    [InlineData("RateShown", 2, 0)]
    public void A_value_out_of_its_range_is_logged_taken_as_mended_and_stored_so(string key, int stored, int mended)
    {
        var store = new MemoryStore();
        store.SetInt(key, stored);
        var warnings = new List<string>();
        var sink = Log.Sink;
        Log.Sink = warnings.Add;
        int taken;
        try
        {
            ShellWorld.Create(store: store);
            var hub = ShellWorld.Hub;
            taken = key switch
            {
                "game9" => hub.StoredLevel(Game.TapColors),
                "Soniditos" => AudioManager.Instance.GetVolume() ? 1 : 0,
                "TimeToRate" => hub.timeToRate_,
                _ => hub.rateWindowAlreadyShown_ ? 1 : 0,
            };
        }
        finally
        {
            // The sink is static, so it is put back even when the shell throws, or later tests
            // would log into this list.
            Log.Sink = sink;
        }

        Assert.Equal(mended, taken);
        Assert.Equal(mended, store.GetInt(key));
        // Exactly one warning may name the key; warnings about other things don't count.
        Assert.Single(warnings, w => w.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_win_at_the_highest_level_keeps_it_and_names_the_level_played()
    {
        var store = new MemoryStore();
        store.SetInt("game9", int.MaxValue);
        var world = ShellWorld.Create(store: store);
        var hub = ShellWorld.Hub;
        hub.currentGame = Game.TapColors;
        Assert.Equal(Hublo_GameManager.MaxLevel, hub.LoadLvlNum());

        var controller = VictoryController.Instance;
        controller.LoadVictoryInSeconds(0f);
        world.RunFor(VictoryController.VictoryScreenDelay + 0.2f, ShellWorld.Frame);

        Assert.Equal(Hublo_GameManager.MaxLevel, store.GetInt("game9"));
        // The end screen must name the level just played, even though the win can't raise the
        // stored one.
        Assert.Equal("Level 100000", controller.ShownScreen!.GetComponent<EndScreen>()!.LevelLabel!.Text);
    }
}
