using BrainGames.Shell.Art;

namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>
/// A topping carried onto the pizza: it follows the finger until placed, then settles with its "place" motion
/// and, when it was a correct one, a sparkle; from then on it stays where it lies.
/// </summary>
public sealed class CP_DraggingIngredient : Component
{
    public const string Place = "place";

    public bool inPizza_, animated, correctIng;
    public Image image = null!;
    public Animator animator = null!;

    protected override void Awake() => animator = RequireComponent<Animator>();

    /// <summary>Stands under the finger, in its container's frame.</summary>
    public void FollowPointer()
    {
        if (Node.Parent is { } parent)
            Transform.LocalPosition = parent.Transform.InverseTransformPoint(Input.PointerPosition);
    }

    protected override void Update()
    {
        if (!inPizza_)
        {
            FollowPointer();
            return;
        }
        if (animated)
            return;
        animated = true;
        animator.SetTrigger(Place);
        if (correctIng)
            Sparkles.Burst(Node.Parent!, Rect.AnchoredPosition, Palette.Gold, 8, 70f);
    }
}
