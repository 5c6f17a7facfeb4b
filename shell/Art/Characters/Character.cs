using BrainGames.Engine;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// A character in a game: a painted figure of parts that its animator moves. A game places it in a rectangle
/// and sets the triggers its rules name on <see cref="Animator"/> (or through <see cref="SetTrigger"/>). It plays
/// on real time by default, so a help panel that stops the game's time does not freeze it mid-pose.
/// </summary>
public sealed class Character : Component
{
    private CharacterKind? kind;
    private CharacterFace? face;
    private Animator? animator;

    public CharacterKind Kind => kind ?? throw NotBuilt();

    public Animator Animator => animator ?? throw NotBuilt();

    /// <summary>Runs on real time rather than the game's time.</summary>
    public bool RealTime
    {
        get => Animator.UnscaledTime;
        set => Animator.UnscaledTime = value;
    }

    /// <summary>The state playing now.</summary>
    public string State => Animator.CurrentState.Name;

    /// <summary>The expression on the face now.</summary>
    public string Expression => face?.Expression ?? "";

    /// <summary>
    /// Sets a trigger on the animator. "idle" at rest is let go, as a trigger that leads nowhere would stay set
    /// and pull the next motion back to rest.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        if (trigger == CharacterKind.IdleTrigger && State == Kind.Idle.Name)
            return;
        Animator.SetTrigger(trigger);
    }

    internal Character Bind(CharacterKind characterKind, Animator characterAnimator, CharacterFace characterFace)
    {
        (kind, animator, face) = (characterKind, characterAnimator, characterFace);
        return this;
    }

    private static InvalidOperationException NotBuilt() => new("The character is made by its kind's Create.");
}
