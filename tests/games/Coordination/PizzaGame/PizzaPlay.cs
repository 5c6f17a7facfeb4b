using System.Numerics;
using BrainGames.Games.Coordination.PizzaGame;

namespace BrainGames.Games.Tests.Coordination.PizzaGame;

/// <summary>The pizza game's real scene, played with the finger: toppings pressed on their tiles and carried onto the pizza.</summary>
internal sealed class PizzaPlay(GameWorld game)
{
    public GameWorld Game { get; } = game;
    public CP_GameManager Manager => CP_GameManager.Instance ?? throw new InvalidOperationException("No pizza game.");

    /// <summary>The scene alone, its tutorial seen, the shell recorded, at the row the game plays without a hub.</summary>
    public static PizzaPlay Alone(int seed = 1, Vector2? screen = null) =>
        new(GameWorld.Alone(Shell.Game.PizzaGame, GameWorld.TutorialSeen(Shell.Game.PizzaGame), seed, recordShell: true, screen: screen));

    public static PizzaPlay FromHub(int storedLevel, int seed = 1) =>
        new(GameWorld.FromHub(Shell.Game.PizzaGame, storedLevel, GameWorld.TutorialSeen(Shell.Game.PizzaGame), seed));

    /// <summary>Runs until the chef has left and the toppings can be carried.</summary>
    public PizzaPlay UntilPlaying()
    {
        Assert.True(Game.RunUntil(() => CP_GameManager.Instance is { inGameStatus_: CP_InGameStatus.Playing }, 30f), "the round never opened");
        return this;
    }

    public Vector2 PizzaCentre => GameWorld.CentreOf(Manager.pizza.Node);

    /// <summary>Carries the topping of a tile to a point and lets go there.</summary>
    public void Carry(int tile, Vector2 to) => Game.Drag(GameWorld.CentreOf(Manager.ingredientsInGame[tile].Node), to);

    /// <summary>Carries the topping of a tile onto the middle of the pizza.</summary>
    public void Lay(int tile) => Carry(tile, PizzaCentre + new Vector2(Manager.ingredientsInGame.Count, tile * 3));

    /// <summary>Lays each ordered topping as often as ordered, but stops once <paramref name="stopAfter"/> are laid.</summary>
    public int LayOrder(int stopAfter = int.MaxValue)
    {
        var laid = 0;
        var tiles = Manager.ingredientsInGame.ToList();
        foreach (var tile in tiles)
            for (var k = 0; k < tile.neededAmount_ && laid < stopAfter; k++, laid++)
                Lay(tile.index_);
        return laid;
    }

    /// <summary>A tile the chef did not order, or -1.</summary>
    public int Decoy() => Manager.ingredientsInGame.FindIndex(t => t.neededAmount_ == 0);

    public int Ordered() => Manager.ingredientsInGame.FindIndex(t => t.neededAmount_ > 0);

    /// <summary>Plays a round: exact when <paramref name="failAfter"/> is null, else fails once that many correct toppings lie.</summary>
    public (int Correct, int Ordered) Round(int? failAfter = null)
    {
        UntilPlaying();
        var ordered = Manager.totalIngredientsToPut_;
        if (failAfter is not { } k)
            return (LayOrder(), ordered);
        LayOrder(Math.Min(k, ordered - 1));
        var wrong = Decoy();
        while (Manager.inGameStatus_ == CP_InGameStatus.Playing)
            Lay(wrong >= 0 ? wrong : Ordered());
        return (Manager.correctIngredientsInPizza_, ordered);
    }
}
