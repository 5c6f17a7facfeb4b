global using FN_Action = BrainGames.Frame.LevelAction;
global using FN_Layer = BrainGames.Frame.Layer;
global using FN_LevelStatus = BrainGames.Frame.LevelStatus;

using System.Collections;
using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Memory.FindNew;

public enum FN_InGameStatus { ShowTime = 0, Playing = 1, Starting = 2, TutorialOpened = 3 }

/// <summary>
/// The find-the-new game, in sequences: some pictures are shown, then a panel mixes them with new ones and
/// the player taps the new ones. A sequence is solved when all are found and failed when the wrong taps
/// reach their number. Half of the set sequences solved wins.
/// </summary>
public sealed class FN_GameManager : LevelGameManager<FN_GameManager, FN_Level, FN_LevelLoader, FN_InGameStatus>
{
    public const float BlueFadeHalf = 0.3f;

    public string PP_ColorMaster = GameCatalogue.Of(BrainGames.Shell.Game.FindNew).TutorialKey!;

    public AudioClip? correctClip_, failClip_;
    /// <summary>The narrator, who watches each sequence's show.</summary>
    public Character? Kezanimation;

    /// <summary>The area the panels fill, and the panels' own node.</summary>
    public Node cardArea_ = null!, cardContainer_ = null!;
    public Dial? showTime_;
    public Node? inGameTutotialButton;
    public Image? BlueFade_;
    public Label? instructionsText;
    public RoundBadge? roundBadge_;

    /// <summary>Every picture of the game, reordered at each sequence.</summary>
    public string[] cardSprites_ = FN_Art.Pictures.ToArray();
    public readonly List<FN_Card> cardsInGame_ = new();
    public bool canPressCard_;
    public int solvedCards_, cardsToSolve_, errors;
    public int secuenceNum, secuencesPassed, totalSecuences = 4;

    public override FrameProfile Profile => FrameProfiles.FN;

    protected override string TutorialKey => PP_ColorMaster;

    /// <summary>Cards take taps only on the play panel of a sequence still open, never after the level's end.</summary>
    public bool AcceptsCards => canPressCard_ && activeLayer_ == Layer.Game && inGameStatus_ == FN_InGameStatus.Playing && !LevelEnded;

    public override void InitGame()
    {
        errors = 0;
        showTime_?.Node.SetActive(false);
        inGameStatus_ = FN_InGameStatus.Starting;
        canPressCard_ = false;
        solvedCards_ = 0;
        cardsToSolve_ = currentLevel_!.cardAmount_ - currentLevel_.shownCards_;
        PopulateShowPanel();
        inGameTutotialButton?.SetActive(false);
        isGameRunning = true;
        roundBadge_?.Show(secuenceNum + 1);
        StartRoutine(StartingCR());
    }

    /// <summary>Play starts with the play panel; nothing else starts it.</summary>
    public override void StartPlaying() { }

    protected override void GameUpdate()
    {
        if (activeLayer_ == Layer.Game && inGameStatus_ == FN_InGameStatus.ShowTime && showTime_ != null)
            PrintShowTime(showTime_, currentLevel_!.showTime_);
    }

    public void PopulateShowPanel()
    {
        ClearCardsPanel();
        for (var i = 0; i < cardSprites_.Length; i++)
        {
            var j = Rand.Range(i, cardSprites_.Length);
            (cardSprites_[i], cardSprites_[j]) = (cardSprites_[j], cardSprites_[i]);
        }
        var shown = currentLevel_!.shownCards_;
        var grid = CardGrid.Fit(shown, FN_Level.GetColumnAmount(shown), cardArea_.Rect.Size);
        for (var i = 0; i < shown; i++)
        {
            var card = FN_Card.Create(cardContainer_, "ShownCard_" + i.ToString(CultureInfo.InvariantCulture), grid.Side,
                Icons.Get(cardSprites_[i]));
            card.Node.Rect.Place(Anchors.Center, grid.CellSize, grid.CellCentre(i, shown));
            Juice.PopIn(card.Transform, 0.04f * i);
        }
        ShowInstructions(FN_TextCodes.Remember);
    }

    public IEnumerator StartingCR()
    {
        yield return null;
        if (activeLayer_ != Layer.Game)
            yield break;
        showTime_?.Node.SetActive(true);
        inGameStatus_ = FN_InGameStatus.ShowTime;
        // The dial reads full through the narrator's frame; the show's own time starts after it.
        startTime_ = Now;
        if (Kezanimation != null)
        {
            // Hidden and shown again, the narrator starts each show from rest.
            Kezanimation.Node.SetActive(false);
            Kezanimation.Node.SetActive(true);
        }
        yield return null;
        Kezanimation?.SetTrigger(Narrator.Start);
        startTime_ = Now;
        yield return Wait.Seconds(currentLevel_!.showTime_);
        Kezanimation?.SetTrigger(Narrator.End);
        if (activeLayer_ != Layer.Game)
            yield break;
        showTime_?.Node.SetActive(false);
        PlayBlueFade();
    }

    /// <summary>The blue fade covers the panel, the play panel replaces the shown one at its middle, and it clears.</summary>
    private void PlayBlueFade()
    {
        if (BlueFade_ is null)
        {
            ChangeToGame();
            return;
        }
        BlueFade_.Node.SetActive(true);
        BlueFade_.Color = BlueFade_.Color.WithAlpha(0f);
        Tweens.Sequence()
            .Append(BlueFade_.FadeTo(1f, BlueFadeHalf))
            .AppendCallback(ChangeToGame)
            .Append(BlueFade_.FadeTo(0f, BlueFadeHalf))
            .AppendCallback(() => BlueFade_.Node.SetActive(false))
            .SetTarget(BlueFade_);
    }

    public void ChangeToGame()
    {
        if (activeLayer_ != Layer.Game || LevelEnded)
            return;
        canPressCard_ = true;
        inGameStatus_ = FN_InGameStatus.Playing;
        inGameTutotialButton?.SetActive(true);
        PopulatePanel();
    }

    public void PopulatePanel()
    {
        ClearCardsPanel();
        var level = currentLevel_!;
        var order = FN_Rules.PlayOrder(level.cardAmount_, Rand.Shared);
        var grid = CardGrid.Fit(level.cardAmount_, level.cols_, cardArea_.Rect.Size);
        for (var i = 0; i < order.Length; i++)
        {
            var card = FN_Card.Create(cardContainer_, "Card_" + i.ToString(CultureInfo.InvariantCulture), grid.Side,
                Icons.Get(cardSprites_[order[i]]));
            card.Node.Rect.Place(Anchors.Center, grid.CellSize, grid.CellCentre(i, order.Length));
            card.index_ = i;
            card.isShown_ = order[i] < level.shownCards_;
            cardsInGame_.Add(card);
        }
        ShowInstructions(FN_TextCodes.FindNew);
    }

    public void ClearCardsPanel()
    {
        GameHud.RemoveChildren(cardContainer_);
        cardsInGame_.Clear();
    }

    /// <summary>Judges a tap on the play panel's card at that position.</summary>
    public void PressCard(int cardIndex)
    {
        if (!AcceptsCards || cardIndex < 0 || cardIndex >= cardsInGame_.Count)
            return;
        var card = cardsInGame_[cardIndex];
        if (card.isShown_)
        {
            Juice.Shake(cardContainer_.Rect, 16f, 0.35f);
            card.SetStatus(FN_CardStatus.Failed);
            errors++;
            Play(failClip_);
            if (solvedCards_ == cardsToSolve_ || FN_Rules.SequenceFailed(errors, cardsToSolve_))
                EndSequence(false);
            return;
        }
        card.SetStatus(FN_CardStatus.Solved);
        solvedCards_++;
        Play(correctClip_);
        Sparkles.Burst(cardContainer_, card.Node.Rect.AnchoredPosition, Palette.Gold, 6, card.Node.Rect.Width * 0.8f);
        if (solvedCards_ == cardsToSolve_)
        {
            secuencesPassed++;
            EndSequence(true);
        }
    }

    private void EndSequence(bool solved)
    {
        canPressCard_ = false;
        inGameTutotialButton?.SetActive(false);
        if (FN_Rules.LevelEnds(secuenceNum, totalSecuences, solved))
        {
            EndAnimation();
            return;
        }
        Shell.PlayFeedback(solved);
        if (solved)
            Sparkles.Burst(cardContainer_, Vector2.Zero, Palette.Gold, 14, cardArea_.Rect.Width * 0.45f);
        LoadNextSequence();
    }

    /// <summary>The next sequence a second later; stopping the manager's routines, as leaving does, cancels it.</summary>
    public void LoadNextSequence()
    {
        secuenceNum++;
        StopAllRoutines();
        StartRoutine(NextSequence());
    }

    private IEnumerator NextSequence()
    {
        yield return Wait.Seconds(1f);
        if (activeLayer_ == Layer.Game && !LevelEnded)
            InitGame();
    }

    protected override bool LevelWon() => FN_Rules.Won(secuencesPassed, totalSecuences);

    public override void EndAnimation()
    {
        canPressCard_ = false;
        ShowInstructions(null);
        if (LevelWon())
            Sparkles.Burst(cardContainer_, Vector2.Zero, Palette.Gold, 20, cardArea_.Rect.Width * 0.55f);
        base.EndAnimation();
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip, 1f);
    }

    private void ShowInstructions(string? code)
    {
        if (instructionsText != null)
            instructionsText.Text = code is null ? "" : GameTextsContainer.Text(code);
    }
}
