using System.Collections;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// The seven combinations two swapped tiles can fire. Each works on <see cref="MatchBoard.matchList"/>, which
/// may already hold the lines the swap made, adds what it takes, and leaves the list empty. The two swapped
/// tiles are busy throughout, so none of these destroys them.
/// </summary>
public sealed partial class MatchContainer
{
    private IEnumerator Combination(ItemCombineType combination, Block a, Block b) => combination switch
    {
        ItemCombineType.Both => DestroyBlockListForBoth(a),
        ItemCombineType.BoxAndBoth => DestroyBlockListForBoxAndBoth(a),
        ItemCombineType.BoxAndBox => DestroyBlockListForBoxAndBox(a),
        ItemCombineType.Ultimate => DestroyBlockListForUltimate(a, b),
        ItemCombineType.UltimateAndBoth => DestroyBlockListForUltimateAndBoth(a, b),
        ItemCombineType.UltimateAndBox => DestroyBlockListForUltimateAndBox(a, b),
        ItemCombineType.UltimateAndUltimate => DestroyBlockListForUltimateAndUltimate(a),
        _ => throw new ArgumentOutOfRangeException(nameof(combination), combination, "Not a combination."),
    };

    /// <summary>Two line tiles: the whole column and the whole row through the dragged tile.</summary>
    private IEnumerator DestroyBlockListForBoth(Block itemBlock)
    {
        Board.ContainerStop(true);
        AddToMatchList(itemBlock, static (board, tile, list) => board.GetBlocksVerticalAndHorizontal(tile, list));
        EffectItemHorizontal(itemBlock.index);
        EffectItemVertical(itemBlock.index);
        Board.DestroyBlockList(Board.matchList);
        PlaySoundDestroyBoth();
        yield return destroyWait;
        Board.ContainerStop(false);
    }

    /// <summary>A line tile and a square tile: the three rows around the dragged tile, then its three columns.</summary>
    private IEnumerator DestroyBlockListForBoxAndBoth(Block itemBlock)
    {
        Board.ContainerStop(true);
        AddToMatchList(itemBlock, static (board, tile, list) => board.GetBlocksHorizontal(tile, 3, list));
        Board.DestroyBlockList(Board.matchList);
        EffectItemHorizontal3(itemBlock.index);
        PlaySoundDestroyBoxAndBoth();
        yield return destroyWait;
        AddToMatchList(itemBlock, static (board, tile, list) => board.GetBlocksVertical(tile, 3, list));
        Board.DestroyBlockList(Board.matchList);
        EffectItemVertical3(itemBlock.index);
        PlaySoundDestroyBoxAndBoth();
        yield return destroyWait;
        Board.ContainerStop(false);
    }

    /// <summary>Two square tiles: the 5 x 5 square around the dragged tile. The board is not stopped, so its holes may fill at once.</summary>
    private IEnumerator DestroyBlockListForBoxAndBox(Block itemBlock)
    {
        AddToMatchList(itemBlock, static (board, tile, list) => board.GetBlocksBox(tile, 5, list));
        Board.DestroyBlockList(Board.matchList);
        EffectItemBoxAndBox(itemBlock.index);
        PlaySoundDestroyBoxAndBox();
        yield return destroyWait;
    }

    /// <summary>A colour bomb and a plain tile: every tile of the plain tile's colour, one by one, other bombs left alone.</summary>
    private IEnumerator DestroyBlockListForUltimate(Block a, Block b)
    {
        var (bomb, other) = a.IsColourBomb ? (a, b) : (b, a);
        Board.ContainerStop(true);
        var colour = lists.Rent();
        Board.GetBlocksUltimate(other.type, colour);
        var matchList = Board.matchList;
        foreach (var t in colour)
            if (!t.IsColourBomb && !matchList.Contains(t))
                matchList.Add(t);
        lists.Return(colour);
        EffectItemUltimate(bomb.index, matchList.Count * Constants.destroyUltimateItemTick + Constants.destroyNormalDuration);
        for (var i = 0; i < matchList.Count; i++)
        {
            var t = matchList[i];
            Board.TryDestroy(t);
            EffectItemUltimateLine(bomb.index, t.index);
            PlaySoundDestroyUltimate();
            yield return tickWait;
        }
        yield return destroyWait;
        matchList.Clear();
        Board.ContainerStop(false);
    }

    /// <summary>A colour bomb and a line tile: each plain tile of the other's colour becomes a row or a column tile, then all fire.</summary>
    private IEnumerator DestroyBlockListForUltimateAndBoth(Block a, Block b) => ConvertAndDestroy(a, b, box: false);

    /// <summary>A colour bomb and a square tile: each plain tile of the other's colour becomes a square tile, then all fire.</summary>
    private IEnumerator DestroyBlockListForUltimateAndBox(Block a, Block b) => ConvertAndDestroy(a, b, box: true);

    // The tiles are given their items one by one, 0.1 seconds apart, then destroyed one by one, each firing its own area.
    private IEnumerator ConvertAndDestroy(Block a, Block b, bool box)
    {
        var (bomb, other) = a.IsColourBomb ? (a, b) : (b, a);
        Board.ContainerStop(true);
        var colour = lists.Rent();
        Board.GetBlocksUltimate(other.type, colour);
        EffectItemUltimate(bomb.index, colour.Count * Constants.destroyUltimateItemTick + Constants.destroyNormalDuration);
        var matchList = Board.matchList;
        foreach (var t in colour)
        {
            if (matchList.Contains(t) || t.item != ItemType.None)
                continue;
            t.SetItem(box ? ItemType.Box : rng.NextInt(0, 2) == 1 ? ItemType.Vertical : ItemType.Horizontal);
            matchList.Add(t);
            EffectItemUltimateLine(bomb.index, t.index);
            if (box)
                PlaySoundDestroyUltimateAndBox();
            else
                PlaySoundDestroyUltimateAndBoth();
            yield return tickWait;
        }
        lists.Return(colour);
        for (var i = 0; i < matchList.Count; i++)
            if (Board.TryDestroy(matchList[i]))
                yield return tickWait;
        matchList.Clear();
        yield return destroyWait;
        Board.ContainerStop(false);
    }

    /// <summary>Two colour bombs: every tile of the board that is not busy, one by one.</summary>
    private IEnumerator DestroyBlockListForUltimateAndUltimate(Block a)
    {
        Board.ContainerStop(true);
        var all = lists.Rent();
        Board.GetBlocksAll(all);
        EffectItemUltimate(a.index, all.Count * Constants.destroyUltimateItemTick + Constants.destroyNormalDuration);
        foreach (var t in all)
        {
            if (!Board.TryDestroy(t))
                continue;
            EffectItemUltimateLine(a.index, t.index);
            PlaySoundDestroyUltimateAndUltimate();
            yield return tickWait;
        }
        lists.Return(all);
        Board.matchList.Clear();
        yield return destroyWait;
        Board.ContainerStop(false);
    }

    // Adds an area's tiles to the match list, each once.
    private void AddToMatchList(Block around, Action<MatchBoard, Block, List<Block>> area)
    {
        var found = lists.Rent();
        area(Board, around, found);
        var matchList = Board.matchList;
        foreach (var t in found)
            if (!matchList.Contains(t))
                matchList.Add(t);
        lists.Return(found);
    }
}
