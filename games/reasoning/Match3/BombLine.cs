using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// The line from a colour bomb to one of its targets: as thick as a share of a tile, whatever the screen's
/// scale, fading out while it shows.
/// </summary>
public sealed class BombLine : Component
{
    private Tweener? fade;

    /// <summary>Thickness in the board's units.</summary>
    public float width = 8f;
    public float duration = 0.35f;

    protected override void OnEnable()
    {
        if (GetComponent<LineRenderer>() is not { } line)
            return;
        // A line's width is in screen units; the board's units are scaled by its canvas.
        line.Width = width * Transform.LossyScale.X;
        fade = line.FadeTo(0f, duration).From(1f).SetEase(Ease.InQuad);
    }

    protected override void OnDisable() => fade?.Kill();
}
