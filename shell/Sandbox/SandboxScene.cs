using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Shell;

/// <summary>
/// A scene that ends its level on command, the way a game does: for trying the end-of-level flow by hand
/// and for the tests of the road of one level.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    /// <summary>Set to "win" or "lose" to end the first level by itself (screenshots of the end screens).</summary>
    public const string AutoVariable = "BRAINGAMES_SANDBOX_AUTO";

    public static void Build(World world)
    {
        var canvas = Ui.Canvas("Sandbox");
        var background = Ui.Image(canvas, UiArt.Background(Palette.Menu), name: "Background");
        background.Rect.Stretch();
        background.RaycastTarget = false;

        var game = canvas.AddComponent<SandboxGame>();
        game.Title = Line(canvas, TextCodes.SandboxTitle, 300, 90, 64, bold: true);
        game.LevelText = Line(canvas, "", 170, 110, 84, bold: true);
        game.Status = Line(canvas, "", 90, 60, 30, bold: false);
        game.WinButton = Button(canvas, TextCodes.SandboxWin, Palette.Success, -90, game.Win);
        game.LoseButton = Button(canvas, TextCodes.SandboxLose, Palette.Failure, -250, game.Lose);
        Line(canvas, TextCodes.SandboxKeys, -400, 80, 30, bold: false);
        game.Auto = Environment.GetEnvironmentVariable(AutoVariable);
        EndOfLevelOverlay.Build();
    }

    private static Label Line(Node canvas, string code, float y, float height, float size, bool bold)
    {
        var label = Ui.Label(canvas, "", size, Palette.TextLight, bold: bold);
        if (code.Length > 0)
            SetText.Bind(label, code);
        label.Rect.Place(Anchors.Center, new Vector2(620, height), new Vector2(0, y));
        label.AutoSize = true;
        label.MaxSize = size;
        label.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
        return label;
    }

    private static Button Button(Node canvas, string code, Color colour, float y, Action onClick)
    {
        var image = Ui.Image(canvas, UiArt.Button(ButtonShape.Pill, colour), size: new Vector2(400, 120), name: code);
        image.Rect.Place(Anchors.Center, new Vector2(400, 120), new Vector2(0, y));
        var button = image.Node.AddComponent<Button>();
        button.OnClick += onClick;
        var label = Ui.Label(image.Node, "", 48, Palette.TextLight, bold: true);
        SetText.Bind(label, code);
        label.Rect.Stretch(24, 18, 24, 10);
        label.AutoSize = true;
        label.MaxSize = 48;
        return button;
    }
}

/// <summary>The sandbox's game manager: its level from the hub (or its own without one), a win or a loss on command.</summary>
public sealed class SandboxGame : Component
{
    public const float EndDelay = 1f;

    /// <summary>The level played without the hub.</summary>
    public int lvlNumber;
    public Label? Title, LevelText, Status;
    public Button? WinButton, LoseButton;
    public string? Auto;
    private bool ended;

    public int Level { get; private set; }

    protected override void Start()
    {
        var hub = Hublo_GameManager.Instance;
        Level = hub?.LoadLvlNum() ?? lvlNumber;
        if (LevelText != null)
            LevelText.Text = GameTextsContainer.Text(TextCodes.Level) + " " + (Level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Status != null)
            Status.Text = hub != null ? GameTextsContainer.Text(TextCodes.GameName(hub.currentGame)) : GameTextsContainer.Text(TextCodes.SandboxNoHub);
        AudioManager.Instance.PlayMusic(SoundKit.Music(hub?.currentGame.ToString() ?? nameof(Game.TapColors)), 1f);
        if (Auto == "win")
            Win();
        else if (Auto == "lose")
            Lose();
    }

    protected override void Update()
    {
        if (Input.BackPressed)
            VictoryController.Instance.LoadMainMenu();
        else if (World.Input.KeyPressed(Engine.Key.Up))
            Win();
        else if (World.Input.KeyPressed(Engine.Key.Down))
            Lose();
    }

    /// <summary>Ends the level as won, as a game does: praise, then the victory after a delay.</summary>
    public void Win()
    {
        if (!End())
            return;
        FeedbackAudios.Instance.PlayPositiveFeedback();
        VictoryController.Instance.LoadVictoryInSeconds(EndDelay);
    }

    public void Lose()
    {
        if (!End())
            return;
        FeedbackAudios.Instance.PlayNegativeFeedback();
        VictoryController.Instance.LoadDefeatInSeconds(EndDelay);
    }

    // A game stops taking input once its end is decided.
    private bool End()
    {
        if (ended)
            return false;
        ended = true;
        if (WinButton != null)
            WinButton.Interactable = false;
        if (LoseButton != null)
            LoseButton.Interactable = false;
        return true;
    }
}
