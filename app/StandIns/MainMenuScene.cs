using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.App.StandIns;

/// <summary>Stands in for the hub until the shell's menu replaces it.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(World world)
    {
        var canvas = MenuKit.Screen(MenuKit.Paper);
        MenuKit.Place(MenuKit.Text(canvas, "Brain Games", 84, MenuKit.Ink), 200, new Vector2(640, 110));
        MenuKit.Place(MenuKit.Text(canvas, "Игры для ума", 52, MenuKit.Accent), 320, new Vector2(640, 70));
        MenuKit.Place(MenuKit.Text(canvas, "Jeux · Juegos · Giochi · Jogos", 34, MenuKit.Ink), 410, new Vector2(640, 50));
        MenuKit.Place(MenuKit.Button(canvas, "Demo", () => Scenes.Load(DemoScene.Name)), 620, new Vector2(420, 110));
        MenuKit.Place(MenuKit.Button(canvas, "Quit", () => Platform.Quit.Quit()), 770, new Vector2(420, 110));
        canvas.AddComponent<BackQuits>();
    }

    /// <summary>The back key on the menu leaves the program, as on a phone.</summary>
    private sealed class BackQuits : Component
    {
        protected internal override void Update()
        {
            if (Input.BackPressed)
                Platform.Quit.Quit();
        }
    }
}
