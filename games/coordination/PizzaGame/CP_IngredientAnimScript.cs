using System.Globalization;

namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>The chef's speech bubble: the ordered topping and its amount, and the events of its animation.</summary>
public sealed class CP_IngredientAnimScript : Component
{
    public Image ingredientImage = null!;
    public Label ingredientAmount = null!;

    public void SetIngredientAndAmount(Sprite? ingredientSprite, int amount)
    {
        ingredientImage.Sprite = ingredientSprite;
        ingredientAmount.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowNextIngredient() => CP_GameManager.Instance?.ShowNextIngredient();

    public void PlaySwipeSound() => CP_GameManager.Instance?.PlaySwipeSound();
}
