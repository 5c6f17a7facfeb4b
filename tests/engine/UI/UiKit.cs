using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.UI;

/// <summary>A finger the test moves by hand.</summary>
internal sealed class TestPointer : IInputSource
{
    public Vector2 Position;
    public bool Down;
    public void Poll(ref RawInput input)
    {
        input.Pointer = Position;
        input.PointerDown = Down;
    }
}

/// <summary>Every character half an em wide; lines one em apart.</summary>
internal sealed class MonoMetrics : IFontMetrics
{
    public float Ascent => 0.8f;
    public float Descent => 0.2f;
    public float LineHeight => 1f;
    public float Advance(char c) => c == '\n' ? 0 : 0.5f;
}

/// <summary>A world whose screen is the canvas reference size, so canvas units are screen pixels.</summary>
internal sealed class UiWorld
{
    public UiWorld()
    {
        World = new World();
        World.Screen.SetSize(720, 1280);
        World.Input.Source = Pointer;
        Canvas = Ui.Canvas("Canvas");
    }

    public World World { get; }
    public TestPointer Pointer { get; } = new();
    public Node Canvas { get; }

    public void Frame() => World.RunFrame(1f / 60f);

    /// <summary>A screen point (y up) from canvas coordinates measured from the centre.</summary>
    public static Vector2 Screen(float x, float y) => new(360 + x, 640 + y);

    public void Tap(Vector2 at, Vector2? releaseAt = null)
    {
        Pointer.Position = at;
        Pointer.Down = true;
        Frame();
        Pointer.Position = releaseAt ?? at;
        Frame();
        Pointer.Down = false;
        Frame();
    }

    public Node Box(Node parent, float w, float h, string name = "box")
    {
        var n = Node.CreateUI(name, parent);
        n.Rect.SetSize(w, h);
        return n;
    }
}

/// <summary>A fact that is skipped on a machine without a suitable system font.</summary>
internal sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        if (!Fonts.HasSystemFont)
            Skip = "No system font with Latin and Cyrillic letters (install fonts-dejavu-core).";
    }
}
