using System.Numerics;

namespace BrainGames.Shell.Tests;

public class RatingWindowTests
{
    private sealed class Finger : IInputSource
    {
        public Vector2 Position;
        public bool Down;
        public bool Back;
        public void Poll(ref RawInput input)
        {
            input.Pointer = Position;
            input.PointerDown = Down;
            input.BackPressed = Back;
            Back = false;
        }
    }

    private static void Tap(World world, Finger finger, Vector2 at)
    {
        finger.Position = at;
        finger.Down = true;
        world.RunFrame(ShellWorld.Frame);
        finger.Down = false;
        world.RunFrame(ShellWorld.Frame);
    }

    [Theory]
    [InlineData("EN", "Not now", "Rate now")]
    [InlineData("ES", "Ahora no", "Valorar ahora")]
    public void The_open_window_shows_in_the_hub_language_and_closes_from_its_button(string language, string later, string rate)
    {
        var finger = new Finger();
        var world = ShellWorld.Create(language);
        world.Input.Source = finger;
        ShellWorld.Hub.OpenRateWindow();
        world.RunFrame(ShellWorld.Frame);
        Assert.True(world.Drawing.ShowsText(rate));
        var button = world.Drawing.FindText(t => t == later)!.Value.ScreenBounds.Center;

        Tap(world, finger, button);

        Assert.False(ShellWorld.Hub.Rate!.ActiveSelf);
        Assert.False(world.Drawing.ShowsText(rate));
        Assert.Empty(((RecordingUrlOpener)world.Services.Urls).Opened);
    }

    /// <summary>A game whose back key leads to the menu, as most games' does.</summary>
    private sealed class LeavesOnBack : Component
    {
        protected override void Update()
        {
            if (Input.BackPressed)
                VictoryController.Instance.LoadMainMenu();
        }
    }

    [Fact]
    public void The_back_key_closes_the_open_window_first_and_only_then_leaves_the_game()
    {
        var finger = new Finger();
        var world = ShellWorld.Create(gameScene: _ => new Node("Game").AddComponent<LeavesOnBack>());
        world.Input.Source = finger;
        world.Scenes.LoadNow(GameScenes.Of(Game.TapColors));
        world.RunFrame(ShellWorld.Frame);
        ShellWorld.Hub.OpenRateWindow();
        world.RunFrame(ShellWorld.Frame);

        finger.Back = true;
        world.RunFrame(ShellWorld.Frame);
        world.RunFrame(ShellWorld.Frame);
        Assert.False(ShellWorld.Hub.Rate!.ActiveSelf);
        Assert.Equal(GameScenes.Of(Game.TapColors), world.Scenes.ActiveScene);

        finger.Back = true;
        world.RunFrame(ShellWorld.Frame);
        world.RunFrame(ShellWorld.Frame);
        Assert.Equal(GameScenes.MainMenu, world.Scenes.ActiveScene);
    }
}
