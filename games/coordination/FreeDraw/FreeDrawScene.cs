/*
 * Builds the painting screen's nodes and wires them to the game component and its layout. Build
 * gives FreeScene two methods, Setup for the play area and BuildDemo for the help, with a finished
 * demo clip. Setup creates each control, hands its rect to PaintLayout, which holds them for
 * placing, and stores in PaintMiniGameScript the nodes the game needs to reach later. The class
 * keeps no state of its own: clicks go straight to the game, and a brush change comes back through
 * onBrushChanged. The demo's nodes and its clip are tied only by a node name.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>
/// The painting screen: the paper with its outline at the top, then the brushes and the size button, the palette,
/// and the buttons for the next outline and for saving. The help shows a finger painting a stroke.
/// </summary>
public static class FreeDrawScene
{
    private const float SavedNoteTime = 1.6f;
    private static readonly Vector2 DemoPaper = new(300, 300);
    /// <summary>
    /// The stroke starts at 0.8 s and ends at 2.2 s; DemoClip uses both numbers for the finger and
    /// for the paint.
    /// </summary>
    private const float DemoPress = 0.8f, DemoStroke = 1.4f;

    public static void Build(World world) =>
        FreeScene.Build<PaintMiniGameScript>(Game.FreeDraw, PaintTextCodes.Help, Setup, BuildDemo, DemoClip());

    private static void Setup(PaintMiniGameScript game, FreeSceneParts parts)
    {
        game.musicloop = SoundKit.Music(nameof(Game.FreeDraw));
        game.buttonSound = SoundKit.Effect(Sfx.Click);
        game.lapizLoop = SoundKit.Effect(Sfx.PencilLoop);
        // Setup only readies the looping pencil sound; the game receives the source as spray.
        var pencil = parts.Canvas.AddComponent<AudioSource>();
        pencil.Clip = game.lapizLoop;
        pencil.Loop = true;
        game.spray = pencil;
        // Null unless the store is a JSON file with a folder, and the save button below depends on
        // it, so this must come first.
        game.album = PaintAlbum.OfStore(Platform.Store);

        var layout = parts.Play.AddComponent<PaintLayout>();
        // Paper and strokes show the game's own two textures, so RTexture and target must exist
        // before Setup runs.
        var paper = Ui.Image(parts.Play, new Sprite(game.RTexture.Texture), name: "Paper");
        var strokes = Ui.Image(paper.Node, new Sprite(game.target.Texture), name: "Strokes");
        strokes.Rect.Stretch();
        // Strokes and outline cover the whole paper, so they let the pointer through for the paper
        // beneath to receive it.
        strokes.RaycastTarget = false;
        // Added after the strokes so that the ink lines lie over the paint. It has no sprite yet;
        // the game gets the image as plantillaImg.
        var outline = Ui.Image(paper.Node, null, name: "Outline");
        outline.Rect.Stretch();
        outline.RaycastTarget = false;
        game.paintableSpriteRenderer = paper;
        game.plantillaImg = outline;
        layout.paper = paper.Rect;

        var brushes = Node.CreateUI("Brushes", parts.Play);
        layout.brushes = brushes.Rect;
        var brushButtons = new List<Image>();
        for (var i = 0; i < PaintBrushes.Count; i++)
        {
            // A for loop has one variable for all its passes, so without this copy each button
            // would ask for brush number PaintBrushes.Count.
            var type = i;
            var button = ToolButton(brushes, "Brush_" + (PaintBrush)i, PaintArt.Brush((PaintBrush)i), () => game.ChangeBrush(type));
            brushButtons.Add(button);
        }
        var sizeButton = ToolButton(brushes, "Size", UiArt.Dot(), game.OpenSetBrushPanel);
        // Child 0 is the glyph ToolButton adds; another child put before it would be tinted and
        // resized in its place.
        sizeButton.Node.GetChild(0).GetComponent<Image>()!.Color = Palette.Ink;
        layout.sizeDot = sizeButton.Node.GetChild(0).Rect;
        game.onBrushChanged = brush => ShowBrush(brushButtons, brush, parts.Accent);
        // The handler only hears later changes, so the brush selected at the start is marked by
        // hand.
        ShowBrush(brushButtons, game.selectedBrush, parts.Accent);
        game.brushSizePanel = SizePanel(parts.Play, game, layout);

        var palette = Node.CreateUI("Palette", parts.Play);
        layout.palette = palette.Rect;
        // A swatch reports its colour by its sibling index, so this node may hold nothing but
        // swatches, in the order of PaintArt.Colours.
        for (var i = 0; i < PaintArt.Colours.Length; i++)
        {
            var swatch = Ui.Image(palette, UiArt.Button(ButtonShape.Circle, PaintArt.Colours[i]), name: "Colour_" + i);
            var ring = Ui.Image(swatch.Node, UiArt.TapRing(), Palette.Ink, name: "Ring");
            // Negative insets let the ring reach 8 units beyond the swatch on each side.
            ring.Rect.Stretch(-8, -8, -8, -8);
            ring.RaycastTarget = false;
            var button = swatch.Node.AddComponent<BotonColorScript>();
            button.ring = ring.Node;
            // Only the first swatch starts with status set; its Start then clicks itself, which
            // chooses colour 0 and shows its ring.
            button.status = i == 0;
            ring.Node.SetActive(false);
        }

        var next = Ui.Image(parts.Play, UiArt.IconButton(UiIcon.Next, parts.Accent), name: "NextDrawing");
        next.Node.AddComponent<Button>().OnClick += game.ChangeDrawing;
        layout.next = next.Rect;
        var save = Ui.Button(parts.Play, GameTextsContainer.Text(PaintTextCodes.Save), () => game.SavePainting(), name: "SaveButton");
        SetText.Bind(save.Node.GetComponentInChildren<Label>()!, PaintTextCodes.Save);
        // Without an album there is nowhere to write a painting, so the button is hidden.
        save.Node.SetActive(game.album != null);
        layout.save = save.Node.Rect;

        var note = Ui.Label(parts.Play, GameTextsContainer.Text(PaintTextCodes.Saved), 44, Palette.TextDark, bold: true, name: "SavedNote");
        SetText.Bind(note, PaintTextCodes.Saved);
        note.Shadow = new TextShadow(Palette.White.WithAlpha(0.8f), new Vector2(0, -3));
        note.Node.AddComponent<DisableInTime>().timeSeconds = SavedNoteTime;
        note.Node.SetActive(false);
        game.savedNote = note.Node;
        layout.note = note.Node.Rect;
    }

    private static Image ToolButton(Node parent, string name, Sprite glyph, Action onClick)
    {
        // The face takes the click and the glyph ignores the pointer, or it would cover the Button
        // beneath it.
        var face = Ui.Image(parent, UiArt.Button(ButtonShape.RoundedRect, Palette.White), name: name);
        var icon = Ui.Image(face.Node, glyph, name: "Glyph");
        icon.Rect.Stretch(14, 18, 14, 12);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        face.Node.AddComponent<Button>().OnClick += onClick;
        return face;
    }

    private static void ShowBrush(List<Image> buttons, PaintBrush chosen, Color accent)
    {
        // Every face is set again, so the former choice loses its tint. The list index is compared
        // with the enum's number, so buttons must stand in PaintBrush order.
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].Sprite = UiArt.Button(ButtonShape.RoundedRect, i == (int)chosen ? Palette.Lighten(accent, 0.35f) : Palette.White);
    }

    /// <summary>The three sizes, as dots of their size, in a panel over the brushes; it hides once one is chosen.</summary>
    private static Node SizePanel(Node parent, PaintMiniGameScript game, PaintLayout layout)
    {
        var panel = Ui.Image(parent, UiArt.Panel(PanelStyle.Shadow, Palette.White), name: "SizePanel");
        layout.sizePanel = panel.Rect;
        for (var i = 0; i < PaintBrushes.Sizes.Length; i++)
        {
            // Declared inside the loop, so each click handler keeps its own size; the game is
            // given the size itself, not its index.
            var size = PaintBrushes.Sizes[i];
            var choice = Ui.Image(panel.Node, UiArt.Button(ButtonShape.Circle, Palette.Mist), name: "Size_" + i);
            var dot = Ui.Image(choice.Node, UiArt.Dot(), Palette.Ink, name: "Dot");
            dot.RaycastTarget = false;
            choice.Node.AddComponent<Button>().OnClick += () => game.SetBrushSize(size);
            layout.sizeChoices.Add((choice.Rect, dot.Rect, size));
        }
        panel.Node.SetActive(false);
        return panel.Node;
    }

    private static void BuildDemo(Node demo)
    {
        var paper = Ui.Image(demo, UiArt.Panel(PanelStyle.Shadow, PaintArt.Paper), name: "DemoPaper");
        paper.Rect.Place(Anchors.Center, DemoPaper);
        var stroke = Ui.Image(demo, UiArt.Button(ButtonShape.Pill, PaintArt.Colours[0]), name: "DemoStroke");
        stroke.Rect.Place(Anchors.Center, new Vector2(200, 34), new Vector2(0, -10));
        // Scaling works from the pivot, so a pivot at the left end makes the stroke grow
        // rightwards. Moving the pivot would shift the bar, hence the new position: 200 wide and
        // centred on 0, its left end is at -100.
        stroke.Rect.Pivot = new Vector2(0f, 0.5f);
        stroke.Rect.AnchoredPosition = new Vector2(-100, -10);
        // Index 8 is the star in PaintArt.OutlineIcons; reordering that list changes the demo's
        // picture.
        var outline = Ui.Image(demo, PaintArt.Outline(8), name: "DemoOutline");
        outline.Rect.Place(Anchors.Center, DemoPaper - new Vector2(30));
    }

    // The finger paints a red stroke across the star, the paint following it.
    private static AnimationClip DemoClip()
    {
        // The finger's path stays 10 units inside each end of the painted bar, which spans -100 to
        // 100.
        var from = new Vector2(-90, -10);
        var to = new Vector2(90, -10);
        var clip = TutorialClips.Drags(DemoPress + DemoStroke + 1.6f, new DemoDrag(DemoPress, DemoStroke, from, to));
        // The name must match the node made in BuildDemo. The bar has no width until the press at
        // 0.8 s and is full at 2.2 s, when the drag ends; the clip's 3.8 s leave 1.6 s to look at
        // it.
        clip.Curve(TutorialPanel.InDemo("DemoStroke"), AnimProperty.ScaleX,
            new Keyframe(0f, 0f), new Keyframe(DemoPress, 0f), new Keyframe(DemoPress + DemoStroke, 1f));
        return clip;
    }
}
