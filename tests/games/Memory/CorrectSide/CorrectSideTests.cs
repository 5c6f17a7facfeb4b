using BrainGames.Frame;
using BrainGames.Games.Memory.CorrectSide;

namespace BrainGames.Games.Tests.Memory.CorrectSide;

/// <summary>The game at its first row (ten items, one picture a side), tutorial already seen, played with the finger.</summary>
public class CorrectSideTests
{
    private static (GameWorld Game, CS_GameManager Manager) Started(int? storedLevel = null, System.Numerics.Vector2? screen = null)
    {
        var store = GameWorld.TutorialSeen(Game.CorrectSide);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(Game.CorrectSide, level, store, seed: 7, recordShell: true, screen: screen)
            : GameWorld.Alone(Game.CorrectSide, store, seed: 7, recordShell: true, screen: screen);
        game.RunFor(1.5f);
        var manager = CS_GameManager.Instance!;
        Assert.Equal(CS_InGameStatus.Playing, manager.inGameStatus_);
        return (game, manager);
    }

    private static Node Button(CS_GameManager manager, CS_Side side) =>
        manager.gamePanel_.FindDeep(side == CS_Side.LEFT ? "LeftButton" : "RightButton")!;

    private static void Answer(GameWorld game, CS_GameManager manager, bool right)
    {
        var side = manager.itemList_[0].side_;
        game.Tap(Button(manager, right ? side : side == CS_Side.LEFT ? CS_Side.RIGHT : CS_Side.LEFT));
        game.RunFor(1.05f);
    }

    [Theory]
    [InlineData(3, true, 40)]
    [InlineData(4, false, 20)]
    public void Errors_up_to_a_third_of_the_items_win_and_more_lose(int errors, bool won, int score)
    {
        var (game, manager) = Started();
        Assert.Equal(10, manager.itemList_.Count);
        for (var i = 0; i < 10; i++)
            Answer(game, manager, i >= errors);
        Assert.True(manager.LevelEnded);
        Assert.Equal(CS_InGameStatus.EndAnimation, manager.inGameStatus_);
        Assert.Equal(score, manager.score_);
        Assert.Equal(won, manager.victoryEffect!.ActiveSelf);
        Assert.Empty(manager.itemContainer_.Children);
        Assert.Equal([won ? "victory 1.0" : "defeat 0.5"], game.Shell!.Ends);
    }

    [Fact]
    public void The_score_shows_out_of_a_hundred_as_the_level_ends()
    {
        var (game, manager) = Started();
        var plate = game.World.AllNodes().First(n => n.Name == "Result");
        Assert.False(plate.ActiveInHierarchy);
        for (var i = 0; i < 10; i++)
            Answer(game, manager, i >= 3);
        Assert.True(plate.ActiveInHierarchy);
        Assert.Equal("40/100", plate.FindDeep("Score")!.GetComponent<Label>()!.Text);
        Assert.True(GameWorld.RectOf(plate).YMin >= 0);
    }

    [Fact]
    public void A_press_while_the_queue_moves_changes_nothing_and_the_red_flash_lets_go_of_taps()
    {
        var (game, manager) = Started();
        Answer(game, manager, false);
        Assert.False(manager.frameRojo.RaycastTarget);
        var side = manager.itemList_[0].side_;
        game.Tap(Button(manager, side));
        Assert.Equal(CS_InGameStatus.MovingList, manager.inGameStatus_);
        game.Tap(Button(manager, side));
        Assert.Equal((1, 1, 8), (manager.hits_, manager.errors_, manager.itemList_.Count));
    }

    [Fact]
    public void The_front_item_grows_with_one_routine_however_often_it_is_made_big()
    {
        var (game, manager) = Started();
        var before = game.World.Routines.Count;
        for (var i = 0; i < 50; i++)
            manager.itemList_[0].MakeBig();
        Assert.True(game.World.Routines.Count <= before + 1);
        Answer(game, manager, true);
        game.RunFor(1f);
        Assert.True(game.World.Routines.Count <= before + 1, $"{game.World.Routines.Count - before} routines more after a move.");
    }

    [Fact]
    public void A_help_pause_neither_refills_nor_spends_the_level_time()
    {
        var (game, manager) = Started();
        game.RunFor(5f);
        var played = manager.PlayTime;
        game.Tap(manager.Bar!.Help.Node);
        Assert.True(manager.HelpOpen);
        game.RunFor(30f);
        game.PressBack();
        game.RunFor(FrameScene.FadeLength);
        Assert.False(manager.HelpOpen);
        Assert.False(manager.LevelEnded);
        Assert.InRange(manager.PlayTime, played, played + FrameScene.FadeLength + 0.2f);
        game.RunFor(manager.levelTime_ - manager.PlayTime + 0.2f);
        Assert.True(manager.LevelEnded);
        Assert.False(manager.victoryEffect!.ActiveSelf);
        Assert.Equal(["defeat 0.5"], game.Shell!.Ends);
    }

    [Fact]
    public void The_arrow_keys_answer_like_the_buttons_but_not_while_help_is_open()
    {
        var (game, manager) = Started();
        game.PressKey(manager.itemList_[0].side_ == CS_Side.LEFT ? Key.Left : Key.Right);
        game.RunFor(1.05f);
        Assert.Equal(1, manager.hits_);
        game.Tap(manager.Bar!.Help.Node);
        game.PressKey(Key.Left);
        Assert.Equal((1, 0, 9), (manager.hits_, manager.errors_, manager.itemList_.Count));
    }

    [Theory]
    [InlineData(32)]
    [InlineData(43)]
    [InlineData(75)]
    public void With_the_hub_a_level_past_the_table_is_generated_and_still_has_items(int stored)
    {
        var (_, manager) = Started(stored);
        var level = CS_Level.Generated(manager.lvlNumber);
        Assert.True(manager.lvlNumber >= 29, "a level past the table was taken back into it");
        Assert.Equal(level.itemAmount_, manager.itemList_.Count);
        Assert.Equal(8, manager.leftGroupContainer_.Children.Count + manager.rightGroupContainer_.Children.Count);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void The_queue_shows_only_whole_items_below_the_clock(int which, bool withHub)
    {
        var (game, manager) = Started(withHub ? 45 : null, which == 0 ? GameWorld.Narrow : GameWorld.Wide);
        for (var answered = 0; answered < 3; answered++)
        {
            var queue = GameWorld.RectOf(manager.itemContainer_);
            var clock = GameWorld.RectOf(manager.GameTimer_!.Node);
            var shown = manager.itemList_.Where(i => i.Node.ActiveInHierarchy).ToList();
            Assert.True(shown.Count >= 3, $"only {shown.Count} items show");
            foreach (var item in shown)
            {
                var box = GameWorld.RectOf(item.renderer_.Node);
                Assert.True(box.YMax <= queue.YMax + 0.5f && box.YMax <= clock.YMin, $"an item ({box}) is cut off at the queue's top ({queue})");
            }
            Answer(game, manager, true);
        }
    }
}
