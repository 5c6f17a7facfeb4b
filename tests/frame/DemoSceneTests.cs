/*
 * Plays the demo game through its real scene and checks that its layout fits the screen. The first
 * class taps through a whole level as a player would, finding lamps by the picture they show. The
 * second builds the demo at a narrow and a wide screen size, runs one frame so that the layout is
 * worked out, and then compares corners in world coordinates.
 */
using BrainGames.Frame;
using BrainGames.Frame.Demo;

namespace BrainGames.Frame.Tests;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_plays_from_its_tutorial_to_a_won_level_by_tapping_the_lit_lamps()
    {
        // The seed makes the level repeatable, and recordShell is needed for the list of shell
        // calls read at the end.
        var game = GameWorld.Alone(FrameDemo.SceneName, FrameDemo.Build, seed: 5, recordShell: true);
        var m = FD_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        game.Tap(game.World.AllNodes().First(n => n.Name == "PlayButton"));
        // The level accepts play only after the fade and its start sequence, so the clock runs
        // past both before the status is checked.
        game.RunFor(FrameScene.FadeLength + 3.2f);
        Assert.Equal(FD_InGameStatus.Playing, m.inGameStatus_);
        for (var i = 0; i < m.currentLevel_!.targets_; i++)
        {
            // A lit lamp is known only by its gold circle sprite. The search runs again on each
            // turn, so it goes by what the lamps show after the last tap.
            var lit = game.World.FindComponents<Button>().First(b => b.Node.Name.StartsWith("Lamp_", StringComparison.Ordinal)
                && b.GetComponent<Image>()!.Sprite == BrainGames.Shell.Art.UiArt.Button(BrainGames.Shell.Art.ButtonShape.Circle, BrainGames.Shell.Art.Palette.Gold));
            game.Tap(lit.Node);
        }
        Assert.Equal(100, m.score_);
        Assert.Contains("victory 1.0", game.Shell!.Calls);
    }
}

public class FrameLayoutTests
{
    [Theory]
    [InlineData(460, 1000)]
    [InlineData(750, 1000)]
    public void The_tutorial_card_and_the_demo_grid_fit_on_the_narrowest_and_widest_screens(int width, int height)
    {
        var world = DemoOn(width, height);
        world.RunFrame(TestGame.Step);
        var corners = new System.Numerics.Vector2[4];
        foreach (var name in new[] { "Card", "Grid", "HelpButton", "Clock" })
        {
            var node = world.AllNodes().First(n => n.Name == name);
            node.Rect.GetWorldCorners(corners);
            // World coordinates are compared directly with the screen size, so this relies on one
            // world unit being one pixel.
            Assert.True(corners.All(c => c.X >= 0 && c.X <= width && c.Y >= 0 && c.Y <= height), $"{name} leaves the {width}x{height} screen");
        }
    }

    [Theory]
    [InlineData(460, 1000)]
    [InlineData(750, 1000)]
    public void A_long_rule_text_stays_in_its_box_a_clear_gap_above_the_play_button(int width, int height)
    {
        var world = DemoOn(width, height);
        // Other nodes may also be called "Text", so the parent's name is checked too.
        var text = world.AllNodes().First(n => n.Name == "Text" && n.Parent?.Name == "Card").GetComponent<Label>()!;
        text.Text = string.Join(' ', Enumerable.Repeat("Send every picture to the side whose group holds the same one.", 4));
        world.RunFrame(TestGame.Step);

        var block = text.Layout.Bounds;
        Assert.True(block.Size.Y <= text.Rect.Height + 0.01f, $"the text overflows its box at {width}x{height}");
        // Layout bounds are local to the text's own rectangle with y up, so Min is the bottom edge
        // and must be brought to world space before it is compared with the button.
        var textBottom = text.Rect.TransformPoint(block.Min).Y;
        var corners = new System.Numerics.Vector2[4];
        world.AllNodes().First(n => n.Name == "PlayButton").Rect.GetWorldCorners(corners);
        var playTop = corners.Max(c => c.Y);
        // TextGap is in the card's units, so the card's world scale turns it into the units of the
        // two measured edges.
        var gap = TutorialPanel.TextGap * text.Node.Parent!.Rect.LossyScale.Y;
        Assert.True(textBottom - playTop >= gap - 0.01f, $"the text ends {textBottom - playTop:0.0} above the button, less than {gap:0.0}");
    }

    private static World DemoOn(int width, int height)
    {
        var scenes = new SceneRegistry();
        scenes.Register(FrameDemo.SceneName, FrameDemo.Build);
        var world = new World(scenes);
        // The size is set before the scene loads, so the scene is built for this screen from the
        // start.
        world.Screen.SetSize(width, height);
        world.Scenes.LoadNow(FrameDemo.SceneName);
        return world;
    }
}
