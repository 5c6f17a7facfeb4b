/*
 * Gives the shopping list its own fade and tutorial script types.
 */
namespace BrainGames.Games.Memory.ShoppingList;

public sealed class SL_FadeFunctions : FadeFunctions<SL_GameManager> { }

public sealed class SL_TutorialScript : TutorialScript { }
