using System.Globalization;

namespace BrainGames.Shell;

/// <summary>A game's button: it fills its bar with the game's progress each time it is shown and opens the game.</summary>
public sealed class GameButtonSetter : Component
{
    public Game game;
    public IFillable? bar;
    /// <summary>Shows the level the game will play when opened, counted from 1; optional.</summary>
    public Label? levelLabel;

    protected override void OnEnable()
    {
        if (Hublo_GameManager.Instance is not { } hub)
            return;
        var share = hub.GetPercentageGame(game);
        if (bar != null && share >= 0)
            bar.FillAmount = share;
        if (levelLabel != null)
            levelLabel.Text = GameTextsContainer.Text(TextCodes.Level) + " "
                + (hub.LevelToPlay(game) + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void PlayGame() => Hublo_GameManager.Instance?.OpenTargetGame(game);
}
