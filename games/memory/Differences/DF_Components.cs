using System.Numerics;
using System.Globalization;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.Differences;

public sealed class DF_FadeFunctions : FadeFunctions<DF_GameManager> { }

public sealed class DF_TutorialScript : TutorialScript { }

/// <summary>A difference spot of a picture; its name ends in the number of its difference.</summary>
public sealed class DF_DiffScript : Component
{
    public const int NamePrefixLength = 5;

    public static string SpotName(int number) => "Spot_" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number after the name's first five characters, or -1 when there is none.</summary>
    public int Number => Node.Name.Length > NamePrefixLength &&
        int.TryParse(Node.Name.AsSpan(NamePrefixLength), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;

    public void OnPress()
    {
        if (DF_GameManager.Instance is { inGameStatus_: DF_InGameStatus.Playing } manager && Number >= 0)
            manager.PressDifference(Number);
    }
}

/// <summary>Removes a particle burst once its time is up.</summary>
public sealed class DF_KillParticles : TimedDestroy { }

/// <summary>The particle templates of found differences and hints.</summary>
public static class DF_Particles
{
    public static void Hit(Node parent, Color colour) =>
        GameEffects.Sparkles(parent, "HitParticles", colour, 26, new FloatRange(90f, 260f), new FloatRange(0.5f, 0.9f))
            .Node.AddComponent<DF_KillParticles>();

    /// <summary>
    /// A hint that cannot be missed: a golden ring, at least <see cref="DF_Hint.MinSide"/> across, pulses round
    /// the spot for a few seconds while sparkles rise from it.
    /// </summary>
    public static void Hint(Node spot)
    {
        var side = MathF.Max(DF_Hint.MinSide, MathF.Max(spot.Rect.Width, spot.Rect.Height) * 1.3f);
        var hint = Node.CreateUI("Hint", spot);
        hint.Rect.Place(Anchors.Center, new Vector2(side));
        var glow = Ui.Image(hint, UiArt.Glow(), Palette.Gold.WithAlpha(0.55f), new Vector2(side * 1.6f), "Glow");
        glow.Rect.Place(Anchors.Center, new Vector2(side * 1.6f));
        glow.RaycastTarget = false;
        var ring = Ui.Image(hint, UiArt.TapRing(), Palette.Gold, new Vector2(side), "Ring");
        ring.Rect.Place(Anchors.Center, new Vector2(side));
        ring.RaycastTarget = false;
        var sparkles = GameEffects.Sparkles(hint, "HintParticles", Palette.Gold, 10, new FloatRange(40f, 110f), new FloatRange(0.6f, 1f), side * 0.4f);
        sparkles.RateOverTime = 14f;
        sparkles.Duration = DF_Hint.Seconds - 0.6f;
        var pulse = hint.AddComponent<DF_Hint>();
        pulse.lifeTime_ = DF_Hint.Seconds;
        pulse.parts_ = [(glow, 0.55f), (ring, 1f)];
    }
}

/// <summary>The hint's ring and glow pulse, fading in and, in its last half second, out; then it goes.</summary>
public sealed class DF_Hint : TimedDestroy
{
    public const float Seconds = 3.5f;
    /// <summary>The smallest the ring gets across, in canvas units: plainly seen on the narrowest screen.</summary>
    public const float MinSide = 110f;
    private const float Period = 0.8f, FadeIn = 0.2f, FadeOut = 0.5f;

    /// <summary>The pieces that pulse, each with its full alpha.</summary>
    public (Image Image, float Alpha)[] parts_ = [];

    protected override void Update()
    {
        var t = Time.GameTime - startTime_;
        var scale = 1f + 0.12f * MathF.Sin(MathF.Tau * t / Period);
        Transform.LocalScale = new Vector2(scale);
        var alpha = Math.Clamp(MathF.Min(t / FadeIn, (lifeTime_ - t) / FadeOut), 0f, 1f);
        foreach (var (image, full) in parts_)
            image.Color = image.Color.WithAlpha(alpha * full);
        base.Update();
    }
}
