/*
 * Taps number tiles through a test stage and checks what reaches the board and which animator
 * state the tile shows. Grid lays a 2 x 2 board, makes a tile view for each board tile and gives
 * them one shared Play, which passes a tap on to the board and keeps the result. A tap so runs
 * from stage to tile to Play to board, and the tests run a frame before they read an animator
 * state. The last test needs no board and shakes a grid group by itself.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning.Sumon;

public class SU_NumberTests
{
    /// <summary>The game's side of a tap: it takes taps while told to and passes them to the board.</summary>
    private sealed class Play(SU_Board board) : ISU_Play
    {
        /// <summary>
        /// ClickOnNumber below does not look at this flag, so a tap is held back only if the tile
        /// reads it before calling.
        /// </summary>
        public bool TakesTaps { get; set; } = true;
        public List<SU_ClickResult> Results { get; } = new();

        public void ClickOnNumber(SU_Number number) => Results.Add(board.ClickOnNumber(number.Tile));
    }

    private sealed class Grid
    {
        public UiStage Stage { get; } = new();
        public SU_Board Board { get; }
        public Play Play { get; }
        public List<SU_Number> Tiles { get; } = new();

        public Grid()
        {
            // The rows are 1 2 / 3 4 and equal limits hold the target at 5, so 1 + 4 clears it and
            // 2 + 4 = 6 passes it.
            Board = SumonPlay.Laid(1, 2, 2, 5, 5, 1, 2, 3, 4);
            Play = new Play(Board);
            foreach (var tile in Board.numbers.SelectMany(r => r))
            {
                var number = SU_Number.Create(Stage.Canvas, 150, Play, $"Number_{tile.Row}_{tile.Col}");
                // Columns 0 and 1 land at x -85 and 85, and row 0 at y 85, above row 1 at -85.
                number.Rect.AnchoredPosition = new Vector2((tile.Col - 0.5f) * 170, (0.5f - tile.Row) * 170);
                number.Initialize(tile, SU_Rules.ParticlesScale(150));
                Tiles.Add(number);
            }
            Stage.Frame();
        }

        public SU_Number At(int row, int col) => Tiles.Single(t => t.Tile.Row == row && t.Tile.Col == col);

        public void Tap(int row, int col) => Stage.Tap(At(row, col).Rect);
    }

    [Fact]
    public void A_tap_reaches_the_board_and_the_tile_shows_its_selection()
    {
        var grid = new Grid();
        grid.Tap(0, 0);
        Assert.Equal([SU_ClickResult.Selected], grid.Play.Results);
        grid.Stage.Frame();
        Assert.Equal(SU_Number.SelectedState, grid.At(0, 0).anim.CurrentState.Name);
        Assert.Equal("1", grid.At(0, 0).numberText.Text);
        grid.Tap(0, 0);
        grid.Stage.Frame();
        Assert.Equal(SU_Number.IdleState, grid.At(0, 0).anim.CurrentState.Name);
    }

    [Fact]
    public void Cleared_tiles_burst_shrink_away_and_ignore_presses_while_they_go()
    {
        var grid = new Grid();
        grid.Tap(0, 0);
        grid.Tap(1, 1);
        Assert.Equal(SU_ClickResult.Cleared, grid.Play.Results[^1]);
        grid.Stage.Frame();
        var one = grid.At(0, 0);
        Assert.Equal(SU_Number.WinState, one.anim.CurrentState.Name);
        Assert.True(one.particles.IsPlaying);
        // The tile is still shrinking but out of play, so the count must stay at the two earlier
        // taps.
        grid.Tap(0, 0);
        Assert.Equal(2, grid.Play.Results.Count);
        grid.Stage.Seconds(0.6f);
        Assert.Equal(0f, one.Node.Find("Body")!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Presses_do_nothing_while_the_game_takes_no_taps()
    {
        var grid = new Grid();
        grid.Play.TakesTaps = false;
        grid.Tap(0, 1);
        Assert.Empty(grid.Play.Results);
        Assert.False(grid.Board.numbers[0][1].isSelected);
    }

    [Fact]
    public void A_miss_lets_go_of_every_tile_it_had_selected()
    {
        var grid = new Grid();
        grid.Tap(0, 1);
        grid.Tap(1, 1);
        Assert.Equal(SU_ClickResult.Missed, grid.Play.Results[^1]);
        grid.Stage.Frame();
        Assert.All(grid.Tiles, t => Assert.Equal(SU_Number.IdleState, t.anim.CurrentState.Name));
    }

    [Fact]
    public void The_shake_of_a_miss_moves_the_grid_and_puts_it_back_where_it_stood()
    {
        var stage = new UiStage();
        var grid = Ui.Group(stage.Canvas, "NumbersGrid");
        grid.Rect.Anchor(Anchors.Center);
        grid.Rect.AnchoredPosition = new Vector2(0, -80);
        SU_Number.Create(grid, 120, null);
        var shake = CameraShake.AddTo(grid);
        stage.Frame();
        shake.SetTrigger(CameraShake.Trigger);
        stage.Seconds(0.1f);
        Assert.NotEqual(new Vector2(0, -80), grid.Rect.AnchoredPosition);
        // The comparison below is exact, so the shake has to restore the position it started from,
        // not settle near it.
        stage.Seconds(0.5f);
        Assert.Equal(new Vector2(0, -80), grid.Rect.AnchoredPosition);
    }
}
