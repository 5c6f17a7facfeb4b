/*
 * Runs a play as a small state machine. LoadShapes fills families_, StartPlaying resets the
 * counts, and CreateGame draws the samples and the queue. In Playing, an arrow key or a
 * CS_DirectionButton leads to PressDirectionButton, which judges itemList_[0] and calls MoveList;
 * GameUpdate then runs AnimateList in MovingList until the queue has closed up and Playing
 * returns. For the last item, MoveList scores and ends the level before it starts that item's
 * move.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Memory.CorrectSide;

/// <summary>
/// CS_DirectionButton passes a press on only in Playing, so MovingList also keeps a second answer
/// out until the queue has settled.
/// </summary>
public enum CS_InGameStatus { Countdown = 0, Playing = 1, MovingList = 2, EndAnimation = 3, TutorialOpened = 4 }

/// <summary>
/// Sort against the clock: send the front item of the queue to the side whose group holds its picture. The
/// level ends with the last item or the time; it is won in time with errors at most a third of the items.
/// </summary>
public sealed class CS_GameManager : LevelGameManager<CS_GameManager, CS_Level, CS_LevelLoader, CS_InGameStatus>
{
    public string PP_CorrectSide = GameCatalogue.Of(BrainGames.Shell.Game.CorrectSide).TutorialKey!;
    public AudioClip? failClip_, pasarfrutaClip, zumoClip, boton2, tickTimeClip;
    public Node? victoryEffect;
    public Animator? cameraShake;
    public bool gameFinished_;
    /// <summary>
    /// The y of each queue slot, front first, written by OrderItemList when a play is built.
    /// itemList_ shrinks afterwards while this list keeps its length, so item i still finds slot i.
    /// </summary>
    public List<float> positionsItem = new();
    public float elapsedShowTime_;
    public Node particlesContainer_ = null!;
    /// <summary>
    /// The item on its way to a side. It is cleared when the item lands, or at once after a wrong
    /// answer, because Fall then moves the item and AnimateList must leave it alone.
    /// </summary>
    public CS_Item? usedItem_;
    public float animationDuration_ = 1f, animationStartTime_;
    public Node gamePanel_ = null!;
    public float yOccupation = 150f, yStart = -300f;
    public CS_Familiy[] families_ = [];
    public Node leftGroupContainer_ = null!, rightGroupContainer_ = null!, itemContainer_ = null!;
    public Func<Node, CS_GroupItem> groupItemPrefab_ = null!;
    public Func<Node, CS_Item> itemPrefab_ = null!;
    public List<CS_Item> itemList_ = new();
    public int errors_, hits_;
    public Image frameRojo = null!;
    public float velFrameRojo = 2f;
    public RectTransform leftArrivalPoint = null!, rightArrivalPoint = null!;
    /// <summary>The narrator between the answer buttons, who cheers a win.</summary>
    public Character? KezAnimator;
    public bool soundTime;
    public IReadOnlyList<Sprite> shapeSprites_ = [];
    /// <summary>The answer buttons, left then right; the arrow keys press them too.</summary>
    public CS_DirectionButton[] directionButtons_ = [];

    protected override string TutorialKey => PP_CorrectSide;
    public override FrameProfile Profile => FrameProfiles.CS;

    protected override void InitializeExtras(bool fromFade) => LoadShapes();

    /// <summary>The shape pictures shipped under "Shapes/"; the shapes family shows them.</summary>
    public void LoadShapes()
    {
        // The families are built once and kept. They must exist before CreateGame, since
        // GenerateLevel draws one of them.
        if (families_.Length > 0)
            return;
        var shapes = new List<Sprite>();
        foreach (var path in Platform.Resources.List("Shapes"))
            shapes.Add(Platform.Resources.LoadSprite(path));
        shapeSprites_ = shapes;
        // CS_Art takes these sprites only when there are at least eight; with fewer it paints nine
        // shapes from the icon kit.
        families_ = CS_Art.All(shapeSprites_);
    }

    /// <summary>
    /// Level 30, for example, gets 62 - 30 = 32 items at 1.3 s each, a levelTime_ of about 41.6 s;
    /// from level 62 on it is 20 items at 1.6 s, or 32 s.
    /// </summary>
    protected override CS_Level? MakeGeneratedLevel(int index) => CS_Level.Generated(index);

    public override void InitGame()
    {
        gamePanel_.SetActive(false);
        // Left true, this would make AnimateList stop in EndAnimation after the first answer.
        gameFinished_ = false;
        Countdown();
        StartPlaying();
    }

    public override void StartPlaying()
    {
        storedTime_ = 0;
        elapsedShowTime_ = 0;
        hits_ = errors_ = 0;
        isGameRunning = true;
        inGameStatus_ = CS_InGameStatus.Playing;
        soundTime = false;
        CreateGame();
        getReadyText_?.SetActive(false);
        CountdownTimer_?.Node.SetActive(false);
        gamePanel_.SetActive(true);
        startTime_ = Now;
        runGameTimer_ = true;
        levelTime_ = currentLevel_!.LevelTime;
        // An itemAmount_ of zero or less gives an empty queue. PressDirectionButton ignores that,
        // so no answer could ever end the level.
        if (itemList_.Count == 0)
            TimeOver();
    }

    public void CreateGame()
    {
        ClearItemsContainer();
        ClearButtonGroups();
        var level = currentLevel_!;
        // Must come before the index lists are read: it draws the family, both groups and the
        // queue afresh for each play.
        level.GenerateLevel(families_, Rand.Shared);
        var family = level.family_!;
        foreach (var (indexes, container) in new[] { (level.leftSpriteIndexes_, leftGroupContainer_), (level.rightSpriteIndexes_, rightGroupContainer_) })
            foreach (var index in indexes)
            {
                var sample = groupItemPrefab_(container);
                sample.image.Sprite = family.spriteJuice_[index];
                // The same index names a picture in the family's lists, in the sample and in the
                // queue item; AnimateList uses it to find the sample that an arriving item
                // matches.
                sample.index_ = index;
                sample.color_ = family.colorWaterfall_[index];
                sample.Node.GetComponent<Image>()!.Color = sample.color_;
            }
        itemList_ = new List<CS_Item>();
        foreach (var index in level.itemList_)
        {
            var item = itemPrefab_(itemContainer_);
            item.renderer_.Sprite = family.sprites_[index];
            item.index_ = index;
            item.side_ = level.GetSide(index);
            itemList_.Add(item);
        }
        OrderItemList();
    }

    public void OrderItemList()
    {
        positionsItem.Clear();
        for (var i = 0; i < itemList_.Count; i++)
        {
            var item = itemList_[i];
            // On an item not yet active in the hierarchy, MakeBig only sets its flag, and
            // CS_Item.OnEnable starts the growth later.
            if (i == 0)
                item.MakeBig();
            // With yStart -300 and yOccupation 150, the first three items stand at -300, -150 and
            // 0.
            var y = yStart + i * yOccupation;
            item.Node.Rect.AnchoredPosition = new Vector2(0, y);
            positionsItem.Add(y);
        }
        DrawFrontLast();
    }

    // Later siblings draw over earlier ones: the front item goes last.
    private void DrawFrontLast()
    {
        for (var i = 0; i < itemList_.Count; i++)
            itemList_[i].Node.SiblingIndex = itemList_.Count - 1 - i;
    }

    /// <summary>
    /// Judges the front item without checking the state itself; the caller must be in Playing, as
    /// CS_DirectionButton ensures.
    /// </summary>
    public void PressDirectionButton(CS_Side direction)
    {
        if (itemList_.Count == 0)
            return;
        var front = itemList_[0];
        if (direction == front.side_)
        {
            PutParticles(direction);
            Play(zumoClip);
            // Counted before MoveList, which computes the final score at once when this is the
            // last item; errors_ follows the same order.
            hits_++;
            Nudge(direction == CS_Side.RIGHT ? rightGroupContainer_ : leftGroupContainer_);
            MoveList(false);
        }
        else
        {
            frameRojo.Color = new Color(1, 0, 0, 1);
            // The red frame catches pointer input while it is clearly visible; UpdateFR releases
            // it as the colour fades.
            frameRojo.RaycastTarget = true;
            Play(failClip_);
            errors_++;
            cameraShake?.SetTrigger(CameraShake.Trigger);
            MoveList(true);
        }
    }

    // The side that takes an item dips towards it, as a dish would.
    private static void Nudge(Node side) =>
        side.Transform.LocalRotateTo(side.Transform.LocalPosition.X < 0 ? 6f : -6f, 0.12f)
            .OnComplete(() => side.Transform.LocalRotateTo(0f, 0.3f).SetEase(Ease.OutBack));

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip, 1f);
    }

    public void MoveList(bool fail)
    {
        Play(pasarfrutaClip);
        usedItem_ = itemList_[0];
        if (itemList_.Count == 1)
        {
            gameFinished_ = true;
            ComputeFinalScore();
            EndAnimation();
        }
        itemList_.RemoveAt(0);
        SetAnimParams(fail);
        animationStartTime_ = Now;
        // Replaces the EndAnimation set by ComputeFinalScore, so the last item can still be
        // animated; gameFinished_ then sends AnimateList back to EndAnimation.
        inGameStatus_ = CS_InGameStatus.MovingList;
    }

    public void SetAnimParams(bool fail)
    {
        foreach (var item in itemList_)
        {
            item.startPosition_ = item.Node.Rect.AnchoredPosition;
            item.startScale_ = item.Transform.LocalScale;
        }
        DrawFrontLast();
        var sent = usedItem_!;
        // Out of the queue's clip, so it can fly to its side.
        sent.Node.SetParent(particlesContainer_, keepWorldPosition: true);
        if (fail)
        {
            sent.Fall();
            usedItem_ = null;
            return;
        }
        sent.failed_ = false;
        sent.brillo?.SetActive(false);
        sent.startScale_ = sent.Transform.LocalScale;
        // Read after the change of parent, because an anchored position is relative to the parent
        // and ArrivalOf answers in particlesContainer_'s units.
        sent.startPosition_ = sent.Node.Rect.AnchoredPosition;
        sent.targetScale_ = new Vector2(0.3f, 0.3f);
        sent.targetPosition_ = ArrivalOf(sent.side_);
    }

    public void AnimateList()
    {
        var t = Math.Clamp((Now - animationStartTime_) / animationDuration_, 0f, 1f);
        for (var i = 0; i < itemList_.Count; i++)
        {
            var item = itemList_[i];
            if (i == 0)
                item.MakeBig();
            // One item has left the front, so item i starts from slot i + 1: the new front slides
            // from -150 to -300.
            item.Node.Rect.AnchoredPosition = Vector2.Lerp(item.startPosition_, new Vector2(0, positionsItem[i]), t);
        }
        if (usedItem_ is { failed_: false } sent)
        {
            // The flight takes the first half of the move, so the sample swells as the queue settles.
            var f = Math.Min(1f, t * 2f);
            sent.Transform.LocalScale = Vector2.Lerp(sent.startScale_, sent.targetScale_, f);
            // With a duration of 1 s, at 0.25 s t is 0.25 and f is 0.5, which OutQuad turns into
            // 0.75 of the way.
            sent.Node.Rect.AnchoredPosition = Vector2.Lerp(sent.startPosition_, sent.targetPosition_, Easing.Evaluate(Ease.OutQuad, f));
        }
        if (t < 1f)
            return;
        if (usedItem_ is { failed_: false } arrived)
        {
            var side = arrived.side_ == CS_Side.RIGHT ? rightGroupContainer_ : leftGroupContainer_;
            side.Children.Select(c => c.GetComponent<CS_GroupItem>()).FirstOrDefault(g => g?.index_ == arrived.index_)?.Grow();
            arrived.Node.Destroy();
            usedItem_ = null;
        }
        inGameStatus_ = gameFinished_ ? CS_InGameStatus.EndAnimation : CS_InGameStatus.Playing;
    }

    public void PutParticles(CS_Side side)
    {
        var burst = GameEffects.Sparkles(particlesContainer_, "OkParticles", Palette.Gold, 24, new FloatRange(120f, 320f),
            new FloatRange(0.4f, 0.8f));
        burst.Node.Rect.AnchoredPosition = ArrivalOf(side);
        burst.Node.AddComponent<CS_ParticleDestroyer>();
    }

    /// <summary>Where a side's items land, in the flying layer's units.</summary>
    private Vector2 ArrivalOf(CS_Side side) =>
        particlesContainer_.Transform.InverseTransformPoint((side == CS_Side.RIGHT ? rightArrivalPoint : leftArrivalPoint).Position);

    public void UpdateFR()
    {
        var c = frameRojo.Color;
        if (c.A <= 0f)
            return;
        // With velFrameRojo at 2, a frame of 0.02 s takes 0.04 off the alpha in one call.
        var alpha = MathF.Max(0f, c.A - Time.DeltaTime * velFrameRojo);
        frameRojo.Color = new Color(1, 0, 0, alpha);
        if (alpha < 0.1f)
            frameRojo.RaycastTarget = false;
    }

    protected override void GameUpdate()
    {
        // Comes before the layer check so that the red frame goes on fading when another layer is
        // active.
        UpdateFR();
        if (activeLayer_ != Layer.Game)
            return;
        switch (inGameStatus_)
        {
            case CS_InGameStatus.MovingList:
                UpdateFR();
                AnimateList();
                break;
            case CS_InGameStatus.Playing:
                TickOnce();
                break;
        }
        foreach (var button in directionButtons_)
            if (!HelpOpen && Input.KeyPressed(button.direction_ == CS_Side.LEFT ? Key.Left : Key.Right))
                button.PressButton();
    }

    // The clock itself is the frame's: it counts play time only, so a help pause neither refills nor spends it.
    private void TickOnce()
    {
        elapsedShowTime_ = PlayTime;
        if (runGameTimer_ && !soundTime && levelTime_ - elapsedShowTime_ > 5f)
        {
            Play(tickTimeClip);
            soundTime = true;
        }
    }

    public override void ComputeFinalScore()
    {
        inGameStatus_ = CS_InGameStatus.EndAnimation;
        score_ = FrameScores.HitsAndErrors(hits_, errors_, currentLevel_!.itemAmount_);
        PrintFinalScore();
    }

    public override void EndAnimation()
    {
        elapsedShowTime_ = PlayTime;
        // Integer division rounds the allowance down: 20 items permit 6 errors, and 2 items permit
        // none. Finishing exactly at levelTime_ is a loss.
        var won = errors_ <= currentLevel_!.itemAmount_ / 3 && elapsedShowTime_ < levelTime_;
        if (won)
        {
            KezAnimator?.SetTrigger(Narrator.Win);
            victoryEffect?.SetActive(true);
        }
        EndLevel(won);
    }

    public void ClearItemsContainer() => itemContainer_.DestroyChildren();

    public void ClearButtonGroups()
    {
        leftGroupContainer_.DestroyChildren();
        rightGroupContainer_.DestroyChildren();
    }

    public void ClearGamePanel()
    {
        // Removes the queue and the samples only; flying items and bursts are children of
        // particlesContainer_ and end by themselves.
        ClearItemsContainer();
        ClearButtonGroups();
    }
}
