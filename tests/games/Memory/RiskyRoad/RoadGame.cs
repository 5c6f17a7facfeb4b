using System.Numerics;
using BrainGames.Games.Memory.RiskyRoad;

namespace BrainGames.Games.Tests.Memory.RiskyRoad;

/// <summary>The road game's real scene in a headless world, with a finger to draw roads.</summary>
public sealed class RoadGame
{
    private readonly GameWorld game;

    public World World => game.World;
    public RecordingShell Shell => game.Shell!;
    public Finger Finger => game.Finger;
    public IKeyValueStore Store => game.Store;

    public RoadGame(bool tutorialSeen, int seed = 7)
    {
        var store = tutorialSeen ? GameWorld.TutorialSeen(Game.RiskyRoad) : new MemoryStore();
        game = GameWorld.Alone(Game.RiskyRoad, store, seed, recordShell: true);
    }

    public RR_GameManager Manager => RR_GameManager.Instance ?? throw new InvalidOperationException("No road game.");

    /// <summary>Runs frames until the road may be drawn.</summary>
    public void UntilDrawing()
    {
        for (var i = 0; i < 1200 && !Manager.AcceptsRoad; i++)
            Frame();
        Assert.True(Manager.AcceptsRoad, "the road never opened");
    }

    public void Frame() => game.Run(1);

    public void Seconds(float seconds) => game.RunFor(seconds);

    public Vector2 CentreOf(int cell) => GameWorld.CentreOf(Manager.cellsInGame_[cell].groundImage_.Node);

    /// <summary>Presses on the first cell, drags through the others and lets go on the last one (or at <paramref name="releaseAt"/>).</summary>
    public void Draw(IReadOnlyList<int> road, Vector2? releaseAt = null)
    {
        game.Press(CentreOf(road[0]));
        foreach (var cell in road.Skip(1))
            game.MoveTo(CentreOf(cell), steps: 1);
        if (releaseAt is { } outside)
            game.MoveTo(outside, steps: 1);
        game.Release();
    }

    /// <summary>A road of the layout on screen: the shortest safe one, or one that meets a cone on its way.</summary>
    public int[] Road(bool safe)
    {
        var cells = Manager.cells;
        if (safe)
            return RoadSolver.ShortestRoad(cells)!;
        return RoadOverCone(cells);
    }

    /// <summary>From the car to a cone (crossing nothing else), then on to the garage without going back over the road.</summary>
    public static int[] RoadOverCone(RR_CellType[] cells)
    {
        var car = Array.IndexOf(cells, RR_CellType.Character);
        var garage = Array.IndexOf(cells, RR_CellType.Goal);
        for (var cone = 0; cone < cells.Length; cone++)
        {
            if (cells[cone] != RR_CellType.Obstacle)
                continue;
            var toCone = cells.Select((t, i) => i == cone ? RR_CellType.Goal : i == garage ? RR_CellType.Obstacle
                : t == RR_CellType.Obstacle ? RR_CellType.Nothing : t).ToArray();
            if (RoadSolver.ShortestRoad(toCone) is not { } first)
                continue;
            var onward = cells.Select((t, i) => i == cone ? RR_CellType.Character : first.Contains(i) ? RR_CellType.Obstacle
                : t == RR_CellType.Obstacle ? RR_CellType.Nothing : t).ToArray();
            if (RoadSolver.ShortestRoad(onward) is { } second)
                return first.Concat(second.Skip(1)).ToArray();
        }
        throw new InvalidOperationException("No road over a cone reaches the garage.");
    }
}
