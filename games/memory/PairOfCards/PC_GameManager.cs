global using PC_Action = BrainGames.Frame.LevelAction;
global using PC_Layer = BrainGames.Frame.Layer;
global using PC_LevelStatus = BrainGames.Frame.LevelStatus;

using System.Collections;
using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Memory.PairOfCards;

public enum PC_InGameStatus { ShowTime = 0, Playing = 1, Starting = 2, TutorialOpened = 3 }

/// <summary>
/// The pairs game: four rounds, each a grid of face-down pairs shown for a moment first. Two equal pictures
/// stay open; two different ones turn back. Errors and slow play cost points, and over half wins.
/// </summary>
public sealed class PC_GameManager : LevelGameManager<PC_GameManager, PC_Level, PC_LevelLoader, PC_InGameStatus>
{
    public string PP_ColorMaster = GameCatalogue.Of(BrainGames.Shell.Game.PairOfCards).TutorialKey!;

    public AudioClip? cardSwipeClip_, pairCorrectClip_, FailClip_;
    public float cardSwipeClipVolume_ = 0.2f;

    /// <summary>The area the grid of each round fills, and the grid's own node.</summary>
    public Node cardArea_ = null!, cardContainer_ = null!;
    public Dial? showTime_;
    public Node? inGameTutotialButton;
    public RoundBadge? roundBadge_;
    public Label? hintText_;
    /// <summary>The narrator, who watches each round's show.</summary>
    public Character? Kez_;

    /// <summary>The picture keys of each family, by the family's value.</summary>
    public readonly List<string[]> familySprites_ = new();
    public PC_Families dealtFamily_;
    public readonly List<PC_Card> cardsInGame_ = new();
    public int turnedCards_;
    public bool canPressCard_;
    public int lastValuePointer;
    public int numRondas = 4, rondaAct = 1;
    public float timeToReverseCards_ = 0.5f;
    public int errors_;

    public override FrameProfile Profile => FrameProfiles.PC;

    protected override string TutorialKey => PP_ColorMaster;

    /// <summary>Cards take taps only in play, with no pair being judged or turning back, and never after the end.</summary>
    public bool AcceptsCards => canPressCard_ && activeLayer_ == Layer.Game && inGameStatus_ == PC_InGameStatus.Playing && !LevelEnded;

    protected override void InitializeExtras(bool fromFade) => FillSpriteLists();

    public void FillSpriteLists()
    {
        familySprites_.Clear();
        foreach (var family in Enum.GetValues<PC_Families>().Where(f => f != PC_Families.Random))
            familySprites_.Add(PC_Art.LoadAll(PC_Art.Folder + family));
    }

    public override void InitGame()
    {
        inGameStatus_ = PC_InGameStatus.Starting;
        errors_ = turnedCards_ = 0;
        storedTime_ = 0;
        dealtFamily_ = PC_Rules.FamilyToDeal(currentLevel_!.family_);
        EnumUtil.Shuffle(familySprites_[(int)dealtFamily_]);
        lastValuePointer = 0;
        rondaAct = 1;
        PopulatePanel();
        inGameTutotialButton?.SetActive(false);
        isGameRunning = true;
        StartRoutine(ShowAllCards());
    }

    /// <summary>Play starts when the faces turn down; nothing else starts it.</summary>
    public override void StartPlaying() { }

    protected override void GameUpdate()
    {
        if (activeLayer_ == Layer.Game && inGameStatus_ == PC_InGameStatus.ShowTime && showTime_ != null)
            PrintShowTime(showTime_, currentLevel_!.showTime_);
    }

    public void PopulatePanel()
    {
        ClearCardsPanel();
        var level = currentLevel_!;
        var pictures = familySprites_[(int)dealtFamily_];
        var values = PC_Rules.Deal(level.cardAmount_, ref lastValuePointer, pictures.Length, Rand.Shared);
        var grid = CardGrid.Fit(level.cardAmount_, level.cols_, cardArea_.Rect.Size, PC_Card.Aspect);
        for (var i = 0; i < values.Length; i++)
        {
            var card = PC_Card.Create(cardContainer_, "Card_" + i.ToString(CultureInfo.InvariantCulture), grid.Side);
            card.Node.Rect.Place(Anchors.Center, card.Node.Rect.SizeDelta, grid.CellCentre(i, values.Length));
            card.imageIndex_ = values[i];
            card.isGreyscale_ = level.BW_;
            card.cardSprite_ = PC_Art.Face(pictures[values[i]], level.BW_);
            card.status_ = PC_CardStatus.Hidden;
            Juice.PopIn(card.Transform, 0.03f * i);
            cardsInGame_.Add(card);
        }
        roundBadge_?.Show(rondaAct, numRondas);
    }

    public void ClearCardsPanel()
    {
        GameHud.RemoveChildren(cardContainer_);
        cardsInGame_.Clear();
    }

    public IEnumerator ShowAllCards()
    {
        startTime_ = Now;
        Kez_?.SetTrigger(Narrator.Start);
        ShowHint(PC_TextCodes.Remember);
        yield return Wait.Seconds(0.5f);
        if (activeLayer_ != Layer.Game)
            yield break;
        showTime_?.Node.SetActive(true);
        foreach (var card in cardsInGame_)
            card.ShowCard();
        PlaySwipe();
        inGameStatus_ = PC_InGameStatus.ShowTime;
        yield return HideAllCards();
    }

    public IEnumerator HideAllCards()
    {
        startTime_ = Now;
        yield return Wait.Seconds(currentLevel_!.showTime_);
        Kez_?.SetTrigger(Narrator.Finish);
        if (activeLayer_ != Layer.Game)
            yield break;
        showTime_?.Node.SetActive(false);
        foreach (var card in cardsInGame_)
            card.HideCard();
        PlaySwipe();
        canPressCard_ = true;
        startTime_ = Now;
        inGameStatus_ = PC_InGameStatus.Playing;
        inGameTutotialButton?.SetActive(true);
        ShowHint(PC_TextCodes.FindPairs);
    }

    /// <summary>Counts a turned card; the second of two is judged at once.</summary>
    public void TurnCard()
    {
        turnedCards_++;
        if (turnedCards_ < 2)
            return;
        canPressCard_ = false;
        CheckTurnedCards();
    }

    public void CheckTurnedCards()
    {
        var shown = new List<int>(2);
        for (var i = 0; i < cardsInGame_.Count && shown.Count < 2; i++)
            if (cardsInGame_[i].status_ == PC_CardStatus.Shown)
                shown.Add(i);
        turnedCards_ = 0;
        if (shown.Count < 2)
        {
            canPressCard_ = true;
            return;
        }
        var (first, second) = (cardsInGame_[shown[0]], cardsInGame_[shown[1]]);
        if (first.imageIndex_ != second.imageIndex_)
        {
            if (FailClip_ != null)
                Shell.PlaySound(FailClip_, 1f);
            Juice.Shake(cardContainer_.Rect, 16f, 0.35f);
            errors_++;
            StartRoutine(ReverseTwocards(shown[0], shown[1]));
            return;
        }
        if (pairCorrectClip_ != null)
            Shell.PlaySound(pairCorrectClip_, 1f);
        foreach (var card in new[] { first, second })
        {
            card.status_ = PC_CardStatus.Resolved;
            card.EnableCorrect();
            Sparkles.Burst(cardContainer_, card.Node.Rect.AnchoredPosition, Palette.Gold, 6, card.Node.Rect.Width * 0.7f);
        }
        if (cardsInGame_.Any(c => c.status_ != PC_CardStatus.Resolved))
        {
            canPressCard_ = true;
            return;
        }
        RoundFinished();
    }

    private void RoundFinished()
    {
        inGameStatus_ = PC_InGameStatus.Playing;
        storedTime_ += Now - startTime_;
        if (rondaAct >= numRondas)
        {
            ComputeFinalScore();
            EndAnimation();
            return;
        }
        rondaAct++;
        Shell.PlayFeedback(true);
        Sparkles.Burst(cardContainer_, Vector2.Zero, Palette.Gold, 14, cardArea_.Rect.Width * 0.45f);
        inGameTutotialButton?.SetActive(false);
        StartRoutine(SiguienteRonda());
    }

    public IEnumerator ReverseTwocards(int card1Index, int card2index)
    {
        yield return Wait.Seconds(timeToReverseCards_);
        if (activeLayer_ != Layer.Game)
            yield break;
        cardsInGame_[card1Index].HideCard();
        cardsInGame_[card2index].HideCard();
        PlaySwipe();
        canPressCard_ = true;
    }

    public IEnumerator SiguienteRonda()
    {
        yield return Wait.Seconds(1.5f);
        showTime_?.Node.SetActive(false);
        turnedCards_ = 0;
        canPressCard_ = false;
        PopulatePanel();
        inGameStatus_ = PC_InGameStatus.Starting;
        isGameRunning = true;
        yield return ShowAllCards();
    }

    public override void ComputeFinalScore() =>
        score_ = PC_Rules.Score(errors_, currentLevel_!.cardAmount_, numRondas, storedTime_, currentLevel_.minTime_);

    protected override bool LevelWon() => score_ > PC_Rules.WinningScore;

    public override void EndAnimation()
    {
        canPressCard_ = false;
        inGameTutotialButton?.SetActive(false);
        ShowHint(null);
        if (LevelWon())
            Sparkles.Burst(cardContainer_, Vector2.Zero, Palette.Gold, 20, cardArea_.Rect.Width * 0.55f);
        base.EndAnimation();
    }

    private void PlaySwipe()
    {
        if (cardSwipeClip_ != null)
            Shell.PlaySound(cardSwipeClip_, cardSwipeClipVolume_);
    }

    private void ShowHint(string? code)
    {
        if (hintText_ != null)
            hintText_.Text = code is null ? "" : GameTextsContainer.Text(code);
    }
}
