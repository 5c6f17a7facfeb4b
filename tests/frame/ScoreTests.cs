/*
 * Pins the frame's scoring arithmetic, its time and score texts, and the look that a status and a
 * score give a level button. The first class feeds tables of inputs to plain functions and needs
 * no world. The second builds a real button under a canvas, initializes it with a level and reads
 * back its text, sprite and bar.
 */
using BrainGames.Frame;

namespace BrainGames.Frame.Tests;

public class ScoreTests
{
    /// <summary>
    /// Errors cancel hits before the share of n is taken: 3 hits and 2 errors of 5 leave 1/5, or
    /// 20. More errors than hits stop at 0, and n = 0 also gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5, 100)]
    [InlineData(3, 2, 5, 20)]
    [InlineData(1, 4, 5, 0)]
    [InlineData(3, 0, 0, 0)]
    public void Hits_and_errors(int hits, int errors, int n, int score) =>
        Assert.Equal(score, FrameScores.HitsAndErrors(hits, errors, n));

    /// <summary>
    /// The target itself still earns 100 and twice the target earns 0, so 15 against 10 lies
    /// halfway, at 50.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 100)]
    [InlineData(15f, 10f, 50)]
    [InlineData(20f, 10f, 0)]
    [InlineData(20.5f, 10f, 0)]
    [InlineData(5f, 0f, 0)]
    public void Time_against_a_target(float t, float target, int score) =>
        Assert.Equal(score, FrameScores.AgainstTarget(t, target));

    /// <summary>
    /// Time inside the allowance costs nothing; beyond it the excess counts against the allowance,
    /// so 12 against 8 is 4 over, half of 8, and scores 50.
    /// </summary>
    [Theory]
    [InlineData(4f, 8f, 100)]
    [InlineData(8f, 8f, 100)]
    [InlineData(12f, 8f, 50)]
    [InlineData(16f, 8f, 0)]
    [InlineData(30f, 8f, 0)]
    public void Overtime(float t, float allowance, int score) =>
        Assert.Equal(score, FrameScores.Overtime(t, allowance));

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(75, "01:15")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "60'+")]
    public void Time_text(int seconds, string text) => Assert.Equal(text, FrameScores.TimeText(seconds));

    [Fact]
    public void Score_text() => Assert.Equal("0/100", FrameScores.ScoreText(0));

    /// <summary>
    /// Rows sit on both sides of each edge: 32/33 and 65/66 change the bar colour, 99/100 the
    /// sprite. A score of 0 shows neither text nor bar, and a locked level hides even a score of
    /// 80.
    /// </summary>
    [Theory]
    [InlineData(LevelStatus.Unlocked, 0, LevelButtonSprite.Unlocked, "", 33f, -8.5f, null)]
    [InlineData(LevelStatus.Unlocked, 32, LevelButtonSprite.Unlocked, "32/100", 30f, 0f, "min")]
    [InlineData(LevelStatus.Unlocked, 33, LevelButtonSprite.Unlocked, "33/100", 30f, 0f, "medium")]
    [InlineData(LevelStatus.Unlocked, 65, LevelButtonSprite.Unlocked, "65/100", 30f, 0f, "medium")]
    [InlineData(LevelStatus.Unlocked, 66, LevelButtonSprite.Unlocked, "66/100", 30f, 0f, "max")]
    [InlineData(LevelStatus.Unlocked, 99, LevelButtonSprite.Unlocked, "99/100", 30f, 0f, "max")]
    [InlineData(LevelStatus.Unlocked, 100, LevelButtonSprite.Completed, "100/100", 30f, 0f, "max")]
    [InlineData(LevelStatus.Locked, 80, LevelButtonSprite.Locked, "", 33f, -8.5f, null)]
    public void Level_button_look(LevelStatus status, int score, LevelButtonSprite sprite, string text, float size, float y, string? bar)
    {
        var look = LevelButtonLook.For(status, score);
        Color? expectedBar = bar switch
        {
            "min" => LevelButtonLook.MinColor,
            "medium" => LevelButtonLook.MediumColor,
            "max" => LevelButtonLook.MaxColor,
            _ => null,
        };
        Assert.Equal((sprite, text, size, y, expectedBar, bar != null), (look.Sprite, look.ScoreText, look.CodeFontSize, look.CodeY, look.BarColor, look.ScoreBarShown));
        Assert.Equal(status == LevelStatus.Locked ? LevelButtonLook.DarkerNumber : Color.White, look.CodeColor);
    }
}

public class LevelButtonTests
{
    /// <summary>
    /// The bar's x grows by 1.2 units a point, so 50 gives 60 and 100 gives 120.
    /// </summary>
    [Theory]
    [InlineData(LevelStatus.Locked, 40, false, 0f)]
    [InlineData(LevelStatus.Unlocked, 0, false, 0f)]
    [InlineData(LevelStatus.Unlocked, 50, true, 60f)]
    [InlineData(LevelStatus.Unlocked, 100, true, 120f)]
    public void A_level_button_shows_its_level_by_status_and_score(LevelStatus status, int score, bool bar, float barX)
    {
        var world = new World();
        var canvas = Ui.Canvas("C");
        var button = LevelButtons.Create<TG_Level, LevelButtonScript<TG_Level>>(canvas, BrainGames.Shell.Art.Palette.Memory);
        button.Initialize(new TG_Level { code_ = "7", status_ = status, score_ = score });
        Assert.Equal("7", button.levelCode_!.Text);
        Assert.Equal(bar, button.scoreBar_!.ActiveSelf);
        // Locked is tested first, so a locked level keeps its own sprite whatever score it holds.
        var expected = status == LevelStatus.Locked ? button.lockedSprite_ : score >= 100 ? button.completedSprite_ : button.unlockedSprite_;
        Assert.Same(expected, button.buttonImage_!.Sprite);
        if (bar)
            Assert.Equal(barX, button.bar_!.AnchoredPosition.X, 2);
        GC.KeepAlive(world);
    }
}
