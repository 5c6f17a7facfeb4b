using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.IzdaDcha;

public sealed class LR_FadeFunctions : FadeFunctions<LR_GameManager> { }

/// <summary>A half of the play area: a touch counts the moment the finger comes down, as a reflex game wants.</summary>
public sealed class LR_Half : Component, IPointerDownHandler
{
    public Action? Pressed;

    public void OnPointerDown(PointerEventData e) => Pressed?.Invoke();
}

/// <summary>The tutorial's panel: its clip moves the cards, and its events make the children point as in the game.</summary>
public sealed class LR_TutorialScript : TutorialScript
{
    public Character? kidLeft, kidRight;

    /// <summary>A card of order <paramref name="order"/> is done: the children of its side point.</summary>
    public void KidPoint(int order)
    {
        var (left, right) = LR_Rules.KidsWhoPoint(order);
        if (left)
            kidLeft?.SetTrigger(LR_Kid.Point);
        if (right)
            kidRight?.SetTrigger(LR_Kid.Point);
    }
}

/// <summary>
/// A failed card pushed off the column: it flies to the right with a little lift, turns about and falls under
/// three times the weight of the world, then is gone. Plain motion, in the column's units.
/// </summary>
public sealed class LR_PushOff : Component
{
    public const float Gravity = 9.81f * 3f, LifeTime = 3f;
    /// <summary>The push (2, 0.2) x 200 for one step of a card of mass two: its speed and its turn.</summary>
    public static readonly Vector2 StartVelocity = new(4f, 0.4f);
    public const float Spin = -240f;

    private Vector2 velocity = StartVelocity;
    private float age;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        age += dt;
        velocity.Y -= Gravity * dt;
        Rect.AnchoredPosition += velocity * (dt * IzdaDchaScene.Unit);
        Transform.LocalRotation += Spin * dt;
        if (age >= LifeTime)
            Node.Destroy();
    }
}
