using BrainGames.Games.Reasoning.Match3;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Tests.Reasoning.Match3;

/// <summary>Whole cascades replayed on a stepped clock: where they end, what they cost, and the deal that follows a board with no move left.</summary>
public class CascadeTests
{
    private const float TallBoard = 818;

    // A tall board whose bottom rows drop into line one after another: the swap at the bottom left makes the
    // first line, and each line's fall lines up the next one along the bottom row. Above them, rows in which
    // no swap makes a line.
    private static readonly string[] Staircase =
    [
        .. Enumerable.Range(0, 13).Select(r => (r % 4) switch
        {
            0 => "R B R B R B R B R B R",
            1 => "G Y G Y G Y G Y G Y G",
            2 => "B R B R B R B R B R B",
            _ => "Y G Y G Y G Y G Y G Y",
        }),
        "G Y B G R G Y R G Y B",
        "R G G B B R R Y Y G G",
    ];

    private static Match3Game StaircaseGame(int seed = 1)
    {
        var game = new Match3Game(rows: 15, height: TallBoard, seed: seed);
        game.Apply(Staircase);
        return game;
    }

    private static int Lines(Match3Game game) => game.Sounds.Count(s => s.StartsWith(Sfx.BeepDown, StringComparison.Ordinal));

    [Fact]
    public void A_staircase_cascades_down_the_board_and_ends_calm_with_every_line_scored()
    {
        var game = StaircaseGame();
        game.Drag(13, 0, 1, 0);
        game.UntilCalm();
        // The swap's line and at least five more, each of three tiles, all at combo 1.
        Assert.True(Lines(game) >= 6, $"{Lines(game)} lines");
        Assert.True(game.Score.curScore >= 6 * 300, $"{game.Score.curScore} points");
        Assert.Equal(1, game.Score.combo);
        Assert.Empty(BoardText.Lines(game.Board));
        Assert.True(game.Board.checkMatchPossible());
        Assert.All(game.Board.blocks.Cast<Block>(), b => Assert.Equal(Block.State.Idle, b.state));
        Assert.All(game.Board.blocks.Cast<Block>(), b => Assert.Equal(game.Container.IndexToPosition(b.index), game.Container.View(b).Rect.AnchoredPosition));
        Assert.All(game.Board.blocks.Cast<Block>(), b => Assert.Equal(1f, game.Container.View(b).Transform.LocalScale.X));
    }

    [Fact]
    public void A_cascade_replays_the_same_from_the_same_seed()
    {
        var first = StaircaseGame(seed: 9);
        first.Drag(13, 0, 1, 0);
        first.UntilCalm();
        var second = StaircaseGame(seed: 9);
        second.Drag(13, 0, 1, 0);
        second.UntilCalm();
        Assert.Equal(first.Text, second.Text);
        Assert.Equal(first.Score.curScore, second.Score.curScore);
        Assert.Equal(first.World.Time.FrameCount, second.World.Time.FrameCount);
    }

    [Fact]
    public void The_longest_cascade_stays_within_a_small_allocation_each_frame_and_a_calm_board_allocates_nothing()
    {
        // The least a frame allocates over three replays is what the cascade itself costs there.
        long[]? least = null;
        for (var run = 0; run < 3; run++)
        {
            var game = StaircaseGame();
            game.Drag(13, 0, 1, 0);
            var frames = new List<long>();
            while (!(game.Board.IsSettled && game.Score.isMatchDone))
                frames.Add(AllocationMeter.LeastOf(1, game.Frame));
            least = least == null ? [.. frames] : [.. least.Zip(frames, Math.Min)];
            if (run == 2)
                Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.Seconds(0.5f)));
        }
        Assert.True(least!.Max() <= 32 * 1024, $"the costliest frame allocated {least!.Max()} bytes");
        Assert.True(least!.Sum() <= 256 * 1024, $"the cascade allocated {least!.Sum()} bytes");
    }

    // The costliest plays the tests can build on the tall board: the staircase, and two colour bombs swapped in
    // its middle, which take every tile one by one and then let the whole board fall in at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_longest_cascades_cost_a_small_part_of_a_frame_and_the_board_allocates_nothing_as_they_play(bool bombs)
    {
        long[]? bytes = null;
        double[]? ms = null;
        for (var run = 0; run < 5; run++)
        {
            // The board alone: no labels to write numbers in, no sounds to start.
            var game = new Match3Game(rows: 15, height: TallBoard, sounds: false, labels: false);
            var rows = (string[])Staircase.Clone();
            if (bombs)
                rows[7] = "R B R B R* G* R B R B R";
            game.Apply(rows);
            if (bombs)
                game.Drag(7, 4, 0, 1);
            else
                game.Drag(13, 0, 1, 0);
            var (frameBytes, frameMs) = (new List<long>(), new List<double>());
            while (!(game.Board.IsSettled && game.Score.isMatchDone))
            {
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                frameBytes.Add(AllocationMeter.LeastOf(1, game.Frame));
                frameMs.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            bytes = bytes == null ? [.. frameBytes] : [.. bytes.Zip(frameBytes, Math.Min)];
            ms = ms == null ? [.. frameMs] : [.. ms.Zip(frameMs, Math.Min)];
        }
        // Only the frame a combination fires on makes its routine.
        var (allocated, took) = (bytes!, ms!);
        Assert.True(allocated.Count(b => b > 0) <= (bombs ? 1 : 0), $"frames that allocated: {string.Join(", ", allocated.Where(b => b > 0))}");
        Assert.True(allocated.Max() <= 256, $"the costliest frame allocated {allocated.Max()} bytes");
        // A generous bound on the quickest of five runs, so a busy machine cannot fail it; --bench holds the figure.
        Assert.True(took.Max() < 12.0, $"the costliest frame took {took.Max():0.000} ms");
    }

    [Fact]
    public void A_board_left_without_a_move_is_dealt_again_keeping_its_items_and_respecting_other_stops()
    {
        var game = new Match3Game();
        var still = (string[])SwapTests.Still.Clone();
        still[3] = "Y G Y G# Y G";
        game.Apply(still);
        var box = game.Board[3, 3];
        // As if the last swap's cascade had just settled on this board.
        game.Score.isMatchDone = false;
        game.Frame();
        Assert.True(game.Container.IsReshuffling);
        Assert.True(game.Board.IsStopped);
        game.Board.ContainerStop(true);
        game.Drag(0, 0, 0, 1);
        game.Seconds(1f);
        Assert.NotEqual(still, game.Text);
        game.Seconds(1.1f);
        Assert.False(game.Container.IsReshuffling);
        Assert.True(game.Board.CheckDragAble());
        // The stop asked for meanwhile still holds, until it is withdrawn.
        Assert.True(game.Board.IsStopped);
        game.Board.ContainerStop(false);
        Assert.False(game.Board.IsStopped);
        Assert.Same(box, game.Board[3, 3]);
        Assert.Equal(ItemType.Box, box.item);
        Assert.Empty(BoardText.Lines(game.Board));
        Assert.True(game.Board.checkMatchPossible());
        Assert.Equal(0, game.Score.curScore);
    }
}
