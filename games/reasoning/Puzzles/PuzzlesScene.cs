using System.Numerics;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>
/// The jigsaw's scene: a world as tall as the screen over the game panel holding the board, the model and the
/// pieces; the confetti of the win over them; and the demonstration.
/// </summary>
public static class PuzzlesScene
{
    public static void Build(World world) =>
        FrameScene.Build<PZ_GameManager, PZ_FadeFunctions, PZ_TutorialScript>(
            new FrameSceneOptions { TutorialTextCode = PZ_TextCodes.Tutorial, UsesCountdown = false, TutorialClip = PZ_Demo.Clip() },
            parts => PZ_Demo.Build(parts.TutorialDemo),
            Setup);

    private static void Setup(PZ_GameManager manager, FrameSceneParts parts)
    {
        // Over the game's area but under the clock and the help button, its middle the screen's.
        var worldRoot = Node.CreateUI("World", parts.Game);
        worldRoot.SiblingIndex = parts.Content.SiblingIndex + 1;
        worldRoot.Rect.Place(Anchors.Center, Vector2.Zero);
        manager.worldScale_ = worldRoot.AddComponent<PZ_WorldScale>();
        var board = Node.CreateUI("Board", worldRoot);
        board.Rect.Place(Anchors.Center, Vector2.Zero);
        manager.gameAnimation_ = Bounce(board);
        manager.bgPz = Plate(board, "Tray");
        var pieces = board.AddComponent<PZ_PieceManager>();
        pieces.world_ = board;
        pieces.modelContainer = Container(board, "ModelContainer");
        pieces.pieceContainer = Container(board, "PieceContainer");
        manager.pieceManager_ = pieces;
        manager.playArea_ = parts.Content;
        var effect = GameEffects.Confetti(parts.Game);
        effect.SiblingIndex = worldRoot.SiblingIndex + 1;
        manager.correctEffect = effect;
        manager.piecePickedClip = SoundKit.Effect(Sfx.Pick);
        manager.piecePlacedClip_ = SoundKit.Effect(Sfx.Snap);
    }

    private static Image Plate(Node board, string name)
    {
        var image = Ui.Image(board, null, size: Vector2.One, name: name);
        image.Rect.Anchor(Anchors.Center);
        image.RaycastTarget = false;
        return image;
    }

    private static Node Container(Node board, string name)
    {
        var node = Node.CreateUI(name, board);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        return node;
    }

    /// <summary>The board's bounce at the win, and its reset at a level's start.</summary>
    private static ClipPlayer Bounce(Node board)
    {
        var player = board.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip(PZ_GameManager.WinAnimation, 0.6f)
            .Curve("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.2f, 1.05f), new Keyframe(0.4f, 0.99f), new Keyframe(0.6f, 1)));
        player.AddClip(new AnimationClip(PZ_GameManager.WinAnimationReset, 0f).Curve("", AnimProperty.Scale, new Keyframe(0, 1)));
        return player;
    }
}
