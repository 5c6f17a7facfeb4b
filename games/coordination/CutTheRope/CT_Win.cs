namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>A goal, tagged "win": the ball must touch it, and it counts once.</summary>
public sealed class CT_Win : Component
{
    public const string Tag = "win";

    public bool isWin;
    public Collider2D? col;
    public CR_Disc record;

    /// <summary>The ball touched it: true the first time, when its collider goes off.</summary>
    public bool Reach()
    {
        if (isWin)
            return false;
        isWin = true;
        if (col != null)
            col.Enabled = false;
        return true;
    }

    public string TextToSave() => CR_LayoutFormat.Record(record, CR_LayoutFormat.GoalKind);
}
