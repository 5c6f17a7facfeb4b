using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// Stands in for a game whose scene is not built yet: the game's emblem and name, a line that says it is
/// coming, and a way back to the menu by the button or the back key.
/// </summary>
public static class ComingSoonScene
{
    /// <summary>A builder for the scene of a game, under that game's scene name.</summary>
    public static Action<World> For(Game game) => _ => Build(game);

    public static void Build(Game game)
    {
        var category = (int)GameCatalogue.Of(game).Category;
        new Node("Camera").AddComponent<Camera>().Background = Palette.Category(category);
        var canvas = Ui.Canvas("ComingSoon");
        canvas.AddComponent<BackToMenu>();
        MenuStyle.Background(canvas, Palette.CategoryBackground(category)).RaycastTarget = false;
        var emblem = Ui.Image(canvas, Emblems.Game(game, category), name: "Emblem");
        emblem.RaycastTarget = false;
        emblem.Rect.Place(Anchors.Center, new Vector2(300, 300), new Vector2(0, 260));
        MenuStyle.Title(canvas, TextCodes.GameName(game), 64, "GameName").Rect.Place(Anchors.Center, new Vector2(620, 90), new Vector2(0, 40));
        var soon = MenuStyle.Text(canvas, TextCodes.ComingSoon, 44, Palette.Gold, bold: true, name: "ComingSoon");
        soon.Shadow = MenuStyle.TitleShadow;
        soon.Rect.Place(Anchors.Center, new Vector2(620, 64), new Vector2(0, -40));
        var text = MenuStyle.Text(canvas, TextCodes.ComingSoonText, 34, Palette.White, name: "Text");
        text.Shadow = MenuStyle.TitleShadow;
        text.Rect.Place(Anchors.Center, new Vector2(560, 120), new Vector2(0, -140));
        MenuStyle.Pill(canvas, TextCodes.Back, Palette.Warning, new Vector2(380, 112), BackToMenu.Leave, "BackButton")
            .Rect.Place(Anchors.Center, new Vector2(380, 112), new Vector2(0, -330));
    }
}

/// <summary>The back key of a stand-in scene returns to the menu, at the list the game was opened from.</summary>
public sealed class BackToMenu : Component
{
    protected override void Update()
    {
        if (World.Input.BackPressed)
            Leave();
    }

    public static void Leave() => VictoryController.Instance.LoadMainMenu();
}
