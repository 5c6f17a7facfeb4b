using System.Numerics;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>The game's scene: the frame's screens with a target on the board.</summary>
public static class PuzzlesScene
{
    private static readonly Vector2 TargetSize = new(220, 220);

    public static void Build(World world) =>
        FrameScene.Build<PZ_GameManager, PZ_FadeFunctions, PZ_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = PZ_TextCodes.Tutorial, UsesCountdown = false,
                TutorialClip = TutorialClips.TapAt(Vector2.Zero, pops: "DemoTarget"),
            },
            parts => BuildDemo(parts.TutorialDemo),
            BuildBoard);

    private static void BuildBoard(PZ_GameManager manager, FrameSceneParts parts)
    {
        var target = Ui.Image(parts.Content, PZ_Art.Target(), size: TargetSize, name: "Target");
        target.Rect.Place(Anchors.Center, TargetSize);
        target.Node.AddComponent<Button>().OnClick += manager.PressTarget;
        manager.target_ = target.Node;
        manager.musicLoop = GameSounds.Music(Game.Puzzles);
    }

    // The target the hand taps.
    private static void BuildDemo(Node demo)
    {
        var target = Ui.Image(demo, PZ_Art.Target(), size: TargetSize, name: "DemoTarget");
        target.Rect.Place(Anchors.Center, TargetSize);
        target.RaycastTarget = false;
    }
}
