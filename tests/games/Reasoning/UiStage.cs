using System.Numerics;

namespace BrainGames.Games.Tests.Reasoning;

/// <summary>
/// A game's components on a bare canvas, played through the shared test kit's world and finger, for the parts
/// of a game that need no scene of their own.
/// </summary>
internal sealed class UiStage
{
    public UiStage()
    {
        Node? canvas = null;
        Game = GameWorld.Alone("Stage", _ => canvas = Ui.Canvas("Canvas"));
        Canvas = canvas!;
    }

    public GameWorld Game { get; }
    public Node Canvas { get; }
    public World World => Game.World;

    public void Frame() => Game.Run(1);

    public void Seconds(float seconds) => Game.RunFor(seconds);

    public static Vector2 CentreOf(RectTransform rect) => GameWorld.CentreOf(rect.Node);

    /// <summary>A node's rectangle on the screen, in pixels.</summary>
    public static (Vector2 Min, Vector2 Max) BoundsOf(Node node)
    {
        var corners = new Vector2[4];
        node.Rect.GetWorldCorners(corners);
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>The finger, held or not, goes there across a few frames.</summary>
    public void MoveTo(Vector2 point) => Game.MoveTo(point);

    public void Press(Vector2 point) => Game.Press(point);

    public void Release() => Game.Release();

    public void Tap(RectTransform rect) => Game.Tap(rect.Node);
}
