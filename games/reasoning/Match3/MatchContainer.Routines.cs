using System.Collections;
using System.Globalization;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>The board's timed routines: the swap and what it leads to, gravity, the reshuffle and the score count-up.</summary>
public sealed partial class MatchContainer
{
    /// <summary>Seconds the gravity loop waits between looks while the board is stopped.</summary>
    public const float StoppedLook = 0.02f;
    public const float ScoreStep = 0.02f;
    public const int ScoreSteps = 25;

    // Each of these is yielded by one routine at a time, so it can be used again and again.
    private readonly Wait stoppedWait = Wait.Seconds(StoppedLook);
    private readonly Wait scoreWait = Wait.Seconds(ScoreStep);

    /// <summary>
    /// The swap: the pair trades places; then a combination of their items fires, or the lines through
    /// them are destroyed, or the pair goes back. A pair that is missing, not side by side, or asked for while
    /// some tile is not at rest does nothing.
    /// </summary>
    private IEnumerator DragComplete_C(Block? a, Block? b)
    {
        if (a == null || b == null || !a.index.IsNextTo(b.index) || !Board.CheckDragAble())
            yield break;
        yield return BlockSwap_C(a, b);
        var matched = Board.isMatch(a);
        matched |= Board.isMatch(b);
        var combination = MatchBoard.isMatch_ItemCombine(a, b);
        if (combination != ItemCombineType.None)
        {
            Score.isMatchDone = false;
            AddCombo();
            a.SetState(Block.State.Action);
            b.SetState(Block.State.Action);
            yield return Combination(combination, a, b);
            // The pair earns nothing of its own: it shrinks away and leaves two holes.
            View(a).ShrinkAway();
            View(b).ShrinkAway();
            yield return Wait.Seconds(Constants.destroyNormalDuration);
            a.Empty();
            b.Empty();
        }
        else if (matched)
        {
            Score.isMatchDone = false;
            AddCombo();
            Board.DestroyBlockList(Board.matchList);
            PlaySoundDestroyNormal();
        }
        else
            yield return BlockSwap_C(a, b);
    }

    /// <summary>The two tiles slide into each other's cells, and the grid follows.</summary>
    private IEnumerator BlockSwap_C(Block a, Block b)
    {
        a.SetState(Block.State.Action);
        b.SetState(Block.State.Action);
        var pa = IndexToPosition(a.index);
        var pb = IndexToPosition(b.index);
        View(a).Slide(pa, pb);
        View(b).Slide(pb, pa);
        yield return Wait.Seconds(Constants.swapDuration);
        View(a).Rect.AnchoredPosition = pb;
        View(b).Rect.AnchoredPosition = pa;
        Board.BlockSwap(a.row, a.column, b.row, b.column);
        a.SetState(Block.State.Idle);
        b.SetState(Block.State.Idle);
    }

    /// <summary>
    /// Gravity, for as long as the board lives: a step each frame while the board runs. Once the board is
    /// calm after a scoring swap the cascade is over, and a board without a move left is dealt again.
    /// </summary>
    private IEnumerator UpdateBlockEmptyCheck_C()
    {
        while (true)
        {
            Board.BlocksPositionDown();
            if (Board.EndCascadeIfSettled(out var noMoves) && noMoves)
                StartRoutine(ResetAllBlockCannotMatch_C());
            while (Board.IsStopped)
                yield return stoppedWait;
            yield return null;
        }
    }

    /// <summary>The reshuffle: the board stops, the tiles shrink away, take new colours (items stay) and grow back.</summary>
    private IEnumerator ResetAllBlockCannotMatch_C()
    {
        IsReshuffling = true;
        Board.ContainerStop(true);
        ResetAllBlockPosition();
        AllBlockOff();
        yield return Wait.Seconds(Constants.blocksOnDuration);
        Board.ResetAllBlockTypeRandom_R();
        AllBlockOn();
        Board.ContainerStop(false);
        yield return Wait.Seconds(Constants.blocksOnDuration);
        IsReshuffling = false;
    }

    /// <summary>The score label counts from the old score to the new in 25 steps, 0.02 seconds apart, and ends on the new.</summary>
    private IEnumerator ScoreChange_C(int preValue, int currentValue)
    {
        isScoreChange = true;
        for (var step = 1; ; step++)
        {
            var p = Math.Min(1f, step * (1f / ScoreSteps));
            var shown = (int)MathF.Round(preValue + (currentValue - preValue) * p);
            if (scoreLabel != null)
                scoreLabel.Text = shown.ToString(CultureInfo.InvariantCulture);
            if (step >= ScoreSteps)
                break;
            yield return scoreWait;
        }
        isScoreChange = false;
    }
}
