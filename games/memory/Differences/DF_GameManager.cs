/*
 * Runs one play of a spot-the-difference level, from laying out the two pictures to ending the
 * level. InitGame clears the found flags, sizes the pictures, loads them, places the spots and
 * goes straight into StartPlaying. Taps come in from DF_FailClick and DF_DiffScript as
 * PressDifference or FailClick, while GameUpdate handles resizing and the hint clock. The flags in
 * differences_ are the record of what was found: rings, hints and repeated taps are all decided
 * from them. The last find leads through ComputeFinalScore to EndAnimation, which ends the level
 * as won.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.Differences;

/// <summary>
/// Playing is the state in which taps count and the hint clock runs; EndAnimation lets GameUpdate
/// scale the top picture back.
/// </summary>
public enum DF_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

/// <summary>
/// Spot the difference: two versions of a picture, seven differences to tap on either; a miss shakes the
/// pictures, thirty seconds without a find bring a hint, and the seventh find wins. No score, no clock.
/// </summary>
public sealed class DF_GameManager : LevelGameManager<DF_GameManager, DF_Level, DF_LevelLoader, DF_InGameStatus>
{
    /// <summary>
    /// Width divided by height. DF_PictureLayout derives the width from the height with it, so the
    /// pictures must be drawn in this shape.
    /// </summary>
    public const float PictureAspect = 1.6f;
    public const float BlockerSeconds = 0.4f;

    public AudioClip? OKClip_, failClip_;
    /// <summary>
    /// Start time and scale of the closing zoom, stored by ComputeFinalScore and read by
    /// ReScaleTopImage.
    /// </summary>
    public float reScaleStartTime_, reScaleStartingScale_;
    /// <summary>
    /// Set at the start, at each new find and at each hint, so the next hint waits the full
    /// timeBetweenHints after the latest of these.
    /// </summary>
    public float lastCorrectTouchTime;
    public float timeBetweenHints = 30f;
    /// <summary>
    /// Seconds that a miss adds to the elapsed time.
    /// </summary>
    public float timePerError_ = 1f;
    public Node ImagesPanel = null!;
    public Label differencesText_ = null!;
    /// <summary>
    /// Indexed by the number in a spot's name. One flag stands for the spot on both pictures.
    /// </summary>
    public bool[] differences_ = new bool[DF_Level.DifferenceCount];
    public RectTransform gamePanel_ = null!;
    public RectTransform imageUp_ = null!, imageDown_ = null!;
    public ImageProperties? imageUpProperties_, imageDownProperties_;
    public float elapsedShowTimeGame_;
    public int errors_, hits_;
    public int differencesLeft_ = DF_Level.DifferenceCount;
    public Node? vicotruEffect;
    public Color colorCirculo = Palette.Failure;
    public Animator? cameraShake;
    public Node? blocker;
    /// <summary>The frames that clip each picture; they are laid out with it.</summary>
    public RectTransform topFrame_ = null!, botFrame_ = null!;

    public override FrameProfile Profile => FrameProfiles.DF;

    protected override void InitializeExtras(bool fromFade) => SetUpGamePanels();

    public override void InitGame()
    {
        // Must come before the spots are placed, since PlaceSpots shows a ring for each flag still
        // set and would circle the finds of the previous play.
        Array.Fill(differences_, false);
        differencesText_.Node.SetActive(false);
        SetUpGamePanels();
        foreach (var picture in new[] { imageUp_, imageDown_ })
        {
            picture.LocalPosition = Vector2.Zero;
            // Needs SetUpGamePanels to have run, as that creates the properties. The upper
            // picture's minimum serves both because the two are built with the same scale limits.
            picture.LocalScale = new Vector2(imageUpProperties_!.minScale_, imageUpProperties_.minScale_);
        }
        SetImages();
        SetAndHidetDifferences();
        GameTimer_?.Node.SetActive(false);
        getReadyText_?.SetActive(true);
        StartPlaying();
    }

    public override void StartPlaying()
    {
        lastCorrectTouchTime = Now;
        storedTime_ = 0;
        errors_ = hits_ = 0;
        isGameRunning = true;
        differencesLeft_ = DF_Level.DifferenceCount;
        // Reads differencesLeft_, so it has to follow the reset above.
        SetDifferencesText();
        inGameStatus_ = DF_InGameStatus.Playing;
        getReadyText_?.SetActive(false);
        CountdownTimer_?.Node.SetActive(false);
        ImagesPanel.SetActive(true);
        differencesText_.Node.SetActive(true);
        startTime_ = Now;
        runGameTimer_ = true;
        levelTime_ = 0;
    }

    /// <summary>The picture pair of the level; a level with no pictures of its own plays the last pair.</summary>
    private int PairNumber => Math.Clamp(lvlNumber, 0, Math.Max(0, Math.Min(Profile.FixedBound, Levels.Count) - 1)) + 1;

    public void SetImages()
    {
        // PairNumber starts at 1 while lvlNumber starts at 0. With 20 pairs, level 0 gives pair 1
        // and level 25 is held at pair 20; with no levels at all it is still pair 1.
        var n = PairNumber.ToString(CultureInfo.InvariantCulture);
        imageUp_.Node.GetComponent<Image>()!.Sprite = LoadPicture("Images/" + n + "a");
        imageDown_.Node.GetComponent<Image>()!.Sprite = LoadPicture("Images/" + n + "b");
    }

    private static Sprite? LoadPicture(string path)
    {
        // A missing or unreadable picture is logged and left blank, and the level goes on. The
        // spot list has no such fallback: an error there reaches the caller.
        try
        {
            return Platform.Resources.LoadSprite(path);
        }
        catch (Exception e) when (e is FileNotFoundException or InvalidDataException or ArgumentException)
        {
            Log.Error($"Differences: picture '{path}' could not be loaded: {e.Message}");
            return null;
        }
    }

    public void SetAndHidetDifferences()
    {
        var spots = DF_SpotList.Parse(Platform.Resources.LoadText(DF_SpotList.ResourcePath(PairNumber)));
        // Scale from the list's 1024 units to the laid out height: a picture 512 high gives 0.5.
        // Both pictures have the same size, so one factor serves both.
        var m = imageUp_.SizeDelta.Y / DF_SpotList.Height;
        PlaceSpots(imageUp_, spots, m);
        PlaceSpots(imageDown_, spots, m);
    }

    private void PlaceSpots(RectTransform picture, List<DF_Spot> spots, float m)
    {
        // Counts spots only, skipping other children. List entries are matched by child order, not
        // by the number in the name, so both pictures must keep their spots in the list's order.
        // Extra entries are ignored.
        var k = 0;
        foreach (var child in picture.Node.Children)
        {
            if (child.GetComponent<DF_DiffScript>() is null)
                continue;
            if (k >= spots.Count)
                throw new InvalidDataException($"The spot list of pair {PairNumber} has {spots.Count} entries, fewer than the picture's spots.");
            var s = spots[k++];
            // Bursts left from a previous play of the level go; the ring stays.
            foreach (var burst in child.Children)
                if (burst.GetComponent<DF_KillParticles>() != null)
                    burst.Destroy();
            var rect = child.Rect;
            // The list counts y downwards and the layout upwards, hence the minus: with a factor
            // of 0.5, a spot at (200, 100) goes to (100, -50).
            rect.AnchoredPosition = new Vector2(m * s.X, -(m * s.Y));
            // DF_FailClick tests taps against this rectangle, so the minimum of 20 keeps tiny
            // differences within reach of a finger.
            rect.SizeDelta = new Vector2(MathF.Max(m * s.W, 20f), MathF.Max(m * s.H, 20f));
            var ring = child.Find("Ring")!.GetComponent<Image>()!;
            var number = child.GetComponent<DF_DiffScript>()!.Number;
            // The range check covers a spot without a usable number (-1) or one past the last
            // flag; its ring stays hidden.
            ring.Color = colorCirculo.WithAlpha(number >= 0 && number < differences_.Length && differences_[number] ? 1f : 0f);
        }
    }

    /// <summary>A new window size lays the pictures out again; found differences stay circled.</summary>
    public void Relayout()
    {
        // Called each frame while playing; the comparison with the size last laid out keeps the
        // spot list from being read and parsed again every time.
        if (inGameStatus_ != DF_InGameStatus.Playing || gamePanel_.Rect.Size == laidOutFor)
            return;
        SetUpGamePanels();
        SetAndHidetDifferences();
    }

    private Vector2 laidOutFor;

    public void PressDifference(int diffIndex)
    {
        if (diffIndex < 0 || diffIndex >= differences_.Length)
            return;
        // Tapping a difference that is already circled counts as a miss.
        if (differences_[diffIndex])
        {
            FailClick();
            return;
        }
        lastCorrectTouchTime = Now;
        differences_[diffIndex] = true;
        if (OKClip_ != null)
            Shell.PlaySound(OKClip_, 1f);
        hits_++;
        differencesLeft_--;
        SetDifferencesText();
        // Circles the difference on both pictures, whichever one was tapped.
        foreach (var spot in SpotsOf(diffIndex))
        {
            var ring = spot.Find("Ring")!.GetComponent<Image>()!;
            ring.Color = ring.Color.WithAlpha(1f);
            ring.Node.Transform.LocalScale = new Vector2(0.4f, 0.4f);
            ring.Node.Transform.ScaleTo(Vector2.One, 0.25f).SetEase(Ease.OutBack);
            DF_Particles.Hit(spot, colorCirculo);
        }
        if (differencesLeft_ <= 0)
            ComputeFinalScore(false);
    }

    public void FailClick()
    {
        blocker?.SetActive(true);
        // The blocker only marks the miss; it lifts by itself so play can go on.
        CancelInvoke(nameof(HideBlocker));
        // The pending call is cancelled first so that each miss gets its full time. With misses at
        // 0 and 0.3 seconds the blocker lifts at 0.7; otherwise the first call would lift it at
        // 0.4.
        Invoke(nameof(HideBlocker), BlockerSeconds);
        cameraShake?.SetTrigger(CameraShake.Trigger);
        Shell.PlayFeedback(false);
        if (failClip_ != null)
            Shell.PlaySound(failClip_, 1f);
        errors_++;
        // Moving the start back lengthens the elapsed time by one second per miss. The hint clock
        // is not touched, as it counts from lastCorrectTouchTime.
        startTime_ -= timePerError_;
    }

    public void HideBlocker() => blocker?.SetActive(false);

    public void ShowHint()
    {
        // The hint goes to the lowest number not yet found, or to none when IndexOf gives -1.
        var next = Array.IndexOf(differences_, false);
        if (next >= 0)
            foreach (var spot in SpotsOf(next))
                DF_Particles.Hint(spot);
        lastCorrectTouchTime = Now;
    }

    /// <summary>
    /// Yields while walking the pictures' children. Callers may add bursts during the loop because
    /// these go under the spot, not into the list being walked.
    /// </summary>
    private IEnumerable<Node> SpotsOf(int number)
    {
        foreach (var picture in new[] { imageUp_, imageDown_ })
            foreach (var child in picture.Node.Children)
                if (child.GetComponent<DF_DiffScript>() is { } spot && spot.Number == number)
                    yield return child;
    }

    public void SetDifferencesText() =>
        differencesText_.Text = string.Format(CultureInfo.InvariantCulture, GameTextsContainer.Text(DF_TextCodes.Left), differencesLeft_);

    public void ComputeFinalScore(bool timeIsOver)
    {
        inGameStatus_ = DF_InGameStatus.EndAnimation;
        // Must be stored as the state changes, because GameUpdate starts the closing zoom from
        // these values on its next pass.
        reScaleStartTime_ = Now;
        reScaleStartingScale_ = imageUp_.LocalScale.X;
        EndAnimation();
    }

    public override void ComputeFinalScore() => ComputeFinalScore(false);

    public override void EndAnimation()
    {
        vicotruEffect?.SetActive(true);
        EndLevel(true);
    }

    public override void TimeOver() => ComputeFinalScore(false);

    public void ChecKScoreAndEndAnimation(bool timeIsOver)
    {
        if (timeIsOver || differencesLeft_ <= 0)
            ComputeFinalScore(false);
    }

    protected override void GameUpdate()
    {
        if (activeLayer_ != Layer.Game)
            return;
        if (inGameStatus_ == DF_InGameStatus.EndAnimation)
            ReScaleTopImage();
        else if (inGameStatus_ == DF_InGameStatus.Playing)
        {
            // Comes before the hint clock: laying out again removes the bursts under the spots,
            // and would wipe out a hint shown earlier in the same frame.
            Relayout();
            HintClock();
        }
    }

    public void ReScaleTopImage()
    {
        // Share of the 0.3 second zoom that has passed. From scale 2 back to 1, 0.15 seconds gives
        // 0.5 and a scale of 1.5.
        var t = (Now - reScaleStartTime_) / 0.3f;
        if (t > 1f || imageUpProperties_ is null)
            return;
        var s = reScaleStartingScale_ + (imageUpProperties_.minScale_ - reScaleStartingScale_) * t;
        imageUp_.LocalScale = new Vector2(s, s);
    }

    private void HintClock()
    {
        if (!runGameTimer_)
            return;
        elapsedShowTimeGame_ = storedTime_ + Now - startTime_;
        if (Now - lastCorrectTouchTime >= timeBetweenHints)
            ShowHint();
    }

    /// <summary>
    /// The band of the two pictures, and each picture's size and limits: as large as the band allows at the
    /// pictures' shape, each frame holding its picture exactly at scale 1.
    /// </summary>
    public void SetUpGamePanels()
    {
        gamePanel_.AnchorMin = new Vector2(0, 0.102f);
        gamePanel_.AnchorMax = new Vector2(1, 0.75f);
        gamePanel_.OffsetMin = gamePanel_.OffsetMax = Vector2.Zero;
        // Read after the anchors and offsets are set, so it holds the band's new size, the one
        // Relayout compares with.
        laidOutFor = gamePanel_.Rect.Size;
        // For a band of 1000 by 830 the height is the smaller of (830 - 30) / 2 = 400 and (1000 -
        // 48) / 1.6 = 595. That makes pictures of 640 by 400 whose middles are 430 apart.
        var layout = DF_PictureLayout.For(laidOutFor);
        foreach (var (frame, picture, top) in new[] { (topFrame_, imageUp_, true), (botFrame_, imageDown_, false) })
        {
            frame.SizeDelta = layout.Size;
            frame.AnchoredPosition = new Vector2(0, top ? layout.YDiff / 2 : -layout.YDiff / 2);
            // Anchored at the band's middle, so both pictures count positions from one point.
            var anchor = new Vector2(0.5f, 0.5f + (top ? -layout.YDiff / 2 : layout.YDiff / 2) / layout.Size.Y);
            // In that example the top frame's middle is 215 above the band's, so its anchor is 0.5
            // - 215 / 400 = -0.0375, just below the frame; the bottom one is 1.0375. The same
            // region then differs by exactly YDiff between the pictures, which DF_ScrollRectMove
            // relies on.
            picture.AnchorMin = picture.AnchorMax = anchor;
            picture.SizeDelta = layout.Size;
        }
        // The vertical ranges count from the band's middle: 0 up to YDiff for the top picture,
        // -YDiff up to 0 for the bottom one.
        imageUpProperties_ = new ImageProperties(imageUp_.Node, 1, 2, layout.RangeX, (0, layout.YDiff), layout.YDiff);
        imageDownProperties_ = new ImageProperties(imageDown_.Node, 1, 2, layout.RangeX, (-layout.YDiff, 0), layout.YDiff);
    }
}
