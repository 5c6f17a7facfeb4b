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

    public static void Hint(Node parent) =>
        GameEffects.Sparkles(parent, "HintParticles", Palette.Gold, 18, new FloatRange(30f, 90f), new FloatRange(0.7f, 1f), 40f)
            .Node.AddComponent<DF_KillParticles>();
}
