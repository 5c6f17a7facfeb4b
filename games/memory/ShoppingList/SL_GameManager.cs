/*
 * Runs one level of the shopping list, from drawing the products to the end text. InitGame resets
 * the state, lets CreateLevel fill both screens while they are hidden, and starts
 * CountdownRoutine, which shows the list behind a veil and passes on to ShowTime. That waits out
 * the level's seconds and brings in the shop behind a second veil. Picks are then counted in
 * PressItem, which calls CheckFinal after the last one. inGameStatus_ follows these steps and
 * decides when the dial runs.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.ShoppingList;

/// <summary>
/// A level passes through Starting, Countdown, GoingToShowTime and ShowTime, then DoNothing while
/// the veil closes over the list, then Playing and Ending.
/// </summary>
public enum SL_InGameStatus
{
    Starting = 0, Countdown = 1, GoingToShowTime = 2, ShowTime = 3, Distractor = 4, ShowingDistractorResult = 5,
    Playing = 6, Ending = 7, DoNothing = 8, TutorialOpened = 9,
}

/// <summary>
/// The shopping list: a list of products shows for some seconds, then a shop of fifteen slots holds them
/// among others. Each tap is judged at once; after as many taps as the list is long the level ends. One
/// wrong pick halves the score and loses the level.
/// </summary>
public sealed class SL_GameManager : LevelGameManager<SL_GameManager, SL_Level, SL_LevelLoader, SL_InGameStatus>
{
    public static readonly string PP_TUT = GameCatalogue.Of(BrainGames.Shell.Game.ShoppingList).TutorialKey!;
    /// <summary>
    /// The score must be above this, so the 50 left by a single wrong pick loses.
    /// </summary>
    public const int WinningScoreAbove = 50;
    /// <summary>
    /// Seconds for the veil to close, and again to open, so a whole fade takes half a second.
    /// </summary>
    public const float BlueFadeHalf = 0.25f;

    public AudioClip finishClip_ = SoundKit.Effect(Sfx.Complete), gameOverClip_ = SoundKit.Effect(Sfx.Buzz),
        OKClip_ = SoundKit.Effect(Sfx.Correct), WrongCLip_ = SoundKit.Effect(Sfx.Wrong);
    public Node ListLayer = null!, ShopLayer = null!, inGameTutotialButton = null!;
    /// <summary>
    /// iTemsLeft_ counts the picks still to be made, not the listed products still to be found.
    /// </summary>
    public int iTemsLeft_, errors_;
    public Sprite WellSprite_ = UiArt.IconButton(UiIcon.Tick, Palette.Success), WrongSprite_ = UiArt.IconButton(UiIcon.Cross, Palette.Failure);
    public Dial showTimer_ = null!;
    public readonly List<Item> itemsInList_ = new();
    /// <summary>
    /// Also holds the empty slots. Listed products are the same objects as in itemsInList_, so a
    /// mark set on one is seen from both lists.
    /// </summary>
    public readonly List<Item> itemsInShop_ = new();
    public List<Item> allItems_ = new();
    public Node listItemContainer_ = null!, shopItemContainer_ = null!;
    /// <summary>The sheet the list is written on; it is as long as the list.</summary>
    public RectTransform? listPaper_;
    public Label? levelCompletedText_;
    public Node Bluefade = null!;
    public Node shakeTarget_ = null!;
    public float listRowHeight_ = 88f;
    public Vector2 slotSize_ = new(176, 176);

    public override FrameProfile Profile => FrameProfiles.SL;

    protected override string TutorialKey => PP_TUT;

    /// <summary>
    /// Hides the veil and both screens, so nothing of them shows before InitGame runs.
    /// </summary>
    protected override void InitializeExtras(bool fromFade)
    {
        Bluefade.SetActive(false);
        ListLayer.SetActive(false);
        ShopLayer.SetActive(false);
        BuildCatalogue();
    }

    /// <summary>The 33 products with their names in the player's language.</summary>
    public void BuildCatalogue()
    {
        var texts = GameTextsContainer.GetOrCreate().texts_;
        var language = GameTextsContainer.CurrentLanguage;
        allItems_ = new List<Item>();
        foreach (var product in Enum.GetValues<SL_Items>())
        {
            // The product's number is used directly as a Grocery value, so the two enums must keep
            // the same numbering.
            var sprite = Icons.Get((Grocery)(int)product);
            allItems_.Add(new Item((int)product, texts.GetText(language, "SL_" + product), sprite, sprite));
        }
    }

    public override void InitGame()
    {
        inGameStatus_ = SL_InGameStatus.Starting;
        showTimer_.Node.SetActive(false);
        Bluefade.SetActive(false);
        ListLayer.SetActive(false);
        ShopLayer.SetActive(false);
        levelCompletedText_?.Node.SetActive(false);
        itemsInList_.Clear();
        itemsInShop_.Clear();
        // One pick is allowed for each listed product, which makes the list's length the length of
        // the game.
        iTemsLeft_ = currentLevel_!.itemsInList_;
        errors_ = 0;
        // Both screens are built before the routine starts, so they are ready when the veil hides
        // the change.
        CreateLevel();
        inGameTutotialButton.SetActive(false);
        isGameRunning = true;
        StartRoutine(CountdownRoutine());
    }

    /// <summary>
    /// Does nothing: play begins in SetShopLayer, once the list is gone.
    /// </summary>
    public override void StartPlaying() { }

    /// <summary>Draws the list and the shop and builds both screens.</summary>
    public void CreateLevel()
    {
        ClearListItemContainer();
        ClearShopItemContainer();
        // Makes fresh items, because IsInList only ever sets the mark; reused ones would still
        // count as listed from the level before.
        BuildCatalogue();
        var level = currentLevel_!;
        Shuffle(allItems_);
        itemsInList_.Clear();
        itemsInShop_.Clear();
        // After the shuffle, the first products go to the shop and the first of those also to the
        // list. With 4 listed and 9 in the shop, places 0 to 3 are listed, 4 to 8 are the others
        // and the rest are empty. The list must not be longer than the shop's stock, or a listed
        // product would have no slot.
        for (var a = 0; a < SL_Level.ShopSlots; a++)
        {
            var item = a < level.itemsInShop_ ? allItems_[a] : Item.Empty();
            itemsInShop_.Add(item);
            if (a < level.itemsInList_)
            {
                item.IsInList();
                itemsInList_.Add(allItems_[a]);
            }
        }
        Shuffle(itemsInList_);
        // Without this shuffle the listed products would fill the first slots and the empty ones
        // the last.
        Shuffle(itemsInShop_);
        BuildList();
        BuildShop();
    }

    /// <summary>
    /// Swaps each place with a random one from itself to the end, so a product is moved but never
    /// lost or doubled.
    /// </summary>
    private static void Shuffle(List<Item> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var j = Rand.Range(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private void BuildList()
    {
        var count = itemsInList_.Count;
        // The paper grows with the list: 5 rows of 88 plus a margin of 150 make it 590 high.
        if (listPaper_ != null)
            listPaper_.SizeDelta = new Vector2(listPaper_.SizeDelta.X, count * listRowHeight_ + 150);
        for (var i = 0; i < count; i++)
        {
            var item = itemsInList_[i];
            var row = Node.CreateUI("ListItem_" + i.ToString(CultureInfo.InvariantCulture), listItemContainer_);
            row.Rect.Place(Anchors.Top, new Vector2(520, listRowHeight_), new Vector2(0, -i * listRowHeight_));
            var dot = Ui.Image(row, UiArt.Dot(), Palette.Memory, new Vector2(22, 22), "Dot");
            dot.RaycastTarget = false;
            dot.Rect.Place(Anchors.Left, dot.Rect.SizeDelta, new Vector2(22, 0));
            var picture = Ui.Image(row, item.shopSprite_, size: new Vector2(listRowHeight_ - 6, listRowHeight_ - 6), name: "Picture");
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.Rect.Place(Anchors.Left, picture.Rect.SizeDelta, new Vector2(52, 0));
            var name = Ui.Label(row, item.itemName_, 40, Palette.TextDark, bold: true, name: "Text");
            name.Alignment = Alignment.MiddleLeft;
            name.AutoSize = true;
            name.MaxSize = 40;
            name.Rect.Stretch(66 + listRowHeight_, 0, 10, 0);
            // Rows start small and grow one after another. The delay of 0.35 seconds outlasts the
            // veil's closing half, so the first row grows after the list layer is switched on; the
            // fifth waits 0.59 seconds.
            row.Transform.LocalScale = new Vector2(0.8f, 0.8f);
            row.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.35f + 0.06f * i);
        }
    }

    private void BuildShop()
    {
        const int columns = 3;
        for (var a = 0; a < itemsInShop_.Count; a++)
        {
            var item = itemsInShop_[a];
            var slot = Ui.Image(shopItemContainer_, UiArt.Panel(PanelStyle.Shadow, Palette.White), size: slotSize_,
                name: "ShopItem_" + a.ToString(CultureInfo.InvariantCulture));
            slot.Type = ImageType.Sliced;
            slot.PixelsPerUnitMultiplier = 1.6f;
            // Slots fill row by row around the middle column. With slots of 176, number 7 is row
            // 2, column 1, so it lies at x 0 and y -2 × 190 = -380.
            var (row, col) = (a / columns, a % columns);
            slot.Rect.Place(Anchors.Top, slotSize_, new Vector2((col - 1) * (slotSize_.X + 16), -row * (slotSize_.Y + 14)));
            var shopItem = slot.Node.AddComponent<SL_ShopItem>();
            var picture = Ui.Image(slot.Node, item.itemSprite_, size: slotSize_ * 0.72f, name: "Picture");
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.Rect.Place(Anchors.Center, picture.Rect.SizeDelta, new Vector2(0, 4));
            var check = Ui.Image(slot.Node, null, size: new Vector2(64, 68), name: "Check");
            check.RaycastTarget = false;
            check.Rect.Place(Anchors.TopRight, check.Rect.SizeDelta, new Vector2(8, 8));
            check.Node.SetActive(false);
            shopItem.checkedImage_ = check.Node;
            if (item.itemSprite_ is null)
            {
                // An empty slot shows a bare shelf place and takes no pick.
                slot.Color = Palette.White.WithAlpha(0.25f);
                picture.Node.SetActive(false);
                continue;
            }
            // Only slots with a product get a button. The tick or cross is settled here, before
            // any tap, from the mark set in CreateLevel.
            slot.Node.AddComponent<Button>().OnClick += shopItem.OnItemPressed;
            shopItem.SetItemProperties(item.isItemInList_, item.isItemInList_ ? WellSprite_ : WrongSprite_);
        }
    }

    /// <summary>
    /// CreateLevel empties both containers before it builds, or a restarted level would add its
    /// rows and slots to the old ones.
    /// </summary>
    public void ClearListItemContainer() => listItemContainer_.DestroyChildren();

    public void ClearShopItemContainer() => shopItemContainer_.DestroyChildren();

    private IEnumerator CountdownRoutine()
    {
        inGameStatus_ = SL_InGameStatus.Countdown;
        startTime_ = Now;
        yield return Wait.NextFrame;
        inGameStatus_ = SL_InGameStatus.GoingToShowTime;
        yield return BlueFade(SetListLayer);
        StartShowTime();
    }

    /// <summary>A quick veil over the screen, with the change made while it covers everything.</summary>
    private IEnumerator BlueFade(Action atMiddle)
    {
        Bluefade.SetActive(true);
        var veil = Bluefade.GetComponent<Image>()!;
        // Changes only the alpha, so the veil keeps its colour, and starts clear whatever the last
        // fade left behind.
        veil.Color = veil.Color.WithAlpha(0f);
        veil.ColorTo(veil.Color.WithAlpha(1f), BlueFadeHalf);
        yield return Wait.Seconds(BlueFadeHalf);
        // The veil is opaque by now, so the player does not see the screens change.
        atMiddle();
        veil.ColorTo(veil.Color.WithAlpha(0f), BlueFadeHalf);
        yield return Wait.Seconds(BlueFadeHalf);
        Bluefade.SetActive(false);
    }

    public void SetListLayer()
    {
        showTimer_.Node.SetActive(true);
        ListLayer.SetActive(true);
    }

    public void StartShowTime() => StartRoutine(ShowTime());

    private IEnumerator ShowTime()
    {
        inGameStatus_ = SL_InGameStatus.ShowTime;
        // The show is timed from here, after the veil has cleared, so the fade takes nothing from
        // the reading time.
        startTime_ = Now;
        yield return Wait.Seconds(currentLevel_!.showTime_);
        showTimer_.Node.SetActive(false);
        // Leaving ShowTime stops GameUpdate from driving the dial that has just been hidden.
        inGameStatus_ = SL_InGameStatus.DoNothing;
        yield return BlueFade(SetShopLayer);
    }

    public void SetShopLayer()
    {
        ListLayer.SetActive(false);
        ShopLayer.SetActive(true);
        // Set at the middle of the fade, so the status is already Playing while the veil clears.
        inGameStatus_ = SL_InGameStatus.Playing;
        inGameTutotialButton.SetActive(true);
    }

    protected override void GameUpdate()
    {
        if (activeLayer_ == Layer.Game && inGameStatus_ == SL_InGameStatus.ShowTime && currentLevel_ != null)
            PrintShowTime(showTimer_, currentLevel_.showTime_);
    }

    public void PressItem(bool isCorrect)
    {
        // Right and wrong picks both use up a turn: with 4 listed, 3 right and 1 wrong end the
        // level with one product unfound.
        iTemsLeft_--;
        if (isCorrect)
            Shell.PlayFeedback(true);
        else
        {
            errors_++;
            Shake();
            Shell.PlayFeedback(false);
        }
        if (iTemsLeft_ <= 0)
        {
            // Set before the final check, so the status has left Playing by the time the score is
            // worked out.
            inGameStatus_ = SL_InGameStatus.Ending;
            CheckFinal();
        }
    }

    /// <summary>
    /// Jumps 18 to the right and springs back to zero, so the target's resting position must be (0,
    /// 0).
    /// </summary>
    private void Shake()
    {
        var t = shakeTarget_.Transform;
        t.LocalPosition = new Vector2(18, 0);
        t.LocalMoveTo(Vector2.Zero, 0.35f).SetEase(Ease.OutElastic);
    }

    public void CheckFinal()
    {
        // Must come before the sound, which is chosen by the score of this level.
        ChecKScoreAndEndAnimation();
        Shell.PlaySound(score_ > WinningScoreAbove ? finishClip_ : gameOverClip_, 1f);
    }

    public override void ComputeFinalScore()
    {
        // Stored first, because PrintEndText picks its text by score_.
        score_ = Score(errors_, currentLevel_!.itemsInList_);
        PrintFinalScore();
        PrintEndText();
    }

    /// <summary>100 halved for each wrong pick; nothing when every pick was wrong.</summary>
    public static int Score(int errors, int listed)
    {
        // Checked before the halving, which alone would never reach zero so soon: one listed
        // product picked wrong gives 0, not 50.
        if (errors >= listed)
            return 0;
        var x = 100f;
        for (var i = 0; i < errors; i++)
            x /= 2f;
        // The cast drops the fraction: with 5 listed, one wrong pick gives 50, two give 25 and
        // three give 12 from 12.5.
        return (int)x;
    }

    /// <summary>The code of the end text for a score, with its number drawn at random.</summary>
    public static string EndTextCode(int score, Rng rng)
    {
        // The arms are tried from the top, so each limit belongs to the lower band: 50 takes an
        // "a" text and 51 a "b" text.
        var (prefix, count) = score switch
        {
            <= 50 => ("PC_levelcompleted_a", 3),
            <= 70 => ("PC_levelcompleted_b", 3),
            <= 90 => ("PC_levelcompleted_c", 3),
            _ => ("PC_levelcompleted_d", 2),
        };
        // The upper bound is exclusive, hence count + 1: a score of 100 ends in d1 or d2. A text
        // must exist for each number up to the count.
        return prefix + rng.NextInt(1, count + 1).ToString(CultureInfo.InvariantCulture);
    }

    public override void PrintEndText()
    {
        // The label is optional; without one the level ends with no end text.
        if (levelCompletedText_ is null)
            return;
        levelCompletedText_.Text = GameTextsContainer.Text(EndTextCode(score_, Rand.Shared));
        levelCompletedText_.Node.SetActive(true);
        levelCompletedText_.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        levelCompletedText_.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
    }

    protected override bool LevelWon() => score_ > WinningScoreAbove;

    public override void EndAnimation()
    {
        inGameStatus_ = SL_InGameStatus.Ending;
        base.EndAnimation();
    }
}
