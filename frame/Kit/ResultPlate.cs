using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Frame;

/// <summary>
/// The plate that shows a level's result as it ends, over the top of the game: the score out of 100 and, in
/// games that time their levels, the time played. Each line shows once the game prints it.
/// </summary>
public sealed class ResultPlate : Component
{
    public const float Width = 460f, LineHeight = 84f, Padding = 14f;

    public Label Score = null!, Time = null!;
    private Image plate = null!;

    /// <summary>A hidden plate at the top of <paramref name="parent"/>.</summary>
    public static ResultPlate Create(Node parent, Category category)
    {
        var plate = Ui.Image(parent, UiArt.Panel(PanelStyle.Shadow, Palette.White), size: new Vector2(Width, LineHeight + 2 * Padding),
            name: "Result");
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        plate.Rect.Place(Anchors.Top, plate.Rect.SizeDelta, new Vector2(0, -12));
        var result = plate.Node.AddComponent<ResultPlate>();
        result.plate = plate;
        var accent = Palette.Darken(Palette.Category((int)category), 0.25f);
        result.Score = Line(plate.Node, FrameTextCodes.Score, accent, 0, "Score");
        result.Time = Line(plate.Node, FrameTextCodes.Time, accent, 1, "Time");
        plate.Node.SetActive(false);
        return result;
    }

    /// <summary>Shows the plate with the line of <paramref name="value"/> (the score's or the time's), which the game has just filled.</summary>
    public void Reveal(Label value)
    {
        var first = !Node.ActiveSelf;
        value.Node.Parent!.SetActive(true);
        var lines = 0;
        foreach (var line in new[] { Score, Time })
            if (line.Node.Parent!.ActiveSelf)
                line.Node.Parent.Rect.AnchoredPosition = new Vector2(0, -Padding - lines++ * LineHeight);
        plate.Rect.SizeDelta = new Vector2(Width, lines * LineHeight + 2 * Padding);
        Node.SetActive(true);
        if (!first)
            return;
        Transform.LocalScale = new Vector2(0.6f);
        Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>Hides the plate and both its lines, as a new level opens.</summary>
    public void Clear()
    {
        Score.Node.Parent!.SetActive(false);
        Time.Node.Parent!.SetActive(false);
        Node.SetActive(false);
    }

    private static Label Line(Node plate, string captionCode, Color accent, int row, string name)
    {
        var line = Node.CreateUI(name + "Line", plate);
        line.Rect.StretchWidth(LineHeight, -Padding - row * LineHeight, anchorY: 1f, margin: 28);
        var caption = Ui.Label(line, GameTextsContainer.Text(captionCode), 36, Palette.TextMuted, Alignment.MiddleLeft, bold: true,
            name: "Caption");
        caption.Rect.Stretch(0, 0, Width * 0.45f, 0);
        caption.AutoSize = true;
        caption.MaxSize = 36;
        SetText.Bind(caption, captionCode);
        var value = Ui.Label(line, "", 54, accent, Alignment.MiddleRight, bold: true, name: name);
        value.Rect.Stretch(Width * 0.4f, 0, 0, 0);
        value.AutoSize = true;
        value.MaxSize = 54;
        line.SetActive(false);
        return value;
    }
}
