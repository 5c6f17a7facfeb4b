/*
 * Checks the shipped data behind the frame: the level tables, the demo's loader and the frame's
 * texts. Table cases come from walking the profiles and keeping those whose table exists in the
 * data folder. A case carries only the profile's prefix, from which the test looks the profile up
 * again.
 */
using BrainGames.Frame;
using BrainGames.Frame.Demo;

namespace BrainGames.Frame.Tests;

public class ShippedDataTests
{
    public static TheoryData<string> ShippedTables()
    {
        var data = new TheoryData<string>();
        var resources = new FolderResources(DataFolder.Locate());
        foreach (var profile in FrameProfiles.All.Append(FD_GameManager.DemoProfile))
            if (resources.Exists(LevelLoader<Level>.Folder + profile.TableName))
                data.Add(profile.Prefix);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedTables))]
    public void Every_shipped_table_numbers_its_rows_from_1_and_holds_what_its_rule_needs(string prefix)
    {
        // The demo's profile is appended to the list by hand, so it needs its own lookup here.
        var profile = prefix == "FD" ? FD_GameManager.DemoProfile : FrameProfiles.Of(prefix);
        var text = new FolderResources(DataFolder.Locate()).LoadText(LevelLoader<Level>.Folder + profile.TableName);
        var rows = LevelTable.DataRows(text);
        Assert.True(rows.Count >= profile.MinimumRows, $"{profile.TableName} has {rows.Count} rows; its rule needs {profile.MinimumRows}.");
        // The first column must read 1, 2, 3 and so on as text, with no gap, repeat or change of
        // order.
        Assert.Equal(Enumerable.Range(1, rows.Count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            rows.Select(r => r[0]));
    }

    /// <summary>
    /// The comparison catches a mismatch both ways: a procedural game that does not generate
    /// levels, and a generating one that is not marked procedural. Each profile in the list must
    /// name a game, as Value throws on null.
    /// </summary>
    [Fact]
    public void The_downgrade_takes_levels_only_from_frame_games_that_make_their_own_past_the_table()
    {
        // A game that replays rows of its table would lose three of them at every first opening in a run.
        var wrong = FrameProfiles.All
            .Where(p => Shell.GameCatalogue.Of(p.Game!.Value).IsProcedural != (p.PastTable == PastTableRule.Generated))
            .Select(p => $"{p.Prefix} ({p.PastTable})");
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_demo_table_loads_through_its_loader()
    {
        var world = new World();
        var loader = new Node("L").AddComponent<FD_LevelLoader>();
        Assert.Null(loader.LoadError);
        Assert.Equal(30, loader.levels_.Count);
        Assert.All(loader.levels_, l => Assert.True(l.targets_ >= 1 && l.time_ >= 1 && l.side_ >= 2));
        GC.KeepAlive(world);
    }

    [Fact]
    public void Every_frame_text_reads_in_all_six_languages()
    {
        var world = new World();
        var texts = new Texts(Platform.Resources.LoadText("Texts"));
        foreach (var code in FrameTextCodes.All.Append(FrameDemo.RuleText))
            foreach (var language in Enum.GetValues<Texts.LanguageCode>())
            {
                // A missing text comes back as a marker, not as an exception, so both markers are
                // looked for.
                var text = texts.GetText(language, code);
                Assert.False(text.EndsWith(Texts.KeyNotFound, StringComparison.Ordinal) || text == Texts.NoTextFound, $"{code} in {language}");
            }
        Assert.Matches("\\p{IsCyrillic}", texts.GetText(Texts.LanguageCode.RU, FrameTextCodes.GetReady));
        GC.KeepAlive(world);
    }
}
