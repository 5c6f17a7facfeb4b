using BrainGames.Frame;
using BrainGames.Games.Memory.FindIntruder;

namespace BrainGames.Games.Tests.Memory.FindIntruder;

public class FindIntruderTests
{
    private static (GameWorld Game, FI_GameManager Manager) Started()
    {
        var game = GameWorld.Alone(Game.FindIntruder, GameWorld.TutorialSeen(Game.FindIntruder), seed: 9, recordShell: true);
        game.RunFor(1.5f);
        var manager = FI_GameManager.Instance!;
        Assert.Equal(FI_InGameStatus.Playing, manager.inGameStatus_);
        return (game, manager);
    }

    /// <summary>Taps a shape of the panel on screen, then waits for the next panel to have grown in.</summary>
    private static void Tap(GameWorld game, FI_GameManager manager, bool right)
    {
        game.Tap(manager.Cells.First(c => !c.isEmptyElement_ && c.isCorrectAnswer_ == right).Node);
        game.RunFor(FI_GameManager.NextPanelDelay + 0.8f);
    }

    [Theory]
    [InlineData(2, true, 20)]    // 2 errors of 5 panels: 2 <= 2.5
    [InlineData(3, false, 0)]
    public void Errors_up_to_half_the_panels_win(int errors, bool won, int score)
    {
        var (game, manager) = Started();
        Assert.Equal(5, manager.currentLevel_!.gameAmount_);
        for (var i = 0; i < 5; i++)
            Tap(game, manager, i >= errors);
        Assert.Equal(FI_InGameStatus.EndAnimation, manager.inGameStatus_);
        Assert.Equal(score, manager.score_);
        Assert.Equal(won, manager.VictoryEffect!.ActiveSelf);
        Assert.Equal([won ? "victory 1.0" : "defeat 1.0"], game.Shell!.Ends);
    }

    [Fact]
    public void Empty_cells_and_taps_after_the_end_count_for_nothing()
    {
        var (game, manager) = Started();
        game.Tap(manager.Cells.First(c => c.isEmptyElement_).Node);
        Assert.False(manager.blocker!.ActiveSelf);
        for (var i = 0; i < 5; i++)
            Tap(game, manager, true);
        game.Tap(manager.Cells.First(c => !c.isEmptyElement_).Node);
        game.RunFor(1.2f);
        Assert.Equal((5, 0), (manager.hits_, manager.errors_));
        Assert.Single(game.Shell!.Ends);
    }

    [Fact]
    public void A_level_left_untouched_never_ends()
    {
        var (game, manager) = Started();
        game.RunFor(120f);
        Assert.Empty(game.Shell!.Ends);
        Assert.Equal((FI_InGameStatus.Playing, 1), (manager.inGameStatus_, manager.sequenceIndex_));
        // The clock counts the time played, with no limit to run out.
        Assert.Equal(0, manager.levelTime_);
        Tap(game, manager, true);
        Assert.Equal((1, 2), (manager.hits_, manager.sequenceIndex_));
    }

    [Fact]
    public void The_tutorial_shows_one_lone_shape_among_groups_and_the_hand_taps_it()
    {
        var game = GameWorld.Alone(Game.FindIntruder);
        var demo = game.World.AllNodes().First(n => n.Name == "Demo");
        var shapes = demo.Children.Where(n => n.Name.StartsWith("DemoShape_", StringComparison.Ordinal)).Select(n => n.GetComponent<Image>()!).ToList();
        var groups = shapes.GroupBy(s => (s.Sprite, s.Color)).ToList();
        var lone = Assert.Single(groups, g => g.Count() == 1).Single();
        Assert.All(groups.Where(g => g.Count() > 1), g => Assert.InRange(g.Count(), 2, 4));
        var hand = demo.Find("Hand")!.GetComponent<Image>()!;
        var script = game.World.FindComponent<FI_TutorialScript>()!;
        Assert.True(game.RunUntil(() => hand.Sprite == script.HandDownSprite, 5f), "the hand never taps");
        Assert.True(GameWorld.RectOf(lone.Node).Contains(hand.Transform.Position), "the hand taps another shape than the lone one");
    }
}
