/*
 * Opens the tutorial of each built game on both screens and checks that the pointing hand stays
 * within the demonstration and off the rule text. The test measures the stage and the rule once,
 * then measures the moving hand every third frame and compares the boxes.
 */
namespace BrainGames.Games.Tests.Common;

public class TutorialHandTests
{
    [Theory]
    [MemberData(nameof(BuiltGameCases.GamesOnBothScreens), MemberType = typeof(BuiltGameCases))]
    public void The_hand_rests_and_moves_inside_the_demonstration_never_on_the_rule(Game game, int which)
    {
        var screen = BuiltGameCases.Screen(which);
        var world = GameWorld.Alone(game, seed: 2, screen: screen);
        // A toy is asked for its tutorial through the help button, so the tap has to come before
        // the panel is looked up and required to be active.
        if (BuiltGameCases.IsToy(game))
            world.Tap(world.World.AllNodes().Single(n => n.Name == "HelpButton"));
        var panel = world.World.AllNodes().First(n => n.Name == "Tutorial");
        Assert.True(panel.ActiveInHierarchy, $"{game} shows no tutorial on its first play or its help");
        var stage = GameWorld.RectOf(panel.FindDeep("Stage")!);
        var rule = GameWorld.RectOf(panel.FindDeep("Card")!.Find("Text")!);
        var hand = panel.FindDeep("Hand")!;
        // Over two loops of the longest clip, a few frames apart.
        for (var frame = 0; frame < 8 * 60; frame += 3)
        {
            var box = GameWorld.RectOf(hand);
            Assert.True(box.XMin >= stage.XMin - 1 && box.XMax <= stage.XMax + 1 && box.YMin >= stage.YMin - 1 && box.YMax <= stage.YMax + 1,
                $"{game} at {screen}: at {frame / 60f:0.00} s the hand ({box}) leaves the demonstration ({stage})");
            Assert.False(box.Overlaps(rule), $"{game}: the hand lies on the rule at {frame / 60f:0.00} s");
            world.Run(3);
        }
    }
}
