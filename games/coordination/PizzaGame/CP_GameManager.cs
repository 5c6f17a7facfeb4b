global using CP_Action = BrainGames.Frame.LevelAction;
global using CP_Layer = BrainGames.Frame.Layer;
global using CP_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Collections;
using System.Numerics;
using BrainGames.Shell.Art.Characters;
using ChefKit = BrainGames.Shell.Art.Characters.Chef;

namespace BrainGames.Games.Coordination.PizzaGame;

public enum CP_InGameStatus
{
    /// <summary>A round is being prepared.</summary>
    Starting = 0,
    /// <summary>The chef tells the order.</summary>
    ShowTime = 1,
    /// <summary>Toppings can be carried onto the pizza.</summary>
    Playing = 2,
    /// <summary>A round or the level is over.</summary>
    Ending = 3,
    TutorialOpened = 4,
}

/// <summary>
/// The pizza game: the chef orders toppings one by one in his bubble, then leaves; the player carries each ordered
/// topping from the table onto the pizza as often as ordered. One too many fails the round. Three rounds or more
/// make a level, scored by the share of correct placements among those ordered.
/// </summary>
public sealed class CP_GameManager : LevelGameManager<CP_GameManager, CP_Level, CP_LevelLoader, CP_InGameStatus>
{
    public string PP_TUT = GameCatalogue.Of(BrainGames.Shell.Game.PizzaGame).TutorialKey!;

    public AudioClip? finishClip_, gameOverClip_, correctIngredientClip_, wrongIngredientClip_, swipeClip_, italianBackgreoundMusicClip_;

    /// <summary>The chef with his speech bubble.</summary>
    public Character Chef = null!;
    /// <summary>Fades whose animations carry the game's events: the chef leaving for the pizza, the win, the loss.</summary>
    public Node FadeChefToPizza = null!, FadeToWin = null!, FadeToLose = null!;
    /// <summary>The round's badge; hidden on a defeat.</summary>
    public RoundBadge Game_levelLabel_ = null!;
    /// <summary>Reopens the tutorial while playing.</summary>
    public Node inGameTutotialButton = null!;
    /// <summary>The table: a grid of the round's tiles.</summary>
    public Node ingredientsContainer = null!;
    public GridLayout ingredientsGrid = null!;
    public Func<Node, CP_Ingredient> ingredientTemplate = null!;
    public Node pizzaBase = null!, ingredientsPanel = null!;
    /// <summary>Holds the toppings carried onto the pizza, over the table and the pizza.</summary>
    public Node dragIngredientsContainer = null!;
    public Func<Node, CP_DraggingIngredient> dragIngredientTemplate = null!;
    public CP_Pizza pizza = null!;
    public Node victoryEffect = null!;
    public Animator? cameraShaker;
    /// <summary>The bubble's animation, and the bubble's picture and amount.</summary>
    public Animator ingredientsAnimation_ = null!;
    public CP_IngredientAnimScript ingredientAnimationScript_ = null!;

    public readonly List<CP_Ingredient> ingredientsInGame = new();
    public CP_Ingredients[] allIngredients_ = [];
    public bool isDragging_, ingredientOverPizza_, canDragIngredients_;
    public int draggingIngredientIndex_;
    public CP_DraggingIngredient? draggingIngredient_;
    public int totalIngredientsToPut_, correctIngredientsInPizza_, ingredientToShow_;
    public int numRondas = CP_Rules.Rounds;
    public int rondaAct;
    public int sumaIngredientesBien, sumaIngredientesNecesarios;

    protected override string TutorialKey => PP_TUT;
    public override FrameProfile Profile => FrameProfiles.CP;

    protected override void InitializeExtras(bool fromFade) => allIngredients_ = CP_Rules.AllIngredients();

    // ---- a level and its rounds -------------------------------------------------------------

    public override void InitGame()
    {
        sumaIngredientesBien = sumaIngredientesNecesarios = 0;
        rondaAct = 1;
        PrepareRound();
    }

    /// <summary>Nothing starts on its own: each round's order starts dragging when it is told.</summary>
    public override void StartPlaying() { }

    private void PrepareRound()
    {
        inGameStatus_ = CP_InGameStatus.Starting;
        isDragging_ = ingredientOverPizza_ = canDragIngredients_ = false;
        ingredientToShow_ = correctIngredientsInPizza_ = 0;
        Chef.Node.SetActive(true);
        Game_levelLabel_.Show(rondaAct);
        ingredientsInGame.Clear();
        ingredientsPanel.SetActive(false);
        FadeChefToPizza.SetActive(false);
        inGameTutotialButton.SetActive(false);
        CreateLevel();
        StartRoutine(CountdownRoutine());
    }

    /// <summary>The round's table: new tiles for a new draw, each with its topping and how often it is ordered.</summary>
    public void CreateLevel()
    {
        GameHud.RemoveChildren(ingredientsContainer);
        GameHud.RemoveChildren(dragIngredientsContainer);
        draggingIngredient_ = null;
        var level = currentLevel_!;
        var side = CP_Rules.CellSide(World.Screen.ShapeFactor) * PizzaGameScene.CellUnits;
        ingredientsGrid.CellSize = new Vector2(side, side);
        ingredientsGrid.ConstraintCount = CP_Rules.GridColumns(level.ingredientsInTable_);
        ingredientsContainer.Rect.SizeDelta = PizzaGameScene.GridSize(level.ingredientsInTable_, side);
        var table = CP_Rules.DrawTable(level, allIngredients_, Rand.Shared);
        totalIngredientsToPut_ = table.Total;
        sumaIngredientesNecesarios += totalIngredientsToPut_;
        for (var i = 0; i < table.Types.Length; i++)
        {
            var tile = ingredientTemplate(ingredientsContainer);
            tile.Node.Name = "Ingredient_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            tile.Initialize(i, table.Types[i], table.Needed[i]);
            ingredientsInGame.Add(tile);
        }
        ingredientsContainer.SetActive(false);
    }

    private IEnumerator CountdownRoutine()
    {
        Shell.PlayMusic(italianBackgreoundMusicClip_, 0.6f);
        inGameStatus_ = CP_InGameStatus.ShowTime;
        Chef.SetTrigger(ChefKit.Talk);
        yield return null;
        ShowNextIngredient();
    }

    /// <summary>The bubble shows the next ordered topping and its amount, in table order; after the last the chef leaves.</summary>
    public void ShowNextIngredient()
    {
        if (inGameStatus_ != CP_InGameStatus.ShowTime)
            return;
        ingredientsAnimation_.Play(PizzaGameScene.BubbleHidden);
        if (ingredientToShow_ >= currentLevel_!.ingredientsToUse_)
        {
            Chef.SetTrigger(ChefKit.Leave);
            ingredientsPanel.SetActive(true);
            FadeChefToPizza.SetActive(true);
            StartRoutine(OpenPizzaAndIngredients());
            return;
        }
        var shown = OrderedTile(ingredientToShow_);
        ingredientAnimationScript_.SetIngredientAndAmount(GetIngredientSprite(shown.type_), shown.neededAmount_);
        ingredientToShow_++;
        ingredientsAnimation_.Play(PizzaGameScene.BubbleShow);
    }

    private CP_Ingredient OrderedTile(int shown)
    {
        foreach (var tile in ingredientsInGame)
            if (tile.neededAmount_ > 0 && shown-- == 0)
                return tile;
        throw new InvalidOperationException("The order has fewer toppings than the level asks.");
    }

    public void PlaySwipeSound()
    {
        if (swipeClip_ != null)
            Shell.PlaySound(swipeClip_, 1f);
    }

    private IEnumerator OpenPizzaAndIngredients()
    {
        pizzaBase.SetActive(false);
        ingredientsContainer.SetActive(false);
        yield return Wait.Seconds(1f);
        pizzaBase.SetActive(true);
        Juice.PopIn(pizzaBase.Transform, 0f);
        yield return Wait.Seconds(1f);
        ingredientsContainer.SetActive(true);
    }

    /// <summary>The chef is gone and the table is laid: the toppings can be carried.</summary>
    public void HideChef()
    {
        Chef.Node.SetActive(false);
        inGameStatus_ = CP_InGameStatus.Playing;
        canDragIngredients_ = true;
        inGameTutotialButton.SetActive(true);
        isGameRunning = true;
        startTime_ = Now;
        storedTime_ = 0;
    }

    // ---- carrying toppings ------------------------------------------------------------------

    public bool CanDrag => canDragIngredients_ && inGameStatus_ == CP_InGameStatus.Playing;

    /// <summary>A topping leaves its tile with the finger, at a random turn.</summary>
    public void StartDrag(int index, Sprite ingredientDragSprite)
    {
        ingredientOverPizza_ = false;
        var piece = dragIngredientTemplate(dragIngredientsContainer);
        piece.image.Sprite = ingredientDragSprite;
        piece.FollowPointer();
        var scale = GetIngredientsSize();
        piece.Transform.LocalScale = new Vector2(scale, scale);
        piece.Transform.LocalRotation = Rand.Range(0f, 360f);
        draggingIngredient_ = piece;
        draggingIngredientIndex_ = index;
        isDragging_ = true;
    }

    /// <summary>Let go over the pizza, the topping stays and is judged; elsewhere it is gone.</summary>
    public void EndDrag()
    {
        var piece = draggingIngredient_;
        if (ingredientOverPizza_ && piece != null)
        {
            piece.inPizza_ = true;
            ingredientsInGame[draggingIngredientIndex_].timesUsed_++;
            CheckFinal();
        }
        else
            piece?.Node.Destroy();
        draggingIngredient_ = null;
        isDragging_ = ingredientOverPizza_ = false;
    }

    /// <summary>Judges the topping just laid: a correct one counts, one too many fails the round, the last ordered completes it.</summary>
    public void CheckFinal()
    {
        var tile = ingredientsInGame[draggingIngredientIndex_];
        var placement = CP_Rules.Judge(tile.timesUsed_, tile.neededAmount_, correctIngredientsInPizza_, totalIngredientsToPut_);
        var failed = placement == CP_Placement.Failed;
        if (failed)
        {
            Shell.PlayFeedback(false);
            cameraShaker?.SetTrigger(CameraShake.Trigger);
            if (wrongIngredientClip_ != null)
                Shell.PlaySound(wrongIngredientClip_, 1f);
        }
        else
        {
            draggingIngredient_!.correctIng = true;
            if (correctIngredientClip_ != null)
                Shell.PlaySound(correctIngredientClip_, 1f);
            correctIngredientsInPizza_++;
            if (placement == CP_Placement.Correct)
                return;
            Shell.PlayFeedback(true);
        }
        canDragIngredients_ = false;
        inGameStatus_ = CP_InGameStatus.Ending;
        sumaIngredientesBien += correctIngredientsInPizza_;
        if (CP_Rules.AnotherRound(failed, rondaAct, numRondas))
        {
            StartRoutine(SiguienteRonda());
            return;
        }
        ComputeFinalScore();
        Shell.StopMusic();
        var won = CP_Rules.Won(score_);
        var clip = won ? finishClip_ : gameOverClip_;
        if (clip != null)
            Shell.PlaySound(clip, 1f);
        inGameTutotialButton.SetActive(false);
        ingredientsContainer.SetActive(false);
        Chef.Node.SetActive(true);
        Chef.SetTrigger(won ? ChefKit.Happy : ChefKit.Sad);
        (won ? FadeToWin : FadeToLose).SetActive(true);
    }

    private IEnumerator SiguienteRonda()
    {
        Log.Info("Siguiente rondas");
        yield return Wait.Seconds(1.5f);
        rondaAct++;
        PrepareRound();
    }

    public override void ComputeFinalScore() => score_ = CP_Rules.Score(sumaIngredientesBien, sumaIngredientesNecesarios);

    /// <summary>The win's fade: the chef beams, and the victory follows.</summary>
    public void ToWin()
    {
        victoryEffect.SetActive(true);
        EndLevel(true);
        inGameStatus_ = CP_InGameStatus.Ending;
        canDragIngredients_ = false;
    }

    /// <summary>The loss's fade: the chef sighs, and the defeat follows.</summary>
    public void ToLose()
    {
        EndLevel(false);
        Game_levelLabel_.Hide();
        inGameStatus_ = CP_InGameStatus.Ending;
        canDragIngredients_ = false;
    }

    // ---- sprites and sizes ------------------------------------------------------------------

    /// <summary>The table picture of a topping.</summary>
    public Sprite? GetIngredientSprite(CP_Ingredients ingredient) => CP_Art.Topping(ingredient);

    /// <summary>The picture of a topping carried onto the pizza.</summary>
    public Sprite? GetDragSprite(CP_Ingredients ingredient) => CP_Art.Topping(ingredient);

    public float GetIngredientsSize() => CP_Rules.IngredientsSize(World.Screen.ShapeFactor);
}
