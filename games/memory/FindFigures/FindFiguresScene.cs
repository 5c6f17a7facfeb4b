/*
 * Builds the find-the-figures scene: a prompt, a shelf for the silhouettes with the narrator
 * between them, and one group of cards per level size. Build passes Setup and BuildDemo to
 * FreeScene.Build as callbacks. Setup fills in the manager's fields and creates every card up
 * front; the manager later picks a layout, deals figures onto its cards and makes the silhouettes
 * through SilhouetteTemplate. Positions of cards and silhouette slots are left to the manager.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Memory.FindFigures;

/// <summary>Builds the find-the-figures scene in code.</summary>
public static class FindFiguresScene
{
    public static readonly Color SilhouetteColour = Palette.Ink;

    /// <summary>Figures whose outlines tell them apart: no two share a silhouette.</summary>
    public static IReadOnlyList<string> FigureKeys { get; } =
    [
        Icons.Key(Animal.Cat), Icons.Key(Animal.Mouse), Icons.Key(Animal.Lion), Icons.Key(Animal.Rabbit),
        Icons.Key(Animal.Owl), Icons.Key(Animal.Penguin), Icons.Key(Animal.Elephant), Icons.Key(Animal.Turtle),
        Icons.Key(Animal.Goldfish), Icons.Key(Animal.Chick), Icons.Key(Animal.Ladybird),
        Icons.Key(Vehicle.Car), Icons.Key(Vehicle.Truck), Icons.Key(Vehicle.Train), Icons.Key(Vehicle.Plane),
        Icons.Key(Vehicle.Helicopter), Icons.Key(Vehicle.Sailboat), Icons.Key(Vehicle.Bicycle), Icons.Key(Vehicle.Rocket),
        Icons.Key(Vehicle.Tractor), Icons.Key(Vehicle.HotAirBalloon),
        Icons.Key(Household.Lamp), Icons.Key(Household.Chair), Icons.Key(Household.Cup), Icons.Key(Household.Teapot),
        Icons.Key(Household.Key), Icons.Key(Household.Umbrella), Icons.Key(Household.Scissors), Icons.Key(Household.Candle),
        Icons.Key(Household.WateringCan),
        Icons.Key(Toy.Kite), Icons.Key(Toy.Teddy), Icons.Key(Toy.SpinningTop), Icons.Key(Toy.RubberDuck),
        Icons.Key(Toy.Pinwheel), Icons.Key(Toy.Trumpet),
        Icons.Key(Nature.Moon), Icons.Key(Nature.PineTree), Icons.Key(Nature.PalmTree), Icons.Key(Nature.Snowflake),
        Icons.Key(Nature.Cactus), Icons.Key(Nature.Lightning),
        Icons.Key(Clothes.TShirt), Icons.Key(Clothes.Dress), Icons.Key(Clothes.Sunglasses), Icons.Key(Clothes.Boot),
        Icons.Key(Fruit.Banana), Icons.Key(Fruit.Pear), Icons.Key(Fruit.Grapes), Icons.Key(Fruit.Pineapple),
    ];

    /// <summary>
    /// Both sprites come from one key, so the silhouette to find matches the picture on the card.
    /// </summary>
    public static FF_GameManager.FF_SpritePair Figure(string key) => new(Icons.Get(key), Icons.Silhouette(key, SilhouetteColour));

    /// <summary>
    /// The clip refers to the middle demonstration card and its mark by node name, so those names
    /// must stay in step with BuildDemo.
    /// </summary>
    public static void Build(World world) =>
        FreeScene.Build<FF_GameManager>(Game.FindFigures, FF_TextCodes.Tutorial, Setup, BuildDemo,
            TutorialClips.TapAt(new Vector2(10, -100), pops: "DemoCard_1", mark: "DemoCard_1/Right"), DemoSize);

    private static readonly Vector2 DemoSize = new(580, 340);

    private static void Setup(FF_GameManager game, FreeSceneParts parts)
    {
        game.musicLoop = GameSounds.Music(Game.FindFigures);
        game.correctClip = GameSounds.Correct;
        game.wrongClip = GameSounds.Wrong;
        game.cameraShake = parts.Content.Rect;
        // A figure's index here is its id on cards and targets. The manager's Start throws unless
        // there are more figures than cards in the largest layout; 50 figures against 16 cards
        // leave ample room.
        game.silhouetteList = FigureKeys.Select(Figure).ToArray();

        var prompt = GamePieces.Prompt(parts.Play, FF_TextCodes.Prompt);
        // The play area is shared out by height, measured from the bottom: cards up to 0.68, the
        // shelf from 0.71 to 0.93, the prompt from 0.935 up. Change one region and its neighbours
        // must follow, or they overlap.
        prompt.Rect.Region(new Vector2(0, 0.935f), Vector2.One);
        var shelf = Ui.Image(parts.Play, UiArt.Panel(PanelStyle.Plain, Palette.White.WithAlpha(0.16f)), name: "Targets");
        shelf.Type = ImageType.Sliced;
        shelf.RaycastTarget = false;
        shelf.Rect.Region(new Vector2(0.04f, 0.71f), new Vector2(0.96f, 0.93f));
        // The manager destroys all children of this node at each deal, so the burst and the
        // narrator's stand hang on the shelf beside it, not under it.
        game.imgSpawnPoint = Ui.Group(shelf.Node, "SpawnPoint");
        game.silImgPf = SilhouetteTemplate;
        game.victoryEffect = Ui.Image(shelf.Node, FxArt.Burst(), size: new Vector2(360, 360), name: "VictoryEffect").Node;
        game.victoryEffect.Rect.Place(Anchors.Center, new Vector2(360, 360));
        // The burst lies over the shelf, so it must not catch taps. It stays hidden until the
        // manager's Win shows it.
        game.victoryEffect.RequireComponent<Image>().RaycastTarget = false;
        game.victoryEffect.SetActive(false);
        var stand = Node.CreateUI("KezStand", shelf.Node);
        // Fills the gap between the two slots, from 0.37 to 0.63 of the shelf's width. Using the
        // manager's own constants keeps the narrator clear of the silhouettes if the slots change.
        stand.Rect.Region(new Vector2(FF_GameManager.SlotMargin + FF_GameManager.SlotWidth, 0.04f),
            new Vector2(1f - FF_GameManager.SlotMargin - FF_GameManager.SlotWidth, 0.96f));
        game.Kez = Narrator.Create(stand, "Kez");

        var layouts = Node.CreateUI("OptionButtonPoint", parts.Play);
        layouts.Rect.Region(Vector2.Zero, new Vector2(1, 0.68f));
        // The manager picks a layout by child index, so the order of the counts sets the
        // difficulty: levels 0 to 9 get 6 cards, 10 to 19 get 9, and from 30 on 16. Nothing but
        // layouts may be added under this node.
        foreach (var count in FF_Rules.CardCounts)
        {
            var layout = Ui.Group(layouts, "Layout_" + count);
            for (var j = 0; j < count; j++)
                CardTemplate(layout, "Card_" + j);
            // All start hidden; the manager's OpenLVL shows just the one for the level.
            layout.SetActive(false);
        }
        game.optionButtonPoint = layouts;

        game.blocker = GamePieces.Blocker(parts.Canvas);
    }

    /// <summary>
    /// Makes a blank card with all its parts wired up; FF_CardButton.Deal fills in the sprites and
    /// the manager sets place and size.
    /// </summary>
    public static FF_CardButton CardTemplate(Node parent, string name)
    {
        var card = GamePieces.Card(parent, name);
        var button = card.Node.AddComponent<FF_CardButton>();
        // The two pictures share the same rectangle, with the silhouette on top, so the coloured
        // figure is seen only because Deal hides the silhouette.
        button.img = Picture(card.Node, "Picture");
        button.puntos = Picture(card.Node, "Puntos");
        var sparkle = Ui.Image(card.Node, FxArt.Sparkle(), name: "CorrectEffect");
        sparkle.Rect.Stretch(-20, -20, -20, -20);
        sparkle.RaycastTarget = false;
        sparkle.Node.AddComponent<DisableInTime>().timeSeconds = 0.8f;
        sparkle.Node.SetActive(false);
        button.correctEffect = sparkle.Node;
        // The 64 is just a starting size, as Resize sets the marks from the card's side at each
        // layout.
        button.acierto = GamePieces.Mark(card.Node, true, 64);
        button.fallo = GamePieces.Mark(card.Node, false, 64);
        button.button = card.Node.AddComponent<Button>();
        button.button.OnClick += button.Click;
        return button;
    }

    private static Image Picture(Node card, string name)
    {
        var image = Ui.Image(card, null, name: name);
        image.Rect.Stretch(14, 18, 14, 12);
        image.PreserveAspect = true;
        // The picture lets taps through to the card, which carries the button.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A pale slot with one dark silhouette in it; the slot is the silhouette's parent.</summary>
    public static Image SilhouetteTemplate(Node parent)
    {
        // The manager reaches the slot as the silhouette's direct parent, to pop it in and to set
        // its anchors, so no node may come between the two. The silhouette's sprite stays empty
        // until the manager sets it.
        var slot = Ui.Image(parent, UiArt.Panel(PanelStyle.Shadow, Palette.Mist), name: "Slot");
        slot.Type = ImageType.Sliced;
        slot.RaycastTarget = false;
        var silhouette = Ui.Image(slot.Node, null, name: "Silhouette");
        silhouette.Rect.Stretch(18, 22, 18, 14);
        silhouette.PreserveAspect = true;
        silhouette.RaycastTarget = false;
        return silhouette;
    }

    // One silhouette and three cards; the hand taps the card that casts it.
    private static void BuildDemo(Node demo)
    {
        // The middle key is the answer: its silhouette fills the slot, its card gets the mark, and
        // the tutorial clip taps that card. Reordering the keys changes the figure shown, but the
        // answer stays at index 1.
        var keys = new[] { Icons.Key(Animal.Rabbit), Icons.Key(Vehicle.Rocket), Icons.Key(Household.Teapot) };
        var slot = Ui.Image(demo, UiArt.Panel(PanelStyle.Shadow, Palette.White), name: "DemoSlot");
        slot.Type = ImageType.Sliced;
        slot.RaycastTarget = false;
        slot.Rect.Place(Anchors.Top, new Vector2(140, 140), new Vector2(0, -14));
        var shadow = Ui.Image(slot.Node, Icons.Silhouette(keys[1], SilhouetteColour), name: "Silhouette");
        shadow.Rect.Stretch(16, 18, 16, 12);
        shadow.PreserveAspect = true;
        shadow.RaycastTarget = false;
        for (var i = 0; i < keys.Length; i++)
        {
            var card = GamePieces.Card(demo, "DemoCard_" + i);
            card.RaycastTarget = false;
            // Centres at -160, 0 and 160 with cards 130 wide leave gaps of 30, and the row of 450
            // fits the demonstration's width of 580.
            card.Rect.Place(Anchors.Bottom, new Vector2(130, 130), new Vector2((i - 1) * 160, 20));
            var picture = Picture(card.Node, "Picture");
            picture.Sprite = Icons.Get(keys[i]);
            if (i == 1)
                GamePieces.Mark(card.Node, true, 52);
        }
    }
}
