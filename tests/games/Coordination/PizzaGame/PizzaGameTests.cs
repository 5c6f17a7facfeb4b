/*
 * Plays the pizza game in its built scene, from the tutorial through the chef's order and the
 * rounds to the end of a level. Play runs through states: the order is shown, toppings are carried
 * to the pizza, and a completed or failed round leads to the next one or to the end. The tests
 * mostly drive this through a play helper that waits for the playing state, lays toppings and
 * returns how many were correct and how many ordered. Chance is seeded, and where the outcome
 * depends on the draw, the expected score is worked out from those counts.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Coordination.PizzaGame;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Tests.Coordination.PizzaGame;

/// <summary>The pizza game's real scene, played through the finger.</summary>
public class PizzaGameTests
{
    [Fact]
    public void The_first_play_shows_the_tutorial_and_its_close_stores_the_flag_and_the_chef_tells_the_order_in_table_order()
    {
        // No store with the tutorial flag is passed, so the tutorial opens before the order is
        // told.
        var game = GameWorld.Alone(Game.PizzaGame, recordShell: true);
        var m = CP_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        game.Tap(game.World.FindNode("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt("AA"));
        Assert.True(game.RunUntil(() => m.inGameStatus_ == CP_InGameStatus.ShowTime, 3f));
        Assert.False(m.inGameTutotialButton.ActiveSelf);
        var shownPictures = new List<Sprite?>();
        var shownAmounts = new List<string>();
        var talked = false;
        while (m.inGameStatus_ == CP_InGameStatus.ShowTime)
        {
            // Frames are run one at a time, and a change of the topping to show marks a new one.
            // Each picture and amount is thus noted once, in the order it was told.
            var before = m.ingredientToShow_;
            game.Run(1);
            // One frame of talking is enough, as the chef need not talk in all of them.
            talked |= m.Chef.Node.ActiveSelf && m.Chef.State == Chef.Kind.StateOf(Chef.Talk);
            if (m.ingredientToShow_ != before)
            {
                shownPictures.Add(m.ingredientAnimationScript_.ingredientImage.Sprite);
                shownAmounts.Add(m.ingredientAnimationScript_.ingredientAmount.Text);
            }
        }
        Assert.True(talked, "the chef never talked");
        // Decoys, with an amount of zero, must not be told; the rest keep their order on the
        // table.
        var ordered = m.ingredientsInGame.Where(t => t.neededAmount_ > 0).ToList();
        Assert.Equal(ordered.Select(t => CP_Art.Topping(t.type_)), shownPictures);
        Assert.Equal(ordered.Select(t => "x" + t.neededAmount_), shownAmounts);
        Assert.Equal(CP_InGameStatus.Playing, m.inGameStatus_);
        Assert.True(m.ingredientsContainer.ActiveInHierarchy && m.pizzaBase.ActiveInHierarchy);
        Assert.False(m.Chef.Node.ActiveSelf);
        Assert.True(m.inGameTutotialButton.ActiveSelf);
    }

    [Fact]
    public void Three_exact_rounds_win_with_a_full_score_and_the_chef_beams()
    {
        var play = PizzaPlay.Alone();
        var m = play.Manager;
        for (var round = 1; round <= CP_Rules.Rounds; round++)
        {
            play.Round();
            Assert.Equal(round, m.rondaAct);
            // The round number and the ending state are read as soon as the round is done, before
            // the next round moves them on.
            Assert.Equal(CP_InGameStatus.Ending, m.inGameStatus_);
        }
        // The score, the end and the chef's last mood are read only after the closing fade has
        // run.
        play.Game.RunFor(PizzaGameScene.EndFadeLength);
        Assert.Equal(100, m.score_);
        Assert.Equal(["victory 1.5"], play.Game.Shell!.Ends);
        Assert.Contains("stop music", play.Game.Shell.Calls);
        Assert.True(m.victoryEffect.ActiveSelf);
        Assert.Equal(Chef.Kind.StateOf(Chef.Happy), m.Chef.State);
        // One spoken cheer a completed round, none more at the end.
        Assert.Equal(CP_Rules.Rounds, play.Game.Shell.Calls.Count(c => c == "positive"));
        // More time must not hand the same win over a second time.
        play.Game.RunFor(5f);
        Assert.Single(play.Game.Shell.Ends);
    }

    [Fact]
    public void A_failed_round_keeps_its_correct_toppings_and_brings_another_round_and_the_score_counts_the_whole_level()
    {
        var play = PizzaPlay.Alone(seed: 4);
        var m = play.Manager;
        // Two toppings are laid correctly before the wrong one, and those two still count in the
        // level's score.
        var first = play.Round(failAfter: 2);
        Assert.Equal(CP_InGameStatus.Ending, m.inGameStatus_);
        Assert.Contains("negative", play.Game.Shell!.Calls);
        var second = play.Round();
        var third = play.Round();
        play.Game.RunFor(PizzaGameScene.EndFadeLength);
        var expected = CP_Rules.Score(first.Correct + second.Correct + third.Correct, first.Ordered + second.Ordered + third.Ordered);
        // The failed round counts as one of the three, so two completed ones after it end the
        // level.
        Assert.Equal(3, m.rondaAct);
        Assert.Equal(expected, m.score_);
        // The amounts are drawn, so whether the level is won depends on them; the expected score
        // decides which end to look for.
        Assert.Equal(CP_Rules.Won(expected) ? "victory 1.5" : "defeat 1.5", Assert.Single(play.Game.Shell.Ends));
    }

    [Fact]
    public void A_failed_third_round_brings_a_fourth_and_mostly_failed_rounds_lose_with_the_chef_sighing()
    {
        var play = PizzaPlay.Alone(seed: 2);
        var m = play.Manager;
        // These rounds fail with nothing correct, yet what they ordered still goes into the sum
        // the score is divided by.
        for (var round = 1; round <= 3; round++)
            play.Round(failAfter: 0);
        // Long enough for the fourth round to begin, which shows that the failed third did not end
        // the level.
        play.Game.RunFor(2f);
        Assert.Equal(4, m.rondaAct);
        Assert.Empty(play.Game.Shell!.Ends);
        var last = play.Round();
        play.Game.RunFor(PizzaGameScene.EndFadeLength);
        // Only the last round has correct toppings, but they are measured against the orders of
        // all four rounds, which pulls the score down to half or less.
        Assert.Equal(CP_Rules.Score(last.Correct, m.sumaIngredientesNecesarios), m.score_);
        Assert.True(m.score_ <= CP_Rules.WinAbove);
        Assert.Equal(["defeat 1.5"], play.Game.Shell.Ends);
        Assert.Equal(Chef.Kind.StateOf(Chef.Sad), m.Chef.State);
        Assert.False(m.Game_levelLabel_.Node.ActiveSelf);
    }

    [Fact]
    public void A_topping_let_go_off_the_pizza_or_on_the_corner_of_its_picture_is_gone_and_counts_nothing()
    {
        var play = PizzaPlay.Alone().UntilPlaying();
        var m = play.Manager;
        var tile = play.Ordered();
        var (min, max) = GameWorld.BoxOf(m.pizza.Node);
        // Four pixels inside the corner of the picture's box is within the box but off the round
        // pizza, so a test against the box alone would wrongly count it.
        play.Carry(tile, new Vector2(min.X + 4, max.Y - 4));
        play.Carry(tile, new Vector2(play.PizzaCentre.X, max.Y + 60));
        // Lets dropped pieces leave the container before they are counted.
        play.Game.Run(2);
        Assert.Equal(0, m.ingredientsInGame[tile].timesUsed_);
        Assert.Equal(0, m.correctIngredientsInPizza_);
        Assert.Equal(0, Pieces(m));
        // The same tile counts once it is laid on the pizza, so the drops above failed by their
        // place and not because the tile could not be lifted.
        play.Lay(tile);
        play.Game.Run(2);
        Assert.Equal(1, m.ingredientsInGame[tile].timesUsed_);
        Assert.Equal(1, Pieces(m));
    }

    [Fact]
    public void Nothing_is_carried_while_the_chef_orders_nor_while_the_help_is_open_and_the_help_gives_the_round_back()
    {
        var play = PizzaPlay.Alone();
        var m = play.Manager;
        Assert.True(play.Game.RunUntil(() => m.inGameStatus_ == CP_InGameStatus.ShowTime, 3f));
        // The chef is still telling the order, so a finger drawn up the screen must lift nothing.
        play.Game.Drag(new Vector2(360, 200), new Vector2(360, 700));
        Assert.False(m.isDragging_);
        Assert.Equal(0, Pieces(m));
        play.UntilPlaying();
        var tile = play.Ordered();
        play.Game.Tap(m.inGameTutotialButton);
        Assert.True(m.HelpOpen);
        Assert.Equal(CP_InGameStatus.TutorialOpened, m.inGameStatus_);
        // Repeats a move that would count in play, so the zero below is due to the open help.
        play.Lay(tile);
        Assert.Equal(0, m.ingredientsInGame[tile].timesUsed_);
        play.Game.Tap(play.Game.World.FindNode("PlayButton")!);
        Assert.False(m.HelpOpen);
        // State, input layer and time scale must all come back together; with any one of them left
        // behind the round could not go on as before.
        Assert.Equal((CP_InGameStatus.Playing, Layer.Game, 1f), (m.inGameStatus_, m.activeLayer_, Time.TimeScale));
        play.Lay(tile);
        Assert.Equal(1, m.ingredientsInGame[tile].timesUsed_);
    }

    /// <summary>
    /// Counts only children that carry the dragging component, so other nodes in the container
    /// don't matter.
    /// </summary>
    private static int Pieces(CP_GameManager m) => m.dragIngredientsContainer.Children.Count(c => c.GetComponent<CP_DraggingIngredient>() != null);

    [Fact]
    public void A_level_left_untouched_for_a_minute_waits_and_is_never_won()
    {
        var play = PizzaPlay.Alone().UntilPlaying();
        play.Game.RunFor(60f);
        Assert.Equal(CP_InGameStatus.Playing, play.Manager.inGameStatus_);
        Assert.Empty(play.Game.Shell!.Ends);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var play = PizzaPlay.Alone().UntilPlaying();
        play.Game.PressBack();
        Assert.Equal(["menu"], play.Game.Shell!.Ends);
    }

    [Fact]
    public void From_the_hub_a_win_stores_the_next_level_and_a_loss_keeps_it()
    {
        var won = PizzaPlay.FromHub(storedLevel: 3);
        Assert.Equal(3, won.Manager.lvlNumber);
        for (var round = 0; round < CP_Rules.Rounds; round++)
            won.Round();
        // The spare half second after the fade gives the hub time to store the next level.
        won.Game.RunFor(PizzaGameScene.EndFadeLength + 0.5f);
        Assert.Equal(4, won.Game.Store.GetInt(won.Game.Hub.LevelKey(Game.PizzaGame)));

        var lost = PizzaPlay.FromHub(storedLevel: 3);
        // Three rounds with nothing correct and one completed give a loss, and the completed one
        // is needed because a failed round never ends the level.
        for (var round = 0; round < 3; round++)
            lost.Round(failAfter: 0);
        lost.Round();
        lost.Game.RunFor(PizzaGameScene.EndFadeLength + 0.5f);
        Assert.Equal(LevelOutcome.Defeat, lost.Game.Outcome);
        Assert.Equal(3, lost.Game.Store.GetInt(lost.Game.Hub.LevelKey(Game.PizzaGame)));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(95)]
    public void Past_the_table_a_row_from_the_twenty_first_on_is_played(int stored)
    {
        var play = PizzaPlay.FromHub(stored).UntilPlaying();
        var rows = play.Manager.levelLoader_!.levels_.Count;
        // The level number counts from 0, so 20 is the twenty-first row. The row is drawn from
        // there to the end of the table, whatever level was stored.
        Assert.InRange(play.Manager.lvlNumber, 20, rows - 1);
        Assert.Same(play.Manager.levelLoader_.levels_[play.Manager.lvlNumber], play.Manager.currentLevel_);
    }

    [Fact]
    public void At_the_hardest_row_on_the_narrowest_screen_every_tile_and_the_pizza_are_whole_and_plain_to_see()
    {
        var screen = new Vector2(442, 960);
        var play = new PizzaPlay(GameWorld.Alone("CookingPizza", w =>
        {
            PizzaGameScene.Build(w);
            // Set after the scene is built and before it runs, so the first round is already drawn
            // from the last row.
            CP_GameManager.Instance!.lvlNumber = CP_LevelTable.Rows - 1;
        }, GameWorld.TutorialSeen(Game.PizzaGame), recordShell: true, screen: screen)).UntilPlaying();
        var m = play.Manager;
        Assert.Equal(12, m.ingredientsInGame.Count);
        // The pizza's box joins the twelve tiles, so it is held to the same limits and may not lie
        // under one of them.
        var boxes = m.ingredientsInGame.Select(t => GameWorld.BoxOf(t.Node)).Append(GameWorld.BoxOf(m.pizza.Node)).ToList();
        foreach (var (min, max) in boxes)
        {
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= screen.X && max.Y <= screen.Y, "a piece lies off the screen");
            Assert.True(max.X - min.X >= 56, $"a tile is {max.X - min.X:0} pixels wide");
        }
        // Each pair is compared once. Two boxes overlap only when their ranges cross on both axes,
        // and one pixel is allowed so that boxes that merely touch pass.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Min.X < boxes[j].Max.X - 1 && boxes[j].Min.X < boxes[i].Max.X - 1
                    && boxes[i].Min.Y < boxes[j].Max.Y - 1 && boxes[j].Min.Y < boxes[i].Max.Y - 1, "two pieces overlap");
    }

    [Fact]
    public void The_tutorial_lays_the_ordered_topping_as_often_as_the_bubble_says()
    {
        var clip = PizzaGameScene.TutorialClip();
        // Each time the hand's finger goes down in the clip one topping is picked up, so the count
        // must equal the amount in the bubble.
        Assert.Equal(PizzaGameScene.DemoAmount, clip.Events.Count(e => e.Method == nameof(TutorialScript.HandFingerDown)));
        var game = GameWorld.Alone(Game.PizzaGame);
        var demo = game.World.FindComponents<CP_TutorialScript>().Single().Node.FindDeep("DemoKitchen")!;
        // Stops half a second before the clip ends, when the toppings have been laid and the
        // finished sign is showing.
        game.RunFor(clip.Length - 0.5f);
        var pizza = GameWorld.BoxOf(demo.Children.First(c => c.Name == "DemoPicture"));
        var pieces = demo.Children.Where(c => c.Name.StartsWith("DemoPiece_", StringComparison.Ordinal)).ToList();
        Assert.Equal(PizzaGameScene.DemoAmount, pieces.Count);
        Assert.All(pieces, p =>
        {
            var at = GameWorld.CentreOf(p);
            Assert.True(at.X > pizza.Min.X && at.X < pizza.Max.X && at.Y > pizza.Min.Y && at.Y < pizza.Max.Y, "a topping lies off the pizza");
        });
        Assert.True(demo.Children.Single(c => c.Name == "DemoDone").ActiveSelf);
    }

    [Fact]
    public void Steady_play_and_a_carried_topping_allocate_nothing_per_frame()
    {
        var play = PizzaPlay.Alone().UntilPlaying();
        var world = play.Game;
        // Lets the start of play settle first, so that what it allocates is not taken for a cost
        // of each frame.
        world.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.1f)));
        // The topping is held, not let go, while the second measurement runs, so the frames
        // measured are those of carrying. Any tile will do, as nothing is laid before the release.
        world.Press(GameWorld.CentreOf(play.Manager.ingredientsInGame[0].Node));
        world.MoveTo(play.PizzaCentre);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.1f)));
        world.Release();
    }
}
