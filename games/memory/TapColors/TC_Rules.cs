namespace BrainGames.Games.Memory.TapColors;

public enum TC_GameColors { Yellow = 0, Green = 1, Cyan = 2, Blue = 3, Purple = 4, Pink = 5, Red = 6, Orange = 7 }

/// <summary>What one tap did to the level.</summary>
public enum TC_TapResult { RoundGoesOn, RoundRepeated, LevelWon, WrongColor }

/// <summary>The game's rules as plain functions: colour sets, generated lengths, judging and the score.</summary>
public static class TC_Rules
{
    /// <summary>The longest sequence a generated level asks for: twenty rounds already take several minutes.</summary>
    public const int MaxGeneratedPhase = 20;

    private static readonly TC_GameColors[] Eight =
    [
        TC_GameColors.Yellow, TC_GameColors.Orange, TC_GameColors.Red, TC_GameColors.Pink, TC_GameColors.Purple,
        TC_GameColors.Blue, TC_GameColors.Cyan, TC_GameColors.Green,
    ];

    private static readonly TC_GameColors[] Six =
    [
        TC_GameColors.Yellow, TC_GameColors.Orange, TC_GameColors.Red, TC_GameColors.Purple, TC_GameColors.Blue,
        TC_GameColors.Green,
    ];

    private static readonly TC_GameColors[] Four = [TC_GameColors.Yellow, TC_GameColors.Red, TC_GameColors.Blue, TC_GameColors.Green];

    /// <summary>The colours of a panel, in their order around it; any unknown mode is the four-colour panel.</summary>
    public static TC_GameColors[] ColorsOf(TC_PanelModes mode) => mode switch
    {
        TC_PanelModes.PANEL_8 => Eight,
        TC_PanelModes.PANEL_6 => Six,
        _ => Four,
    };

    /// <summary>The light show's colours: none for a mode that is not a real panel.</summary>
    public static IReadOnlyList<TC_GameColors> DiscoColorsOf(TC_PanelModes mode) =>
        Enum.IsDefined(mode) ? ColorsOf(mode) : [];

    /// <summary>
    /// The length of a level past the table at 0-based index L: 16 from L 30, stepping up by 14 every 30
    /// levels, held at <see cref="MaxGeneratedPhase"/>; an index before 30 (a short table) plays 16 too.
    /// </summary>
    public static int GeneratedPhase(int level)
    {
        var k = Math.Max(0, (level - 30) / 30);
        return Math.Min(16 + 14 * k, MaxGeneratedPhase);
    }

    /// <summary>Judges a tap at position <paramref name="index"/> of a round whose last position is <paramref name="roundMax"/>.</summary>
    public static TC_TapResult Judge(IReadOnlyList<TC_GameColors> sequence, int index, int roundMax, int maxPhase, TC_GameColors pressed)
    {
        if (index < 0 || index >= sequence.Count || sequence[index] != pressed)
            return TC_TapResult.WrongColor;
        if (index != roundMax)
            return TC_TapResult.RoundGoesOn;
        return index + 1 != maxPhase ? TC_TapResult.RoundRepeated : TC_TapResult.LevelWon;
    }

    /// <summary>Correct taps out of all the taps a full game needs, as a whole percentage.</summary>
    public static int Score(int correctTaps, int maxPhase)
    {
        var total = maxPhase * (maxPhase + 1) / 2;
        return total <= 0 ? 0 : 100 * correctTaps / total;
    }
}
