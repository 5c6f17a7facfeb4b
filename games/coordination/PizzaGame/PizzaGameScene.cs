using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>
/// The pizza scene: the round's badge in the top band; the chef and his bubble while he orders; then the pizza
/// above the checked table of toppings, and the toppings carried between them.
/// </summary>
public static class PizzaGameScene
{
    /// <summary>Canvas units per unit of the game's sizes of cells and pizza.</summary>
    public const float CellUnits = 2f, PizzaUnits = 1.6f;
    public const float CellGap = 12f, TablePadding = 22f, TableBottom = 24f;
    public const float PieceSide = 190f;
    public static readonly Vector2 BubbleSize = new(400, 360), ChefSize = new(320, 420), ChefAt = new(-150, TableBottom);

    /// <summary>The bubble's states: hidden, and one run that shows a topping and calls for the next.</summary>
    public const string BubbleHidden = "Hidden", BubbleShow = "Show";
    public const float BubbleLength = 1.5f;
    /// <summary>When the chef's fade hands the play over: once he has walked off and the table is laid.</summary>
    public const float ChefToPizzaLength = 2.3f, HideChefAt = 2.15f;
    public const float EndFadeLength = 1f, EndEventAt = 0.9f;

    public static void Build(World world) =>
        FrameScene.Build<CP_GameManager, CP_FadeFunctions, CP_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = CP_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false,
                TutorialClip = TutorialClip(),
            },
            parts => BuildDemo(parts.TutorialDemo),
            BuildKitchen);

    /// <summary>The grid's own size for a table of <paramref name="tiles"/> in columns of half of them.</summary>
    public static Vector2 GridSize(int tiles, float cell)
    {
        var cols = CP_Rules.GridColumns(tiles);
        var rows = (tiles + cols - 1) / cols;
        return new Vector2(cols * cell + (cols - 1) * CellGap, rows * cell + (rows - 1) * CellGap);
    }

    /// <summary>The height of the table's cloth around two rows of cells of the given side.</summary>
    public static float TableHeight(float cell) => 2 * cell + CellGap + 2 * TablePadding;

    private static void BuildKitchen(CP_GameManager manager, FrameSceneParts parts)
    {
        var cell = CP_Rules.CellSide(World.Current.Screen.ShapeFactor) * CellUnits;
        var tableHeight = TableHeight(cell);
        var shaker = Ui.Group(parts.Content, "Shaker");
        manager.cameraShaker = CameraShake.AddTo(shaker, 0.3f, 14f);

        manager.ingredientsPanel = Ui.Group(shaker, "IngredientsPanel");
        var pizzaArea = Node.CreateUI("PizzaArea", manager.ingredientsPanel);
        pizzaArea.Rect.Stretch(16, TableBottom + tableHeight + 12, 16, 8);
        BuildPizza(manager, pizzaArea);
        BuildTable(manager, manager.ingredientsPanel, cell, tableHeight);
        // The pizza and its table wait for the chef's order, also while the scene fades in.
        manager.ingredientsPanel.SetActive(false);

        // The end's fades come before the chef, so the win's rays turn behind him.
        manager.FadeChefToPizza = EventFade(shaker, "FadeChefToPizza", ChefToPizzaLength, HideChefAt, nameof(CP_FadeFunctions.HideChef));
        manager.FadeToWin = EventFade(shaker, "FadeToWin", EndFadeLength, EndEventAt, nameof(CP_FadeFunctions.ToWin), Rays(shaker));
        manager.FadeToLose = EventFade(shaker, "FadeToLose", EndFadeLength, EndEventAt, nameof(CP_FadeFunctions.ToLose), GameEffects.Gloom(shaker));

        var chefArea = Node.CreateUI("ChefArea", shaker);
        chefArea.Rect.Place(Anchors.Bottom, ChefSize, ChefAt);
        manager.Chef = Chef.Create(chefArea, "Chef");
        BuildBubble(manager, shaker);

        manager.dragIngredientsContainer = Ui.Group(shaker, "DragIngredients");
        manager.dragIngredientTemplate = Piece;
        manager.victoryEffect = GameEffects.Confetti(parts.Content);

        manager.Game_levelLabel_ = RoundBadge.Create(parts.Game, CP_TextCodes.Round, parts.Category);
        manager.inGameTutotialButton = parts.HelpButton.Node;
        manager.inGameTutotialButton.SetActive(false);

        manager.italianBackgreoundMusicClip_ = SoundKit.Music(nameof(Game.PizzaGame));
        manager.finishClip_ = SoundKit.Effect(Sfx.Complete);
        manager.gameOverClip_ = SoundKit.Effect(Sfx.LoseJingle);
        manager.correctIngredientClip_ = SoundKit.Effect(Sfx.Drop);
        manager.wrongIngredientClip_ = SoundKit.Effect(Sfx.Wrong);
        manager.swipeClip_ = SoundKit.Effect(Sfx.Swipe);
    }

    private static void BuildPizza(CP_GameManager manager, Node area)
    {
        var side = CP_Rules.PizzaSide(World.Current.Screen.ShapeFactor) * PizzaUnits;
        var pizza = Node.CreateUI("PizzaBase", area);
        pizza.Rect.Place(Anchors.Center, new Vector2(side, side));
        pizza.AddComponent<ScaleToFit>();
        var masa = Ui.Image(pizza, CP_Art.Masa(), size: new Vector2(side, side), name: "Masa");
        masa.Rect.Anchor(Anchors.Center);
        var salsa = Ui.Image(pizza, CP_Art.Salsa(), size: new Vector2(side, side), name: "Salsa");
        salsa.Rect.Anchor(Anchors.Center);
        salsa.RaycastTarget = false;
        var resizer = pizza.AddComponent<CP_PizzaResizer>();
        (resizer.Masa, resizer.Salsa) = (masa.Rect, salsa.Rect);
        manager.pizza = masa.Node.AddComponent<CP_Pizza>();
        manager.pizzaBase = pizza;
    }

    private static void BuildTable(CP_GameManager manager, Node parent, float cell, float height)
    {
        var cloth = Ui.Image(parent, CP_Art.Tablecloth(), name: "Table");
        cloth.Rect.StretchWidth(height, TableBottom, anchorY: 0, margin: 12);
        cloth.RaycastTarget = false;
        // The tiles keep clear of the cloth's seams.
        var inner = Node.CreateUI("TableInner", cloth.Node);
        inner.Rect.Stretch(TablePadding, TablePadding, TablePadding, TablePadding);
        var grid = Node.CreateUI("IngredientsContainer", inner);
        grid.Rect.Anchor(Anchors.Center);
        grid.AddComponent<ScaleToFit>();
        var layout = grid.AddComponent<GridLayout>();
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.CellSize = new Vector2(cell, cell);
        layout.Spacing = new Vector2(CellGap, CellGap);
        layout.ChildAlignment = Alignment.MiddleCenter;
        manager.ingredientsContainer = grid;
        manager.ingredientsGrid = layout;
        manager.ingredientTemplate = Tile;
    }

    /// <summary>A tile of the table: the plate, and the topping on it.</summary>
    private static CP_Ingredient Tile(Node parent)
    {
        var plate = Ui.Image(parent, CP_Art.Tile(), name: "Ingredient");
        var picture = Ui.Image(plate.Node, null, name: "Picture");
        picture.Rect.Stretch(10, 14, 10, 8);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var tile = plate.Node.AddComponent<CP_Ingredient>();
        tile.ingredient_Image_ = picture;
        return tile;
    }

    /// <summary>A topping being carried: its picture, which never takes the finger, and its landing motion.</summary>
    private static CP_DraggingIngredient Piece(Node parent)
    {
        var image = Ui.Image(parent, null, size: new Vector2(PieceSide, PieceSide), name: "DraggingIngredient");
        image.RaycastTarget = false;
        image.Rect.Anchor(Anchors.Center);
        var animator = image.Node.AddComponent<Animator>();
        animator.Controller = pieceController ??= PieceController();
        var piece = image.Node.AddComponent<CP_DraggingIngredient>();
        piece.image = image;
        return piece;
    }

    private static AnimatorController? pieceController;

    private static AnimatorController PieceController()
    {
        var controller = new AnimatorController().AddTrigger(CP_DraggingIngredient.Place);
        controller.AddState("Carried", new AnimationClip("Carried", 0.1f));
        // Scales its picture, so the piece keeps the size the game gave it.
        controller.AddState("Place", new AnimationClip("Place", 0.3f)
            .Curve("", AnimProperty.ColorA, new Keyframe(0f, 0.7f), new Keyframe(0.3f, 1f)));
        controller.AddAnyStateTransition("Place").OnTrigger(CP_DraggingIngredient.Place);
        return controller;
    }

    /// <summary>The chef's bubble over the table, with the topping and its amount; its run tells one topping.</summary>
    private static void BuildBubble(CP_GameManager manager, Node parent)
    {
        var bubble = Ui.Image(parent, CP_Art.Bubble(), size: BubbleSize, name: "Bubble");
        // Its tail's tip at the chef's mouth; it grows from there.
        bubble.Rect.Place(Anchors.Bottom, BubbleSize, new Vector2(-74, TableBottom + ChefSize.Y - 40));
        bubble.Rect.Pivot = new Vector2(0.14f, 0.05f);
        bubble.RaycastTarget = false;
        var picture = Ui.Image(bubble.Node, null, size: new Vector2(200, 200), name: "Picture");
        picture.Rect.Place(Anchors.Center, new Vector2(200, 200), new Vector2(-60, 40));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var amount = Ui.Label(bubble.Node, "", 96, Palette.Darken(Palette.Flexible, 0.2f), bold: true, name: "Amount");
        amount.Rect.Place(Anchors.Center, new Vector2(150, 120), new Vector2(110, 20));
        var script = bubble.Node.AddComponent<CP_IngredientAnimScript>();
        (script.ingredientImage, script.ingredientAmount) = (picture, amount);
        var animator = bubble.Node.AddComponent<Animator>();
        animator.Controller = BubbleController();
        manager.ingredientsAnimation_ = animator;
        manager.ingredientAnimationScript_ = script;
    }

    private static AnimatorController BubbleController()
    {
        var controller = new AnimatorController();
        // Hidden is no size at all: a hundredth of the bubble still showed as a speck over the play.
        controller.AddState(BubbleHidden, new AnimationClip(BubbleHidden, 0.1f).Curve("", AnimProperty.Scale, new Keyframe(0f, 0f)));
        controller.AddState(BubbleShow, new AnimationClip(BubbleShow, BubbleLength)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 0.01f), new Keyframe(0.22f, 1.08f), new Keyframe(0.34f, 1f),
                new Keyframe(BubbleLength - 0.25f, 1f), new Keyframe(BubbleLength, 0.01f))
            .Curve("Picture", AnimProperty.Rotation, new Keyframe(0.3f, 0f), new Keyframe(0.5f, -8f), new Keyframe(0.7f, 6f), new Keyframe(0.9f, 0f))
            .Event(0.05f, nameof(CP_IngredientAnimScript.PlaySwipeSound))
            .Event(BubbleLength, nameof(CP_IngredientAnimScript.ShowNextIngredient)));
        return controller;
    }

    /// <summary>A fade object whose one clip calls the game's event, with what it shows meanwhile.</summary>
    private static Node EventFade(Node parent, string name, float length, float at, string gameEvent, Node? shows = null)
    {
        var fade = Ui.Group(parent, name);
        fade.AddComponent<CP_FadeFunctions>();
        shows?.SetParent(fade);
        shows?.SetActive(true);
        var controller = new AnimatorController();
        controller.AddState(name, new AnimationClip(name, length).Event(at, gameEvent));
        fade.AddComponent<Animator>().Controller = controller;
        fade.SetActive(false);
        return fade;
    }

    /// <summary>Golden rays turning behind the chef when he beams at the pizza, centred on his chest.</summary>
    private static Node Rays(Node parent)
    {
        var rays = Ui.Image(parent, CP_Art.Rays(), size: new Vector2(560, 560), name: "Rays");
        rays.Rect.Place(Anchors.Bottom, new Vector2(560, 560), ChefAt + new Vector2(0, ChefSize.Y * 0.45f));
        rays.Rect.Pivot = Anchors.Center;
        rays.RaycastTarget = false;
        rays.Node.AddComponent<CP_AlwaysRotate>();
        return rays.Node;
    }

    // ---- the demonstration ------------------------------------------------------------------

    /// <summary>The demonstration's table: the tomato is ordered twice, the others are decoys.</summary>
    public static readonly CP_Ingredients[] DemoTable = [CP_Ingredients.ACEITUNAS, CP_Ingredients.TOMATE, CP_Ingredients.CHAMPIÑONES, CP_Ingredients.PIMIENTO_VERDE];
    public const int DemoOrdered = 1, DemoAmount = 2;
    // The table stands as a column beside the pizza, high enough that the hand under the finger stays above the text.
    private const float DemoTile = 84f, DemoPizza = 250f, DemoTableX = -185f, DemoTableTop = 150f, DemoOrderEnd = 2.0f;
    private static readonly Vector2 DemoPizzaAt = new(70, 20);
    private static readonly Vector2[] DemoDrops = [new(-40, 45), new(45, -5)];

    private static string DemoPieceName(int k) => "DemoPiece_" + k.ToString(CultureInfo.InvariantCulture);

    private static string DemoPiece(int k) => "DemoKitchen/" + DemoPieceName(k);

    private static Vector2 DemoTileAt(int index) => new(DemoTableX, DemoTableTop - index * (DemoTile + 12f));

    private static void BuildDemo(Node demo)
    {
        var chefSpot = Node.CreateUI("DemoChef", demo);
        chefSpot.Rect.Place(Anchors.Center, new Vector2(200, 260), new Vector2(-140, -40));
        Chef.Create(chefSpot).SetTrigger(Chef.Talk);
        var bubble = Ui.Image(demo, CP_Art.Bubble(), size: new Vector2(210, 210), name: "DemoBubble");
        bubble.Rect.Place(Anchors.Center, new Vector2(210, 210), new Vector2(90, 70));
        bubble.RaycastTarget = false;
        DemoImage(bubble.Node, CP_Art.Topping(DemoTable[DemoOrdered]), new Vector2(-28, 20), 110);
        var amount = Ui.Label(bubble.Node, "x" + DemoAmount.ToString(CultureInfo.InvariantCulture), 56, Palette.Darken(Palette.Flexible, 0.2f), bold: true, name: "Amount");
        amount.Rect.Place(Anchors.Center, new Vector2(90, 70), new Vector2(58, -12));

        var kitchen = Ui.Group(demo, "DemoKitchen");
        DemoImage(kitchen, CP_Art.Masa(), DemoPizzaAt, DemoPizza);
        DemoImage(kitchen, CP_Art.Salsa(), DemoPizzaAt, DemoPizza);
        for (var i = 0; i < DemoTable.Length; i++)
        {
            var plate = DemoImage(kitchen, CP_Art.Tile(), DemoTileAt(i), DemoTile);
            DemoImage(plate.Node, CP_Art.Topping(DemoTable[i]), Vector2.Zero, DemoTile - 20);
        }
        for (var k = 0; k < DemoAmount; k++)
            DemoImage(kitchen, CP_Art.Topping(DemoTable[DemoOrdered]), DemoTileAt(DemoOrdered), 70, DemoPieceName(k));
        DemoImage(kitchen, GameArt.Badge(true), DemoPizzaAt + new Vector2(105, 105), 80, "DemoDone");
    }

    private static Image DemoImage(Node parent, Sprite sprite, Vector2 at, float size, string name = "DemoPicture")
    {
        var image = Ui.Image(parent, sprite, size: new Vector2(size, size), name: name);
        image.Rect.Place(Anchors.Center, image.Rect.SizeDelta, at);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// The chef orders two tomatoes and his bubble goes; the pizza and the table come, and the hand carries the
    /// tomato onto the pizza twice, which completes the order.
    /// </summary>
    public static AnimationClip TutorialClip()
    {
        var from = DemoTileAt(DemoOrdered);
        var drags = new DemoDrag[DemoAmount];
        for (var k = 0; k < DemoAmount; k++)
        {
            var drop = DemoPizzaAt + DemoDrops[k];
            drags[k] = new DemoDrag(DemoOrderEnd + 0.8f + k * 1.5f, 0.8f, from, drop, DemoPiece(k), from);
        }
        var done = drags[^1].End + 0.2f;
        var clip = TutorialClips.Drags(done + 1.6f, drags)
            .Active(TutorialPanel.InDemo("DemoChef"), (0f, true), (DemoOrderEnd, false))
            .Active(TutorialPanel.InDemo("DemoBubble"), (0f, true), (DemoOrderEnd, false))
            .Active(TutorialPanel.InDemo("DemoKitchen"), (0f, false), (DemoOrderEnd, true))
            .Active(TutorialPanel.InDemo("DemoKitchen/DemoDone"), (0f, false), (done, true));
        for (var k = 0; k < DemoAmount; k++)
            clip.Active(TutorialPanel.InDemo(DemoPiece(k)), (0f, false), (drags[k].Time, true));
        return clip;
    }
}
