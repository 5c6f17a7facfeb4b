using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class StarLineTests
{
    [Fact]
    public void Scratch()
    {
        var game = GameWorld.Alone(Game.StarLine, recordShell: true);
        game.RunFor(3f);
        var demo = game.World.FindNode("DemoConstellation")!;
        var sky = demo.GetComponent<ST_Constellation>()!;
        Assert.Equal(3, sky.Edges.Count);
    }
}
