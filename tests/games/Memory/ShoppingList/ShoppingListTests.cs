/*
 * Takes the shopping list game through its phases: tutorial, list on show, shop open for picking,
 * and end. Open builds the world with a recording shell, Until runs frames to a wanted phase, and
 * Slots gives the shop's items, which the tests press directly rather than through the finger. The
 * remaining tests need no play: they check the score formula, the end texts, the translations and
 * the level table. Any test that reads the manager's instance must have called Open first.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.ShoppingList;

namespace BrainGames.Games.Tests.Memory.ShoppingList;

public class ShoppingListTests
{
    /// <summary>
    /// Without a stored level the game opens alone; with one it is entered from the hub at that
    /// level. The shell records how the game ends, and the fixed seed keeps lists and shops the
    /// same from run to run.
    /// </summary>
    private static World Open(MemoryStore store, out RecordingShell shell, int? storedLevel = null)
    {
        var game = storedLevel is { } level
            ? GameWorld.FromHub(Game.ShoppingList, level, store, seed: 3, recordShell: true)
            : GameWorld.Alone(Game.ShoppingList, store, seed: 3, recordShell: true);
        shell = game.Shell!;
        return game.World;
    }

    /// <summary>
    /// A negative language leaves the setting unwritten, so the game picks its own; zero is a real
    /// value and is stored.
    /// </summary>
    private static MemoryStore Store(bool seen, int language = -1)
    {
        var store = seen ? GameWorld.TutorialSeen(Game.ShoppingList) : new MemoryStore();
        if (language >= 0)
            store.SetInt("Lang", language);
        return store;
    }

    private static SL_GameManager Until(World world, SL_InGameStatus status)
    {
        var m = SL_GameManager.Instance!;
        // Waits for the shop layer as well as the status: it must be active for Playing and
        // inactive for any other phase, so a caller can press items straight away. After 1200
        // frames the loop gives up.
        for (var i = 0; i < 1200 && (m.inGameStatus_ != status || m.ShopLayer.ActiveSelf != (status == SL_InGameStatus.Playing)); i++)
            world.RunFrame(GameWorld.Frame);
        Assert.Equal(status, m.inGameStatus_);
        return m;
    }

    /// <summary>
    /// Built anew on each call from the container's children, so call it again once the shop has
    /// changed.
    /// </summary>
    private static List<SL_ShopItem> Slots(SL_GameManager m) =>
        m.shopItemContainer_.Children.Select(c => c.GetComponent<SL_ShopItem>()!).ToList();

    /// <summary>
    /// Each error halves 100 and drops the fraction, so three give 12 rather than 12.5. As many
    /// errors as listed items give 0 whatever the halving says: one error on a list of one scores
    /// 0, not 50.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 100)]
    [InlineData(1, 5, 50)]
    [InlineData(2, 5, 25)]
    [InlineData(3, 5, 12)]
    [InlineData(5, 5, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(7, 8, 0)]
    public void The_score_halves_for_each_wrong_pick(int errors, int listed, int score) =>
        Assert.Equal(score, SL_GameManager.Score(errors, listed));

    /// <summary>
    /// The cases sit on both sides of each boundary: 50/51, 70/71 and 90/91. The last band has only
    /// two texts.
    /// </summary>
    [Theory]
    [InlineData(50, "PC_levelcompleted_a", 3)]
    [InlineData(51, "PC_levelcompleted_b", 3)]
    [InlineData(70, "PC_levelcompleted_b", 3)]
    [InlineData(71, "PC_levelcompleted_c", 3)]
    [InlineData(90, "PC_levelcompleted_c", 3)]
    [InlineData(91, "PC_levelcompleted_d", 2)]
    public void The_end_text_follows_the_score(int score, string prefix, int count)
    {
        var rng = new Rng(1);
        // Sixty draws are enough for this seed to bring up each variant; sorting the distinct
        // codes lets them be compared with the full numbered set, so a missing or extra variant
        // fails.
        var seen = Enumerable.Range(0, 60).Select(_ => SL_GameManager.EndTextCode(score, rng)).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(1, count).Select(n => prefix + n), seen);
    }

    [Fact]
    public void Every_product_and_end_text_reads_in_every_language()
    {
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        var codes = Enum.GetNames<SL_Items>().Select(n => "SL_" + n)
            .Concat(new[] { "a1", "a2", "a3", "b1", "b2", "b3", "c1", "c2", "c3", "d1", "d2" }.Select(s => "PC_levelcompleted_" + s));
        // A lookup that fails returns a marker text rather than throwing, so both markers are
        // searched for. Building code and language pairs makes a failure name each gap.
        var missing = from code in codes
                      from language in Enum.GetValues<Texts.LanguageCode>()
                      let text = texts.GetText(language, code)
                      where text.EndsWith(Texts.KeyNotFound, StringComparison.Ordinal) || text == Texts.NoTextFound
                      select $"{code} {language}";
        Assert.Empty(missing);
        Assert.Equal(33, Enum.GetValues<SL_Items>().Length);
        // Each item needs a picture, so adding an item means adding a grocery drawing too.
        Assert.Equal(Enum.GetValues<BrainGames.Shell.Art.Grocery>().Length, Enum.GetValues<SL_Items>().Length);
    }

    [Fact]
    public void The_shipped_table_keeps_each_list_within_its_shop_and_grows()
    {
        var loader = new Node("Loader").AddComponent<SL_LevelLoader>();
        // Adding the component is enough to load the shipped table; the error is checked first so
        // that a failed load is not mistaken for a short table.
        Assert.Null(loader.LoadError);
        var levels = loader.levels_;
        Assert.True(levels.Count >= FrameProfiles.SL.MinimumRows);
        Assert.All(levels, l => Assert.InRange(l.itemsInList_, 1, l.itemsInShop_));
        Assert.All(levels, l => Assert.InRange(l.itemsInShop_, 1, SL_Level.ShopSlots));
        // A sequence equal to its sorted self never falls, though neighbouring rows may list the
        // same number.
        Assert.Equal(levels.Select(l => l.itemsInList_).Order(), levels.Select(l => l.itemsInList_));
    }

    [Fact]
    public void A_row_listing_more_than_the_shop_holds_is_kept_within_the_shop()
    {
        // The loader is a component, so it needs a world of its own.
        _ = new World();
        var loader = new Node("Loader").AddComponent<SL_LevelLoader>();
        // The first row lists 9 items for a shop of 4, so the list is cut to 4. The second asks
        // for a shop of 40, which is cut to the 15 slots, while its list of 3 stays.
        loader.LoadLevels("Code,ShowTime,List,Shop,Distractor\n1,5,9,4,0\n2,5,3,40,1\n");
        Assert.Equal((4, 4), (loader.levels_[0].itemsInList_, loader.levels_[0].itemsInShop_));
        Assert.Equal((3, 15, true), (loader.levels_[1].itemsInList_, loader.levels_[1].itemsInShop_, loader.levels_[1].hasDistractor_));
    }

    [Fact]
    public void First_play_shows_the_tutorial_then_the_list_then_a_shop_of_fifteen_slots()
    {
        var store = Store(seen: false);
        var world = Open(store, out _);
        var m = SL_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        m.CloseTutorial();
        // Closing the tutorial stores the flag at once, before any frame runs.
        Assert.Equal(1, store.GetInt(SL_GameManager.PP_TUT));
        Until(world, SL_InGameStatus.ShowTime);
        Assert.True(m.ListLayer.ActiveSelf);
        Assert.Equal(m.currentLevel_!.itemsInList_, m.listItemContainer_.Children.Count);
        // Taps before the shop is shown count for nothing.
        Slots(m).First(s => s.clickable_).OnItemPressed();
        Assert.Equal(m.currentLevel_.itemsInList_, m.iTemsLeft_);
        Until(world, SL_InGameStatus.Playing);
        // The slots are fetched again because the earlier ones were read while the list was still
        // on show.
        var slots = Slots(m);
        Assert.Equal(SL_Level.ShopSlots, slots.Count);
        // The shop has its full number of slots at any level; those without a product cannot be
        // clicked.
        Assert.Equal(m.currentLevel_.itemsInShop_, slots.Count(s => s.clickable_));
        Assert.Equal(m.currentLevel_.itemsInList_, slots.Count(s => s.itemInList_));
    }

    [Theory]
    [InlineData(0, "victory 0.5", 100)]
    [InlineData(1, "defeat 2.5", 50)]
    public void Picking_the_list_wins_and_one_wrong_pick_loses(int wrong, string end, int score)
    {
        var world = Open(Store(seen: true), out var shell);
        var m = Until(world, SL_InGameStatus.Playing);
        var slots = Slots(m);
        // Wrong picks come first and right ones fill up to the length of the list, since any pick,
        // right or wrong, uses up one of the items left. The last pick therefore ends the game in
        // both cases.
        var picks = slots.Where(s => !s.itemInList_ && s.clickable_).Take(wrong)
            .Concat(slots.Where(s => s.itemInList_)).Take(m.currentLevel_!.itemsInList_).ToList();
        picks[0].OnItemPressed();
        // A second press on the same slot must not use up another item.
        picks[0].OnItemPressed();
        Assert.Equal(m.currentLevel_.itemsInList_ - 1, m.iTemsLeft_);
        foreach (var slot in picks.Skip(1))
            slot.OnItemPressed();
        // One wrong pick halves the score to 50, which already loses.
        Assert.Equal(score, m.score_);
        Assert.Equal(SL_InGameStatus.Ending, m.inGameStatus_);
        Assert.Equal([end], shell.Ends);
        Assert.True(m.levelCompletedText_!.Node.ActiveSelf);
        // Nothing more is taken after the end.
        slots.First(s => s.clickable_).OnItemPressed();
        Assert.Equal(0, m.iTemsLeft_);
    }

    [Fact]
    public void The_help_opens_during_the_shop_and_closing_it_gives_the_shop_back()
    {
        var world = Open(Store(seen: true), out _);
        var m = Until(world, SL_InGameStatus.Playing);
        m.PressTutorialButton();
        Assert.Equal(SL_InGameStatus.TutorialOpened, m.inGameStatus_);
        // The help is open, so this press must leave the number of items left as it was.
        Slots(m).First(s => s.clickable_).OnItemPressed();
        Assert.Equal(m.currentLevel_!.itemsInList_, m.iTemsLeft_);
        m.CloseTutorial();
        Assert.Equal(SL_InGameStatus.Playing, m.inGameStatus_);
        Slots(m).First(s => s.clickable_).OnItemPressed();
        Assert.Equal(m.currentLevel_.itemsInList_ - 1, m.iTemsLeft_);
    }

    [Fact]
    public void Past_the_table_a_row_from_twenty_on_plays_and_the_back_key_leaves()
    {
        var world = Open(Store(seen: true), out var shell, storedLevel: 500);
        var m = Until(world, SL_InGameStatus.Playing);
        // Level 500 is beyond the table, so the game takes a row from number 20 on instead of
        // failing.
        Assert.True(m.lvlNumber >= 20);
        var pointer = (Finger)world.Input.Source!;
        // The key is only read during a frame, so one has to run before the shell records the
        // exit.
        pointer.Back = true;
        world.RunFrame(GameWorld.Frame);
        Assert.Contains("menu", shell.Ends);
    }
}
