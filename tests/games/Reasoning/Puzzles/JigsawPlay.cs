using System.Numerics;
using BrainGames.Games.Reasoning.Puzzles;

namespace BrainGames.Games.Tests.Reasoning.Puzzles;

/// <summary>The jigsaw's real scene, played with the finger: pieces are pressed on their shapes and dragged on screen.</summary>
internal sealed class JigsawPlay
{
    public JigsawPlay(GameWorld game) => Game = game;

    /// <summary>The scene alone at a level of the table (on a screen of that size), its tutorial seen, the shell recorded, run until play starts.</summary>
    public static JigsawPlay Alone(int level = 0, int seed = 1, Vector2? screen = null)
    {
        var play = new JigsawPlay(GameWorld.Alone(BrainGames.Shell.Game.Puzzles, GameWorld.TutorialSeen(BrainGames.Shell.Game.Puzzles), seed,
            recordShell: true, screen: screen));
        play.Opened();
        if (level != 0)
        {
            play.Manager.currentLevel_ = play.Manager.levelLoader_!.levels_[level];
            play.Manager.FadeToChangeLayer(BrainGames.Frame.LevelAction.OpenLevel);
            play.Game.RunFor(0.5f);
            play.Opened();
        }
        return play;
    }

    public GameWorld Game { get; }
    public PZ_GameManager Manager => PZ_GameManager.Instance ?? throw new InvalidOperationException("No jigsaw.");
    public PZ_PieceManager Pieces => Manager.pieceManager_;

    /// <summary>Runs until the level is on screen, then until its pieces have glided to their start places.</summary>
    public JigsawPlay Opened()
    {
        Assert.True(Game.RunUntil(() => PZ_GameManager.Instance is { FadeInOut.ActiveSelf: false } m && m.pieceManager_.pieceList_.Count > 0, 5f),
            "the level never opened");
        Assert.True(Game.RunUntil(() => Manager.inGameStatus_ == PZ_InGameStatus.Playing, 5f), "play never started");
        return this;
    }

    /// <summary>A point of the world on screen, in pixels.</summary>
    public Vector2 OnScreen(Vector2 world) => Pieces.world_.Transform.TransformPoint(world);

    public Vector2 Middle(PZ_Piece piece) => OnScreen(Pieces.ToWorld(piece.LocalPosition));

    /// <summary>The loose piece drawn over every other.</summary>
    public PZ_Piece Topmost() => Pieces.pieceList_.Last(p => !p.placed_);

    /// <summary>Presses on a piece's middle and drags it so that its middle ends on a point of the world.</summary>
    public void DragTo(PZ_Piece piece, Vector2 world) => Game.Drag(Middle(piece), OnScreen(world), steps: 8);

    /// <summary>Lays every piece in its place, the topmost loose one first.</summary>
    public void Solve()
    {
        while (Pieces.pieceList_.Any(p => !p.placed_))
        {
            var piece = Topmost();
            DragTo(piece, piece.correctPosition_G);
            Assert.True(piece.placed_, $"{piece.Node.Name} did not snap into its place");
        }
    }
}
