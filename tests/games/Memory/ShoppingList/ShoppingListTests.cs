using BrainGames.Frame;
using BrainGames.Games.Memory.ShoppingList;

namespace BrainGames.Games.Tests.Memory.ShoppingList;

public class ShoppingListTests
{
    private static GameWorld Open(MemoryStore store, int? storedLevel = null, System.Numerics.Vector2? screen = null) =>
        storedLevel is { } level
            ? GameWorld.FromHub(Game.ShoppingList, level, store, seed: 3, recordShell: true, screen: screen)
            : GameWorld.Alone(Game.ShoppingList, store, seed: 3, recordShell: true, screen: screen);

    private static MemoryStore Store(bool seen, int language = -1)
    {
        var store = seen ? GameWorld.TutorialSeen(Game.ShoppingList) : new MemoryStore();
        if (language >= 0)
            store.SetInt("Lang", language);
        return store;
    }

    private static SL_GameManager Until(GameWorld game, SL_InGameStatus status)
    {
        var m = SL_GameManager.Instance!;
        game.RunUntil(() => m.inGameStatus_ == status && m.ShopLayer.ActiveSelf == (status == SL_InGameStatus.Playing), 20f);
        Assert.Equal(status, m.inGameStatus_);
        // The slots have grown in and the veil has gone.
        game.RunFor(0.6f);
        return m;
    }

    private static List<SL_ShopItem> Slots(SL_GameManager m) =>
        m.shopItemContainer_.Children.Select(c => c.GetComponent<SL_ShopItem>()!).ToList();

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
        var seen = Enumerable.Range(0, 60).Select(_ => SL_GameManager.EndTextCode(score, rng)).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(1, count).Select(n => prefix + n), seen);
    }

    [Fact]
    public void Every_product_and_end_text_reads_in_every_language()
    {
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        var codes = Enum.GetNames<SL_Items>().Select(n => "SL_" + n)
            .Concat(new[] { "a1", "a2", "a3", "b1", "b2", "b3", "c1", "c2", "c3", "d1", "d2" }.Select(s => "PC_levelcompleted_" + s));
        var missing = from code in codes
                      from language in Enum.GetValues<Texts.LanguageCode>()
                      let text = texts.GetText(language, code)
                      where text.EndsWith(Texts.KeyNotFound, StringComparison.Ordinal) || text == Texts.NoTextFound
                      select $"{code} {language}";
        Assert.Empty(missing);
        Assert.Equal(33, Enum.GetValues<SL_Items>().Length);
        Assert.Equal(Enum.GetValues<BrainGames.Shell.Art.Grocery>().Length, Enum.GetValues<SL_Items>().Length);
    }

    [Fact]
    public void The_shipped_table_keeps_each_list_within_its_shop_and_grows()
    {
        var loader = new Node("Loader").AddComponent<SL_LevelLoader>();
        Assert.Null(loader.LoadError);
        var levels = loader.levels_;
        Assert.True(levels.Count >= FrameProfiles.SL.MinimumRows);
        Assert.All(levels, l => Assert.InRange(l.itemsInList_, 1, l.itemsInShop_));
        Assert.All(levels, l => Assert.InRange(l.itemsInShop_, 1, SL_Level.ShopSlots));
        Assert.Equal(levels.Select(l => l.itemsInList_).Order(), levels.Select(l => l.itemsInList_));
    }

    [Fact]
    public void A_row_listing_more_than_the_shop_holds_is_kept_within_the_shop()
    {
        // The loader is a component, so it needs a world of its own.
        _ = new World();
        var loader = new Node("Loader").AddComponent<SL_LevelLoader>();
        loader.LoadLevels("Code,ShowTime,List,Shop,Distractor\n1,5,9,4,0\n2,5,3,40,1\n");
        Assert.Equal((4, 4), (loader.levels_[0].itemsInList_, loader.levels_[0].itemsInShop_));
        Assert.Equal((3, 15, true), (loader.levels_[1].itemsInList_, loader.levels_[1].itemsInShop_, loader.levels_[1].hasDistractor_));
    }

    [Fact]
    public void First_play_shows_the_tutorial_then_the_list_then_a_shop_of_fifteen_slots()
    {
        var store = Store(seen: false);
        var game = Open(store);
        var m = SL_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        game.Tap(m.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, store.GetInt(SL_GameManager.PP_TUT));
        Until(game, SL_InGameStatus.ShowTime);
        Assert.True(m.ListLayer.ActiveSelf);
        Assert.Equal(m.currentLevel_!.itemsInList_, m.listItemContainer_.Children.Count);
        // Taps before the shop is shown count for nothing.
        game.Tap(Slots(m).First(s => s.clickable_).Node);
        Assert.Equal(m.currentLevel_.itemsInList_, m.iTemsLeft_);
        Until(game, SL_InGameStatus.Playing);
        var slots = Slots(m);
        Assert.Equal(SL_Level.ShopSlots, slots.Count);
        Assert.Equal(m.currentLevel_.itemsInShop_, slots.Count(s => s.clickable_));
        Assert.Equal(m.currentLevel_.itemsInList_, slots.Count(s => s.itemInList_));
    }

    [Theory]
    [InlineData(0, "victory 0.5", 100)]
    [InlineData(1, "defeat 2.5", 50)]
    public void Picking_the_list_wins_and_one_wrong_pick_loses(int wrong, string end, int score)
    {
        var game = Open(Store(seen: true));
        var m = Until(game, SL_InGameStatus.Playing);
        var slots = Slots(m);
        var picks = slots.Where(s => !s.itemInList_ && s.clickable_).Take(wrong)
            .Concat(slots.Where(s => s.itemInList_)).Take(m.currentLevel_!.itemsInList_).ToList();
        game.Tap(picks[0].Node);
        game.Tap(picks[0].Node);
        Assert.Equal(m.currentLevel_.itemsInList_ - 1, m.iTemsLeft_);
        foreach (var slot in picks.Skip(1))
            game.Tap(slot.Node);
        Assert.Equal(score, m.score_);
        Assert.Equal(SL_InGameStatus.Ending, m.inGameStatus_);
        Assert.Equal([end], game.Shell!.Ends);
        Assert.True(m.levelCompletedText_!.Node.ActiveSelf);
        // The score shows as the level ends.
        var plate = game.World.AllNodes().First(n => n.Name == "Result");
        Assert.True(plate.ActiveInHierarchy);
        Assert.Equal(score + "/100", plate.FindDeep("Score")!.GetComponent<Label>()!.Text);
        // Nothing more is taken after the end.
        game.Tap(slots.First(s => s.clickable_).Node);
        Assert.Equal(0, m.iTemsLeft_);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_wrong_pick_shakes_the_shop_and_leaves_it_where_it_was(int which)
    {
        var game = Open(Store(seen: true), storedLevel: 6, screen: which == 0 ? GameWorld.Narrow : GameWorld.Wide);
        var m = Until(game, SL_InGameStatus.Playing);
        Assert.True(m.currentLevel_!.itemsInList_ >= 2);
        var shop = GameWorld.RectOf(m.shopItemContainer_);
        var title = GameWorld.RectOf(m.ShopLayer.Find("Title")!);
        var help = GameWorld.RectOf(m.Bar!.Help.Node);
        game.Tap(Slots(m).First(s => !s.itemInList_ && s.clickable_).Node);
        game.RunFor(0.1f);
        Assert.NotEqual(shop, GameWorld.RectOf(m.shopItemContainer_));
        game.RunFor(1f);
        Assert.Equal(shop, GameWorld.RectOf(m.shopItemContainer_));
        Assert.Equal(title, GameWorld.RectOf(m.ShopLayer.Find("Title")!));
        Assert.False(title.Overlaps(help));
        // The next pick lands on the slot the player taps.
        var listed = Slots(m).First(s => s.itemInList_);
        game.Tap(listed.Node);
        Assert.False(listed.clickable_);
        Assert.Equal(m.currentLevel_.itemsInList_ - 2, m.iTemsLeft_);
    }

    [Fact]
    public void The_help_opens_during_the_shop_and_closing_it_gives_the_shop_back()
    {
        var game = Open(Store(seen: true));
        var m = Until(game, SL_InGameStatus.Playing);
        game.Tap(m.Bar!.Help.Node);
        Assert.Equal(SL_InGameStatus.TutorialOpened, m.inGameStatus_);
        game.Tap(Slots(m).First(s => s.clickable_).Node);
        Assert.Equal(m.currentLevel_!.itemsInList_, m.iTemsLeft_);
        game.Tap(m.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(SL_InGameStatus.Playing, m.inGameStatus_);
        game.Tap(Slots(m).First(s => s.clickable_).Node);
        Assert.Equal(m.currentLevel_.itemsInList_ - 1, m.iTemsLeft_);
    }

    [Fact]
    public void Past_the_table_a_row_from_twenty_on_plays_and_the_back_key_leaves()
    {
        var game = Open(Store(seen: true), storedLevel: 500);
        var m = Until(game, SL_InGameStatus.Playing);
        Assert.True(m.lvlNumber >= 20);
        game.PressBack();
        Assert.Contains("menu", game.Shell!.Ends);
    }

    [Fact]
    public void The_tutorial_lists_only_products_of_its_shop_and_the_hand_picks_the_listed_ones()
    {
        Assert.Subset(ShoppingListScene.DemoShop.ToHashSet(), ShoppingListScene.DemoList.ToHashSet());
        var game = Open(Store(seen: false));
        var demo = game.World.AllNodes().First(n => n.Name == "Demo");
        var listed = demo.FindDeep("Note")!.Children.Select(n => n.GetComponent<Image>()!.Sprite).ToHashSet();
        var slots = demo.Children.Where(n => n.Name.StartsWith("Slot_", StringComparison.Ordinal)).ToList();
        var hand = demo.Find("Hand")!.GetComponent<Image>()!;
        var script = game.World.FindComponent<SL_TutorialScript>()!;
        var picked = new HashSet<Sprite?>();
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            if (hand.Sprite == script.HandDownSprite)
                foreach (var slot in slots.Where(s => GameWorld.RectOf(s).Contains(hand.Transform.Position)))
                    picked.Add(slot.Find("Picture")!.GetComponent<Image>()!.Sprite);
            game.Run(1);
        }
        Assert.Equal(listed, picked);
    }

    [Fact]
    public void The_list_draws_its_names_at_one_size_as_it_slides_in_and_then_allocates_nothing()
    {
        var game = Open(Store(seen: true), storedLevel: 10, screen: GameWorld.Narrow);
        var m = SL_GameManager.Instance!;
        game.RunUntil(() => m.inGameStatus_ == SL_InGameStatus.ShowTime, 10f);
        var sizes = new HashSet<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            foreach (var name in m.listItemContainer_.GetComponentsInChildren<Label>())
                sizes.Add(MathF.Round(name.ResolvedFontSize * name.Transform.LossyScale.Y, 2));
            game.Run(1);
        }
        Assert.Single(sizes);
        Assert.Equal(SL_InGameStatus.ShowTime, m.inGameStatus_);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.Run(10)));
    }
}
