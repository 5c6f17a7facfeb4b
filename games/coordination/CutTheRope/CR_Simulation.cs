using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>How a play of a layout ended: won, lost or still undecided when it stopped, after how many steps.</summary>
public readonly record struct CR_Outcome(bool Won, bool Lost, int Steps)
{
    public bool Undecided => !Won && !Lost;
}

/// <summary>
/// Plays a layout without a screen, through the game's own pieces and the engine's physics at its fixed step, with
/// each cut made once the level has run its step: the level tool's proof and the tests' replay. The same layout and
/// cuts give the same play every time.
/// </summary>
public sealed class CR_Simulation : ICR_Referee
{
    private IReadOnlyList<CT_Win> goals = [];

    public bool Ended => Won || Lost;
    public bool Won { get; private set; }
    public bool Lost { get; private set; }

    /// <summary>
    /// Plays the layout with <paramref name="cuts"/> for at most <paramref name="maxSteps"/> steps, or until it is
    /// decided; <paramref name="watch"/> sees the level after every step. The world that was running stays the running one.
    /// </summary>
    public static CR_Outcome Run(CR_Layout layout, IReadOnlyList<CR_Cut> cuts, int maxSteps, Action<CR_PlacedLevel>? watch = null)
    {
        var running = World.HasCurrent ? World.Current : null;
        var world = new World();
        try
        {
            var referee = new CR_Simulation();
            var level = CR_PlacedLevel.Place(layout, referee);
            referee.goals = level.goals;
            var next = 0;
            while (!referee.Ended && level.Steps < maxSteps)
            {
                for (; next < cuts.Count && cuts[next].Step <= level.Steps; next++)
                {
                    var hook = level.hooks[cuts[next].Hook];
                    hook.Cut(hook.chain[0], level.Steps);
                }
                world.RunFrame(GameClock.FixedStep);
                watch?.Invoke(level);
            }
            return new CR_Outcome(referee.Won, referee.Lost, level.Steps);
        }
        finally
        {
            running?.MakeCurrent();
        }
    }

    public void Win()
    {
        if (!Ended && CR_Rules.AllReached(goals))
            Won = true;
    }

    public void Lose()
    {
        if (!Ended)
            Lost = true;
    }

    public void Show(CR_Moment moment, Vector2 at) { }
}
