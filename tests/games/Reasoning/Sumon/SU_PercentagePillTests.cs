/*
 * Runs the score pill on a test stage and reads its text, fill and finished flag as time passes.
 * StartPercentageAnimation takes the score as a fraction, 0.6 for 60%, and the stage's clock then
 * carries the fill up to it.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning.Sumon;

public class SU_PercentagePillTests
{
    [Fact]
    public void A_score_of_sixty_fills_the_pill_in_about_three_seconds_and_stops_there()
    {
        var stage = new UiStage();
        var pill = SU_PercentagePill.Create(stage.Canvas, new Vector2(420, 80));
        Assert.Equal("0%", pill.endPillText.Text);
        pill.StartPercentageAnimation(0.6f);
        stage.Seconds(2.9f);
        Assert.False(pill.percentageAnimFinished);
        // A steady fill that reaches 0.6 in 3 seconds stands at 0.58 after 2.9, inside this
        // window.
        Assert.True(pill.endPillBack.FillAmount is > 0.55f and < 0.6f);
        stage.Seconds(0.2f);
        Assert.True(pill.percentageAnimFinished);
        Assert.Equal("60%", pill.endPillText.Text);
        // Two more seconds would carry a fill that ignored its stop past 60%.
        stage.Seconds(2f);
        Assert.Equal("60%", pill.endPillText.Text);
        Assert.Equal(pill.endPillBack.FillAmount, pill.endPillEdge.FillAmount);
        var green = Color.Lerp(SU_Art.PillFrom, SU_Art.PillTo, pill.endPillBack.FillAmount);
        Assert.Equal(green, pill.endPillBack.Color);
    }

    [Fact]
    public void A_score_of_nothing_stops_on_the_first_frame()
    {
        var stage = new UiStage();
        var pill = SU_PercentagePill.Create(stage.Canvas, new Vector2(420, 80));
        pill.StartPercentageAnimation(0f);
        stage.Frame();
        Assert.True(pill.percentageAnimFinished);
        Assert.Equal("0%", pill.endPillText.Text);
    }
}
