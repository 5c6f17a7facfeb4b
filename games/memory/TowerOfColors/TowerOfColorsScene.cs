/*
 * Assembles the tower game's screen and its tutorial demo, and hands CT_GameManager the nodes,
 * sounds, colours and factories it works with. Build passes Setup and BuildDemo to the shared
 * scene builder. Setup creates the sample's layers once, for the manager to fill again at each
 * deal, while option cards and squares are made on demand through OptionTemplate and
 * SquareTemplate. The demo draws its own small tower and cards with the same art and square sizes,
 * so it looks like the real game.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.TowerOfColors;

/// <summary>Builds the colour tower scene in code.</summary>
public static class TowerOfColorsScene
{
    public const float TierHeight = 72f;
    public const float TierBaseWidth = 400f;
    /// <summary>
    /// Less than TierHeight, so a tier overlaps the one below by 12.
    /// </summary>
    public const float TierStep = TierHeight - 12f;

    /// <summary>
    /// The clip finds its target by node name, so "DemoOption_1" must match the name DemoOption
    /// gives the right card. That card spans x from 120 to 270, which puts the tap at 205 inside
    /// it.
    /// </summary>
    public static void Build(World world) =>
        FreeScene.Build<CT_GameManager>(Game.TowerOfColors, CT_TextCodes.Tutorial, Setup, BuildDemo,
            TutorialClips.TapAt(new Vector2(205, -25), pops: "DemoOption_1", mark: "DemoOption_1/Right"), new Vector2(580, 340));

    private static void Setup(CT_GameManager game, FreeSceneParts parts)
    {
        game.musicaLoop = GameSounds.Music(Game.TowerOfColors);
        game.correctoClip = GameSounds.Correct;
        game.incorrectoClip = GameSounds.Wrong;
        game.cameraShake = parts.Content.Rect;
        // The id doubles as the index into both lists, which keeps the ids distinct and the lists
        // long enough for the manager's start-up checks. The palette must offer at least
        // MaxColours colours, or Validate throws.
        for (var id = 0; id < CT_Art.TowerColours.Count; id++)
        {
            game.coloresPila.Add(CT_Art.TowerColours[id]);
            game.coloresPilaSP.Add(CT_Art.TowerTier(CT_Art.TowerColours[id]));
            game.idBaseList.Add(id);
        }

        var prompt = GamePieces.Prompt(parts.Play, CT_TextCodes.Prompt);
        prompt.Rect.Region(new Vector2(0, 0.925f), Vector2.One);

        var stage = Ui.Image(parts.Play, UiArt.Panel(PanelStyle.Plain, Palette.White.WithAlpha(0.16f)), name: "Stage");
        stage.Type = ImageType.Sliced;
        stage.RaycastTarget = false;
        stage.Rect.Region(new Vector2(0.06f, 0.665f), new Vector2(0.94f, 0.92f));
        // Created before the pedestal and the sample so that it is drawn behind them;
        // sequenceVictory is created after them and is drawn in front.
        game.victoryEffect = Effect(stage.Node, FxArt.Burst(), 300, "VictoryEffect");
        game.victoryEffect.RequireComponent<Image>().Color = Palette.White.WithAlpha(0.75f);
        var pedestal = Ui.Image(stage.Node, GameArt.Square(Palette.Mist), name: "Pedestal");
        pedestal.Type = ImageType.Sliced;
        pedestal.RaycastTarget = false;
        pedestal.Rect.Place(Anchors.Bottom, new Vector2(TierBaseWidth * 0.75f, 26), new Vector2(0, 14));
        var sample = Node.CreateUI("Muestra", stage.Node);
        sample.Rect.Place(Anchors.Bottom, new Vector2(TierBaseWidth, CT_Rules.MaxColours * TierStep + 12), new Vector2(0, 30));
        // The pivot is at the base, so the scale set by ShowSample shrinks the tower towards the
        // pedestal instead of lifting it off.
        sample.Rect.Pivot = new Vector2(0.5f, 0f);
        // Layers start without a picture; ShowSample gives the lowest n theirs and hides the rest.
        // The manager refuses to start with fewer than MaxColours of them.
        for (var k = 0; k < CT_Rules.MaxColours; k++)
        {
            var tier = Ui.Image(sample, null, name: "Layer_" + k);
            tier.Type = ImageType.Sliced;
            tier.RaycastTarget = false;
        }
        game.muestra = sample;
        game.sequenceVictory = Effect(stage.Node, FxArt.Sparkle(), 200, "SequenceVictory");
        // Shorter than NextSequenceDelay (1 second), so the sparkle's time is up before the next
        // sequence is dealt.
        game.sequenceVictory.AddComponent<DisableInTime>().timeSeconds = 0.8f;

        var dots = Node.CreateUI("Dots", parts.Play);
        dots.Rect.Region(new Vector2(0, 0.615f), new Vector2(1, 0.655f));
        for (var i = 0; i < CT_Rules.SequencesPerLevel; i++)
        {
            var dot = Ui.Image(dots, UiArt.Dot(), Palette.White.WithAlpha(0.35f), new Vector2(30, 30), "Dot_" + i);
            // 1.5 is half of the three gaps between four dots, giving x = -84, -28, 28 and 84; it
            // has to change along with SequencesPerLevel.
            dot.Rect.Place(Anchors.Center, new Vector2(30, 30), new Vector2((i - 1.5f) * 56, 0));
            dot.RaycastTarget = false;
            game.sequenceDots.Add(dot);
        }

        var zone = Node.CreateUI("ZonaOpciones", parts.Play);
        zone.Rect.Region(Vector2.Zero, new Vector2(1, 0.6f));
        game.zonaOpciones = zone;
        game.buttonOption = OptionTemplate;
        game.imageBotonPila = SquareTemplate;

        game.blocker = GamePieces.Blocker(parts.Canvas);
    }

    private static Node Effect(Node parent, Sprite sprite, float size, string name)
    {
        var image = Ui.Image(parent, sprite, size: new Vector2(size, size), name: name);
        image.Rect.Place(Anchors.Center, new Vector2(size, size));
        image.RaycastTarget = false;
        image.Node.SetActive(false);
        return image.Node;
    }

    /// <summary>One option card: its squares, its marks and its tap.</summary>
    public static CT_OptionButton OptionTemplate(Node parent)
    {
        var card = GamePieces.Card(parent, "Option");
        var option = card.Node.AddComponent<CT_OptionButton>();
        // Added before the marks, so a tick or cross is drawn over the squares.
        var holder = Ui.Group(card.Node, "Squares");
        option.squareHolder = holder;
        option.correct = GamePieces.Mark(card.Node, true, 64);
        option.incorrect = GamePieces.Mark(card.Node, false, 64);
        card.Node.AddComponent<Button>().OnClick += option.CheckResult;
        return option;
    }

    public static Image SquareTemplate(Node parent)
    {
        // White, so that the Color set later shows unchanged as the square's own. It takes no
        // raycasts, which leaves the tap to the card's button.
        var square = Ui.Image(parent, GameArt.Square(Palette.White), name: "Square");
        square.Type = ImageType.Sliced;
        square.RaycastTarget = false;
        return square;
    }

    // A small tower and two options; the hand taps the matching one, which gets its tick.
    private static void BuildDemo(Node demo)
    {
        // Ids from the top down, as in a real deal; the tower loop reverses them to build from the
        // bottom. The literal 3 in its width formula is this array's length.
        int[] ids = [4, 1, 0];
        var tower = Node.CreateUI("Tower", demo);
        tower.Rect.Place(Anchors.Center, new Vector2(200, 200), new Vector2(-170, 0));
        for (var k = 0; k < ids.Length; k++)
        {
            var tier = Ui.Image(tower, CT_Art.TowerTier(CT_Art.TowerColours[ids[ids.Length - 1 - k]]), name: "Tier_" + k);
            tier.Type = ImageType.Sliced;
            tier.RaycastTarget = false;
            tier.Rect.Place(Anchors.Bottom, new Vector2(200 * (0.3f + 0.7f * (3 - k) / 3f), 56), new Vector2(0, 10 + k * 46));
        }
        // The wrong option swaps the top two colours, so it differs from the tower in order only.
        DemoOption(demo, [ids[1], ids[0], ids[2]], new Vector2(25, 0), 0);
        var right = DemoOption(demo, ids, new Vector2(195, 0), 1);
        GamePieces.Mark(right.Node, true, 56);
    }

    private static Image DemoOption(Node demo, int[] ids, Vector2 offset, int index)
    {
        const float side = 150f;
        var card = GamePieces.Card(demo, "DemoOption_" + index);
        card.RaycastTarget = false;
        card.Rect.Place(Anchors.Center, new Vector2(side, side), offset);
        var inner = side * (1f - 2 * CT_OptionButton.Inset);
        for (var i = ids.Length - 1; i >= 0; i--)
        {
            var square = SquareTemplate(card.Node);
            square.Color = CT_Art.TowerColours[ids[i]];
            // The inner side is 123, so the three squares measure 117, 76 and 35, created from
            // largest to smallest to keep the small ones visible.
            var s = CT_Rules.SquareSide(inner, i, ids.Length);
            square.Rect.Place(Anchors.Center, new Vector2(s, s));
        }
        return card;
    }
}
