using BrainGames.Games.Reasoning.TetrisTangram;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

public class TetrisTangramTests
{
    [Fact]
    public void Laying_every_piece_quickly_reveals_the_picture_cell_by_cell_and_wins_once()
    {
        var play = TangramPlay.Alone();
        var m = play.Manager;
        play.Solve();
        Assert.Equal(m.currentLevel_!.pieces_.Length, m.placedPieces_);
        Assert.Equal(100, m.score_);
        Assert.Empty(play.Game.Shell!.Ends);
        Assert.True(play.Game.RunUntil(() => m.inGameStatus_ == TT_InGameStatus.EndAnimation, 10f));
        play.Game.RunFor(2f);
        Assert.Equal(["victory 1.5"], play.Game.Shell.Ends);
    }
}
