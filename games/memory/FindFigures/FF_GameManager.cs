using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Memory.FindFigures;

/// <summary>
/// The find-the-figures game: two silhouettes at the top and a layout of picture cards below; finding both
/// figures wins, a second wrong card loses. The layout grows every ten levels.
/// </summary>
public sealed class FF_GameManager : FreeGame
{
    public const float VictoryDelay = 1.5f;
    public const float DefeatDelay = 0.5f;
    public const float CardSpacing = 18f;
    /// <summary>Each silhouette's slot in the targets' shelf: its margin from the shelf's side and its width, as shares of the shelf.</summary>
    public const float SlotMargin = 0.04f, SlotWidth = 0.33f;

    /// <summary>One figure: its picture on a card and its silhouette to find.</summary>
    public sealed record FF_SpritePair(Sprite card, Sprite find);

    private static readonly InstanceSlot<FF_GameManager> Slot = new();
    public static FF_GameManager? Instance => Slot.Value;

    public AudioClip? musicLoop, correctClip, wrongClip;
    public FF_SpritePair[] silhouetteList = [];
    public int lvlNumber;
    public Node? imgSpawnPoint;
    /// <summary>One child per card layout, in order of size.</summary>
    public Node? optionButtonPoint;
    public Node? botonera;
    public int optionModeTarget;
    public readonly List<int> correctSprites = new();
    /// <summary>Makes one silhouette under the spawn point.</summary>
    public Func<Node, Image>? silImgPf;
    public Node? blocker;
    public RectTransform? cameraShake;
    /// <summary>The narrator between the two silhouettes, who cheers a win.</summary>
    public Character? Kez;
    public Node? victoryEffect;
    public readonly List<int> allSprites = new();
    public readonly string PP_TUT = GameCatalogue.Of(BrainGames.Shell.Game.FindFigures).TutorialKey!;
    public int leftToFind;
    public int errors;

    private FF_Level? level;
    private readonly List<FF_CardButton> cards = new();
    private readonly List<Image> silhouettes = new();

    protected override string TutorialKey => PP_TUT;
    protected override Node? LayoutArea => botonera;
    protected override bool ClickOnFirstClose => true;
    public IReadOnlyList<FF_CardButton> Cards => cards;
    public IReadOnlyList<Image> Silhouettes => silhouettes;
    public bool Ended => level?.Ended ?? false;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start()
    {
        if (optionButtonPoint is null || optionButtonPoint.ChildCount == 0)
            throw new InvalidOperationException("The figures scene has no card layouts.");
        var largest = optionButtonPoint.Children.Max(l => l.GetComponentsInChildren<FF_CardButton>(true).Count);
        if (silhouetteList.Length <= largest)
            throw new InvalidOperationException($"The figures scene needs more than {largest} figures; it has {silhouetteList.Length}.");
        // No banner in this game.
        Begin(musicLoop, banner: false);
    }

    public override void LoadGame()
    {
        if (Hublo_GameManager.Instance is { } hub)
            lvlNumber = FF_Rules.PlayedLevel(hub.LoadLvlNum(), Rand.Shared);
        OpenLVL();
    }

    /// <summary>Deals the level: the layout for its size, the figures on the cards and the two silhouettes.</summary>
    public void OpenLVL()
    {
        correctSprites.Clear();
        allSprites.Clear();
        optionModeTarget = FF_Rules.LayoutIndex(lvlNumber, optionButtonPoint!.ChildCount);
        for (var i = 0; i < optionButtonPoint.ChildCount; i++)
            optionButtonPoint.GetChild(i).SetActive(i == optionModeTarget);
        botonera = optionButtonPoint.GetChild(optionModeTarget);
        cards.Clear();
        cards.AddRange(botonera.GetComponentsInChildren<FF_CardButton>(true));
        var deal = FF_Rules.Deal(silhouetteList.Length, cards.Count, Rand.Shared);
        allSprites.AddRange(deal.Cards);
        correctSprites.AddRange(deal.Targets);
        Log.Debug("FindFigures cards: " + string.Join(",", allSprites) + "; targets " + string.Join(",", correctSprites));
        for (var j = 0; j < cards.Count; j++)
        {
            var figure = silhouetteList[allSprites[j]];
            cards[j].Deal(allSprites[j], figure.card, figure.find);
            Juice.PopIn(cards[j].Transform, 0.1f + 0.03f * j);
        }
        imgSpawnPoint!.DestroyChildren();
        silhouettes.Clear();
        foreach (var target in correctSprites)
        {
            var silhouette = silImgPf!(imgSpawnPoint);
            silhouette.Sprite = silhouetteList[target].find;
            silhouettes.Add(silhouette);
            Juice.PopIn(silhouette.Node.Parent!.Transform, 0.1f);
        }
        leftToFind = FF_Rules.TargetCount;
        errors = 0;
        level = new FF_Level(correctSprites);
        Relayout();
        LayOutSilhouettes();
    }

    /// <summary>A tapped card; true when its figure is one of the two to find.</summary>
    public bool Click(int id)
    {
        if (level is null)
            return false;
        var step = level.Tap(id);
        if (step == FF_Step.Ignored)
            return level.IsTarget(id);
        leftToFind = level.LeftToFind;
        errors = level.Errors;
        if (level.IsTarget(id))
        {
            if (correctClip != null)
                Shell.PlaySound(correctClip);
            Reveal(id);
        }
        else
        {
            if (wrongClip != null)
                Shell.PlaySound(wrongClip);
            if (cameraShake != null)
                Juice.Shake(cameraShake);
        }
        if (step == FF_Step.Won)
            Win();
        else if (step == FF_Step.Lost)
            Lose();
        return level.IsTarget(id);
    }

    // A found figure fills its silhouette with colour.
    private void Reveal(int id)
    {
        var index = correctSprites.IndexOf(id);
        if (index < 0 || index >= silhouettes.Count)
            return;
        silhouettes[index].Sprite = silhouetteList[id].card;
        Juice.Pop(silhouettes[index].Transform, 1.25f);
    }

    public void Win()
    {
        blocker?.SetActive(true);
        if (victoryEffect != null)
            Juice.Show(victoryEffect);
        Kez?.SetTrigger(Narrator.Win);
        Shell.PlayFeedback(true);
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }

    // The defeat blocks the cards too, so a level that is lost cannot then be won.
    public void Lose()
    {
        blocker?.SetActive(true);
        Shell.PlayFeedback(false);
        Shell.LoadDefeatInSeconds(DefeatDelay);
    }

    protected override void LayOut()
    {
        var area = botonera!.Rect.Size;
        var count = cards.Count;
        if (count == 0)
            return;
        var columns = FF_Rules.Columns(count);
        var rows = (count + columns - 1) / columns;
        var side = Math.Min((area.X - (columns - 1) * CardSpacing) / columns, (area.Y - (rows - 1) * CardSpacing) / rows);
        // From the top of the area, close under the silhouettes.
        var top = area.Y / 2f;
        var left = -(columns * side + (columns - 1) * CardSpacing) / 2f;
        for (var j = 0; j < count; j++)
        {
            var x = left + (j % columns) * (side + CardSpacing) + side / 2f;
            var y = top - (j / columns) * (side + CardSpacing) - side / 2f;
            cards[j].Rect.Place(Anchors.Center, new Vector2(side), new Vector2(x, y));
            cards[j].Resize(side);
        }
    }

    private void LayOutSilhouettes()
    {
        for (var i = 0; i < silhouettes.Count; i++)
        {
            var slot = silhouettes[i].Node.Parent!;
            var left = i == 0 ? SlotMargin : 1f - SlotMargin - SlotWidth;
            slot.Rect.AnchorMin = new Vector2(left, 0.05f);
            slot.Rect.AnchorMax = new Vector2(left + SlotWidth, 0.95f);
            slot.Rect.SizeDelta = Vector2.Zero;
            slot.Rect.AnchoredPosition = Vector2.Zero;
        }
    }
}
