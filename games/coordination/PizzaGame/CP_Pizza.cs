using System.Numerics;

namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>
/// The pizza's dough: while a topping is carried, it tells the game whether the finger is over the pizza. Only
/// the round dough counts, not the corners of its picture.
/// </summary>
public sealed class CP_Pizza : Component, IPointerEnterHandler, IPointerExitHandler, IPointerStayHandler
{
    /// <summary>The dough's radius as a share of the picture's side.</summary>
    public const float DoughShare = 0.48f;

    public bool Covers(Vector2 screen)
    {
        var local = Rect.InverseTransformPoint(screen) - Rect.Rect.Center;
        var radius = Rect.Rect.Width * DoughShare;
        return local.LengthSquared() <= radius * radius;
    }

    public void PointerEnter(Vector2 at) => Mark(Covers(at));

    public void PointerExit() => Mark(false);

    private static void Mark(bool over)
    {
        if (CP_GameManager.Instance is { isDragging_: true } manager)
            manager.ingredientOverPizza_ = over;
    }

    public void OnPointerEnter(PointerEventData e) => PointerEnter(e.Position);

    public void OnPointerStay(PointerEventData e) => PointerEnter(e.Position);

    public void OnPointerExit(PointerEventData e) => PointerExit();
}
