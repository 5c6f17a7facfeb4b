namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>
/// A tile of the table: its topping, how often the chef ordered it (0 for a decoy) and how often it has been
/// laid on the pizza. A press lifts a topping out of it while dragging is allowed; the release lets it go.
/// </summary>
public sealed class CP_Ingredient : Component, IPointerDownHandler, IPointerUpHandler
{
    public int index_;
    public CP_Ingredients type_;
    public Image ingredient_Image_ = null!;
    public Sprite? dragIngredientSprite;
    public int neededAmount_;
    public int timesUsed_;

    private static CP_GameManager? Manager => CP_GameManager.Instance;

    public void Initialize(int index, CP_Ingredients type, int neededAmount)
    {
        (index_, type_, neededAmount_) = (index, type, neededAmount);
        SetImages();
    }

    public void SetImages()
    {
        if (Manager is not { } manager || !Enum.IsDefined(type_))
            return;
        ingredient_Image_.Sprite = manager.GetIngredientSprite(type_);
        dragIngredientSprite = manager.GetDragSprite(type_);
    }

    public void StartDrag()
    {
        if (Manager is { CanDrag: true, isDragging_: false } manager && dragIngredientSprite != null)
        {
            Juice.Pop(ingredient_Image_.Transform);
            manager.StartDrag(index_, dragIngredientSprite);
        }
    }

    public void EndDrag()
    {
        if (Manager is { CanDrag: true, isDragging_: true } manager)
            manager.EndDrag();
    }

    public void OnPointerDown(PointerEventData e) => StartDrag();

    public void OnPointerUp(PointerEventData e) => EndDrag();
}
