namespace BrainGames.Games.Coordination.StarLine;

/// <summary>One look of the game: the dots' picture and colour (the marker's too), the rubber line's colour and a done edge's.</summary>
public sealed record Theme(Sprite dotSp, Color dotColor, Color drawingLineColor, Color lineColor);
