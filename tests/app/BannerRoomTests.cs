/*
 * Runs each built game for six seconds on a store that has its tutorial marked as seen, then
 * requires that no active button reaches into the banner strip.
 */
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Games;
using BrainGames.Shell;

namespace BrainGames.App.Tests;

public class BannerRoomTests
{
    public static TheoryData<Game> BuiltGamesList() => new(BuiltGames.Builders.Keys.Order());

    [Theory]
    [MemberData(nameof(BuiltGamesList))]
    public void No_control_of_a_game_lies_under_the_banner(Game game)
    {
        var world = GameWorld.FromHub(game, store: GameWorld.TutorialSeen(game), seed: 4);
        world.RunFor(6f);
        // A game that shows no banner at this moment passes without a look at its buttons.
        if (!world.World.Services.Ads.BannerVisible)
            return;
        var corners = new Vector2[4];
        var under = world.World.FindComponents<Button>()
            .Where(b => b.Node.ActiveInHierarchy)
            .Where(b =>
            {
                b.Rect.GetWorldCorners(corners);
                // Both bounds are strict, so a button whose lowest corner sits exactly at the
                // banner height still passes.
                return corners.Min(c => c.Y) < BannerArea.Height && corners.Max(c => c.Y) > 0;
            })
            .Select(b => b.Node.Name).ToList();
        Assert.Empty(under);
    }
}
