using System.Numerics;

namespace BrainGames.Games.Tests.Reasoning;

/// <summary>
/// A headless world with one canvas and a finger that goes through the engine's real pointer input, for the
/// components of a game that need no scene of their own.
/// </summary>
internal sealed class UiStage : IInputSource
{
    public const float Step = 1f / 60f;

    private Vector2 at = new(-100, -100);
    private bool down;

    public UiStage()
    {
        World = new World(services: PlatformServices.CreateForTests());
        World.Input.Source = this;
        Canvas = Ui.Canvas("Canvas");
    }

    public World World { get; }
    public Node Canvas { get; }

    void IInputSource.Poll(ref RawInput input)
    {
        input.Pointer = at;
        input.PointerDown = down;
    }

    public void Frame() => World.RunFrame(Step);

    public void Seconds(float seconds) => World.RunFor(seconds, Step);

    /// <summary>The screen point at the middle of a rectangle.</summary>
    public static Vector2 CentreOf(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>The finger moves there (held or not) and a frame runs.</summary>
    public void MoveTo(Vector2 point)
    {
        at = point;
        Frame();
    }

    public void Press(Vector2 point)
    {
        at = point;
        down = true;
        Frame();
    }

    public void Release()
    {
        down = false;
        Frame();
    }

    public void Tap(RectTransform rect)
    {
        Press(CentreOf(rect));
        Release();
    }
}
