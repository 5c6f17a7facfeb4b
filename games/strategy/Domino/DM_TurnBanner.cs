using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The banner that says whose turn it is. Its triggers change the words and pop it: "you" for the player,
/// "him" for the computer; between them it stays as it is.
/// </summary>
public sealed class DM_TurnBanner : Component
{
    public const string You = "you";
    public const string Him = "him";

    private Image pill = null!;
    private Label text = null!;
    private Color yourColour, theirColour;

    public string Shown => text.Text;

    public static DM_TurnBanner Build(Node parent, Color accent)
    {
        var pill = Ui.Image(parent, UiArt.Button(ButtonShape.Pill, Palette.White), name: "TurnBanner");
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var label = Ui.Label(pill.Node, "", 34, Palette.TextLight, bold: true, name: "Text");
        label.Rect.Stretch(26, 12, 26, 6);
        label.AutoSize = true;
        label.MaxSize = 34;
        label.MinSize = 18;
        label.Wrap = false;
        var banner = pill.Node.AddComponent<DM_TurnBanner>();
        (banner.pill, banner.text) = (pill, label);
        (banner.yourColour, banner.theirColour) = (Palette.Darken(Palette.Success, 0.1f), Palette.Darken(accent, 0.25f));
        pill.Node.SetActive(false);
        return banner;
    }

    public void SetTrigger(string trigger)
    {
        var mine = trigger == You;
        Show(GameTextsContainer.Text(mine ? DM_TextCodes.YourTurn : DM_TextCodes.OpponentTurn), mine ? yourColour : theirColour);
    }

    /// <summary>A message of the round's end in the banner, in the computer's colour.</summary>
    public void Say(string message) => Show(message, theirColour);

    private void Show(string message, Color colour)
    {
        Node.SetActive(true);
        text.Text = message;
        pill.Color = colour;
        Juice.Pop(Transform, 1.12f);
    }
}
