/*
 * Holds the game catalogue to its rules: one entry per enum value in enum order, unique keys and
 * prefixes, enough games in each category, and new records for each caller. The tests read the
 * static GameCatalogue directly and need no world. The scene list below is written out by hand, so
 * a game that is added, moved or renamed must be changed here too.
 */
namespace BrainGames.Shell.Tests;

public class CatalogueTests
{
    /// <summary>The scene of each game, in the order of the enum.</summary>
    private static readonly string[] Scenes =
    [
        "CorrectSide", "FindTheIntruder", "CambioCarril", "FuegoPeligroso", "DrawGame", "MusicTiles", "IzquierdaDerecha",
        "WordsAndColors", "RiskyRoad", "TapColors", "ColorMaster", "RushHour", "JuegoConecta4", "FillTheLine", "Symmetry",
        "TetrisTangram", "PairsOfCards", "FindTheNew", "WordSearch", "TorreColores", "StarLine", "MazePaint", "WhackAMole",
        "Imposter", "Laberinto", "CutTheRope", "Sumon", "LondonTower", "Domino", "PaintGame", "ShoppingList", "CookingPizza",
        "Xilofono", "ShiningCells", "Puzzles", "Match3", "Differences", "FindFigures", "PlaneOperations", "Mosaic", "Shapeline",
    ];

    [Fact]
    public void There_is_one_entry_per_game_in_game_order_under_its_scene_name()
    {
        Assert.Equal(Enum.GetValues<Game>(), GameCatalogue.All.Select(e => e.Game));
        Assert.Equal(Scenes, GameCatalogue.All.Select(e => e.Scene));
        // Looking up an entry by its scene name must give back the very same object, so two
        // entries cannot share a scene name.
        Assert.All(GameCatalogue.All, e => Assert.Same(e, GameCatalogue.ForScene(e.Scene)));
        Assert.Null(GameCatalogue.ForScene(GameScenes.MainMenu));
    }

    [Fact]
    public void Keys_prefixes_and_registry_values_are_sound()
    {
        // OfType drops the nulls, so several entries without a key do not count as duplicates of
        // one another.
        var keys = GameCatalogue.All.Select(e => e.TutorialKey).OfType<string>().ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var prefixes = GameCatalogue.All.Select(e => e.Prefix).OfType<string>().ToList();
        Assert.Equal(prefixes.Count, prefixes.Distinct().Count());
        Assert.All(GameCatalogue.All.Where(e => e.Frame), e => Assert.NotNull(e.Prefix));
        Assert.All(GameCatalogue.All.Where(e => e.Frame), e => Assert.NotNull(e.TutorialKey));
        Assert.All(GameCatalogue.All, e => Assert.True(e.MaxLevelNUM > 0));
        Assert.Equal(24, GameCatalogue.All.Count(e => e.Frame));
    }

    [Fact]
    public void Every_category_has_at_least_two_games() =>
        Assert.All(Enum.GetValues<Category>(), c => Assert.True(GameCatalogue.All.Count(e => e.Category == c) >= 2, $"{c}"));

    [Fact]
    public void The_hub_gets_a_fresh_record_of_every_entry()
    {
        var first = GameCatalogue.Records();
        var again = GameCatalogue.Records();
        Assert.Equal(GameCatalogue.All.Select(e => (e.Game, e.Category, e.MaxLevelNUM, e.IsProcedural, e.CountToTotal)),
            first.Select(r => (r.GameName, r.category, r.MaxLevelNUM, r.isProcedural, r.countToTotal)));
        // The records can be changed, isProcedural for one, so two calls that shared an object
        // would let one hub's changes reach another.
        Assert.All(first.Zip(again), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void A_value_outside_the_enum_is_not_a_game()
    {
        // The scene list has 41 names, at indexes 0 to 40, so 41 is the first number past its end.
        Assert.False(GameCatalogue.IsGame((Game)41));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameCatalogue.Of((Game)(-1)));
    }
}
