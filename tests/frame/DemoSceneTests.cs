using BrainGames.Frame;
using BrainGames.Frame.Demo;

namespace BrainGames.Frame.Tests;

public class DemoSceneTests
{
    [Fact]
    public void The_demo_plays_from_its_tutorial_to_a_won_level_by_tapping_the_lit_lamps()
    {
        Rand.Seed(5);
        var recorder = new RecordingShell();
        ShellLink.Current = recorder;
        var scenes = new SceneRegistry();
        scenes.Register(FrameDemo.SceneName, FrameDemo.Build);
        var world = new World(scenes);
        world.Scenes.LoadNow(FrameDemo.SceneName);
        world.RunFrame(TestGame.Step);
        var m = FD_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        m.CloseTutorial();
        world.RunFor(FrameScene.FadeLength + 3.2f);
        Assert.Equal(FD_InGameStatus.Playing, m.inGameStatus_);
        for (var i = 0; i < m.currentLevel_!.targets_; i++)
        {
            var lit = world.FindComponents<Button>().First(b => b.Node.Name.StartsWith("Lamp_", StringComparison.Ordinal)
                && b.GetComponent<Image>()!.Sprite == BrainGames.Shell.Art.UiArt.Button(BrainGames.Shell.Art.ButtonShape.Circle, BrainGames.Shell.Art.Palette.Gold));
            Click(world, lit);
        }
        Assert.Equal(100, m.score_);
        Assert.Contains("victory 1.0", recorder.Calls);
    }

    private static void Click(World world, Button button)
    {
        var corners = new System.Numerics.Vector2[4];
        button.Rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2;
        var input = new PointerScript(middle);
        world.Input.Source = input;
        world.RunFrame(TestGame.Step);
        input.Down = false;
        world.RunFrame(TestGame.Step);
    }

    private sealed class PointerScript(System.Numerics.Vector2 at) : IInputSource
    {
        public bool Down = true;

        public void Poll(ref RawInput input)
        {
            input.Pointer = at;
            input.PointerDown = Down;
        }
    }
}
