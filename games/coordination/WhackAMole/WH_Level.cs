namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>
/// The numbers of one level, all of them following from the level index: the size of the level (the moles'
/// weight among the pop-ups), the hits that win it, the stumps' weight, the holes in play and the bounds of
/// the pauses between pop-ups and of the time each stays up. The size keeps growing with the level; the
/// holes stop at nine, the pauses at level 10, the times up at level 15 and the stumps' share at level 40.
/// </summary>
public sealed record WH_Level
{
    public const int MaxHoles = 9;

    public int numeroTotalTopos { get; init; }
    public int numToposAcertar { get; init; }
    public int numTocones { get; init; }
    public float permisividad { get; init; }
    public int numAgujeros { get; init; }
    public float tiempoEntreToposMax { get; init; }
    public float tiempoEntreToposMin { get; init; }
    public float tiempoElemPantallaMax { get; init; }
    public float tiempoElemPantallaMin { get; init; }

    public static WH_Level For(int level)
    {
        var index = Math.Max(0, level);
        var l = (float)index;
        var total = (int)MathUtil.LerpUnclamped(20f, 130f, (l + 1f) * 1.5f / 40f);
        var share = MathUtil.Lerp(0.5f, 0.2f, l / 40f);
        return new WH_Level
        {
            numeroTotalTopos = total,
            permisividad = share,
            numToposAcertar = (int)((1f - share) * total),
            numTocones = (int)(share * total),
            numAgujeros = Math.Min(index + 3, MaxHoles),
            tiempoEntreToposMax = MathUtil.Lerp(1.5f, 0.5f, l / 10f),
            tiempoEntreToposMin = MathUtil.Lerp(1f, 0.5f, l / 10f),
            tiempoElemPantallaMax = MathUtil.Lerp(2f, 0.1f, l / 15f),
            tiempoElemPantallaMin = MathUtil.Lerp(1f, 0.1f, l / 15f),
        };
    }

    /// <summary>
    /// Whether a draw in [0, <see cref="numTocones"/> + <see cref="numeroTotalTopos"/>) brings up a mole: only
    /// above the stumps' weight, so a draw equal to it is a stump.
    /// </summary>
    public bool IsMole(int draw) => draw > numTocones;

    /// <summary>The end of the range the mole-or-stump draw is taken from.</summary>
    public int DrawRange => numTocones + numeroTotalTopos;
}
