/*
 * Tests the find-the-differences game in two ways on the built scene. DifferencesTests calls the
 * manager directly to check counting, the hint, the end of a level and the choice of a pair.
 * DifferencesGestureTests sends pointer and wheel input through the engine, so the tap, drag and
 * zoom handling lies between the input and the manager. Each Started method runs 1.5 s before
 * handing over the manager, which is read from its static Instance after the build.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Memory.Differences;

namespace BrainGames.Games.Tests.Memory.Differences;

/// <summary>The game headless, tutorial already seen, from the level's start to its end.</summary>
public class DifferencesTests
{
    /// <summary>
    /// Stored values go in before the build, so the game finds them when it starts. Only the hub
    /// case sets a language, since only its test reads the text on screen.
    /// </summary>
    private static (World World, DF_GameManager Manager) Started(int? hubLevel = null)
    {
        var world = new World();
        Platform.Store.SetInt(FrameProfiles.DF.TutorialKey, 1);
        if (hubLevel is { } level)
        {
            // A player who chose Russian.
            Platform.Store.SetInt("Lang", (int)Texts.LanguageCode.RU);
            var hub = new Node("Hub").AddComponent<Hublo_GameManager>();
            hub.currentGame = Game.Differences;
            Platform.Store.SetInt(hub.LevelKey(Game.Differences), level);
        }
        DifferencesScene.Build(world);
        world.RunFor(1.5f, 1 / 60f);
        var manager = DF_GameManager.Instance!;
        Assert.Equal(DF_InGameStatus.Playing, manager.inGameStatus_);
        return (world, manager);
    }

    /// <summary>
    /// Counts over both pictures, because each carries its own node for the same difference. One
    /// effect on each picture therefore gives 2.
    /// </summary>
    private static int Particles(DF_GameManager manager, int difference, string name) =>
        new[] { manager.imageUp_, manager.imageDown_ }
            .SelectMany(p => p.Node.Children)
            .Where(s => s.Name == DF_DiffScript.SpotName(difference))
            .Sum(s => s.Children.Count(c => c.Name == name));

    [Fact]
    public void A_miss_shows_the_blocker_only_briefly_and_a_found_difference_tapped_again_is_a_miss()
    {
        var (world, manager) = Started();
        manager.FailClick();
        Assert.True(manager.blocker!.ActiveSelf);
        world.RunFor(DF_GameManager.BlockerSeconds + 0.1f, 1 / 60f);
        Assert.False(manager.blocker.ActiveSelf);

        manager.PressDifference(3);
        manager.PressDifference(3);
        // The two errors are the FailClick above and the second press on difference 3. That press
        // must neither count as a hit nor lower the 6 left.
        Assert.Equal((1, 2, 6), (manager.hits_, manager.errors_, manager.differencesLeft_));
        Assert.Equal(2, Particles(manager, 3, "HitParticles"));
    }

    /// <summary>
    /// The hint is due 30.2 s after the find but only 10.2 s after the miss, so it shows only if
    /// the miss left the timer alone. Difference 0 is found, which makes 1 the lowest left.
    /// </summary>
    [Fact]
    public void Thirty_seconds_without_a_find_point_at_the_lowest_difference_left_on_both_pictures_and_a_miss_does_not_delay_it()
    {
        var (world, manager) = Started();
        manager.PressDifference(0);
        world.RunFor(20f, 0.05f);
        manager.FailClick();
        world.RunFor(10.2f, 0.05f);
        Assert.Equal(2, Particles(manager, 1, "HintParticles"));
        Assert.Equal(0, Particles(manager, 2, "HintParticles"));
    }

    [Fact]
    public void The_seventh_find_ends_the_level_as_a_win_and_the_top_picture_returns_to_scale_1()
    {
        var (world, manager) = Started();
        // Both pictures start enlarged, so the end can be seen to reset the top one alone: after
        // 0.4 s it is at 1 and the bottom one still at 1.8.
        manager.imageUp_.LocalScale = manager.imageDown_.LocalScale = new System.Numerics.Vector2(1.8f, 1.8f);
        for (var i = 0; i < DF_Level.DifferenceCount; i++)
            manager.PressDifference(i);
        Assert.Equal(DF_InGameStatus.EndAnimation, manager.inGameStatus_);
        Assert.True(manager.LevelEnded);
        world.RunFor(0.4f, 1 / 60f);
        Assert.Equal(1f, manager.imageUp_.LocalScale.X, 3);
        Assert.Equal(1.8f, manager.imageDown_.LocalScale.X, 3);
    }

    /// <summary>
    /// A pair of -1 means that any of the twenty will do, so only the range is checked.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(25, -1)]
    public void With_the_hub_the_stored_level_picks_the_pair_and_past_twenty_one_of_the_twenty_at_random(int stored, int pair)
    {
        // The pick past the table is random, so it is tried with four seeds, each set before the
        // game starts.
        for (var seed = 1; seed <= 4; seed++)
        {
            Rand.Seed(seed);
            var (_, manager) = Started(stored);
            Assert.InRange(manager.lvlNumber, 0, 19);
            if (pair >= 0)
                Assert.Equal(pair, manager.lvlNumber);
            // lvlNumber counts from 0 and the picture names from 1: stored level 3 shows 4a and
            // 4b.
            var n = manager.lvlNumber + 1;
            Assert.Equal("Images/" + n + "a", manager.imageUp_.Node.GetComponent<Image>()!.Sprite!.Key);
            Assert.Equal("Images/" + n + "b", manager.imageDown_.Node.GetComponent<Image>()!.Sprite!.Key);
            Assert.Equal("Осталось отличий: 7", manager.differencesText_.Text);
        }
    }
}

/// <summary>Taps, drags and the wheel's pinch on the real pictures, through the engine's input.</summary>
public class DifferencesGestureTests
{
    private static (GameWorld Game, DF_GameManager Manager) Started()
    {
        var game = GameWorld.Alone(Game.Differences, GameWorld.TutorialSeen(Game.Differences));
        game.RunFor(1.5f);
        return (game, DF_GameManager.Instance!);
    }

    private static Vector2 Centre(RectTransform rect) => rect.TransformPoint(rect.Rect.Center);

    /// <summary>A point of the top picture outside every spot, well inside its frame.</summary>
    private static Vector2 Plain(DF_GameManager manager)
    {
        // Tries a grid from 20 to 80 percent of the frame in steps of 5 and takes the first point
        // that no spot contains. Throwing when there is none keeps a test from tapping a spot by
        // mistake.
        var spots = manager.imageUp_.Node.Children.Where(c => c.GetComponent<DF_DiffScript>() != null).ToList();
        var frame = manager.topFrame_.Rect;
        for (var fy = 0.2f; fy < 0.8f; fy += 0.05f)
            for (var fx = 0.2f; fx < 0.8f; fx += 0.05f)
            {
                var p = manager.topFrame_.TransformPoint(new Vector2(frame.XMin + fx * frame.Width, frame.YMin + fy * frame.Height));
                if (spots.All(s => !s.Rect.Contains(p)))
                    return p;
            }
        throw new InvalidOperationException("No plain point on the picture.");
    }

    [Fact]
    public void A_tap_on_a_spot_finds_it_and_a_tap_beside_the_spots_is_a_miss()
    {
        var (game, manager) = Started();
        var spot = manager.imageDown_.Node.Find(DF_DiffScript.SpotName(4))!.Rect;
        game.Drag(Centre(spot), Centre(spot), 8);
        Assert.True(manager.differences_[4]);
        var plain = Plain(manager);
        // The finger slips by 3 on purpose: so small a move must still count as a tap, here a
        // miss.
        game.Drag(plain, plain + new Vector2(3, 0), 8);
        Assert.Equal((1, 1), (manager.hits_, manager.errors_));
    }

    [Fact]
    public void A_drag_pans_a_zoomed_pair_together_and_is_neither_a_find_nor_a_miss()
    {
        var (game, manager) = Started();
        var plain = Plain(manager);
        game.Finger.At = plain;
        // At scale 1 the limits hold a picture at its home, so the pair has to be zoomed before a
        // drag can move it.
        game.Finger.Wheel = 10;
        game.Run(2);
        var scale = manager.imageUp_.LocalScale.X;
        Assert.True(scale > 1.5f, $"The wheel zoomed only to {scale}.");
        Assert.Equal(scale, manager.imageDown_.LocalScale.X);

        var before = manager.imageUp_.AnchoredPosition;
        game.Drag(plain, plain + new Vector2(-80, 40), 12);
        Assert.Equal((0, 0), (manager.hits_, manager.errors_));
        Assert.NotEqual(before, manager.imageUp_.AnchoredPosition);
        Assert.Equal(manager.imageUp_.AnchoredPosition.X, manager.imageDown_.AnchoredPosition.X, 3);
        // The pictures lie one above the other, so panning together means equal x and a constant
        // distance in y, not equal positions.
        Assert.Equal(manager.imageUpProperties_!.yDiff_, manager.imageUp_.AnchoredPosition.Y - manager.imageDown_.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_new_window_shape_lays_the_pictures_out_again_and_keeps_the_found_circles()
    {
        var (game, manager) = Started();
        // One difference is found before the resize, so that the new layout has a state to lose.
        manager.PressDifference(2);
        var width = manager.imageUp_.SizeDelta.X;
        game.World.Screen.SetSize(960, 1280);
        game.RunFor(0.2f);
        Assert.NotEqual(width, manager.imageUp_.SizeDelta.X);
        var rings = manager.imageDown_.Node.Children.Where(c => c.GetComponent<DF_DiffScript>() != null)
            .Select(c => c.Find("Ring")!.GetComponent<Image>()!.Color.A).ToList();
        // Alpha per spot in child order: only the ring of difference 2 is visible.
        Assert.Equal([0f, 0f, 1f, 0f, 0f, 0f, 0f], rings);
    }
}
