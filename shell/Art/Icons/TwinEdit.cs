using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>How a look-alike twin departs from its original.</summary>
public enum TwinChange { Omit, Recolour, Mirror }

/// <summary>One change to one tagged part of an icon (or, for a mirror, to the whole icon).</summary>
public sealed record TwinEdit(TwinChange Change, string Tag = "", SKColor Color = default);
