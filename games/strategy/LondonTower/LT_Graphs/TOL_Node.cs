namespace BrainGames.Games.Strategy.LondonTower.LT_Graphs;

/// <summary>
/// One state of the tower: its two-digit name (colour group, then arrangement), the states one move away
/// in ascending order, and its three pegs of 1, 2 and 3 slots, bottom slot first, 0 for an empty slot.
/// A node owns its arrays: both constructors copy what they are given.
/// </summary>
public sealed class TOL_Node
{
    public readonly int name_;
    public readonly int[] neighbors_;
    public readonly int[][] columns_;

    public TOL_Node(int name, int[] neighbors, int[][] columns)
    {
        name_ = name;
        neighbors_ = (int[])neighbors.Clone();
        columns_ = LT_Rules.CopyJaggedArraysValues(columns);
    }

    public TOL_Node(TOL_Node other) : this(other.name_, other.neighbors_, other.columns_) { }
}
