namespace BrainGames.Games.Reasoning.Match3;

public sealed partial class MatchContainer
{
    /// <summary>The board's state: <c>Stop</c> holds gravity and refuses swaps.</summary>
    public enum State { On, Off, Stop }

    public enum Objective
    {
        /// <summary>Destroy <c>target</c> tiles of one colour.</summary>
        ColorRequirement,
        /// <summary>Reach a combo of <c>target</c>.</summary>
        ComboRequirement,
        /// <summary>Reach a score of <c>target</c>.</summary>
        ScoreRequirement,
    }

    /// <summary>One objective of a level; the colour matters to a colour objective only.</summary>
    public sealed class LevelObjective(Objective objective, int target, BlockType colorType)
    {
        public readonly Objective objective = objective;
        public readonly BlockType colorType = colorType;
        public readonly int target = target;

        public bool IsMet(MatchScore score) => objective switch
        {
            Objective.ColorRequirement => score.Destroyed(colorType) >= target,
            Objective.ComboRequirement => score.combo >= target,
            _ => score.curScore >= target,
        };
    }
}
