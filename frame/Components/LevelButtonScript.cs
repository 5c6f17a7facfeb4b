/*
 * Works out how a level's button looks and puts that look on the button's parts.
 * LevelButtonLook.For turns status and score into plain values without touching the scene;
 * SetButton writes them to whichever parts are assigned. Initialize must come first, since
 * SetButton does nothing without a level.
 */
using System.Numerics;

namespace BrainGames.Frame;

/// <summary>How a level button looks for a level's status and score.</summary>
public readonly record struct LevelButtonLook(
    LevelButtonSprite Sprite, string ScoreText, float CodeFontSize, bool ScoreBarShown, Color? BarColor,
    float BarFraction, float CodeY, Color CodeColor)
{
    public static readonly Color MinColor = new(0.84f, 0.2352f, 0.168f, 1f);
    public static readonly Color MediumColor = new(1f, 0.9283f, 0.14f, 1f);
    public static readonly Color MaxColor = new(0.3559f, 1f, 0.31f, 1f);
    public static readonly Color DarkerNumber = new(1f, 1f, 1f, 0.698f);

    /// <summary>
    /// The score counts only when the level is unlocked: a locked level with score 80 still gets
    /// the locked sprite, no text and no bar.
    /// </summary>
    public static LevelButtonLook For(LevelStatus status, int score)
    {
        var unlocked = status == LevelStatus.Unlocked;
        var sprite = !unlocked ? LevelButtonSprite.Locked : score <= 99 ? LevelButtonSprite.Unlocked : LevelButtonSprite.Completed;
        var codeColor = unlocked ? Color.White : DarkerNumber;
        if (unlocked && score >= 1)
        {
            // Scores 1 to 32 take the first colour, 33 to 65 the second, 66 and up the third.
            var bar = score <= 32 ? MinColor : score <= 65 ? MediumColor : MaxColor;
            return new LevelButtonLook(sprite, FrameScores.ScoreText(score), 30f, true, bar, score / 100f, 0f, codeColor);
        }
        return new LevelButtonLook(sprite, "", 33f, false, null, 0f, -8.5f, codeColor);
    }
}

public enum LevelButtonSprite { Locked, Unlocked, Completed }

/// <summary>The button of one level in a level list. Each game names it XX_LevelButtonScript.</summary>
public class LevelButtonScript<TLevel> : Component where TLevel : Level
{
    public Image? buttonImage_;
    public Label? levelCode_, levelScore_;
    public Node? scoreBar_;
    public RectTransform? bar_;
    public Sprite? lockedSprite_, unlockedSprite_, completedSprite_;
    public TLevel? levelInfo_;

    public void Initialize(TLevel levelInfo)
    {
        // Keeps the level object itself, so after its status or score changes, calling SetButton
        // again is enough.
        levelInfo_ = levelInfo;
        if (levelCode_ != null)
            levelCode_.Text = levelInfo.code_;
        SetButton();
    }

    public void SetButton()
    {
        if (levelInfo_ is null)
            return;
        var look = LevelButtonLook.For(levelInfo_.status_, levelInfo_.score_);
        if (buttonImage_ != null)
            buttonImage_.Sprite = look.Sprite switch
            {
                LevelButtonSprite.Locked => lockedSprite_,
                LevelButtonSprite.Completed => completedSprite_,
                _ => unlockedSprite_,
            };
        if (levelScore_ != null)
            levelScore_.Text = look.ScoreText;
        scoreBar_?.SetActive(look.ScoreBarShown);
        // Without a bar colour the bar keeps its old colour and place, unseen because its track
        // was just hidden.
        if (bar_ != null && look.BarColor is { } barColor)
        {
            if (bar_.Node.GetComponent<Image>() is { } barImage)
                barImage.Color = barColor;
            // LevelButtons pins the bar's right edge to the track's left end, so a width of 120
            // and score 50 move it 60 in, showing half.
            bar_.AnchoredPosition = new Vector2(bar_.Width * look.BarFraction, bar_.AnchoredPosition.Y);
        }
        if (levelCode_ != null)
        {
            levelCode_.FontSize = look.CodeFontSize;
            levelCode_.Rect.AnchoredPosition = new Vector2(levelCode_.Rect.AnchoredPosition.X, look.CodeY);
            levelCode_.Color = look.CodeColor;
        }
    }

    /// <summary>
    /// Called by the click handler that LevelButtons.Create adds; does nothing unless overridden.
    /// </summary>
    public virtual void PressLevelButton() { }
}
