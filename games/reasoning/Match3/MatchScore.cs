namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// The level's score, the combo that raises it, the combo clock, the tiles destroyed of each colour and the
/// level's objectives. Everything here belongs to one board and starts again with each level.
/// </summary>
public sealed class MatchScore
{
    public const float DefaultComboTime = 5f;

    private readonly int[] destroyed = new int[4];

    public int curScore;
    /// <summary>0 when none; each scoring swap within the combo time of calm board raises it.</summary>
    public int combo;
    /// <summary>Seconds a combo lasts once the board is calm.</summary>
    public float comboTime = DefaultComboTime;
    public float comboCheckTime;
    /// <summary>The combo clock is armed.</summary>
    public bool comboCheck;
    /// <summary>False from a scoring swap until its cascade has settled; the combo clock runs only while true.</summary>
    public bool isMatchDone;

    public List<MatchContainer.LevelObjective> lvlObjectives { get; } = new();

    public int destroyedRed => destroyed[(int)BlockType.Red];
    public int destroyedGreen => destroyed[(int)BlockType.Green];
    public int destroyedBlue => destroyed[(int)BlockType.Blue];
    public int destroyedYellow => destroyed[(int)BlockType.Yellow];

    public int Destroyed(BlockType colour) => destroyed[(int)colour];

    internal void CountDestroyed(BlockType colour) => destroyed[(int)colour]++;

    /// <summary>Back to the start of a level: no points, no combo, nothing destroyed.</summary>
    public void Reset()
    {
        curScore = 0;
        combo = 0;
        comboCheck = false;
        comboCheckTime = 0;
        Array.Clear(destroyed);
    }

    /// <summary>Adds a tile's points: at combo 1 the points themselves, and a tenth more per further step.</summary>
    public void AddScore(int basePoint) =>
        curScore += (int)MathF.Round((combo - 1) * Constants.comboFactor * basePoint + basePoint);

    /// <summary>One more scoring swap: the combo rises and its clock starts again.</summary>
    public void AddCombo()
    {
        comboCheckTime = 0;
        comboCheck = true;
        SetCombo(combo + 1);
    }

    public void SetCombo(int n) => combo = n;

    /// <summary>Runs the combo clock while the board is calm; true on the frame the combo runs out.</summary>
    public bool TickComboClock(float seconds)
    {
        if (comboCheck && isMatchDone)
            comboCheckTime += seconds;
        if (combo == 0 || comboCheckTime <= comboTime)
            return false;
        SetCombo(0);
        comboCheck = false;
        return true;
    }

    /// <summary>The level has objectives and every one of them is met.</summary>
    public bool ObjectivesMet()
    {
        if (lvlObjectives.Count == 0)
            return false;
        foreach (var o in lvlObjectives)
            if (!o.IsMet(this))
                return false;
        return true;
    }
}
