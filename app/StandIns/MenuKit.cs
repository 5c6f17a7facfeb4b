using BrainGames.Engine;

namespace BrainGames.App.StandIns;

/// <summary>Colours and the screen set-up the stand-in scenes share.</summary>
internal static class MenuKit
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Paper = Color.FromHex("#F4F1EA");
    public static readonly Color Accent = Color.FromHex("#3D8BFD");

    /// <summary>A camera with the scene's background and a root canvas to build on.</summary>
    public static Node Screen(Color background)
    {
        new Node("Camera").AddComponent<Camera>().Background = background;
        return Ui.Canvas("Canvas");
    }
}
