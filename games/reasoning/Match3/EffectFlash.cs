using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Each time its effect is shown, the effect swells or narrows from one scale to another and fades out.</summary>
public sealed class EffectFlash : Component
{
    private Tweener? scale;
    private Tweener? fade;

    public Vector2 fromScale = Vector2.One;
    public Vector2 toScale = Vector2.One;
    public float duration = 0.4f;
    public IColored? target;

    protected override void OnEnable()
    {
        scale = Transform.ScaleTo(toScale, duration).From(fromScale).SetEase(Ease.OutCubic);
        if (target != null)
            fade = target.FadeTo(0f, duration).From(1f).SetEase(Ease.InQuad);
    }

    protected override void OnDisable()
    {
        scale?.Kill();
        fade?.Kill();
    }
}
