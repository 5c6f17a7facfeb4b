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
