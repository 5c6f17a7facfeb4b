namespace BrainGames.Games.Memory.Imposter;

/// <summary>The picture data of the odd-one-out game: consecutive pairs, the odd picture first.</summary>
public sealed class arrayEjemploDifferente : Component
{
    public Sprite[] spriteList = [];
    public char[] charList = [];
}
