using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>How a marker of a chain end is shown while a tile is dragged.</summary>
public enum MarkTint { Hidden, Green, White }

/// <summary>The tints of the left and the right end markers.</summary>
public readonly record struct EdgeMarks(MarkTint Left, MarkTint Right);

/// <summary>Which end of the chain a tile goes to, for each way of laying it, and which ends light up.</summary>
public static class EndChoice
{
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
