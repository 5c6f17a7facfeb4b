namespace BrainGames.Games.Memory.Imposter;

/// <summary>One round's pictures: the odd one and the one that fills the rest of the grid.</summary>
public sealed record Pair(Sprite? sp1, Sprite? sp2, bool isImg = true);
