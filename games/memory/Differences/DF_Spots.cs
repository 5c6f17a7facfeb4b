using System.Globalization;
using BrainGames.Engine;
using BrainGames.Shell;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.Differences;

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

/// <summary>
/// Taps on a picture: a tap on a spot finds it, a tap anywhere else is a miss; drags and pinches are neither.
/// </summary>
public sealed class DF_FailClick : Component, IPointerDownHandler, IPointerUpHandler
{
    private readonly DF_TapTracker tracker = new();

    public void OnPointerDown(PointerEventData e) => tracker.Press(e.Position);

    protected override void Update()
    {
        if (Input.PointerHeld || Input.TouchCount > 0)
            tracker.Track(Input.PointerPosition, Input.TouchCount);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!tracker.Release(e.Position) || !Node.Rect.Contains(e.Position))
            return;
        foreach (var child in Node.Children)
            if (child.ActiveSelf && child.GetComponent<DF_DiffScript>() is { } spot && child.Rect.Contains(e.Position))
            {
                spot.OnPress();
                return;
            }
        PressOnImage();
    }

    public void PressOnImage()
    {
        if (DF_GameManager.Instance is { inGameStatus_: DF_InGameStatus.Playing } manager)
            manager.FailClick();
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
