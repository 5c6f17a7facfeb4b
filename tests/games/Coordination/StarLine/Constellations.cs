using System.Globalization;
using System.Numerics;
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

/// <summary>
/// Small constellations written as edges between grid numbers: "1-2" a two-way edge, "1>2" one-way from 1 to 2,
/// "1-2*3" an edge of three passes.
/// </summary>
public static class Constellations
{
    public static List<Ways> Parse(string edges) => edges.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Edge).ToList();

    public static string File(string edges) => ST_LevelFormat.Format(Parse(edges));

    public static Vector2 At(int grid) => GridManager.GetGridManger().GetPosForGrid(grid);

    /// <summary>A press on a grid point, the finger held on each point after it in turn, and the lift.</summary>
    public static void Stroke(ST_Board board, params int[] points)
    {
        board.Press(At(points[0]));
        foreach (var p in points.Skip(1))
            board.Hold(At(p));
        board.Release();
    }

    private static Ways Edge(string text)
    {
        var passes = 0;
        var star = text.IndexOf('*');
        if (star >= 0)
        {
            passes = int.Parse(text[(star + 1)..], CultureInfo.InvariantCulture);
            text = text[..star];
        }
        var oneWay = text.Contains('>');
        var ends = text.Split(oneWay ? '>' : '-');
        return new Ways
        {
            startingGridPosition = int.Parse(ends[0], CultureInfo.InvariantCulture),
            endGridPositon = int.Parse(ends[1], CultureInfo.InvariantCulture),
            pathTag = passes,
            direction = oneWay ? 2 : 0,
        };
    }
}

/// <summary>Writes down what a board tells its scene.</summary>
public sealed class BoardLog : IST_BoardEvents
{
    public List<ST_Dot> Clicks { get; } = new();
    public List<ST_Dot> Travels { get; } = new();
    public List<(int Edge, Vector2 MarkerTo, bool Shown)> Undos { get; } = new();
    public int Wins { get; private set; }

    public void Clicked(ST_Dot dot) => Clicks.Add(dot);
    public void Travelled(ST_Dot reached) => Travels.Add(reached);
    public void Undone(int edge, Vector2 markerTo, bool markerShown) => Undos.Add((edge, markerTo, markerShown));
    public void Won() => Wins++;
}
