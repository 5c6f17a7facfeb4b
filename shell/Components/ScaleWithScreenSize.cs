using System.Numerics;

namespace BrainGames.Shell;

/// <summary>Scales its node up on wide screens: <see cref="maxSize"/> from 3:4 on, <see cref="minSize"/> at 9:19 and narrower.</summary>
public sealed class ScaleWithScreenSize : Component
{
    public float maxSize = 1.33f;
    public float minSize = 1f;
    public float maxAR = 0.75f;
    public float minAR = 9f / 19f;
    /// <summary>The scale applied last.</summary>
    public float currenScale { get; private set; } = 1f;

    private int appliedScreen = -1;

    protected override void Start() => Apply();

    // A desktop window can change shape, so the scale follows it.
    protected override void Update()
    {
        if (World.Screen.Version != appliedScreen)
            Apply();
    }

    /// <summary>The scale for a screen of the given width over height.</summary>
    public float ScaleFor(float aspect)
    {
        var t = Math.Clamp((maxAR - aspect) / (maxAR - minAR), 0f, 1f);
        return maxSize + (minSize - maxSize) * t;
    }

    private void Apply()
    {
        var screen = World.Screen;
        appliedScreen = screen.Version;
        currenScale = ScaleFor((float)screen.Width / screen.Height);
        Transform.LocalScale = new Vector2(currenScale);
    }
}
