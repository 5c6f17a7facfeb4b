namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>One sound set: a melody instrument's notes, low to high, or a drum kit's drums, left one first.</summary>
public sealed record Instrumentos(string Name, IReadOnlyList<AudioClip> notas_);
