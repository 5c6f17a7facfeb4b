using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The window of the game's rules over the whole screen: a dimmed backdrop and a card with the how-to-play
/// pages and a close button. It fades in and out on real time, so it moves while the game stands still,
/// and its buttons work only once a fade is over.
/// </summary>
public sealed class OptionsWindow : Component
{
    public const float FadeTime = 0.2f;
    public static readonly Vector2 CardSize = new(600, 880);

    public CanvasGroup CG { get; private set; } = null!;
    public HowToPlayGame howToPlayWindow { get; private set; } = null!;
    public Button closeButton { get; private set; } = null!;

    public bool IsOpen => Node.ActiveSelf;

    /// <summary>A hidden window over <paramref name="canvas"/>, in the colours of the game's category.</summary>
    public static OptionsWindow Build(Node canvas, Color accent, IReadOnlyList<(string Code, Action<Node> Picture)> pages)
    {
        var root = Ui.Group(canvas, "OptionsWindow");
        var window = root.AddComponent<OptionsWindow>();
        window.CG = root.AddComponent<CanvasGroup>();
        Ui.Fill(root, Palette.Night.WithAlpha(0.55f), "Background").RaycastTarget = true;
        var card = Ui.Image(root, UiArt.Panel(PanelStyle.Header, accent), size: CardSize, name: "HowToPlay");
        card.Rect.Place(Anchors.Center, CardSize);
        card.PixelsPerUnitMultiplier = 0.5f;
        var title = Ui.Label(card.Node, GameTextsContainer.Text(FrameTextCodes.HowToPlay), 44, Palette.TextLight, bold: true, name: "Title");
        title.Rect.StretchWidth(UiArt.HeaderHeight - 8, -20, anchorY: 1, margin: 110);
        title.AutoSize = true;
        title.MaxSize = 44;
        SetText.Bind(title, FrameTextCodes.HowToPlay);
        window.howToPlayWindow = HowToPlayGame.Build(card.Node, accent, pages);
        var close = Ui.Image(card.Node, UiArt.IconButton(UiIcon.Close, Palette.Darken(accent, 0.18f)), size: new Vector2(90, 95), name: "CloseButton");
        close.Rect.Place(Anchors.TopRight, new Vector2(90, 95), new Vector2(-20, -8));
        close.Rect.Pivot = Anchors.TopRight;
        window.closeButton = close.Node.AddComponent<Button>();
        root.SetActive(false);
        return window;
    }

    /// <summary>Fades in on the first page; its buttons wake when it is in.</summary>
    public void Open()
    {
        if (!Node.ActiveSelf)
            CG.Alpha = 0f;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        howToPlayWindow.StartTutorial();
        Fade(1f, () => { });
    }

    /// <summary>Fades out and hides; <paramref name="closed"/> once it has gone.</summary>
    public void Close(Action closed) => Fade(0f, () =>
    {
        Node.SetActive(false);
        closed();
    });

    private void Fade(float alpha, Action done)
    {
        SetControls(false);
        Tweens.Kill(CG);
        CG.FadeTo(alpha, FadeTime).UseRealTime().OnComplete(() =>
        {
            SetControls(alpha > 0f);
            done();
        });
    }

    private void SetControls(bool enabled)
    {
        CG.Interactable = enabled;
        howToPlayWindow.SetInteractable(enabled);
    }
}
