/*
 * Relays the board routines' events to the effect pool and sound player, turning cell indexes into
 * positions on the way; when the pool is null, the conversion is skipped too. Nothing here waits
 * or changes a tile, so timing and order rest with the calling routine.
 */
namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Where each board event's effect is shown and which sound it plays; a board without pool or sound player shows or plays nothing.</summary>
public sealed partial class MatchContainer
{
    /// <summary>
    /// Only the row is passed on, so every cell of a row gives the same place; the column effects
    /// likewise ignore the row.
    /// </summary>
    public void EffectItemHorizontal(Index i) => effectPool?.UseItemHorizontal(Geometry.IndexRowToPosition(i.row));
    public void EffectItemHorizontal3(Index i) => effectPool?.UseItemHorizontal3(Geometry.IndexRowToPosition(i.row));
    public void EffectItemVertical(Index i) => effectPool?.UseItemVertical(Geometry.IndexColumnToPosition(i.column));
    public void EffectItemVertical3(Index i) => effectPool?.UseItemVertical3(Geometry.IndexColumnToPosition(i.column));
    public void EffectItemBox(Index i) => effectPool?.UseItemBox(IndexToPosition(i));
    public void EffectItemBoxAndBox(Index i) => effectPool?.UseItemBoxAndBox(IndexToPosition(i));
    /// <summary>
    /// The combinations pass one tick per listed tile plus one normal destruction as activeTime, so
    /// 12 tiles give 12 ticks plus that duration.
    /// </summary>
    public void EffectItemUltimate(Index i, float activeTime) => effectPool?.UseItemUltimate(IndexToPosition(i), activeTime);
    public void EffectItemUltimateLine(Index from, Index to) => effectPool?.UseItemUltimateLine(IndexToPosition(from), IndexToPosition(to));

    public void PlaySoundDestroyNormal() => soundController?.PlayBeepDown();
    public void PlaySoundDestroyHorizontal() => soundController?.PlayCrack();
    public void PlaySoundDestroyVertical() => soundController?.PlayCrack();
    public void PlaySoundDestroyBox() => soundController?.PlayCrack();
    public void PlaySoundDestroyBoth() => soundController?.PlayCrack();
    public void PlaySoundDestroyBoxAndBoth() => soundController?.PlayCrack();
    public void PlaySoundDestroyBoxAndBox() => soundController?.PlayCrack();
    public void PlaySoundDestroyUltimate() => soundController?.PlayBeep();
    /// <summary>
    /// Played as each tile is given its item, before the destruction pass begins.
    /// </summary>
    public void PlaySoundDestroyUltimateAndBoth() => soundController?.PlayBeep();
    public void PlaySoundDestroyUltimateAndBox() => soundController?.PlayBeep();
    public void PlaySoundDestroyUltimateAndUltimate() => soundController?.PlayBeep();
    public void PlaySoundChangeToItemBlock() => soundController?.PlayDribble();
}
