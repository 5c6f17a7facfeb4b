/*
 * Measures the memory that running frames allocate in two busy scenes, a 10 x 10 number grid and
 * an 8 x 8 panel with toys flying over it. Each test runs some frames first, which keeps set-up
 * costs out of the measurement, and then requires the least of five runs to be 0.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.FillTheLine;
using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning;

public class SumonFillAllocationTests
{
    [Fact]
    public void A_full_number_grid_in_play_allocates_nothing_from_frame_to_frame()
    {
        var stage = new UiStage();
        var board = new SU_Board(new Rng(3));
        board.Start(new SU_Level { rows_ = 10, cols_ = 10, min_ = 20, max_ = 30, time_ = 4 });
        foreach (var tile in board.numbers.SelectMany(r => r))
            SU_Number.Create(stage.Canvas, 60, null).Initialize(tile, 0.6f);
        board.ClickOnNumber(board.numbers[0][0]);
        stage.Frame();
        // Two digits add up to 18 at most, under the lowest target of 20, so neither a clear nor a
        // miss changes the scene.
        board.ClickOnNumber(board.numbers[0][1]);
        stage.Seconds(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => stage.Seconds(0.25f)));
    }

    [Fact]
    public void A_large_panel_with_toys_in_flight_allocates_nothing_from_frame_to_frame()
    {
        var stage = new UiStage();
        var zone = Ui.Group(stage.Canvas, "ZonaPanel").AddComponent<FL_ToyZone>();
        var target = Ui.Image(stage.Canvas, FL_Art.ToySprite(2), size: new Vector2(90, 90), name: "Target").Rect;
        target.AnchoredPosition = new Vector2(0, 560);
        for (var i = 0; i < 64; i++)
        {
            var square = FL_Square.Create(stage.Canvas, null, "Cell_" + i);
            square.Rect.SizeDelta = new Vector2(70);
            // i / 8 is a whole-number division that gives the row, and the centres run from -245
            // to 245 both ways.
            square.Rect.AnchoredPosition = new Vector2((i % 8 - 3.5f) * 70, (3.5f - i / 8) * 70);
            square.Initialize(i == 0 ? FL_SquareType.START : FL_SquareType.PLAYABLE, i / 8, i % 8, FL_Rules.BridgeSize(70), FL_Art.ToySprite(2));
        }
        stage.Frame();
        for (var i = 0; i < 6; i++)
            zone.Launch(FL_Art.ToySprite(2), new Vector2(70), stage.Canvas.Transform.TransformPoint(new Vector2(-300 + 100 * i, -400)), target);
        stage.Frame();
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => stage.Seconds(0.1f)));
        // Checked after the measurement: had the toys all landed, a zero would say nothing about
        // flight.
        Assert.True(zone.InFlight > 0);
    }
}
