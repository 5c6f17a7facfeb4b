/*
 * Assembles the end-of-level overlay in code and hands back its VictoryController, which calls
 * Build itself when no live instance exists. Build makes the root canvas, then fills the
 * controller's clip loaders, victory screens, defeat screen and balloon area. Each screen gets a
 * dim layer and a card from Panel, which also wires an EndScreen to the labels and bar it must
 * drive; the star and badge helpers then decorate the card's top edge. Screens and balloons are
 * left inactive, and the controller's sequences activate them after an outcome.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// Builds a game scene's end-of-level overlay: a canvas above the scene with the controller, three victory
/// screens, the defeat screen and the balloon area, all hidden until the level ends.
/// </summary>
public static class EndOfLevelOverlay
{
    /// <summary>Above every scene's own canvases, below the rating window.</summary>
    public const int SortingOrder = 800;
    /// <summary>Balloons rise over the dimmed scene and behind the card, so they never cover its words.</summary>
    public const int BalloonOrder = SortingOrder + 1, CardOrder = SortingOrder + 2;
    /// <summary>
    /// Only the width lasts: EndScreen.Arrange replaces the height with one fitted to the visible
    /// lines. A victory card with a level badge comes to 522, without one to 398, and a defeat card
    /// with its extra line and badge to 606.
    /// </summary>
    public static readonly Vector2 PanelSize = new(560, 600);

    public static VictoryController Build()
    {
        var root = Ui.Canvas("EndOfLevel", SortingOrder);
        var controller = root.AddComponent<VictoryController>();
        EndOfLevelArt.Prepare();
        // Both are stored as delegates, not called here. EnsureClips runs LoadClips once and
        // clears it, while ScreenMusic is invoked when an outcome is taken.
        controller.LoadClips = EndOfLevelArt.AssignClips;
        controller.ScreenMusic = EndOfLevelArt.ScreenMusic;
        // Variants count from 1 because the number also selects the title code. The controller
        // later picks one of the listed screens at random.
        for (var i = 1; i <= TextCodes.VictoryTitleCount; i++)
            controller.VictoryScreen.Add(VictoryScreen(root, i));
        controller.DefeatScreen = DefeatScreen(root);
        controller.zonaGlobos = BalloonArea(root);
        return controller;
    }

    private static Node BalloonArea(Node root)
    {
        var area = Ui.Group(root, "Balloons");
        DrawnAt(area, BalloonOrder);
        var spawner = area.AddComponent<BallonSpawner>();
        spawner.globos = BalloonTemplate.Create;
        // Sprites and colours must stay in the same order, since each colour is the burst tint of
        // the sprite at its index.
        spawner.globoSprites.AddRange(EndOfLevelArt.BalloonSprites());
        spawner.colores.AddRange(EndOfLevelArt.BalloonColours());
        area.SetActive(false);
        return area;
    }

    private static readonly Color[] VictoryColours = [Palette.Memory, Palette.Reasoning, Palette.Coordination];

    private static Node VictoryScreen(Node root, int variant)
    {
        // The colours wrap around, so a fourth variant would take index 3 % 3 = 0, the first
        // colour again, and the tick badge from the default case below.
        var colour = VictoryColours[(variant - 1) % VictoryColours.Length];
        var screen = Ui.Group(root, "Victory" + variant);
        Ui.Fill(screen, Palette.Night.WithAlpha(0.72f), "Dim");
        if (variant == 3)
            ConfettiRain.Add(screen, 40);
        var (panel, end) = Panel(screen, colour, VictoryScreenBar);
        end.TitleCode = TextCodes.VictoryTitle(variant);
        end.SubtitleCode = TextCodes.VictorySubtitle;
        // The same constant times the controller's wait, so the bar is full when that wait ends;
        // an open rating window can still hold the reload back after that.
        end.BarSeconds = VictoryController.VictoryScreenSeconds;
        switch (variant)
        {
            case 1:
                ThreeStars(panel);
                break;
            case 2:
                BigStar(panel);
                break;
            default:
                Badge(panel, UiArt.Button(ButtonShape.Circle, Palette.Success), UiIcon.Tick);
                break;
        }
        // Hidden only once everything is wired: the later SetActive(true) triggers
        // EndScreen.OnEnable, which writes the texts from the codes, stacks the lines and restarts
        // the bar.
        screen.SetActive(false);
        return screen;
    }

    private static Node DefeatScreen(Node root)
    {
        var screen = Ui.Group(root, "Defeat");
        Ui.Fill(screen, Palette.Night.WithAlpha(0.68f), "Dim");
        var (panel, end) = Panel(screen, Palette.Flexible, Palette.Reasoning);
        end.TitleCode = TextCodes.DefeatTitle;
        end.SubtitleCode = TextCodes.DefeatSubtitle;
        // A non-null ExtraCode is what makes EndScreen show the third line; victory screens leave
        // it null and the line takes no room.
        end.ExtraCode = TextCodes.DefeatEncourage;
        end.BarSeconds = VictoryController.DefeatScreenSeconds;
        var badge = Badge(panel, UiArt.Button(ButtonShape.Circle, Palette.Reasoning), UiIcon.Restart);
        badge.AddComponent<Breathe>();
        screen.SetActive(false);
        return screen;
    }

    private static readonly Color VictoryScreenBar = Palette.Gold;

    /// <summary>The white panel with title, subtitle, an optional line, the level badge and the countdown bar.</summary>
    private static (Node Panel, EndScreen End) Panel(Node screen, Color titleColour, Color barColour)
    {
        var end = screen.AddComponent<EndScreen>();
        var panelImage = Ui.Image(screen, UiArt.Panel(PanelStyle.Shadow, Palette.White), size: PanelSize, name: "Panel");
        panelImage.Rect.Place(Anchors.Center, PanelSize, new Vector2(0, -40));
        var panel = panelImage.Node;
        // The card needs its own sorting canvas because its parent screen, with the dim layer,
        // stays at the root's order, below the balloons.
        DrawnAt(panel, CardOrder);
        panel.AddComponent<PopIn>();
        end.Panel = panelImage.Rect;

        end.Title = TextLine(panel, 96, 68, titleColour, bold: true, "Title");
        end.Title.Outline = new TextOutline(Palette.White, 3);
        end.Subtitle = TextLine(panel, 64, 40, Palette.TextDark, bold: false, "Subtitle");
        end.Extra = TextLine(panel, 76, 32, Palette.TextMuted, bold: false, "Extra");

        var badge = Ui.Image(panel, UiArt.ProgressFill(titleColour), name: "LevelBadge");
        badge.Rect.Place(Anchors.Top, new Vector2(300, 96));
        badge.RaycastTarget = false;
        end.LevelBadge = badge.Rect;
        // The text is left empty here; EndScreen fills it on showing, and hides the whole badge
        // when no level number is known.
        end.LevelLabel = Ui.Label(badge.Node, "", 42, Palette.TextLight, bold: true, name: "LevelText");
        end.LevelLabel.Rect.Stretch(20, 14, 20, 6);
        end.LevelLabel.AutoSize = true;
        end.LevelLabel.MaxSize = 42;

        var track = Ui.Image(panel, UiArt.ProgressTrack(), name: "Bar");
        track.Rect.Place(Anchors.Top, new Vector2(400, 36));
        track.RaycastTarget = false;
        end.BarTrack = track.Rect;
        var fill = Ui.Image(track.Node, UiArt.ProgressFill(barColour), name: "Fill");
        // Anchored to the track's left edge over its full height, the fill takes its width from
        // SizeDelta.X alone and grows rightwards. EndScreen runs it from 46.8 (36 * 1.3) to 400,
        // so halfway it is 223.4 wide.
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = new Vector2(0, 1);
        fill.Rect.Pivot = new Vector2(0, 0.5f);
        fill.Rect.AnchoredPosition = Vector2.Zero;
        fill.RaycastTarget = false;
        end.BarFill = fill.Rect;
        return (panel, end);
    }

    private static void DrawnAt(Node node, int order)
    {
        // OverrideSorting lets a nested canvas use its own order instead of its parent's.
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    private static Label TextLine(Node panel, float height, float size, Color colour, bool bold, string name)
    {
        var label = Ui.Label(panel, "", size, colour, bold: bold, name: name);
        // Leaves 30 units on either side of the card. Longer translations shrink to fit, down to
        // half the size, such as 34 for the 68 title.
        label.Rect.Place(Anchors.Top, new Vector2(PanelSize.X - 60, height));
        label.AutoSize = true;
        label.MaxSize = size;
        label.MinSize = size * 0.5f;
        return label;
    }

    private static void ThreeStars(Node panel)
    {
        Glow(panel, new Vector2(0, 20), 460, Palette.Gold.WithAlpha(0.75f));
        // The delays make the stars pop from left to right: 0.15, 0.3 for the middle one, then
        // 0.45.
        Star(panel, new Vector2(-150, -10), 130, -14, 0.15f);
        Star(panel, new Vector2(150, -10), 130, 14, 0.45f);
        Star(panel, new Vector2(0, 30), 180, 0, 0.3f);
    }

    private static void BigStar(Node panel)
    {
        var centre = new Vector2(0, 20);
        Glow(panel, centre, 520, Palette.Gold.WithAlpha(0.8f));
        Star(panel, centre, 210, 0, 0.25f);
        var i = 0;
        foreach (var (x, y, s) in new[] { (-170f, 40f, 70f), (160f, 80f, 56f), (-200f, -40f, 44f), (190f, -30f, 50f), (110f, 150f, 40f) })
        {
            var spark = Ui.Image(panel, FxArt.Sparkle(), Color.White, new Vector2(s, s), "Sparkle");
            spark.Rect.Anchor(Anchors.Top, Anchors.Center);
            spark.Rect.AnchoredPosition = centre + new Vector2(x, y);
            spark.RaycastTarget = false;
            // Steps of 0.7 put the sparkles at phases 0 to 2.8, so they don't swell in unison.
            spark.Node.AddComponent<Twinkle>().Phase = i++ * 0.7f;
        }
    }

    /// <summary>
    /// Returns the badge node so that the caller can add motion to it, as the defeat screen does.
    /// The icon is its child and so scales along with it.
    /// </summary>
    private static Node Badge(Node panel, Sprite disc, UiIcon icon)
    {
        var centre = new Vector2(0, 10);
        Glow(panel, centre, 380, Palette.White.WithAlpha(0.8f));
        var badge = Ui.Image(panel, disc, size: new Vector2(190, 202), name: "Badge");
        badge.Rect.Anchor(Anchors.Top, Anchors.Center);
        badge.Rect.AnchoredPosition = centre;
        badge.RaycastTarget = false;
        badge.Node.AddComponent<PopIn>().Delay = 0.2f;
        var glyph = Ui.Image(badge.Node, UiIcons.Get(icon), size: new Vector2(110, 110), name: "Icon");
        glyph.Rect.Anchor(Anchors.Center);
        glyph.Rect.AnchoredPosition = new Vector2(0, 6);
        glyph.RaycastTarget = false;
        return badge.Node;
    }

    private static Image Glow(Node panel, Vector2 centre, float size, Color colour)
    {
        var glow = Ui.Image(panel, UiArt.Glow(), colour, new Vector2(size, size), "Glow");
        glow.Rect.Anchor(Anchors.Top, Anchors.Center);
        glow.Rect.AnchoredPosition = centre;
        glow.RaycastTarget = false;
        return glow;
    }

    private static void Star(Node panel, Vector2 position, float size, float rotation, float delay)
    {
        var star = Ui.Image(panel, FxArt.Star(earned: true), size: new Vector2(size, size), name: "Star");
        // Placed by its centre relative to the card's top edge. Ornaments must reach less than
        // EndScreen's TopPad of 100 below that edge or they cover the title; the 210 star centred
        // at 20 reaches 85.
        star.Rect.Anchor(Anchors.Top, Anchors.Center);
        star.Rect.AnchoredPosition = position;
        star.Transform.LocalRotation = rotation;
        star.RaycastTarget = false;
        star.Node.AddComponent<PopIn>().Delay = delay;
    }
}
