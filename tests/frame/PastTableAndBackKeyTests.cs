/*
 * Checks which level a game plays when the stored number lies past its table, and what the back
 * key and the leave buttons do. Each test builds a world from a varied profile, lets it run
 * through the fade or until play begins, and then reads the static Manager or the endings
 * collected by Recorder. Seen() supplies a store in which the first tutorial has been passed,
 * while an empty store brings that tutorial up. The table has 25 rows unless a test passes its
 * own, so rows run from 0 to 24.
 */
using BrainGames.Frame;
using static BrainGames.Frame.Tests.TestGame;

namespace BrainGames.Frame.Tests;

public class PastTableAndBackKeyTests
{
    /// <summary>
    /// The bound, not the table's length, decides what counts as past: with a fixed bound of 20,
    /// the stored level 20 is already past it although the table has a row 20. LastRow keeps the
    /// stored number beside the last row, while LastRowStored takes that row's index as the number.
    /// </summary>
    public static TheoryData<PastTableRule, BoundKind, int, int, int, int, int?> Rules => new()
    {
        // rule, bound, fixed bound, stored, lowest row, highest row, level number kept (null: the row's index)
        { PastTableRule.RandomFrom20, BoundKind.Rows, 0, 25, 20, 24, null },
        { PastTableRule.RandomFrom20, BoundKind.Rows, 0, 400, 20, 24, null },
        { PastTableRule.RandomBelowBound, BoundKind.Fixed, 20, 20, 0, 19, null },
        { PastTableRule.RandomBelowBound, BoundKind.Pictures, 0, 22, 0, 21, null },
        { PastTableRule.LastRow, BoundKind.Rows, 0, 25, 24, 24, 25 },
        { PastTableRule.LastRow, BoundKind.Rows, 0, 99, 24, 24, 99 },
        { PastTableRule.LastRowStored, BoundKind.Rows, 0, 31, 24, 24, 24 },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_stored_level_past_the_table_plays_the_rows_its_rule_gives(PastTableRule rule, BoundKind bound, int fixedBound,
        int stored, int lowest, int highest, int? number)
    {
        // Several seeds are tried because one draw could land in the range by luck. Seeding comes
        // before the world is made, so draws during scene start are repeatable too.
        for (var seed = 1; seed <= 8; seed++)
        {
            Rand.Seed(seed);
            var store = Seen();
            var world = Create(Profile(rule) with { Bound = bound, FixedBound = fixedBound }, store, withHub: true, storedLevel: stored);
            world.RunFor(FrameScene.FadeLength);
            var m = Manager;
            var row = m.levelLoader_!.levels_.IndexOf(m.currentLevel_!);
            Assert.InRange(row, lowest, highest);
            // Without a number of its own, a rule must make lvlNumber agree with the row that was
            // drawn.
            Assert.Equal(number ?? row, m.lvlNumber);
            // Only LastRowStored changes the saved progress, here from 31 to 24. The other rules
            // choose a level to play and leave the stored number alone.
            if (rule == PastTableRule.LastRowStored)
                Assert.Equal(24, store.GetInt("game0"));
            else
                Assert.Equal(stored, store.GetInt("game0"));
        }
    }

    [Fact]
    public void Past_a_fixed_bound_of_thirty_the_last_row_plays_as_a_level_from_forty_to_fifty_nine()
    {
        Rand.Seed(3);
        // Ten rows with the codes 26 to 35 follow the usual 25, so the table is longer than the
        // bound of 30. The stored 30 could name a real row, yet the rule plays the last one, code
        // 35, under a random number.
        var world = Create(Profile(PastTableRule.LastRowRandomNumber) with { Bound = BoundKind.Fixed, FixedBound = 30 },
            Seen(), table: Table() + string.Join("\n", Enumerable.Range(26, 10).Select(i => $"{i},3,9")), withHub: true, storedLevel: 30);
        world.RunFor(FrameScene.FadeLength);
        Assert.Equal("35", Manager.currentLevel_!.code_);
        Assert.InRange(Manager.lvlNumber, 40, 59);
    }

    [Theory]
    [InlineData(true, 25, "26")]
    [InlineData(true, 60, "61")]
    [InlineData(false, 30, "31")]
    public void A_generated_game_makes_its_level_past_the_table(bool withHub, int level, string code)
    {
        var world = Create(Profile(PastTableRule.Generated) with { GeneratesWithoutHub = true }, Seen(), withHub: withHub, storedLevel: level);
        // Without a hub the level comes from the scene's options and not from the store, so the
        // scene is registered again with that level and loaded anew.
        if (!withHub)
        {
            world.Scenes.Registry.Register(Scene, _ => FrameScene.Build<TG_GameManager, TG_FadeFunctions, TG_TutorialScript>(
                new FrameSceneOptions { LevelWithoutHub = level }));
            world.Scenes.LoadNow(Scene);
        }
        UntilPlaying(world);
        var current = Manager.currentLevel_!;
        // Level numbers count from 0 and codes from 1, so level 25 gets the code 26. The level is
        // new, unlocked and without a score, and it is not added to the loader's list.
        Assert.Equal(code, current.code_);
        Assert.Equal((LevelStatus.Unlocked, 0), (current.status_, current.score_));
        Assert.DoesNotContain(current, Manager.levelLoader_!.levels_);
    }

    [Theory]
    [InlineData(3, "3")]
    [InlineData(80, "25")]
    public void Without_a_hub_the_scene_level_plays_and_a_level_past_the_table_plays_the_last_row(int level, string code)
    {
        var world = Create(Profile(), Seen());
        // The option counts from 0, hence level - 1: level 3 is passed as 2 and plays code 3.
        // Level 80 is passed as 79, past the 25 rows, and plays the last one.
        world.Scenes.Registry.Register(Scene, _ => FrameScene.Build<TG_GameManager, TG_FadeFunctions, TG_TutorialScript>(
            new FrameSceneOptions { LevelWithoutHub = level - 1 }));
        world.Scenes.LoadNow(Scene);
        UntilPlaying(world);
        Assert.Equal(code, Manager.currentLevel_!.code_);
    }

    [Fact]
    public void An_empty_table_leaves_for_the_menu_rather_than_showing_nothing()
    {
        // Only the header is given, so there is no last row to fall back on.
        var world = Create(Profile(), Seen(), table: "code,targets,time\n");
        world.RunFor(0.1f);
        Assert.Equal(["menu"], Recorder.Ends);
    }

    /// <summary>
    /// Ignore still ends in the menu: in that mode the frame does not hold the key back in any
    /// layer. GameOnly holds it back while either tutorial is showing.
    /// </summary>
    public static TheoryData<BackKeyMode, string, string> BackKeys => new()
    {
        // mode, where the key is pressed, what follows
        { BackKeyMode.Layered, "first tutorial", "nothing" },
        { BackKeyMode.Layered, "help", "help closed" },
        { BackKeyMode.Layered, "game", "menu" },
        { BackKeyMode.TutorialOrMenu, "first tutorial", "level opens" },
        { BackKeyMode.TutorialOrMenu, "help", "help closed" },
        { BackKeyMode.TutorialOrMenu, "game", "menu" },
        { BackKeyMode.GameOnly, "first tutorial", "nothing" },
        { BackKeyMode.GameOnly, "help", "nothing" },
        { BackKeyMode.GameOnly, "game", "menu" },
        { BackKeyMode.Ignore, "first tutorial", "menu" },
        { BackKeyMode.Ignore, "game", "menu" },
    };

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void The_back_key_acts_by_the_games_mode_in_each_layer(BackKeyMode mode, string where, string expected)
    {
        // An empty store is what makes the first tutorial appear. Waiting for play would not work
        // there, since the level opens only once that tutorial is left.
        var firstPlay = where == "first tutorial";
        var world = Create(Profile(back: mode), firstPlay ? new MemoryStore() : Seen());
        var m = Manager;
        if (!firstPlay)
            UntilPlaying(world);
        if (where == "help")
            m.PressTutorialButton();
        PressBack(world);
        // Leaving and opening a level both pass through a fade, so the outcome is read just after
        // it ends.
        world.RunFor(FrameScene.FadeLength + 0.05f);
        // The menu is tested first, so leaving wins over any state left behind. An opened level
        // shows as exactly one initGame call, and closed help needs both a hidden panel and the
        // game layer active again. What matches none of these counts as nothing.
        var outcome = Recorder.Ends.Contains("menu") ? "menu"
            : firstPlay && m.initGameCalls_ == 1 ? "level opens"
            : where == "help" && !m.Tutorial.ActiveSelf && m.activeLayer_ == Layer.Game ? "help closed"
            : "nothing";
        Assert.Equal(expected, outcome);
    }

    [Theory]
    [InlineData(true, false, "menu")]
    [InlineData(false, false, "")]
    [InlineData(false, true, "menu")]
    public void The_level_selector_and_home_buttons_leave_where_the_game_says(bool selectorLeaves, bool homeLeaves, string expected)
    {
        var world = Create(Profile() with { LevelSelectorLeaves = selectorLeaves, HomeButtonLeaves = homeLeaves }, Seen());
        UntilPlaying(world);
        // Both buttons are pressed in each case, so a single "menu" shows that only the one
        // allowed to leave did so. With neither allowed, no ending is recorded.
        Manager.PressLevelSelectorButton();
        Manager.PressHomeButton();
        Assert.Equal(expected, string.Join(",", Recorder.Ends));
    }

    [Fact]
    public void Leaving_while_help_holds_game_time_still_starts_time_again()
    {
        // Ignore lets the back key leave while help is open, and TimeScalePause makes help stop
        // game time by setting the scale to 0.
        var world = Create(Profile(back: BackKeyMode.Ignore) with { Help = HelpMode.TimeScalePause }, Seen());
        UntilPlaying(world);
        Manager.PressTutorialButton();
        Assert.Equal(0f, world.Time.TimeScale);
        PressBack(world);
        // The time scale belongs to the world and not to the scene, so leaving it at 0 would
        // freeze whatever is loaded next.
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal(["menu"], Recorder.Ends);
    }
}
