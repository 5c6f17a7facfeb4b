using System.Collections;
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// A tile on screen: its picture, and the timed life the board asks of it: the fall, the destruction (plain,
/// or firing its row, column, square or colour), the growth of a newly earned special tile, and the board's
/// grow-in and shrink-out. It moves only its own node; states and counts are the board's.
/// </summary>
public sealed class BlockView : Component
{
    private MatchContainer? container;
    private Block? block;
    private Image? mImage;
    private Tweener? moveTween;
    private Tweener? scaleTween;
    private Routine? fall;
    private double fallEnds;
    private int shownSprite = -1;

    public Block Block => block ?? throw new InvalidOperationException("The tile is not bound to a board.");
    private MatchContainer Container => container ?? throw new InvalidOperationException("The tile is not bound to a board.");
    private MatchBoard Board => Container.Board;

    internal void Bind(MatchContainer board, Block tile, Image image)
    {
        container = board;
        block = tile;
        mImage = image;
    }

    /// <summary>Shows the picture of the tile's colour and item when it has changed.</summary>
    internal void ShowSprite(IReadOnlyList<Sprite> sprites)
    {
        var index = Block.SpriteIndex;
        if (index == shownSprite || mImage == null)
            return;
        shownSprite = index;
        mImage.Sprite = sprites[index];
    }

    /// <summary>Puts the tile at a cell's position at full size, ending whatever moved or scaled it.</summary>
    public void SetPosition(int row, int column)
    {
        moveTween?.Kill();
        scaleTween?.Kill();
        Rect.AnchoredPosition = Container.IndexToPosition(row, column);
        Transform.LocalScale = Vector2.One;
    }

    public void SetIndexAndPosition() => SetPosition(Block.row, Block.column);

    /// <summary>Slides from one cell's position to another's (a swap).</summary>
    public void Slide(Vector2 from, Vector2 to)
    {
        moveTween?.Kill();
        moveTween = Rect.AnchoredMoveTo(to, Constants.swapDuration).From(from).SetEase(Ease.OutSine);
    }

    // ---- the fall -------------------------------------------------------------------------

    /// <summary>Falls to the tile's cell in 0.3 seconds; a tile already falling turns toward its new cell from where it is.</summary>
    public void Move()
    {
        moveTween?.Kill();
        moveTween = Rect.AnchoredMoveTo(Container.IndexToPosition(Block.index), Constants.moveDuration).SetEase(Ease.OutBounce);
        fallEnds = World.Time.GameTime + Constants.moveDuration;
        if (fall is not { IsDone: false })
            fall = StartRoutine(Move_C());
    }

    private IEnumerator Move_C()
    {
        while (World.Time.GameTime < fallEnds - 1e-6)
            yield return null;
        Rect.AnchoredPosition = Container.IndexToPosition(Block.index);
        // A tile destroyed as it fell keeps shrinking.
        if (Block.state == Block.State.Move)
            Transform.LocalScale = Vector2.One;
        if (Board.EndMove(Block) > 0)
            Container.PlaySoundDestroyNormal();
    }

    // ---- destruction ----------------------------------------------------------------------

    /// <summary>Plays the destruction the board started: a plain tile shrinks; a special tile fires its area first.</summary>
    public void PlayDestroy() => StartRoutine(Block.item == ItemType.None ? DestroyNormal_C() : DestroyItem_C());

    private IEnumerator DestroyNormal_C()
    {
        DestroyProcess();
        yield return Wait.Seconds(Constants.destroyNormalDuration);
        yield return Ending();
    }

    private IEnumerator DestroyItem_C()
    {
        if (Block.item == ItemType.Ultimate)
        {
            yield return FireColourBomb();
            yield break;
        }
        var c = Container;
        var list = c.RentList();
        var cause = ClearArea(list);
        Board.DestroyBlockList(list, cause);
        c.ReturnList(list);
        DestroyProcess();
        yield return Wait.Seconds(Constants.destroyNormalDuration);
        yield return Ending();
    }

    /// <summary>Takes the row, column or square of a line or square tile, shows and sounds its clearing, and says what clears it.</summary>
    private DestroyType ClearArea(List<Block> area)
    {
        var c = Container;
        var tile = Block;
        DestroyType cause;
        switch (tile.item)
        {
            case ItemType.Horizontal:
                Board.GetBlocksHorizontal(tile, area);
                c.EffectItemHorizontal(tile.index);
                c.PlaySoundDestroyHorizontal();
                cause = DestroyType.Horizontal;
                break;
            case ItemType.Vertical:
                Board.GetBlocksVertical(tile, area);
                c.EffectItemVertical(tile.index);
                c.PlaySoundDestroyVertical();
                cause = DestroyType.Vertical;
                break;
            default:
                Board.GetBlocksBox(tile, 3, area);
                c.EffectItemBox(tile.index);
                c.PlaySoundDestroyBox();
                cause = DestroyType.Box;
                break;
        }
        tile.SetDestroyType(cause);
        return cause;
    }

    /// <summary>
    /// The colour bomb stops the board, destroys every tile of its own colour one by one with a line to each,
    /// then goes itself, worth the most of all, and lets the board run again.
    /// </summary>
    private IEnumerator FireColourBomb()
    {
        var c = Container;
        var tile = Block;
        Board.ContainerStop(true);
        var list = c.RentList();
        Board.GetBlocksUltimate(tile.type, list);
        tile.SetDestroyType(DestroyType.Ultimate);
        c.EffectItemUltimate(tile.index, list.Count * Constants.destroyUltimateItemTick + Constants.destroyNormalDuration);
        foreach (var t in list)
        {
            Board.TryDestroy(t);
            c.EffectItemUltimateLine(tile.index, t.index);
            c.PlaySoundDestroyUltimate();
            yield return Wait.Seconds(Constants.destroyUltimateItemTick);
        }
        c.ReturnList(list);
        DestroyProcess();
        yield return Wait.Seconds(Constants.destroyNormalDuration);
        Board.ContainerStop(false);
        yield return Ending();
    }

    /// <summary>The tile shrinks away, and its points are added at once.</summary>
    private void DestroyProcess()
    {
        ScaleTo(1f, 0f, Constants.destroyNormalDuration, Ease.InOutSine);
        Board.ScoreDestroyed(Block);
    }

    /// <summary>The tile becomes the special tile its line earned and grows back, or empties for gravity.</summary>
    private IEnumerator Ending()
    {
        if (Board.FinishDestroy(Block) == ItemType.None)
            yield break;
        Container.PlaySoundChangeToItemBlock();
        ScaleTo(0f, 1f, Constants.changeToItemBlockDuration, Ease.InOutSine);
        yield return Wait.Seconds(Constants.changeToItemBlockDuration);
    }

    /// <summary>The two swapped tiles of a combination shrink away.</summary>
    public void ShrinkAway() => ScaleTo(1f, 0f, Constants.destroyNormalDuration, Ease.InOutSine);

    // ---- the board's grow-in and shrink-out -----------------------------------------------

    public void SetOn()
    {
        Node.SetActive(true);
        StartRoutine(Resize_C(0f, 1f, Ease.OutBack, Block.State.Idle));
    }

    /// <summary>The tile shrinks away and stays busy until it grows in again.</summary>
    public void SetOff() => StartRoutine(Resize_C(1f, 0f, Ease.InOutSine, Block.State.Action));

    private IEnumerator Resize_C(float from, float to, Ease ease, Block.State end)
    {
        Block.SetState(Block.State.Action);
        ScaleTo(from, to, Constants.blocksOnDuration, ease);
        yield return Wait.Seconds(Constants.blocksOnDuration);
        Transform.LocalScale = new Vector2(to);
        Block.SetState(end);
    }

    private void ScaleTo(float from, float to, float seconds, Ease ease)
    {
        scaleTween?.Kill();
        scaleTween = Transform.ScaleTo(to, seconds).From(new Vector2(from)).SetEase(ease);
    }
}
