/*
 * Builds the node tree of the sorting game in code and hands its pieces to CS_GameManager, which
 * runs the play. Build passes two callbacks to FrameScene: BuildBoard fills the playing area, and
 * TutorialDemo draws the picture behind the tutorial's tap. BuildBoard wires the manager's fields
 * as it goes, using Side for the trays and AnswerButton for the two buttons. Sample and Item are
 * not called here; they go to the manager as builders, in the role of prefabs. Sibling order
 * decides what is drawn on top, so the order in which nodes are created matters.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.CorrectSide;

/// <summary>The sorting scene: the two groups at the sides, the queue in the middle, the answer buttons below.</summary>
public static class CorrectSideScene
{
    /// <summary>
    /// Static fields initialise in the order they are written, and StandSize reads ButtonSize.Y, so
    /// ButtonSize must stay above it. Moved below, it would still be zero and the stand would be 20
    /// high instead of 144.
    /// </summary>
    private static readonly Vector2 SampleSize = new(124, 130), ItemSize = new(200, 200), ButtonSize = new(210, 124);
    // The narrator stands between the answer buttons, its feet level with theirs, its head below the queue.
    private static readonly Vector2 StandSize = new(150, ButtonSize.Y + 20);
    private const float ButtonsBottom = 36f, ButtonGap = 8f;
    /// <summary>
    /// Centre of the left demo button, measured from the middle of the demo. The tap clip and
    /// TutorialDemo both read it, so the hand and the button move together; the right button uses
    /// the same point with X negated.
    /// </summary>
    private static readonly Vector2 DemoButton = new(-125, -150);

    public static void Build(World world) =>
        FrameScene.Build<CS_GameManager, CS_FadeFunctions, CS_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = CS_TextCodes.Rule, UsesCountdown = false,
                TutorialClip = TutorialClips.TapAt(DemoButton),
            },
            parts => TutorialDemo(parts.TutorialDemo),
            BuildBoard);

    private static void BuildBoard(CS_GameManager manager, FrameSceneParts parts)
    {
        var board = Node.CreateUI("GamePanel", parts.Content);
        board.Rect.Stretch();
        manager.gamePanel_ = board;
        // Trays, queue and flying items hang under this node and move with a shake. The answer
        // buttons and the narrator hang under the board itself, so they stay still under the
        // player's finger.
        var shaker = Node.CreateUI("Shaker", board);
        shaker.Rect.Stretch();
        manager.cameraShake = CameraShake.AddTo(shaker, 0.3f, 14f);

        manager.leftGroupContainer_ = Side(shaker, "LeftGroup", -1);
        manager.rightGroupContainer_ = Side(shaker, "RightGroup", 1);
        // Side returns the group, while the arrival point is a child of the tray around it, hence
        // the step up through Parent. The lookup goes by name and must match the one given in
        // Side.
        manager.leftArrivalPoint = manager.leftGroupContainer_.Parent!.Find("Arrival")!.Rect;
        manager.rightArrivalPoint = manager.rightGroupContainer_.Parent!.Find("Arrival")!.Rect;

        var queue = Node.CreateUI("Queue", shaker);
        // The queue rises from just above the buttons to just below the clock.
        queue.Rect.AnchorMin = new Vector2(0.5f, 0);
        queue.Rect.AnchorMax = new Vector2(0.5f, 1);
        // The lower edge of 180 is ButtonsBottom (36) plus the stand's height (144), so the queue
        // starts where the narrator's head ends. Change it together with those two.
        queue.Rect.OffsetMin = new Vector2(-130, 180);
        queue.Rect.OffsetMax = new Vector2(130, -10);
        queue.AddComponent<RectClip>();
        manager.itemContainer_ = queue;
        manager.yStart = 140f;
        manager.yOccupation = 125f;
        // A sibling of the queue and not its child, so what is placed here is not cut off by the
        // queue's RectClip; being created later, it also draws above the queue and the trays.
        var flying = Node.CreateUI("Flying", shaker);
        flying.Rect.Anchor(Anchors.Center);
        manager.particlesContainer_ = flying;
        // Method groups, not finished nodes: each call builds a new sample or item under the
        // container it is given.
        manager.groupItemPrefab_ = Sample;
        manager.itemPrefab_ = Item;

        manager.directionButtons_ = [AnswerButton(board, CS_Side.LEFT), AnswerButton(board, CS_Side.RIGHT)];
        var stand = Node.CreateUI("KezStand", board);
        stand.Rect.Place(Anchors.Bottom, StandSize, new Vector2(0, ButtonsBottom));
        manager.KezAnimator = Narrator.Create(stand, "Kez");

        var red = Ui.Fill(parts.Game, new Color(1, 0, 0, 0), "FrameRojo");
        // The red frame starts fully transparent but still lies over the game, so it must not
        // catch the taps meant for the buttons.
        red.RaycastTarget = false;
        manager.frameRojo = red;
        manager.victoryEffect = GameEffects.Confetti(parts.Game);
        manager.failClip_ = SoundKit.Effect(Sfx.Wrong);
        manager.pasarfrutaClip = SoundKit.Effect(Sfx.Whoosh);
        manager.zumoClip = SoundKit.Effect(Sfx.Correct);
        manager.boton2 = SoundKit.Effect(Sfx.Click);
        manager.tickTimeClip = SoundKit.Effect(Sfx.Tick);
    }

    /// <summary>A tray at one side holding the group's samples, with the point its items fly to.</summary>
    private static Node Side(Node parent, string name, int direction)
    {
        var anchor = direction < 0 ? Anchors.Left : Anchors.Right;
        var tray = Ui.Image(parent, UiArt.Panel(PanelStyle.Plain, Palette.White.WithAlpha(0.28f)), name: name + "Tray");
        // The sign of direction mirrors the tray: -1 gives an offset of +82 from the left edge, 1
        // gives -82 from the right edge, both inward.
        tray.Rect.Place(anchor, new Vector2(144, 620), new Vector2(direction * -82, 60));
        tray.RaycastTarget = false;
        var group = Node.CreateUI(name, tray.Node);
        group.Rect.Stretch(0, 18, 0, 18);
        var layout = group.AddComponent<VerticalLayout>();
        layout.Spacing = 14;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // Placed under the tray and not the group, because the group's VerticalLayout would
        // otherwise line it up as one more sample.
        var arrival = Node.CreateUI("Arrival", tray.Node);
        arrival.Rect.Anchor(Anchors.Center);
        return group;
    }

    private static CS_GroupItem Sample(Node container)
    {
        var bubble = Ui.Image(container, UiArt.Button(ButtonShape.Circle, Palette.White), size: SampleSize, name: "Sample");
        bubble.RaycastTarget = false;
        // Starts with no sprite; the picture is reached later through the component's image field.
        var picture = Ui.Image(bubble.Node, null, size: new Vector2(92, 92), name: "Picture");
        picture.Rect.Place(Anchors.Center, new Vector2(92, 92), new Vector2(0, 4));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var sample = bubble.Node.AddComponent<CS_GroupItem>();
        sample.image = picture;
        return sample;
    }

    private static CS_Item Item(Node container)
    {
        var node = Node.CreateUI("Item", container);
        // Slots count up from the queue's bottom.
        node.Rect.Place(Anchors.Bottom, ItemSize);
        // With the pivot in the middle, the queue scale set next acts about the item's centre, and
        // its position gives the height of that centre above the queue's bottom.
        node.Rect.Pivot = Anchors.Center;
        node.Transform.LocalScale = new Vector2(CS_Item.QueueScale, CS_Item.QueueScale);
        // Created before the picture so that it draws behind it. At 1.35 times the item it is 270
        // wide and shows as a rim around the 200 wide picture.
        var glow = Ui.Image(node, UiArt.Glow(), Palette.Gold, ItemSize * 1.35f, "Brillo");
        glow.Rect.Place(Anchors.Center, ItemSize * 1.35f);
        glow.RaycastTarget = false;
        // Hidden until switched on through the item's brillo field.
        glow.Node.SetActive(false);
        var picture = Ui.Image(node, null, size: ItemSize, name: "Picture");
        picture.Rect.Stretch();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var item = node.AddComponent<CS_Item>();
        item.renderer_ = picture;
        item.brillo = glow.Node;
        return item;
    }

    private static CS_DirectionButton AnswerButton(Node board, CS_Side side)
    {
        var image = Ui.Image(board, UiArt.Button(ButtonShape.Pill, side == CS_Side.LEFT ? Palette.Reasoning : Palette.Flexible), size: ButtonSize,
            name: side == CS_Side.LEFT ? "LeftButton" : "RightButton");
        // Half the stand, the gap and half a button: 75 + 8 + 105 = 188. The left button then
        // spans -293 to -83 and the stand -75 to 75, which leaves 8 free on each side.
        var x = StandSize.X / 2 + ButtonGap + ButtonSize.X / 2;
        image.Rect.Place(Anchors.Bottom, ButtonSize, new Vector2(side == CS_Side.LEFT ? -x : x, ButtonsBottom));
        var arrow = Ui.Image(image.Node, UiIcons.Get(side == CS_Side.LEFT ? UiIcon.Back : UiIcon.Next), size: new Vector2(72, 72), name: "Arrow");
        arrow.Rect.Place(Anchors.Center, new Vector2(72, 72), new Vector2(0, 4));
        arrow.RaycastTarget = false;
        var direction = image.Node.AddComponent<CS_DirectionButton>();
        direction.direction_ = side;
        // The button's own image keeps its raycast, unlike the arrow on it, so a tap on the arrow
        // reaches this handler too.
        image.Node.AddComponent<Button>().OnClick += direction.PressButton;
        return direction;
    }

    // The demonstration: a red apple at the front, the apple's group on the left; the hand taps the left arrow.
    private static void TutorialDemo(Node demo)
    {
        // The index is also the side: the apple at 0 belongs to the left, the banana at 1 to the
        // right.
        var fruit = new[] { Icons.Get(Fruit.Apple), Icons.Get(Fruit.Banana) };
        for (var side = 0; side < 2; side++)
        {
            var bubble = Ui.Image(demo, UiArt.Button(ButtonShape.Circle, Palette.Festive[side]), size: SampleSize, name: "DemoSample");
            bubble.Rect.Place(Anchors.Center, SampleSize, new Vector2(side == 0 ? -200 : 200, 70));
            bubble.RaycastTarget = false;
            var picture = Ui.Image(bubble.Node, fruit[side], size: new Vector2(92, 92));
            picture.Rect.Place(Anchors.Center, new Vector2(92, 92), new Vector2(0, 4));
            picture.RaycastTarget = false;
            var button = Ui.Image(demo, UiArt.Button(ButtonShape.Pill, side == 0 ? Palette.Reasoning : Palette.Flexible),
                size: new Vector2(200, 96), name: "DemoButton");
            button.Rect.Place(Anchors.Center, new Vector2(200, 96), new Vector2(side == 0 ? DemoButton.X : -DemoButton.X, DemoButton.Y));
            button.RaycastTarget = false;
            var arrow = Ui.Image(button.Node, UiIcons.Get(side == 0 ? UiIcon.Back : UiIcon.Next), size: new Vector2(56, 56));
            arrow.Rect.Place(Anchors.Center, new Vector2(56, 56), new Vector2(0, 3));
            arrow.RaycastTarget = false;
            // Moving each pair to the front of the child list puts it behind whatever the demo
            // already holds. After both rounds the order is right button, right bubble, left
            // button, left bubble.
            bubble.Node.SetAsFirstSibling();
            button.Node.SetAsFirstSibling();
        }
        var glow = Ui.Image(demo, UiArt.Glow(), Palette.Gold, new Vector2(230, 230), "DemoGlow");
        glow.Rect.Place(Anchors.Center, new Vector2(230, 230), new Vector2(0, 70));
        glow.RaycastTarget = false;
        var item = Ui.Image(demo, fruit[0], size: new Vector2(160, 160), name: "DemoItem");
        item.Rect.Place(Anchors.Center, new Vector2(160, 160), new Vector2(0, 70));
        item.RaycastTarget = false;
        // The item takes index 2 first, then the glow takes the same index and pushes the item to
        // 3, so the glow ends up behind the item. Swapping the two lines would draw the glow over
        // the fruit.
        item.Node.SiblingIndex = 2;
        glow.Node.SiblingIndex = 2;
    }
}
