using System.Collections;
using System.Globalization;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>The board's timed routines: the swap and what it leads to, gravity, the reshuffle, and the score count-up.</summary>
public sealed partial class MatchContainer
{
    /// <summary>Seconds the gravity loop waits between looks while the board is stopped.</summary>
    public const float StoppedLook = 0.02f;
    public const float ScoreStep = 0.02f;
    public const int ScoreSteps = 25;

    // Each of these is yielded by one routine at a time (a swap and what it fires run one after another), so
    // it can be used again and again.
    private readonly Wait stoppedWait = Wait.Seconds(StoppedLook);
    private readonly Wait swapWait = Wait.Seconds(Constants.swapDuration);
    private readonly Wait destroyWait = Wait.Seconds(Constants.destroyNormalDuration);
    private readonly Wait tickWait = Wait.Seconds(Constants.destroyUltimateItemTick);
    private readonly Wait blocksOnWait = Wait.Seconds(Constants.blocksOnDuration);
    private int countFrom, countTo, countStep;
    private double nextCountAt;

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
            yield return destroyWait;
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
        yield return swapWait;
        View(a).PlaceAt(pb);
        View(b).PlaceAt(pa);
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
        yield return blocksOnWait;
        Board.ResetAllBlockTypeRandom_R();
        AllBlockOn();
        Board.ContainerStop(false);
        yield return blocksOnWait;
        IsReshuffling = false;
    }

    /// <summary>
    /// The score label counts from the old score to the new in 25 steps, 0.02 seconds apart, and ends on the
    /// new. Its steps are taken by <see cref="StepScoreCount"/> each frame, so a count makes nothing as it runs.
    /// </summary>
    private void ScoreChange_C(int preValue, int currentValue)
    {
        isScoreChange = true;
        (countFrom, countTo, countStep) = (preValue, currentValue, 0);
        ShowNextCount();
    }

    private void StepScoreCount()
    {
        if (isScoreChange && World.Time.GameTime >= nextCountAt - 1e-6)
            ShowNextCount();
    }

    private void ShowNextCount()
    {
        countStep++;
        var p = Math.Min(1f, countStep * (1f / ScoreSteps));
        var shown = (int)MathF.Round(countFrom + (countTo - countFrom) * p);
        if (scoreLabel != null)
            scoreLabel.Text = shown.ToString(CultureInfo.InvariantCulture);
        if (countStep >= ScoreSteps)
            isScoreChange = false;
        else
            nextCountAt = World.Time.GameTime + ScoreStep;
    }
}
