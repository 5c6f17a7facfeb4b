using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// A pulsing halo on a dot: while enabled it grows from 0.6 to <see cref="targetScale"/> at
/// <see cref="scalingSpeed"/> a second, fading as it grows, and starts over. The marker on the path's end is
/// one, and so is each dot of the burst of a won level.
/// </summary>
public sealed class DotAnimation : Component
{
    public const float RestScale = 0.6f;

    public float scalingSpeed = 1.5f;
    /// <summary>Pulsing and shown.</summary>
    public bool isEnabled;
    /// <summary><see cref="isEnabled"/> before the last move.</summary>
    public bool prvState;
    public Image? sp;
    public float scale = RestScale;
    public float targetScale = 2f;
    /// <summary>Played afresh on every move.</summary>
    public ParticleSystem? particle;

    protected override void Start() => SetAlpha(0f);

    protected override void Update()
    {
        if (!isEnabled)
            return;
        scale += Time.DeltaTime * scalingSpeed;
        if (scale > targetScale)
            scale = RestScale;
        SetAlpha((targetScale - scale) / targetScale);
        Transform.LocalScale = new Vector2(scale);
    }

    public void setEnableAtPosition(bool enable, Vector2 pos)
    {
        if (particle != null)
        {
            particle.Stop(clear: true);
            if (enable)
                particle.Play();
        }
        prvState = isEnabled;
        Rect.AnchoredPosition = pos;
        Rest();
        isEnabled = enable;
        if (sp != null)
            sp.Color = ThemeChanger.current.dotColor.WithAlpha(enable ? 1f : 0f);
    }

    /// <summary>Back to shown or hidden as before the last move only, at rest.</summary>
    public void revertPrvState()
    {
        isEnabled = prvState;
        Rest();
        if (!isEnabled)
            SetAlpha(0f);
    }

    private void Rest()
    {
        scale = RestScale;
        Transform.LocalScale = new Vector2(RestScale);
    }

    private void SetAlpha(float alpha)
    {
        if (sp != null)
            sp.Color = sp.Color.WithAlpha(alpha);
    }
}
