using System.Numerics;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>The rectangle the laid tiles cover, in the board's frame.</summary>
public readonly record struct OccupationRect(float minX, float maxX, float minY, float maxY)
{
    public float Width => maxX - minX;
    public float Height => maxY - minY;
    public Vector2 Centre => new((minX + maxX) / 2, (minY + maxY) / 2);

    public static OccupationRect Of(LaidPiece piece)
    {
        var half = piece.HalfExtents;
        return new OccupationRect(piece.Position.X - half.X, piece.Position.X + half.X,
            piece.Position.Y - half.Y, piece.Position.Y + half.Y);
    }

    public OccupationRect Union(OccupationRect other) => new(Math.Min(minX, other.minX), Math.Max(maxX, other.maxX),
        Math.Min(minY, other.minY), Math.Max(maxY, other.maxY));
}

/// <summary>
/// The chain on the table: its two open ends and the layout that snakes it across the board. From the
/// opening tile branch 0 (the left end) runs left and then climbs, branch 1 runs right and then descends;
/// each line turns once it holds more than 750 of tiles.
/// </summary>
public sealed class PieceStructure
{
    public const float MAX_WIDTH = 1000f;
    /// <summary>A line turns once less than this is left of <see cref="MAX_WIDTH"/>; exactly this much does not turn.</summary>
    public const float TurnMargin = 250f;

    private readonly int[] values = [-1, -1];
    private readonly BranchDirection[] directions = [BranchDirection.LEFT, BranchDirection.RIGHT];
    private readonly BranchDirection[] nextDirections = [BranchDirection.RIGHT, BranchDirection.LEFT];
    private readonly float[] lastHorizontalY = [0, 0];
    private readonly float[] lineOccupations = [0, 0];
    private readonly List<LaidPiece>[] branchLists = [[], []];
    private readonly List<LaidPiece> laid = [];

    public int pieceAmount => laid.Count;

    /// <summary>The open value at each end (index 0 the left end); −1 while the table is empty.</summary>
    public IReadOnlyList<int> branchValues => values;
    public IReadOnlyList<BranchDirection> branchDirections => directions;
    public IReadOnlyList<BranchDirection> branchNextDirections => nextDirections;
    public IReadOnlyList<float> branchLastHorizontalYcoords => lastHorizontalY;
    public IReadOnlyList<float> branchLineOccupations => lineOccupations;
    public LaidPiece? firstPiece_ { get; private set; }
    /// <summary>The tiles of each branch beyond the opening tile, in laying order.</summary>
    public IReadOnlyList<IReadOnlyList<LaidPiece>> branches => branchLists;
    public bool isFirstLineFilled { get; private set; }

    /// <summary>Every laid tile, in laying order.</summary>
    public IReadOnlyList<LaidPiece> Pieces => laid;

    public bool IsEmpty => firstPiece_ is null;

    public Branch WherePlace(Tile v)
    {
        if (values[0] == -1)
            return Branch.FIRST;
        var left = v.Has(values[0]);
        var right = v.Has(values[1]);
        return left && right ? Branch.BOTH : left ? Branch.LEFT : right ? Branch.RIGHT : Branch.NONE;
    }

    /// <summary>The end tile of a branch: its last tile, or the opening tile while it has none.</summary>
    public LaidPiece EndPiece(int branch) =>
        branchLists[branch].Count > 0 ? branchLists[branch][^1]
            : firstPiece_ ?? throw new InvalidOperationException("The table is empty.");

    /// <summary>Lays a tile at a settled end: <see cref="Branch.FIRST"/> on the empty table, else the left or right end it fits.</summary>
    public LaidPiece AddPiece(Tile tile, Branch branch)
    {
        Check(tile, branch);
        var piece = new LaidPiece(tile);
        if (branch == Branch.FIRST)
            LayFirst(piece);
        else
            Lay(piece, branch == Branch.LEFT ? 0 : 1);
        return piece;
    }

    /// <summary>Whether the tile may be laid at that settled end.</summary>
    public bool CanLay(Tile tile, Branch branch)
    {
        var fits = WherePlace(tile);
        return branch switch
        {
            Branch.FIRST => fits == Branch.FIRST,
            Branch.LEFT => fits is Branch.LEFT or Branch.BOTH,
            Branch.RIGHT => fits is Branch.RIGHT or Branch.BOTH,
            _ => false,
        };
    }

    private void Check(Tile tile, Branch branch)
    {
        if (!CanLay(tile, branch))
            throw new ArgumentException($"Tile {tile} cannot be laid at {branch}: it fits {WherePlace(tile)}.", nameof(branch));
    }

    private void LayFirst(LaidPiece piece)
    {
        var tile = piece.values_;
        piece.Rotate(new PieceRotator(tile.IsDouble ? Positions.TOP : Positions.LEFT, tile.A));
        piece.Position = Vector2.Zero;
        firstPiece_ = piece;
        laid.Add(piece);
        (values[0], values[1]) = (tile.A, tile.B);
    }

    private void Lay(LaidPiece piece, int b)
    {
        var tile = piece.values_;
        var open = values[b];
        var d = directions[b];
        var prev = EndPiece(b);
        piece.direction_ = d;
        var horizontal = d is BranchDirection.LEFT or BranchDirection.RIGHT;
        if (tile.IsDouble)
            piece.Rotate(new PieceRotator(horizontal ? Positions.TOP : Positions.LEFT, tile.A));
        else
            piece.Rotate(new PieceRotator(FacingBack(d), open));
        if (horizontal)
            LayOnLine(piece, prev, b);
        else
            LayOnClimb(piece, prev, b);
        laid.Add(piece);
        branchLists[b].Add(piece);
        values[b] = tile.IsDouble ? tile.A : tile.Other(open);
    }

    private static Positions FacingBack(BranchDirection d) => d switch
    {
        BranchDirection.LEFT => Positions.RIGHT,
        BranchDirection.RIGHT => Positions.LEFT,
        BranchDirection.UP => Positions.BOT,
        _ => Positions.TOP,
    };

    // Branch 0 always climbs and branch 1 always descends.
    private static float Vertical(int b) => b == 0 ? 1f : -1f;

    /// <summary>A tile on a horizontal stretch, placed from the tile before it.</summary>
    private void LayOnLine(LaidPiece piece, LaidPiece prev, int b)
    {
        var (x, y) = (prev.Position.X, prev.Position.Y);
        var h = directions[b] == BranchDirection.LEFT ? -1f : 1f;
        var v = Vertical(b);
        if (piece.isTraversed)
        {
            if (prev.IsUpright)
                piece.Position = new Vector2(x + 100 * h, y + 50 * v);
            else
            {
                piece.Position = new Vector2(x + 150 * h, y);
                LineTest(b, 100, piece);
            }
        }
        else if (!prev.IsUpright)
        {
            piece.Position = new Vector2(x + 200 * h, y);
            if (prev.isTraversed)
                lastHorizontalY[b] = y;
            else
                LineTest(b, 200, null);
        }
        else if (prev.isTraversed)
        {
            piece.Position = new Vector2(x + 150 * h, y);
            LineTest(b, 200, null);
        }
        else
        {
            // The corner where a climb turns back into a line.
            var y1 = y + 50 * v;
            piece.Position = Math.Abs(y1 - lastHorizontalY[b]) >= TurnMargin
                ? new Vector2(x + 150 * h, y1)
                : new Vector2(x + 50 * h, y + 150 * v);
            lastHorizontalY[b] = piece.Position.Y;
        }
    }

    /// <summary>A tile on a vertical stretch, placed from the tile before it.</summary>
    private void LayOnClimb(LaidPiece piece, LaidPiece prev, int b)
    {
        var (x, y) = (prev.Position.X, prev.Position.Y);
        var v = Vertical(b);
        var n = nextDirections[b] == BranchDirection.RIGHT ? 1f : -1f;
        if (piece.isTraversed)
        {
            if (prev.IsUpright)
                Climb(piece, b, new Vector2(x, y + 150 * v));
            else
                piece.Position = new Vector2(x - 50 * n, y + 100 * v);
        }
        else if (!prev.IsUpright)
        {
            if (prev.isTraversed)
                Climb(piece, b, new Vector2(x, y + 150 * v));
            else
                piece.Position = new Vector2(x - 50 * n, y + 150 * v);
        }
        else if (prev.isTraversed)
            piece.Position = new Vector2(x, y + 200 * v);
        else
            Climb(piece, b, new Vector2(x, y + 200 * v));
    }

    /// <summary>Places a climbing tile; once the climb is 250 from its line the branch runs back the other way.</summary>
    private void Climb(LaidPiece piece, int b, Vector2 position)
    {
        piece.Position = position;
        if (Math.Abs(position.Y - lastHorizontalY[b]) >= TurnMargin)
            directions[b] = nextDirections[b];
    }

    /// <summary>
    /// After a tile of length <paramref name="count"/> on a line: a full line turns its branch. The first line is
    /// measured across both branches, with a double already on it and any other tile not yet.
    /// </summary>
    private void LineTest(int b, float count, LaidPiece? placedDouble)
    {
        if (isFirstLineFilled)
        {
            lineOccupations[b] += count;
            if (MAX_WIDTH - lineOccupations[b] < TurnMargin)
            {
                directions[b] = b == 0 ? BranchDirection.UP : BranchDirection.DOWN;
                nextDirections[b] = nextDirections[b] == BranchDirection.RIGHT ? BranchDirection.LEFT : BranchDirection.RIGHT;
                lineOccupations[b] = 0;
            }
            return;
        }
        var occupied = Occupation()!.Value;
        if (placedDouble != null)
            occupied = occupied.Union(OccupationRect.Of(placedDouble));
        if (MAX_WIDTH - occupied.Width >= TurnMargin)
            return;
        (directions[0], directions[1]) = (BranchDirection.UP, BranchDirection.DOWN);
        (nextDirections[0], nextDirections[1]) = (BranchDirection.RIGHT, BranchDirection.LEFT);
        (lineOccupations[0], lineOccupations[1]) = (0, 0);
        isFirstLineFilled = true;
    }

    /// <summary>The rectangle the laid tiles cover, or null on the empty table.</summary>
    public OccupationRect? Occupation()
    {
        if (laid.Count == 0)
            return null;
        var rect = OccupationRect.Of(laid[0]);
        for (var i = 1; i < laid.Count; i++)
            rect = rect.Union(OccupationRect.Of(laid[i]));
        return rect;
    }

    /// <summary>
    /// Where the marker of an end stands: 15 beyond the open edge of the end tile, turned a quarter for a
    /// branch that climbs or descends.
    /// </summary>
    public (Vector2 Position, float Rotation) MarkPlacement(int b)
    {
        var end = EndPiece(b);
        var d = directions[b];
        var (ex, ey) = (end.Position.X, end.Position.Y);
        var horizontal = d is BranchDirection.LEFT or BranchDirection.RIGHT;
        if (!end.isTraversed)
        {
            // A corner tile's open half lies off its centre; so does each end of a lying opening tile.
            if (horizontal && end.IsUpright)
                ey += end.direction_ == BranchDirection.UP ? 50 : -50;
            else if (!horizontal && !end.IsUpright)
                ex += end == firstPiece_ ? (b == 0 ? -50 : 50) : end.direction_ == BranchDirection.RIGHT ? 50 : -50;
        }
        var dx = end.IsUpright ? 65f : 115f;
        var dy = end.IsUpright ? 115f : 65f;
        switch (d)
        {
            case BranchDirection.LEFT: ex -= dx; break;
            case BranchDirection.RIGHT: ex += dx; break;
            case BranchDirection.UP: ey += dy; break;
            default: ey -= dy; break;
        }
        return (new Vector2(ex, ey), horizontal ? 0f : 90f);
    }
}
