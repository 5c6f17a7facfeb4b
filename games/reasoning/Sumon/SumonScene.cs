using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>The number-sum scene: the target at the top, the grid of tiles under it, and the end pill.</summary>
public static class SumonScene
{
    public static readonly Vector2 TargetSize = new(320, 180);
    public static readonly Vector2 PillSize = new(480, 90);
    /// <summary>When the victory effect's clip starts the pill, once the pill has popped in.</summary>
    public const float PillStart = 0.45f;
    /// <summary>
    /// Seconds for a full pill: it has filled to any score half a second before the victory screen covers it,
    /// which a pill at 20 % a second could not do past 60 %.
    /// </summary>
    public static float PillSeconds => FrameProfiles.SU.VictoryDelay + VictoryController.VictoryScreenDelay - PillStart - 0.5f;

    private const float DemoTile = 100f, DemoGap = 12f, DemoCard = 0.6f;
    // The hand taps a tile above its middle, so that on the lower row it stays clear of the rule under the demonstration.
    private static readonly Vector2 DemoTapOffset = new(0, 18);
    // The tutorial's tiles, two rows of three; the hand clears a column at a time: 2 + 3 = 5, 7 + 1 = 8, and
    // with fewer than four tiles left the target is their sum, 4 + 2 = 6.
    private static readonly int[] DemoValues = [2, 7, 4, 3, 1, 2];
    private const float DemoLength = 7.6f, DemoStep = 0.85f;

    public static void Build(World world) =>
        FrameScene.Build<SU_GameManager, SU_FadeFunctions, SU_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = SU_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false,
                TutorialClip = DemoClip(),
            },
            BuildDemo,
            BuildBoard);

    private static void BuildBoard(SU_GameManager manager, FrameSceneParts parts)
    {
        // The shake moves this group, stretched over the play area, so it always comes back to rest where it
        // belongs whatever the screen's size.
        var shaker = Ui.Group(parts.Content, "Shaker");
        manager.targetText = TargetCard(shaker, parts.Accent);
        var area = Node.CreateUI("Board", shaker);
        area.Rect.Stretch(24, 40, 24, TargetSize.Y + 50);
        var grid = Node.CreateUI("NumbersGrid", area);
        grid.Rect.Anchor(Anchors.Center);
        grid.AddComponent<ScaleToFit>();
        var layout = grid.AddComponent<GridLayout>();
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ChildAlignment = Alignment.MiddleCenter;
        manager.numbersGrid = grid;
        manager.gamePanelGLG = layout;
        manager.cameraShake = CameraShake.AddTo(shaker, 0.3f, 14f);
        (manager.victoryeffect, manager.pill) = VictoryEffect(parts.Content);
        manager.musicLoop = SoundKit.Music(nameof(Game.Sumon));
        manager.selectNumber_Clip = SoundKit.Effect(Sfx.Select);
        manager.deselectNumber_Clip = SoundKit.Effect(Sfx.Deselect);
        manager.error_Clip = SoundKit.Effect(Sfx.Wrong);
        manager.roundEnded_clip = SoundKit.Effect(Sfx.RoundEnd);
    }

    /// <summary>A white card at the top: the caption over the target number, in the category's colour.</summary>
    private static Label TargetCard(Node parent, Color accent, float scale = 1f)
    {
        var size = TargetSize * scale;
        var card = GamePieces.Card(parent, "TargetCard");
        card.Rect.Place(Anchors.Top, size, new Vector2(0, -10 * scale));
        card.RaycastTarget = false;
        var caption = Ui.Label(card.Node, GameTextsContainer.Text(SU_TextCodes.Target), 32 * scale, Palette.TextMuted, bold: true, name: "Caption");
        caption.Rect.StretchWidth(50 * scale, -18 * scale, anchorY: 1, margin: 20 * scale);
        caption.AutoSize = true;
        caption.MaxSize = 32 * scale;
        SetText.Bind(caption, SU_TextCodes.Target);
        var number = Ui.Label(card.Node, "", 96 * scale, Palette.Darken(accent, 0.15f), bold: true, name: "Target");
        number.Rect.Stretch(10 * scale, 14 * scale, 10 * scale, 62 * scale);
        return number;
    }

    /// <summary>Confetti and the pill, shown on a win; the clip pops the pill in, then starts it filling.</summary>
    private static (Node Effect, SU_PercentagePill Pill) VictoryEffect(Node parent)
    {
        var effect = Ui.Group(parent, "VictoryEffect");
        GameEffects.Confetti(effect).SetActive(true);
        var pill = SU_PercentagePill.Create(effect, PillSize);
        pill.percentageAnimDuration = PillSeconds;
        pill.Node.Rect.AnchoredPosition = new Vector2(0, 40);
        effect.AddComponent<SU_AnimationFunctions>();
        var clip = new AnimationClip("Victory", PillStart + 0.05f)
            .Curve("EndPill", AnimProperty.Scale, new Keyframe(0, 0.01f), new Keyframe(0.3f, 1.1f), new Keyframe(PillStart, 1f))
            .Event(PillStart, nameof(SU_AnimationFunctions.StartPercentageAnimation));
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip);
        effect.AddComponent<Animator>().Controller = controller;
        effect.SetActive(false);
        return (effect, pill);
    }

    private static Vector2 DemoAt(int index) =>
        new((index % 3 - 1) * (DemoTile + DemoGap), (index < 3 ? 0.5f : -0.5f) * (DemoTile + DemoGap) - 22);

    // The demonstration: the target card over six tiles.
    private static void BuildDemo(FrameSceneParts parts)
    {
        var demo = parts.TutorialDemo;
        var target = TargetCard(demo, parts.Accent, DemoCard);
        target.Text = "5";
        parts.TutorialParts.Script.GetComponent<SU_TutorialScript>()!.targetText = target;
        for (var i = 0; i < DemoValues.Length; i++)
            SU_Number.Picture(demo, DemoTile, DemoValues[i], DemoName(i)).Rect.AnchoredPosition = DemoAt(i);
    }

    private static string DemoName(int index) => "DemoTile_" + index;

    /// <summary>
    /// The hand taps the tiles of each sum; tapped tiles show selected, a made sum pops away and the next
    /// target shows. The tiles pop in as the clip starts over, under the first target.
    /// </summary>
    private static AnimationClip DemoClip()
    {
        int[][] sums = [[0, 3], [1, 4], [2, 5]];
        string[] nextTargets = [nameof(SU_TutorialScript.Settarget_8), nameof(SU_TutorialScript.Settarget_6)];
        var taps = new List<DemoTap>();
        var tapped = new float[DemoValues.Length];
        var cleared = new float[DemoValues.Length];
        var time = 0.9f;
        foreach (var sum in sums)
        {
            foreach (var tile in sum)
            {
                taps.Add(new DemoTap(time, DemoAt(tile) + DemoTapOffset, Pops: DemoName(tile)));
                tapped[tile] = time;
                time += DemoStep;
            }
            foreach (var tile in sum)
                cleared[tile] = time - DemoStep + 0.1f;
            time += 0.35f;
        }
        var clip = TutorialClips.Taps(DemoLength, [.. taps]).Event(0.02f, nameof(SU_TutorialScript.Settarget_5));
        for (var i = 0; i < DemoValues.Length; i++)
        {
            var body = TutorialPanel.InDemo(DemoName(i) + "/Body");
            clip.Active(body + "/Selected", (0f, false), (tapped[i], true))
                .Curve(body, AnimProperty.Scale, new Keyframe(0f, 0.01f), new Keyframe(0.3f, 1f), new Keyframe(cleared[i], 1f),
                    new Keyframe(cleared[i] + 0.12f, 1.2f), new Keyframe(cleared[i] + 0.45f, 0f));
        }
        for (var s = 0; s < nextTargets.Length; s++)
            clip.Event(cleared[sums[s][^1]] + 0.3f, nextTargets[s]);
        return clip;
    }
}
