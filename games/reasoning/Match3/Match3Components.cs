using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Each time its effect is shown, the effect swells or narrows from one scale to another and fades out.</summary>
public sealed class EffectFlash : Component
{
    private double shownAt;

    public Vector2 fromScale = Vector2.One;
    public Vector2 toScale = Vector2.One;
    public float duration = 0.4f;
    public IColored? target;

    protected override void OnEnable()
    {
        shownAt = World.Time.GameTime;
        Show(0f);
    }

    protected override void Update() => Show(FadeOut.Progress(World.Time.GameTime - shownAt, duration));

    private void Show(float t)
    {
        Transform.LocalScale = Vector2.Lerp(fromScale, toScale, Easing.Evaluate(Ease.OutCubic, t));
        target?.SetAlpha(FadeOut.Alpha(t));
    }
}

/// <summary>
/// The line from a colour bomb to one of its targets: as thick as a share of a tile, whatever the screen's
/// scale, fading out while it shows.
/// </summary>
public sealed class BombLine : Component
{
    private double shownAt;
    private LineRenderer? line;

    /// <summary>Thickness in the board's units.</summary>
    public float width = 8f;
    public float duration = 0.35f;

    protected override void Awake() => line = GetComponent<LineRenderer>();

    protected override void OnEnable()
    {
        shownAt = World.Time.GameTime;
        if (line == null)
            return;
        // A line's width is in screen units; the board's units are scaled by its canvas.
        line.Width = width * Transform.LossyScale.X;
        line.SetAlpha(1f);
    }

    protected override void Update() => line?.SetAlpha(FadeOut.Alpha(FadeOut.Progress(World.Time.GameTime - shownAt, duration)));
}

/// <summary>How the board's effects fade while they show: slowly at first, then quickly to nothing.</summary>
internal static class FadeOut
{
    /// <summary>How far through its showing an effect is, from 0 to 1.</summary>
    public static float Progress(double elapsed, float duration) => duration > 0 ? Math.Clamp((float)(elapsed / duration), 0f, 1f) : 1f;

    public static float Alpha(float progress) => 1f - Easing.Evaluate(Ease.InQuad, progress);

    public static void SetAlpha(this IColored colored, float alpha) => colored.Color = colored.Color.WithAlpha(alpha);
}
