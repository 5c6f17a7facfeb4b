using System.Globalization;
using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// Proves a level of the list through the real game: its stored stroke wins it, the same stroke drawn a little to
/// either side wins it too (so a player's hand need not be exact), and a stroke that helps nothing (a dash in
/// the top corner, which only lets the balls go) loses it.
/// </summary>
public static class LevelProver
{
    /// <summary>How far to each side the stroke is drawn again.</summary>
    public const float Slack = 0.08f;

    /// <summary>The stroke that lets the balls go and helps them nowhere.</summary>
    public static IReadOnlyList<Vector2> IdleStroke { get; } =
        LevelDesigner.Stroke(DrawGameRules.FieldMax - new Vector2(0.7f, 0.3f), DrawGameRules.FieldMax - new Vector2(0.3f, 0.3f));

    /// <summary>What is wrong with level <paramref name="number"/> of the list; empty when it is proven.</summary>
    public static List<string> Problems(IReadOnlyList<LevelData> levels, int number)
    {
        var problems = new List<string>();
        var level = levels.First(l => l.levelNumber == number);
        var name = "level " + number.ToString(CultureInfo.InvariantCulture);
        if (level.referenceStroke.Count < 2)
            problems.Add(name + " has no stroke that wins it.");
        else
        {
            Expect(problems, name + ", its stroke", LevelTrial.Play(levels, number, level.referenceStroke), TrialOutcome.Won);
            foreach (var shift in new[] { -Slack, Slack })
                Expect(problems, name + ", its stroke moved by " + shift.ToString(CultureInfo.InvariantCulture),
                    LevelTrial.Play(levels, number, Shifted(level.referenceStroke, new Vector2(shift, 0f))), TrialOutcome.Won);
        }
        Expect(problems, name + " left to itself", LevelTrial.Play(levels, number, IdleStroke), TrialOutcome.Lost);
        return problems;
    }

    private static void Expect(List<string> problems, string what, TrialOutcome outcome, TrialOutcome wanted)
    {
        if (outcome != wanted)
            problems.Add($"{what}: {outcome}, not {wanted}.");
    }

    private static List<Vector2> Shifted(IEnumerable<Vector2> stroke, Vector2 by) => stroke.Select(p => p + by).ToList();
}
