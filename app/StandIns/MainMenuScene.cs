/*
 * Builds a simple menu in code: three headings, a row of coloured dots and two buttons, one
 * loading the demo scene and one asking the platform to quit. Items hang from the top anchor, so a
 * more negative y lies further down. BackQuits sits on the canvas and makes the back key do the
 * same as the Quit button.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.App.StandIns;

/// <summary>Stands in for the hub until the shell's menu replaces it.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    /// <summary>One dot per game category.</summary>
    private static readonly string[] CategoryColours =
        ["#F25F5C", "#FFB347", "#FFE066", "#70C1B3", "#3D8BFD", "#7B6CF6", "#C86FC9", "#50514F"];

    public static void Build(World world)
    {
        var canvas = MenuKit.Screen(MenuKit.Paper);
        Ui.Label(canvas, "Brain Games", 88, MenuKit.Ink, bold: true).Rect.Place(Anchors.Top, new Vector2(680, 120), new Vector2(0, -170));
        Ui.Label(canvas, "Игры для ума", 56, MenuKit.Accent).Rect.Place(Anchors.Top, new Vector2(680, 80), new Vector2(0, -300));
        Ui.Label(canvas, "Juegos · Jeux · Giochi · Jogos", 36, MenuKit.Ink).Rect.Place(Anchors.Top, new Vector2(680, 60), new Vector2(0, -390));
        for (var i = 0; i < CategoryColours.Length; i++)
        {
            // Centres the row for whatever number of colours there is: with eight, x runs from
            // -252 to 252 in steps of 72, leaving gaps of 20 between dots 52 wide.
            var x = (i - (CategoryColours.Length - 1) / 2f) * 72f;
            Ui.Image(canvas, StarterSprites.Circle, Color.FromHex(CategoryColours[i]), new Vector2(52, 52))
                .Rect.Place(Anchors.Top, new Vector2(52, 52), new Vector2(x, -500));
        }
        Ui.Button(canvas, "Demo", () => Scenes.Load(DemoScene.Name), new Vector2(440, 120), textSize: 48)
            .Rect.Place(Anchors.Top, new Vector2(440, 120), new Vector2(0, -660));
        Ui.Button(canvas, "Quit", () => Platform.Quit.Quit(), new Vector2(440, 120), MenuKit.Ink, textSize: 48)
            .Rect.Place(Anchors.Top, new Vector2(440, 120), new Vector2(0, -820));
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
