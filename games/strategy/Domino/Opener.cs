namespace BrainGames.Games.Strategy.Domino;

/// <summary>Who lays the first tile: the side whose best tile is stronger; the computer on equal strength.</summary>
public static class Opener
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
}

/// <summary>
/// The computer's choice: its heaviest tile that fits an end (any tile on the empty table), the first in
/// its hand among equals.
/// </summary>
public static class ComputerPlayer
{
    /// <summary>The index in the hand of the tile to lay, or −1 when none fits.</summary>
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
}
