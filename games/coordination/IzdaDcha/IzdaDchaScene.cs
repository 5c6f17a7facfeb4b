using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.IzdaDcha;

/// <summary>
/// The left-right scene: the two halves, each a button with its child at the bottom, the column of cards down the
/// middle (clipped to the play area), the red frame of an error, and the card's badge in the top band.
/// </summary>
public static class IzdaDchaScene
{
    /// <summary>Canvas units of one unit of the column's heights.</summary>
    public const float Unit = 128f;
    public const float CardSide = 260f;
    public const int CardLayer = 8;
    public static readonly Vector2 KidSize = new(190, 260);

    public static void Build(World world) =>
        FrameScene.Build<LR_GameManager, LR_FadeFunctions, LR_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = LR_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false, TutorialClip = TutorialClip(),
            },
            BuildDemo,
            BuildHalves);

    private static void BuildHalves(LR_GameManager manager, FrameSceneParts parts)
    {
        var shaker = Ui.Group(parts.Content, "Shaker");
        manager.cameraShake = CameraShake.AddTo(shaker, 0.3f, 16f);
        manager.fIzq = Half(shaker, "LeftHalf", 0f, manager.ClickLadoIzq);
        manager.fDer = Half(shaker, "RightHalf", 0.5f, manager.ClickLadoDer);
        manager.ninIzq = LR_Kid.CreateLeft(KidSpot(shaker, Anchors.BottomLeft, 1), "ninIzq");
        manager.ninDcha = LR_Kid.CreateRight(KidSpot(shaker, Anchors.BottomRight, -1), "ninDcha");

        var column = Ui.Group(shaker, "Column");
        column.AddComponent<RectClip>();
        var nodo = Node.CreateUI("NodoBotones", column);
        nodo.Rect.Place(Anchors.Center, Vector2.Zero);
        manager.nodoBotones = nodo;
        manager.objOrden = Card;

        foreach (var kind in LR_Rules.Kinds)
        {
            manager.lSpritesOrdenes.Add(LR_Art.Sign(kind.Picture));
            manager.lIdsOrdenes.Add(kind.Order);
            manager.lColorIzq.Add((int)kind.Side);
        }
        foreach (var colour in LR_Art.Colours)
        {
            manager.lColores.Add(colour);
            manager.lBgColoresSp.Add(LR_Art.Half(colour));
        }

        var frame = Ui.Image(parts.Content, LR_Art.RedFrame(), new Color(1, 0, 0, 0), name: "FrameRojo");
        frame.Type = ImageType.Sliced;
        frame.Rect.Stretch();
        frame.RaycastTarget = false;
        manager.frameRojo = frame;
        manager.victoryEffect = GameEffects.Confetti(parts.Content);
        var stars = GameEffects.Sparkles(parts.Content, "CorrectEffect", Palette.Gold, 30, new FloatRange(300f, 600f), new FloatRange(0.6f, 1f), 60f);
        stars.PlayOnEnable = true;
        stars.Node.SetActive(false);
        manager.correctEffect = stars.Node;
        manager.cardBadge = RoundBadge.Create(parts.Game, LR_TextCodes.Card, parts.Category);
        manager.musicLoop = SoundKit.Music(nameof(Game.IzdaDcha));
        manager.acertarRegaloNiños = SoundKit.Effect(Sfx.Ding);
        manager.fallarRegalo = SoundKit.Effect(Sfx.Thunk);
    }

    /// <summary>A half of the play area: its background, which takes the touches of its side.</summary>
    private static Image Half(Node parent, string name, float from, Action click)
    {
        var half = Ui.Image(parent, null, name: name);
        half.Rect.Region(new Vector2(from, 0), new Vector2(from + 0.5f, 1));
        half.Node.AddComponent<LR_Half>().Pressed = click;
        return half;
    }

    private static Node KidSpot(Node parent, Vector2 corner, float inward)
    {
        var spot = Node.CreateUI("KidSpot", parent);
        spot.Rect.Place(corner, KidSize, new Vector2(inward * 10, 14));
        return spot;
    }

    /// <summary>
    /// A card: a clear root that takes the tap and that the column moves, its face (painted in its colour) that its
    /// animator grows, shakes and sends away, and its sign.
    /// </summary>
    private static LR_Orden Card(Node parent)
    {
        var root = Ui.Image(parent, null, Color.Clear, new Vector2(CardSide, CardSide), "Orden");
        root.Rect.Anchor(Anchors.Center);
        var face = Ui.Image(root.Node, LR_Art.Card(), size: new Vector2(CardSide, CardSide), name: "Face");
        face.Rect.Anchor(Anchors.Center);
        face.RaycastTarget = false;
        face.Node.AddComponent<CanvasGroup>();
        var sign = Ui.Image(face.Node, null, size: new Vector2(CardSide * 0.62f, CardSide * 0.62f), name: "Sign");
        sign.Rect.Place(Anchors.Center, sign.Rect.SizeDelta, new Vector2(0, 4));
        sign.RaycastTarget = false;
        var card = root.Node.AddComponent<LR_Orden>();
        (card.imgFondo, card.imgOrden) = (face, sign);
        card.animator = root.Node.AddComponent<Animator>();
        card.animator.Controller = cardController ??= CardController();
        return card;
    }

    private static AnimatorController? cardController;

    private static AnimatorController CardController()
    {
        var controller = new AnimatorController().AddTrigger(LR_Orden.Agrandar).AddTrigger(LR_Orden.Desaparecer)
            .AddTrigger(LR_Orden.Choque).AddFloat(LR_Orden.Dir);
        controller.AddState("Idle", new AnimationClip("Idle", 0.1f).Curve("Face", AnimProperty.Scale, new Keyframe(0f, 1f)));
        controller.AddState("Agrandar", new AnimationClip("Agrandar", 0.3f)
            .Curve("Face", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.18f, 1.3f), new Keyframe(0.3f, 1.22f)));
        foreach (var (state, dx, dy, condition) in new (string, float, float, Func<AnimatorTransition, AnimatorTransition>)[]
                 {
                     ("DesaparecerIzq", -340f, 40f, t => t.WhenLess(LR_Orden.Dir, -0.5f)),
                     ("DesaparecerDer", 340f, 40f, t => t.WhenGreater(LR_Orden.Dir, 0.5f)),
                     ("DesaparecerArriba", 0f, 260f, t => t.WhenGreater(LR_Orden.Dir, -0.5f).WhenLess(LR_Orden.Dir, 0.5f)),
                 })
        {
            controller.AddState(state, new AnimationClip(state, 0.45f)
                .Curve("Face", AnimProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.45f, dx))
                .Curve("Face", AnimProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(0.45f, dy))
                .Curve("Face", AnimProperty.Scale, new Keyframe(0f, 1.22f), new Keyframe(0.45f, 0.7f))
                .Curve("Face", AnimProperty.GroupAlpha, new Keyframe(0.1f, 1f), new Keyframe(0.45f, 0f)));
            condition(controller.AddAnyStateTransition(state).OnTrigger(LR_Orden.Desaparecer));
        }
        controller.AddState("Choque", new AnimationClip("Choque", 0.45f)
            .Curve("Face", AnimProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.06f, -22f), new Keyframe(0.14f, 20f),
                new Keyframe(0.22f, -14f), new Keyframe(0.3f, 8f), new Keyframe(0.4f, 0f))
            .Curve("Face", AnimProperty.Scale, new Keyframe(0f, 1.22f), new Keyframe(0.45f, 1f)));
        controller.AddAnyStateTransition("Choque").OnTrigger(LR_Orden.Choque);
        controller.AddAnyStateTransition("Agrandar").OnTrigger(LR_Orden.Agrandar);
        return controller;
    }

    // ---- the demonstration ------------------------------------------------------------------

    /// <summary>A card of the tutorial: its kind, the half whose colour it wears, and the taps the hand gives it (0 to let it pass).</summary>
    public readonly record struct DemoCard(int Kind, bool PaintedLeft, int[] Taps);

    /// <summary>
    /// A plain card in the left colour (tap left), an arrow to the right painted in the left colour (tap right), two
    /// dots in the right colour (tap right twice), the hand (tap the card) and the stop sign (let it pass).
    /// </summary>
    public static readonly DemoCard[] DemoCards =
    [
        new(0, true, [LR_Rules.Left]),
        new(8, true, [LR_Rules.Right]),
        new(5, false, [LR_Rules.Right, LR_Rules.Right]),
        new(2, false, [LR_Rules.Card]),
        new(3, true, []),
    ];

    private const float DemoCardSide = 96f, DemoBottom = -70f, DemoStep = 112f, DemoFirst = 1.2f, DemoBeat = 1.9f, DemoSlide = 0.2f;
    private static readonly Vector2 DemoLeft = new(-150, 40), DemoRight = new(150, 40);
    private static readonly Color DemoLeftColour = LR_Art.Colours[0], DemoRightColour = LR_Art.Colours[1];

    private static string DemoCardName(int k) => "DemoColumn/DemoCard_" + k;

    /// <summary>When the hand finishes with card <paramref name="k"/>: its last tap, or the end of its time for the stop sign.</summary>
    private static float DemoDone(int k) => DemoFirst + k * DemoBeat + (DemoCards[k].Taps.Length > 1 ? 0.45f : 0f) + (DemoCards[k].Taps.Length == 0 ? 0.9f : 0f);

    private static void BuildDemo(FrameSceneParts parts)
    {
        var demo = parts.TutorialDemo;
        var script = parts.TutorialParts.Script.GetComponent<LR_TutorialScript>()!;
        foreach (var (name, from, colour) in new[] { ("DemoLeftHalf", 0f, DemoLeftColour), ("DemoRightHalf", 0.5f, DemoRightColour) })
        {
            var half = Ui.Image(demo, LR_Art.Half(colour), name: name);
            half.Rect.Region(new Vector2(from, 0), new Vector2(from + 0.5f, 1));
            half.RaycastTarget = false;
        }
        var left = Node.CreateUI("DemoKidLeft", demo);
        left.Rect.Place(Anchors.BottomLeft, new Vector2(110, 150), new Vector2(6, 6));
        script.kidLeft = LR_Kid.CreateLeft(left);
        var right = Node.CreateUI("DemoKidRight", demo);
        right.Rect.Place(Anchors.BottomRight, new Vector2(110, 150), new Vector2(-6, 6));
        script.kidRight = LR_Kid.CreateRight(right);
        var column = Ui.Group(demo, "DemoColumn");
        column.AddComponent<RectClip>();
        for (var k = 0; k < DemoCards.Length; k++)
        {
            var kind = LR_Rules.Kinds[DemoCards[k].Kind];
            var card = Ui.Image(column, LR_Art.Card(), DemoCards[k].PaintedLeft ? DemoLeftColour : DemoRightColour,
                new Vector2(DemoCardSide, DemoCardSide), "DemoCard_" + k);
            card.Rect.Place(Anchors.Center, card.Rect.SizeDelta, new Vector2(0, DemoBottom + k * DemoStep));
            card.RaycastTarget = false;
            card.Node.AddComponent<CanvasGroup>();
            if (LR_Art.Sign(kind.Picture) is { } sign)
            {
                var picture = Ui.Image(card.Node, sign, size: new Vector2(60, 60), name: "Sign");
                picture.Rect.Anchor(Anchors.Center);
                picture.RaycastTarget = false;
            }
        }
    }

    /// <summary>
    /// The hand carries out each card's order as the bottom card: the card leaves, the child of its side points and
    /// the column slides down; it waits on the stop sign until it passes.
    /// </summary>
    public static AnimationClip TutorialClip()
    {
        var taps = new List<DemoTap>();
        for (var k = 0; k < DemoCards.Length; k++)
            for (var t = 0; t < DemoCards[k].Taps.Length; t++)
            {
                var tap = DemoCards[k].Taps[t];
                var at = tap == LR_Rules.Left ? DemoLeft : tap == LR_Rules.Right ? DemoRight : new Vector2(0, DemoBottom);
                taps.Add(new DemoTap(DemoFirst + k * DemoBeat + t * 0.45f, at));
            }
        var length = DemoDone(DemoCards.Length - 1) + 1.4f;
        var clip = TutorialClips.Taps(length, taps.ToArray());
        for (var k = 0; k < DemoCards.Length; k++)
        {
            var done = DemoDone(k);
            var order = LR_Rules.Kinds[DemoCards[k].Kind].Order;
            clip.Event(done + 0.05f, nameof(LR_TutorialScript.KidPoint), order);
            // Down one place at each card done before it, then away to its side.
            var keys = new List<Vector2Key> { new(0f, new Vector2(0, DemoBottom + k * DemoStep), KeyInterpolation.Constant) };
            for (var before = 0; before < k; before++)
            {
                var y = DemoBottom + (k - before) * DemoStep;
                keys.Add(new Vector2Key(DemoDone(before), new Vector2(0, y), KeyInterpolation.Linear));
                keys.Add(new Vector2Key(DemoDone(before) + DemoSlide, new Vector2(0, y - DemoStep), KeyInterpolation.Constant));
            }
            var away = order == LR_Rules.Left ? new Vector2(-230, DemoBottom) : order == LR_Rules.Right ? new Vector2(230, DemoBottom) : new Vector2(0, DemoBottom + 160);
            keys.Add(new Vector2Key(done, new Vector2(0, DemoBottom), KeyInterpolation.Linear));
            keys.Add(new Vector2Key(done + 0.35f, away, KeyInterpolation.Constant));
            clip.Position(TutorialPanel.InDemo(DemoCardName(k)), keys.ToArray())
                .Curve(TutorialPanel.InDemo(DemoCardName(k)), AnimProperty.GroupAlpha, new Keyframe(0f, 1f), new Keyframe(done, 1f), new Keyframe(done + 0.35f, 0f))
                .Curve(TutorialPanel.InDemo(DemoCardName(k)), AnimProperty.Scale, new Keyframe(0f, 1f),
                    new Keyframe(k == 0 ? 0.1f : DemoDone(k - 1) + DemoSlide, 1f), new Keyframe((k == 0 ? 0.1f : DemoDone(k - 1) + DemoSlide) + 0.2f, 1.2f));
        }
        return clip;
    }
}
