using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>The two sides of a round; the computer is <see cref="IA"/>.</summary>
public enum Player { PLAYER = 0, IA = 1 }

/// <summary>What follows once the boneyard window has closed.</summary>
public enum DominoeAction { PLAYER_TURN = 1, IA_TURN = 2, END_ROUND = 3 }

/// <summary>Where a tile fits on the chain.</summary>
public enum Branch { NONE = 0, FIRST = 1, LEFT = 2, RIGHT = 3, BOTH = 4 }

/// <summary>The way a branch of the chain grows.</summary>
public enum BranchDirection { LEFT = 0, UP = 1, RIGHT = 2, DOWN = 3 }

public enum DominoPieceOrientation { VERTICAL = 0, HORIZONTAL = 1 }

/// <summary>A side of a tile's place on the table.</summary>
public enum Positions { LEFT = 0, TOP = 1, RIGHT = 2, BOT = 3 }

/// <summary>Turn the tile so that its half holding <paramref name="value"/> faces <paramref name="position"/>.</summary>
public readonly record struct PieceRotator(Positions position, int value);

/// <summary>
/// One domino: two halves of 0 to 6 pips. Half A is the first half, the top one of an unturned tile.
/// </summary>
public readonly record struct Tile
{
    public const int MaxPips = 6;

    public Tile(int a, int b)
    {
        if (a is < 0 or > MaxPips || b is < 0 or > MaxPips)
            throw new ArgumentOutOfRangeException(nameof(a), $"A domino's halves hold 0 to {MaxPips} pips, not {a}-{b}.");
        A = a;
        B = b;
    }

    public int A { get; }
    public int B { get; }

    public bool IsDouble => A == B;
    public int Pips => A + B;

    public bool Has(int value) => A == value || B == value;

    /// <summary>The value of the half that does not show <paramref name="value"/>: B when A shows it.</summary>
    public int Other(int value) => A == value ? B : A;

    public override string ToString() => $"{A}-{B}";
}

/// <summary>How a marker of a chain end is shown while a tile is dragged.</summary>
public enum MarkTint { Hidden, Green, White }

/// <summary>The tints of the left and the right end markers.</summary>
public readonly record struct EdgeMarks(MarkTint Left, MarkTint Right);

/// <summary>
/// The rules of a round that hold no state: who lays the first tile (the side whose best tile is stronger,
/// the computer on equal strength), the computer's choice of tile, and which end of the chain a tile goes
/// to for each way of laying it, with the ends that light up meanwhile.
/// </summary>
public static class DM_Rules
{
    /// <summary>
    /// The highest double of the hand, else the first tile (in hand order) with the highest pip sum.
    /// </summary>
    public static Tile BestTile(IReadOnlyList<Tile> hand)
    {
        if (hand.Count == 0)
            throw new ArgumentException("An empty hand has no best tile.", nameof(hand));
        var best = hand[0];
        for (var i = 1; i < hand.Count; i++)
        {
            var tile = hand[i];
            var better = best.IsDouble
                ? tile.IsDouble && tile.Pips > best.Pips
                : tile.IsDouble || tile.Pips > best.Pips;
            if (better)
                best = tile;
        }
        return best;
    }

    /// <summary>
    /// The player opens with a double above the computer's double, or against a computer without a double
    /// with any double or a strictly heavier tile.
    /// </summary>
    public static bool YouStart(IReadOnlyList<Tile> playerHand, IReadOnlyList<Tile> computerHand)
    {
        var mine = BestTile(playerHand);
        var theirs = BestTile(computerHand);
        return theirs.IsDouble
            ? mine.IsDouble && mine.Pips > theirs.Pips
            : mine.IsDouble || mine.Pips > theirs.Pips;
    }

    /// <summary>
    /// The computer's choice: the index in its hand of its heaviest tile that fits an end (any tile on the
    /// empty table), the first among equals; −1 when none fits.
    /// </summary>
    public static int ChooseTile(IReadOnlyList<Tile> hand, PieceStructure chain)
    {
        var chosen = -1;
        var bestValue = -1;
        for (var i = 0; i < hand.Count; i++)
        {
            var value = chain.WherePlace(hand[i]) == Branch.NONE ? -1 : hand[i].Pips;
            if (value > bestValue)
                (chosen, bestValue) = (i, value);
        }
        return chosen;
    }

    /// <summary>A coin of the shared generator settles a tile that fits both ends: 1 is the right end.</summary>
    public static Branch Toss(Rng coin) => coin.NextInt(0, 2) == 1 ? Branch.RIGHT : Branch.LEFT;

    /// <summary>The computer's end: where the tile fits, a tossed coin when it fits both.</summary>
    public static Branch ForComputer(PieceStructure chain, Tile tile, Rng coin)
    {
        var fit = chain.WherePlace(tile);
        return fit == Branch.BOTH ? Toss(coin) : fit;
    }

    /// <summary>
    /// A tap lays the tile where it fits; one that fits both ends goes to a tossed end while only the opening
    /// tile lies, and otherwise (like a tile that fits nowhere) gets <see cref="Branch.NONE"/>: it is dropped
    /// where the finger is, below the board, so it flies back to the hand.
    /// </summary>
    public static Branch ForTap(PieceStructure chain, Tile tile, Rng coin) => chain.WherePlace(tile) switch
    {
        Branch.BOTH when chain.pieceAmount == 1 => Toss(coin),
        Branch.BOTH => Branch.NONE,
        var fit => fit,
    };

    /// <summary>
    /// A drop over the board: a tile that fits both ends goes to the end whose tile is nearer the dragged
    /// tile, the left one at equal distances. Distances are squared, in any one frame.
    /// </summary>
    public static Branch ForDrop(PieceStructure chain, Tile tile, float leftDistance, float rightDistance)
    {
        var fit = chain.WherePlace(tile);
        return fit == Branch.BOTH ? Nearer(leftDistance, rightDistance) : fit;
    }

    /// <summary>
    /// The markers while a tile is dragged: a single fitting end green; both green below the board or while
    /// only the opening tile lies; over the board the nearer end green and the other white.
    /// </summary>
    public static EdgeMarks MarkPossibleEdges(PieceStructure chain, Tile tile, bool withProximity,
        float leftDistance, float rightDistance) => chain.WherePlace(tile) switch
    {
        Branch.LEFT => new EdgeMarks(MarkTint.Green, MarkTint.Hidden),
        Branch.RIGHT => new EdgeMarks(MarkTint.Hidden, MarkTint.Green),
        Branch.BOTH when withProximity && chain.pieceAmount > 1 => Nearer(leftDistance, rightDistance) == Branch.LEFT
            ? new EdgeMarks(MarkTint.Green, MarkTint.White)
            : new EdgeMarks(MarkTint.White, MarkTint.Green),
        Branch.BOTH => new EdgeMarks(MarkTint.Green, MarkTint.Green),
        _ => new EdgeMarks(MarkTint.Hidden, MarkTint.Hidden),
    };

    private static Branch Nearer(float left, float right) => right < left ? Branch.RIGHT : Branch.LEFT;
}
