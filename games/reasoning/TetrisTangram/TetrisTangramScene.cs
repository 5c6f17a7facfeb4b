using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>
/// The tangram's scene: the picture's grid on a card at the top, the panel of pieces on a card below it,
/// the piece under the finger over both, and the demonstration of a small picture filled piece by piece.
/// </summary>
public static class TetrisTangramScene
{
    /// <summary>Canvas units a unit of the picture's cell sizes is drawn at, on this canvas.</summary>
    public const float PictureScale = 2f;
    /// <summary>The card's margin round the picture's cells, and round the panel's pieces.</summary>
    public const float PicturePad = 18f, PanelPad = 18f;
    /// <summary>The part of the game's area the picture takes, from the top.</summary>
    public const float PictureShare = 0.6f;

    public static void Build(World world) =>
        FrameScene.Build<TT_GameManager, TT_FadeFunctions, TT_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = TT_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false,
                TutorialClip = TT_Demo.Clip(),
            },
            parts => TT_Demo.Build(parts.TutorialDemo),
            Setup);

    private static void Setup(TT_GameManager manager, FrameSceneParts parts)
    {
        var content = parts.Content;
        var pictureArea = Node.CreateUI("PictureArea", content);
        pictureArea.Rect.Region(new Vector2(0, 1 - PictureShare), Vector2.One);
        var plate = GamePieces.Card(pictureArea, "Picture");
        plate.Rect.Anchor(Anchors.Center);
        plate.RaycastTarget = false;
        plate.Node.AddComponent<TT_AnimationFunctions>();
        manager.gameAnim = Bounce(plate.Node);
        var grid = Node.CreateUI("ImagePanel", plate.Node);
        grid.Rect.Anchor(Anchors.Center);
        manager.imagePanel_ = grid;
        manager.picturePlate_ = plate.Rect;
        var room = Node.CreateUI("PictureRoom", pictureArea);
        room.Rect.Stretch(24 + PicturePad, 12 + PicturePad, 24 + PicturePad, 12 + PicturePad);
        manager.imageArea_ = room;

        var panelArea = Node.CreateUI("PiecesArea", content);
        panelArea.Rect.Region(Vector2.Zero, new Vector2(1, 1 - PictureShare));
        var card = GamePieces.Card(panelArea, "PiecesCard");
        card.Rect.Stretch(24, 16, 24, 12);
        // The card catches the finger so that the dragged piece knows when it is over the panel.
        card.Node.AddComponent<TT_PiecesArea>();
        var pieces = Node.CreateUI("PiecesPanel", card.Node);
        pieces.Rect.Stretch(PanelPad, PanelPad + 6, PanelPad, PanelPad);
        manager.piecesPanel_ = pieces;

        manager.victoryEffect = GameEffects.Confetti(content);
        // Last, so the piece under the finger is drawn over the picture and the panel.
        var dragging = Node.CreateUI("DraggingPiece", content);
        dragging.Rect.Anchor(Anchors.Center);
        dragging.Rect.SizeDelta = Vector2.Zero;
        var script = dragging.AddComponent<TT_DraggingPiece>();
        script.piecePanel_ = Node.CreateUI("PiecePanel", dragging);
        script.piecePanel_.Rect.Anchor(Anchors.Center);
        dragging.SetActive(false);
        manager.draggingPieceScript_ = script;

        manager.pictureScale_ = PictureScale;
        manager.picturePad_ = PicturePad;
        manager.piecesColors_ = TT_Art.PieceSprites();
        manager.emptyBlockSprite_ = TT_Art.Cell();
        manager.emptyBlockColor_ = TT_Art.AwayPiece;
        manager.emptyBlockColor2_ = TT_Art.FreeCell;
        manager.nonExistingBlockColor_ = Palette.White;
        manager.PieceSnappedClip_ = SoundKit.Effect(Sfx.Snap);
        manager.PiecePlacedClip_ = SoundKit.Effect(Sfx.Pop);
        manager.pickClip_ = SoundKit.Effect(Sfx.Pick);
        manager.dropClip_ = SoundKit.Effect(Sfx.Drop);
    }

    /// <summary>The picture's bounce after the last piece; its end tells the manager.</summary>
    private static Animator Bounce(Node plate)
    {
        const float length = 0.6f;
        var rest = new AnimationClip("Idle", 0f).Curve("", AnimProperty.Scale, new Keyframe(0, 1));
        var win = new AnimationClip("Win", length)
            .Curve("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.18f, 1.07f), new Keyframe(0.36f, 0.98f), new Keyframe(length, 1))
            .Event(length, nameof(TT_AnimationFunctions.LastPieceAnimationEnded));
        var controller = new AnimatorController().AddTrigger(TT_GameManager.WinTrigger);
        controller.AddState("Idle", rest);
        controller.AddState("Win", win);
        controller.AddAnyStateTransition("Win").OnTrigger(TT_GameManager.WinTrigger);
        var animator = plate.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
