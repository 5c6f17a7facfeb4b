namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>The 24 toppings, in the order of the art kit's pizza icons.</summary>
public enum CP_Ingredients
{
    TOMATE, PEPPERONI, JAMON_YORK, JAMON_SERRANO, ACEITUNAS, QUESO, PIMIENTO_ROJO, PIMIENTO_VERDE, PIMIENTO_AMARILLO,
    CHAMPIÑONES, CEBOLLA, PIÑA, ATUN, CARNE, ALCACHOFA, RUCULA, OREGANO, ALBAHACA, GAMBAS, SALCHICHAS, PECHUGA, BACON,
    ANCHOAS, BERENJENA,
}

/// <summary>A level: how many toppings the chef orders each round, and how many tiles lie on the table.</summary>
public sealed class CP_Level : Level
{
    public int ingredientsToUse_;
    public int ingredientsInTable_;
}

/// <summary>
/// Reads "CP_Levels": code, ordered toppings, tiles. A row that orders none, orders more than the table holds, or
/// lays more tiles than there are toppings stops the load with its column named.
/// </summary>
public sealed class CP_LevelLoader : LevelLoader<CP_Level>
{
    public const int UseColumn = 1, TableColumn = 2;

    protected override string Prefix => "CP";

    protected override CP_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var level = new CP_Level
        {
            code_ = row.Code, ingredientsToUse_ = row.Int(UseColumn), ingredientsInTable_ = row.Int(TableColumn),
            status_ = status, score_ = score,
        };
        if (level.ingredientsToUse_ < 1)
            throw row.Error(UseColumn, $"{level.ingredientsToUse_} toppings ordered; at least one is");
        if (level.ingredientsInTable_ < level.ingredientsToUse_)
            throw row.Error(TableColumn, $"{level.ingredientsInTable_} tiles cannot hold {level.ingredientsToUse_} ordered toppings");
        if (level.ingredientsInTable_ > CP_Rules.IngredientTypes)
            throw row.Error(TableColumn, $"{level.ingredientsInTable_} tiles, but there are only {CP_Rules.IngredientTypes} toppings");
        return level;
    }
}
