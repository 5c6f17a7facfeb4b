/*
 * Plays the sorting game headless, from a built scene to the end of a level. Started prepares the
 * random seed, the stored settings and, on request, a hub, then builds the scene and runs it until
 * the manager is Playing. Answer presses a side for the front item and waits until the queue has
 * moved, so tests can chain answers. The tests then read hits, errors, score, time and the
 * remaining items from the manager.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.CorrectSide;

namespace BrainGames.Games.Tests.Memory.CorrectSide;

/// <summary>The game headless at its first row (ten items, one picture a side), tutorial already seen.</summary>
public class CorrectSideTests
{
    private const float Step = 1 / 60f;

    /// <summary>
    /// The seed, tutorial flag and hub level are all set before the scene is built, so that they
    /// are in place when the game starts. Without a hub level no hub node exists. The closing
    /// asserts make a bad start fail here and not later in a test.
    /// </summary>
    private static (World World, CS_GameManager Manager) Started(int? hubLevel = null, int items = 10)
    {
        var world = new World();
        Rand.Seed(7);
        Platform.Store.SetInt(FrameProfiles.CS.TutorialKey, 1);
        if (hubLevel is { } level)
        {
            var hub = new Node("Hub").AddComponent<Hublo_GameManager>();
            hub.currentGame = Game.CorrectSide;
            Platform.Store.SetInt(hub.LevelKey(Game.CorrectSide), level);
        }
        CorrectSideScene.Build(world);
        world.RunFor(1.5f, Step);
        var manager = CS_GameManager.Instance!;
        Assert.Equal(CS_InGameStatus.Playing, manager.inGameStatus_);
        Assert.Equal(items, manager.itemList_.Count);
        return (world, manager);
    }

    /// <summary>
    /// Answers the front item rightly or wrongly and runs 1.05 s, just over the second the queue
    /// needs to move. With a shorter wait the next press would fall into the move and be ignored.
    /// </summary>
    private static void Answer(World world, CS_GameManager manager, bool right)
    {
        var side = manager.itemList_[0].side_;
        manager.PressDirectionButton(right ? side : side == CS_Side.LEFT ? CS_Side.RIGHT : CS_Side.LEFT);
        world.RunFor(1.05f, Step);
    }

    /// <summary>
    /// A third of ten items is 3.33, so 3 errors still win and 4 lose. Both scores fit ten points a
    /// hit less ten an error: 70 - 30 = 40 and 60 - 40 = 20.
    /// </summary>
    [Theory]
    [InlineData(3, true, 40)]
    [InlineData(4, false, 20)]
    public void Errors_up_to_a_third_of_the_items_win_and_more_lose(int errors, bool won, int score)
    {
        var (world, manager) = Started();
        for (var i = 0; i < 10; i++)
            Answer(world, manager, i >= errors);
        Assert.True(manager.LevelEnded);
        Assert.Equal(CS_InGameStatus.EndAnimation, manager.inGameStatus_);
        Assert.Equal(score, manager.score_);
        Assert.Equal(won, manager.victoryEffect!.ActiveSelf);
        Assert.Empty(manager.itemContainer_.Children);
    }

    [Fact]
    public void A_press_while_the_queue_moves_changes_nothing_and_the_red_flash_lets_go_of_taps()
    {
        var (world, manager) = Started();
        Answer(world, manager, false);
        Assert.False(manager.frameRojo.RaycastTarget);
        // Taken before the press, because the answered item leaves the list.
        var side = manager.itemList_[0].side_;
        manager.PressDirectionButton(side);
        world.RunFrame(Step);
        Assert.Equal(CS_InGameStatus.MovingList, manager.inGameStatus_);
        var button = manager.gamePanel_.FindDeep(side == CS_Side.LEFT ? "LeftButton" : "RightButton")!.GetComponent<CS_DirectionButton>()!;
        button.PressButton();
        // The wrong answer and the right one took the ten items to 8. Had the button counted
        // during the move, a hit or error would be added and 7 items would be left.
        Assert.Equal((1, 1, 8), (manager.hits_, manager.errors_, manager.itemList_.Count));
    }

    /// <summary>
    /// Growing must not stack routines: fifty calls may add one at most, and the same limit holds
    /// again after an answer has brought a new item to the front.
    /// </summary>
    [Fact]
    public void The_front_item_grows_with_one_routine_however_often_it_is_made_big()
    {
        var (world, manager) = Started();
        var before = world.Routines.Count;
        for (var i = 0; i < 50; i++)
            manager.itemList_[0].MakeBig();
        Assert.True(world.Routines.Count <= before + 1);
        Answer(world, manager, true);
        world.RunFor(1f, Step);
        Assert.True(world.Routines.Count <= before + 1, $"{world.Routines.Count - before} routines more after a move.");
    }

    [Fact]
    public void A_help_pause_neither_refills_nor_spends_the_level_time()
    {
        var (world, manager) = Started();
        world.RunFor(5f, Step);
        var played = manager.PlayTime;
        manager.PressTutorialButton();
        Assert.True(manager.HelpOpen);
        world.RunFor(30f, Step);
        manager.PressCloseTutorialButton();
        world.RunFor(FrameScene.FadeLength, Step);
        Assert.False(manager.LevelEnded);
        // The lower bound shows that the pause gave no time back, the upper one that the 30 s of
        // help were not charged; only the fade and a small margin may be.
        Assert.InRange(manager.PlayTime, played, played + FrameScene.FadeLength + 0.1f);
        // Runs just the time that is left plus 0.2 s, so a clock refilled by the pause would not
        // end the level here. With no answers given, the end is a loss.
        world.RunFor(manager.levelTime_ - manager.PlayTime + 0.2f, Step);
        Assert.True(manager.LevelEnded);
        Assert.False(manager.victoryEffect!.ActiveSelf);
    }

    [Fact]
    public void The_arrow_keys_answer_like_the_buttons_but_not_while_help_is_open()
    {
        var (world, manager) = Started();
        var player = GameWorld.Drive(world);
        player.Finger.Keys.Add(manager.itemList_[0].side_ == CS_Side.LEFT ? Key.Left : Key.Right);
        world.RunFor(1.05f, Step);
        Assert.Equal(1, manager.hits_);
        manager.PressTutorialButton();
        player.Finger.Keys.Add(Key.Left);
        world.RunFor(0.1f, Step);
        // An accepted key would count as a hit or an error and shorten the queue whichever side
        // the front item belongs to, so all three numbers must stay as the first answer left them.
        Assert.Equal((1, 0, 9), (manager.hits_, manager.errors_, manager.itemList_.Count));
    }

    /// <summary>
    /// Stored 29 gives the code "30", while 40 and 70 keep their own number as the code. In each
    /// case the groups hold 8 pictures, four a side.
    /// </summary>
    [Theory]
    [InlineData(29, "30", 30)]
    [InlineData(40, "40", 22)]
    [InlineData(70, "70", 20)]
    public void With_the_hub_a_level_past_the_table_is_generated_and_still_has_items(int stored, string code, int items)
    {
        var (_, manager) = Started(stored, items);
        Assert.Equal(code, manager.currentLevel_!.code_);
        Assert.Equal(8, manager.leftGroupContainer_.Children.Count + manager.rightGroupContainer_.Children.Count);
    }
}
