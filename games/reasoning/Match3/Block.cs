using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// One tile of the board: its cell, its state along a cascade, its colour, its special item, the item it
/// turns into when its destruction ends, and what destroyed it. The board owns the tiles for the whole
/// level; a destroyed tile is emptied and gravity deals it again as a new tile from above.
/// </summary>
public sealed class Block
{
    public const int SpriteCount = 17;

    public enum State
    {
        /// <summary>Destroyed, waiting to be refilled.</summary>
        Empty,
        Idle,
        /// <summary>Falling.</summary>
        Move,
        /// <summary>Busy: swapping, being destroyed, growing or shrinking.</summary>
        Action,
    }

    private Index _index;
    private State _state = State.Idle;
    private BlockType _type;
    private ItemType _item;
    private ItemType _afterDestroyItem;
    private DestroyType _destroyType;

    public Block(int id, int row, int column)
    {
        Id = id;
        _index = new Index(row, column);
    }

    /// <summary>The tile's number on its board, fixed for the level (its first cell, row by row).</summary>
    public int Id { get; }

    public Index index => _index;
    public State state => _state;
    public BlockType type => _type;
    public ItemType item => _item;
    public ItemType afterDestroyItem => _afterDestroyItem;
    public DestroyType destroyType => _destroyType;

    public int row => _index.row;
    public int column => _index.column;
    public bool IsColourBomb => _item == ItemType.Ultimate;

    /// <summary>
    /// The picture among the tile sprites: 0 is the colour bomb of any colour, and colour c shows 1 + 4c for
    /// the plain tile, then its row, column and square tiles.
    /// </summary>
    public int SpriteIndex => IsColourBomb ? 0 : 1 + 4 * (int)_type + (int)_item;

    public void SetState(State state) => _state = state;
    public void SetAfterDestroyItem(ItemType item) => _afterDestroyItem = item;
    public void SetDestroyType(DestroyType type) => _destroyType = type;
    public void SetIndex(int row, int column) => _index = new Index(row, column);
    public void SetType(BlockType type) => _type = type;
    public void SetItem(ItemType item) => _item = item;

    /// <summary>A colour drawn uniformly from the four.</summary>
    public void SetRandomType(Rng rng) => _type = (BlockType)rng.NextInt(0, 4);

    /// <summary>
    /// Empties the tile for gravity to deal again. Everything a search or an area gave it goes too, so the
    /// tile dealt in its place starts plain.
    /// </summary>
    public void Empty()
    {
        _state = State.Empty;
        _item = ItemType.None;
        _afterDestroyItem = ItemType.None;
        _destroyType = DestroyType.Normal;
    }

    public override string ToString() => $"{_type} {_item} {_state} {_index}";
}
