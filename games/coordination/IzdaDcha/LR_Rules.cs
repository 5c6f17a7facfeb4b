namespace BrainGames.Games.Coordination.IzdaDcha;

/// <summary>What a card's picture shows; a plain card shows none.</summary>
public enum LR_Picture
{
    None, Hand, Stop, Dots, BothWays, ArrowLeft, ArrowRight, DoubleLeft, DoubleRight,
}

/// <summary>Which half's colour a card takes: the right one's, the left one's, or either at random.</summary>
public enum LR_ColorSide
{
    Right = 0,
    Left = 1,
    Either = 2,
}

/// <summary>A kind of card: its picture, its order and the colour it is painted in.</summary>
public sealed record LR_CardKind(LR_Picture Picture, int Order, LR_ColorSide Side);

/// <summary>What a tap does to the bottom card.</summary>
public enum LR_TapResult
{
    /// <summary>The order is carried out: the card is done.</summary>
    Done,
    /// <summary>A wrong tap: the card is failed.</summary>
    Failed,
    /// <summary>Half of a two-tap order: the card stays, with the order that is left.</summary>
    Halfway,
}

/// <summary>The left-right rules, free of any scene: the kinds of card, the taps, the card's time, the colour changes and the end.</summary>
public static class LR_Rules
{
    // Orders of a card, and the taps, by their ids.
    public const int LetPass = 0, Left = 1, Right = 2, Card = 3, LeftTwice = 4, RightTwice = 5, Both = 6;

    public const float BaseTurnoT = 2f, MinEspera = 0.5f, BaseCambioColorT = 6f;

    /// <summary>
    /// The kinds, easiest first, as the levels unlock them. A plain card goes to the side of its colour; an arrow
    /// goes where it points whatever its colour; dots ask for two taps, the hand for a tap on the card itself, the
    /// stop sign for no tap at all, and the double arrow for both sides. The kind at index 4 never comes first.
    /// </summary>
    public static readonly IReadOnlyList<LR_CardKind> Kinds =
    [
        new(LR_Picture.None, Left, LR_ColorSide.Left),
        new(LR_Picture.None, Right, LR_ColorSide.Right),
        new(LR_Picture.Hand, Card, LR_ColorSide.Either),
        new(LR_Picture.Stop, LetPass, LR_ColorSide.Either),
        new(LR_Picture.Dots, LeftTwice, LR_ColorSide.Left),
        new(LR_Picture.Dots, RightTwice, LR_ColorSide.Right),
        new(LR_Picture.BothWays, Both, LR_ColorSide.Either),
        new(LR_Picture.ArrowLeft, Left, LR_ColorSide.Either),
        new(LR_Picture.ArrowRight, Right, LR_ColorSide.Either),
        new(LR_Picture.DoubleLeft, LeftTwice, LR_ColorSide.Either),
        new(LR_Picture.DoubleRight, RightTwice, LR_ColorSide.Either),
    ];

    /// <summary>The kind never drawn for a level's first card.</summary>
    public const int NeverFirst = 4;

    /// <summary>
    /// A tap (left, right or card) on a card of an order: equal to the order it is done; half of a two-tap order it
    /// leaves the other half; anything else fails it.
    /// </summary>
    public static (LR_TapResult Result, int Order) Tap(int orden, int tap)
    {
        if (tap == orden)
            return (LR_TapResult.Done, orden);
        return (orden, tap) switch
        {
            (LeftTwice, Left) => (LR_TapResult.Halfway, Left),
            (RightTwice, Right) => (LR_TapResult.Halfway, Right),
            (Both, Left) => (LR_TapResult.Halfway, Right),
            (Both, Right) => (LR_TapResult.Halfway, Left),
            _ => (LR_TapResult.Failed, orden),
        };
    }

    /// <summary>Taps a card asks for: none to let it pass, two for dots, double arrows and both sides, else one.</summary>
    public static int TapsFor(int orden) => orden switch
    {
        LetPass => 0,
        LeftTwice or RightTwice or Both => 2,
        _ => 1,
    };

    /// <summary>Seconds a card has from the start of the column's advance; a card to let pass has half the pace's part.</summary>
    public static double TurnTime(float velocidad, bool letPass) => MinEspera + BaseTurnoT * (letPass ? 0.5 : 1.0) / velocidad;

    /// <summary>Which children point at a card done by a tap (or let pass): the one of its side, both for the card itself or a pass.</summary>
    public static (bool Left, bool Right) KidsWhoPoint(int iOrden) => (iOrden != Right, iOrden != Left);

    /// <summary>A card's time runs out: let pass it is done, any other is failed.</summary>
    public static bool DoneWhenTimeRunsOut(int orden) => orden == LetPass;

    /// <summary>
    /// The level is won when the errors stay below half the cards: 2 x errors &lt; cards. So perfect play always
    /// wins, even a one-card level, and ten cards allow four errors.
    /// </summary>
    public static bool Won(int fallos, int numOrdenes) => 2 * fallos < numOrdenes;

    /// <summary>The share of cards done, truncated; not what decides the level.</summary>
    public static int Score(int aciertos, int fallos) => aciertos + fallos == 0 ? 0 : Math.Max(0, (int)(aciertos * 100.0 / (aciertos + fallos)));

    /// <summary>A kind for the next card among the first <paramref name="maxOrden"/>; the first card of a level is never of the kind at index 4.</summary>
    public static int DrawKind(int maxOrden, bool primeraOrden, Rng rng)
    {
        var kind = rng.NextInt(0, maxOrden);
        for (var draw = 0; kind == NeverFirst && primeraOrden && draw < 64; draw++)
            kind = rng.NextInt(0, maxOrden);
        // Only a level of nothing but that kind could keep drawing it; its first card then takes the first kind.
        return kind == NeverFirst && primeraOrden ? 0 : kind;
    }

    /// <summary>Whether a card of a kind takes the left half's colour; either side is a roll of 0 to 99, up to 50 the left.</summary>
    public static bool PaintedLeft(LR_ColorSide side, Rng rng) => side switch
    {
        LR_ColorSide.Left => true,
        LR_ColorSide.Right => false,
        _ => rng.NextInt(0, 100) <= 50,
    };

    /// <summary>Play time of the next colour change, or -1 when the colours never change.</summary>
    public static float NextColorChange(float tiempoPartida, float cambioColor, Rng rng) =>
        cambioColor > 0f ? tiempoPartida + rng.Range(0.5f * BaseCambioColorT / cambioColor, BaseCambioColorT / cambioColor) : -1f;
}
