using System.Globalization;
using BrainGames.Engine;
using BrainGames.Shell;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// One objective of the level on screen: its icon, how far the player has come (as a number, a bar or both)
/// and the target. They are written again only when they change.
/// </summary>
public sealed class ObjectivePanel : Component
{
    private MatchScore? score;
    private int shownProgress = -1;

    public MatchContainer.LevelObjective? levelObjective;
    /// <summary>The icons: 0 the score, 1 the combo, 2 to 5 the colours red, green, blue and yellow.</summary>
    public IReadOnlyList<Sprite> objectiveTypeSp = [];
    public Image? icono;
    public Label? target;
    public Label? total;
    /// <summary>Fills as the objective nears its target.</summary>
    public BarFill? bar;

    public void Initualize(MatchContainer.LevelObjective objective, MatchScore progress)
    {
        levelObjective = objective;
        score = progress;
        shownProgress = -1;
        var icon = objective.objective switch
        {
            MatchContainer.Objective.ColorRequirement => 2 + (int)objective.colorType,
            MatchContainer.Objective.ComboRequirement => 1,
            _ => 0,
        };
        if (icono != null && icon < objectiveTypeSp.Count)
            icono.Sprite = objectiveTypeSp[icon];
        if (total != null)
            total.Text = objective.target.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (levelObjective == null || score == null)
            return;
        var progress = levelObjective.objective switch
        {
            MatchContainer.Objective.ColorRequirement => score.Destroyed(levelObjective.colorType),
            MatchContainer.Objective.ComboRequirement => score.combo,
            _ => score.curScore,
        };
        if (progress == shownProgress)
            return;
        shownProgress = progress;
        if (target != null)
            target.Text = progress.ToString(CultureInfo.InvariantCulture);
        if (bar != null)
            bar.FillAmount = levelObjective.target > 0 ? (float)progress / levelObjective.target : 1f;
    }
}
