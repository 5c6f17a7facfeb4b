using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Memory.Differences;

namespace BrainGames.Games.Tests.Memory.Differences;

/// <summary>Where the finger finds the game's pieces on the screen.</summary>
internal static class Pictures
{
    public static Vector2 Centre(RectTransform rect) => rect.TransformPoint(rect.Rect.Center);

    /// <summary>The middle of difference <paramref name="number"/>'s spot on the top or the bottom picture.</summary>
    public static Vector2 Spot(DF_GameManager manager, int number, bool top = true) =>
        Centre((top ? manager.imageUp_ : manager.imageDown_).Node.Find(DF_DiffScript.SpotName(number))!.Rect);

    /// <summary>A point of the top picture outside every spot, well inside its frame.</summary>
    public static Vector2 Plain(DF_GameManager manager)
    {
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
}

/// <summary>The game, tutorial already seen, from the level's start to its end, played with the finger.</summary>
public class DifferencesTests
{
    private static (GameWorld Game, DF_GameManager Manager) Started(int? storedLevel = null, MemoryStore? store = null,
        System.Numerics.Vector2? screen = null)
    {
        store ??= GameWorld.TutorialSeen(Game.Differences);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(Game.Differences, level, store, seed: 1, screen: screen)
            : GameWorld.Alone(Game.Differences, store, screen: screen);
        game.RunFor(1.5f);
        var manager = DF_GameManager.Instance!;
        Assert.Equal(DF_InGameStatus.Playing, manager.inGameStatus_);
        return (game, manager);
    }

    private static List<Node> Hints(DF_GameManager manager, int difference, string name = "Hint") =>
        new[] { manager.imageUp_, manager.imageDown_ }
            .SelectMany(p => p.Node.Children)
            .Where(s => s.Name == DF_DiffScript.SpotName(difference))
            .SelectMany(s => s.Children.Where(c => c.Name == name))
            .ToList();

    [Fact]
    public void A_miss_shows_the_blocker_only_briefly_and_a_found_difference_tapped_again_is_a_miss()
    {
        var (game, manager) = Started();
        game.TapAt(Pictures.Plain(manager));
        Assert.True(manager.blocker!.ActiveSelf);
        game.RunFor(DF_GameManager.BlockerSeconds + 0.1f);
        Assert.False(manager.blocker.ActiveSelf);

        game.TapAt(Pictures.Spot(manager, 3));
        game.TapAt(Pictures.Spot(manager, 3, top: false));
        Assert.Equal((1, 2, 6), (manager.hits_, manager.errors_, manager.differencesLeft_));
        Assert.Equal(2, Hints(manager, 3, "HitParticles").Count);
    }

    [Fact]
    public void Thirty_seconds_without_a_find_point_at_the_lowest_difference_left_on_both_pictures_and_a_miss_does_not_delay_it()
    {
        var (game, manager) = Started();
        game.TapAt(Pictures.Spot(manager, 0));
        game.RunFor(20f);
        game.TapAt(Pictures.Plain(manager));
        game.RunFor(10.2f);
        Assert.Equal(2, Hints(manager, 1).Count);
        Assert.Empty(Hints(manager, 2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_hint_is_plainly_seen_for_a_few_seconds_on_both_pictures(int which)
    {
        var (game, manager) = Started(screen: which == 0 ? GameWorld.Narrow : GameWorld.Wide);
        Assert.True(game.RunUntil(() => Hints(manager, 0).Count > 0, manager.timeBetweenHints + 1f));
        var hints = Hints(manager, 0);
        Assert.Equal(2, hints.Count);
        foreach (var hint in hints)
        {
            var ring = GameWorld.RectOf(hint.Find("Ring")!);
            Assert.True(ring.Width >= 70f, $"the hint's ring is {ring.Width:0} pixels across");
            Assert.True(ring.Contains(Pictures.Centre(hint.Parent!.Rect)), "the ring is not round its spot");
        }
        game.RunFor(2.5f);
        Assert.All(hints, h => Assert.True(h.Find("Ring")?.GetComponent<Image>() is { Color.A: > 0.5f }, "the hint has faded within 2.5 s"));
        game.RunFor(1.5f);
        Assert.Empty(Hints(manager, 0));
    }

    [Fact]
    public void The_seventh_find_ends_the_level_as_a_win_and_the_top_picture_returns_to_scale_1()
    {
        var (game, manager) = Started();
        for (var i = 0; i < DF_Level.DifferenceCount; i++)
            game.TapAt(Pictures.Spot(manager, i));
        Assert.Equal(DF_InGameStatus.EndAnimation, manager.inGameStatus_);
        Assert.True(manager.LevelEnded);
        game.RunFor(0.4f);
        Assert.Equal(1f, manager.imageUp_.LocalScale.X, 3);
    }

    [Fact]
    public void A_zoom_left_on_the_bottom_picture_stays_as_the_top_one_returns_to_scale_1()
    {
        var (game, manager) = Started();
        for (var i = 0; i < DF_Level.DifferenceCount - 1; i++)
            game.TapAt(Pictures.Spot(manager, i));
        game.Finger.At = Pictures.Spot(manager, DF_Level.DifferenceCount - 1);
        game.Finger.Wheel = 10;
        game.Run(2);
        var zoom = manager.imageDown_.LocalScale.X;
        Assert.True(zoom > 1.5f);
        var last = new[] { true, false }.Select(top => Pictures.Spot(manager, DF_Level.DifferenceCount - 1, top))
            .First(p => GameWorld.RectOf(manager.topFrame_.Node).Contains(p) || GameWorld.RectOf(manager.botFrame_.Node).Contains(p));
        game.TapAt(last);
        Assert.True(manager.LevelEnded);
        game.RunFor(0.4f);
        Assert.Equal(1f, manager.imageUp_.LocalScale.X, 3);
        Assert.Equal(zoom, manager.imageDown_.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(25, -1)]
    public void With_the_hub_the_stored_level_picks_the_pair_and_past_twenty_one_of_the_twenty_at_random(int stored, int pair)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            Rand.Seed(seed);
            var store = GameWorld.TutorialSeen(Game.Differences);
            // A player who chose Russian.
            store.SetInt("Lang", (int)Texts.LanguageCode.RU);
            var (_, manager) = Started(stored, store);
            Assert.InRange(manager.lvlNumber, 0, 19);
            if (pair >= 0)
                Assert.Equal(pair, manager.lvlNumber);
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

    [Fact]
    public void A_tap_on_a_spot_finds_it_and_a_tap_beside_the_spots_is_a_miss()
    {
        var (game, manager) = Started();
        var spot = manager.imageDown_.Node.Find(DF_DiffScript.SpotName(4))!.Rect;
        game.Drag(Pictures.Centre(spot), Pictures.Centre(spot), 8);
        Assert.True(manager.differences_[4]);
        var plain = Pictures.Plain(manager);
        game.Drag(plain, plain + new Vector2(3, 0), 8);
        Assert.Equal((1, 1), (manager.hits_, manager.errors_));
    }

    [Fact]
    public void A_drag_pans_a_zoomed_pair_together_and_is_neither_a_find_nor_a_miss()
    {
        var (game, manager) = Started();
        var plain = Pictures.Plain(manager);
        game.Finger.At = plain;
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
        Assert.Equal(manager.imageUpProperties_!.yDiff_, manager.imageUp_.AnchoredPosition.Y - manager.imageDown_.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_new_window_shape_lays_the_pictures_out_again_and_keeps_the_found_circles()
    {
        var (game, manager) = Started();
        game.TapAt(Pictures.Spot(manager, 2));
        var width = manager.imageUp_.SizeDelta.X;
        game.World.Screen.SetSize(960, 1280);
        game.RunFor(0.2f);
        Assert.NotEqual(width, manager.imageUp_.SizeDelta.X);
        var rings = manager.imageDown_.Node.Children.Where(c => c.GetComponent<DF_DiffScript>() != null)
            .Select(c => c.Find("Ring")!.GetComponent<Image>()!.Color.A).ToList();
        Assert.Equal([0f, 0f, 1f, 0f, 0f, 0f, 0f], rings);
    }
}
