namespace BrainGames.Games.Memory.FindFigures;

/// <summary>What a tapped card leads to.</summary>
public enum FF_Step { Found, Missed, Won, Lost, Ignored }

/// <summary>One level's taps: both targets found wins, a second wrong card loses, and after that nothing counts.</summary>
public sealed class FF_Level(IReadOnlyList<int> targets)
{
    public const int AllowedErrors = 1;
    private readonly HashSet<int> found = new();

    public int LeftToFind => FF_Rules.TargetCount - found.Count;
    public int Errors { get; private set; }
    public bool Ended { get; private set; }

    public bool IsTarget(int id) => targets.Contains(id);

    public FF_Step Tap(int id)
    {
        if (Ended)
            return FF_Step.Ignored;
        if (IsTarget(id))
        {
            if (!found.Add(id))
                return FF_Step.Ignored;
            if (LeftToFind > 0)
                return FF_Step.Found;
            Ended = true;
            return FF_Step.Won;
        }
        Errors++;
        if (Errors <= AllowedErrors)
            return FF_Step.Missed;
        Ended = true;
        return FF_Step.Lost;
    }
}
