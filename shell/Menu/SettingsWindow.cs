/*
 * Builds the settings window once as a hidden node tree and refits its panel whenever the layout
 * runs. Build makes the dimmer, the panel and its rows, wires each button to a SettingsController
 * method, and stores on that controller the nodes it has to reach later. Rows are placed in the
 * panel's own design units, so Layout only has to scale the panel as a whole. Layout finds the
 * panel through the controller that Build stores in this component, and does nothing until that is
 * set.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// Builds the settings window: a dimmed screen and a panel with the sound switch, the language choice,
/// the rate and more-apps buttons, the social pages and the maker's and privacy pages. The panel is
/// designed at one size and scaled to fit the screen.
/// </summary>
public sealed class SettingsWindow : Component, IScreenLayout
{
    /// <summary>
    /// The row offsets in Build are fixed numbers chosen for this height: the last row starts 868
    /// below the top and is 76 high, so it ends at 944 of 1030. A new row or a smaller panel means
    /// moving them by hand.
    /// </summary>
    public static readonly Vector2 PanelSize = new(620, 1030);
    /// <summary>
    /// Centred in the 620-wide panel this leaves 50 units on each side, so a row runs from x = -260
    /// to 260.
    /// </summary>
    private const float RowWidth = 520;
    private SettingsController? controller;

    public static SettingsController Build(Node parent)
    {
        var root = Ui.Group(parent, "Settings");
        var dimmer = Ui.Fill(root, Palette.Night.WithAlpha(0.55f), "Dimmer");
        // The dimmer takes the taps that land beside the panel, so they do not reach the menu
        // behind the window.
        dimmer.RaycastTarget = true;
        var panel = Ui.Image(root, UiArt.Panel(PanelStyle.Header, Palette.Strategy), name: "Panel");
        panel.Type = ImageType.Sliced;
        // 0.4: the header band comes out 90 units tall.
        panel.PixelsPerUnitMultiplier = 0.4f;
        panel.Rect.Place(Anchors.Center, PanelSize);
        var controller = root.AddComponent<SettingsController>();
        controller.panel = panel.Rect;
        root.AddComponent<SettingsWindow>().controller = controller;
        var p = panel.Node;

        MenuStyle.Title(p, TextCodes.SettingsTitle, 48).Rect.Place(Anchors.Top, new Vector2(400, 80), new Vector2(0, -25));
        MenuStyle.Round(p, UiIcon.Close, Palette.Focus, 80, controller.CloseSettings, "CloseButton")
            .Rect.Place(Anchors.TopRight, new Vector2(80, 85), new Vector2(-28, -24));

        RowLabel(p, TextCodes.SettingsSound, -128, RowWidth - 120);
        var on = MenuStyle.Round(p, UiIcon.SoundOn, Palette.Success, 96, controller.AudioOnOFF, "AudioOn");
        // Both sound buttons sit on the same spot and call the same handler, and the controller
        // holds both nodes so that it can show the one that fits. The centre at 520 / 2 - 48 = 212
        // puts the right edge at 260, the end of the row.
        on.Rect.Place(Anchors.Top, new Vector2(96, 102), new Vector2(RowWidth / 2 - 48, -124));
        var off = MenuStyle.Round(p, UiIcon.SoundOff, Palette.Slate, 96, controller.AudioOnOFF, "AudioOff");
        off.Rect.Place(Anchors.Top, new Vector2(96, 102), new Vector2(RowWidth / 2 - 48, -124));
        controller.audioOnButton = on.Node;
        controller.audioOffButton = off.Node;

        RowLabel(p, TextCodes.SettingsLanguage, -246, 190);
        const float chooserWidth = 320;
        var chooser = Ui.Image(p, UiArt.Panel(PanelStyle.Plain, Palette.Mist), name: "LanguageChooser");
        chooser.Type = ImageType.Sliced;
        chooser.PixelsPerUnitMultiplier = 1.2f;
        // The centre at 260 - 160 = 100 makes the chooser span -60 to 260. Its label, 190 wide,
        // ends at -70, which leaves a gap of 10.
        chooser.Rect.Place(Anchors.Top, new Vector2(chooserWidth, 96), new Vector2(RowWidth / 2 - chooserWidth / 2, -246));
        MenuStyle.Round(chooser.Node, UiIcon.Back, Palette.Reasoning, 68, controller.PrevLang, "PrevLang")
            .Rect.Place(Anchors.Left, new Vector2(68, 72), new Vector2(6, 2));
        MenuStyle.Round(chooser.Node, UiIcon.Next, Palette.Reasoning, 68, controller.NextLang, "NextLang")
            .Rect.Place(Anchors.Right, new Vector2(68, 72), new Vector2(-6, 2));
        var lang = Ui.Label(chooser.Node, "", 34, Palette.TextDark, bold: true, name: "LanguageName");
        // Each arrow takes 6 + 68 = 74 units of its side, so an inset of 78 keeps a long language
        // name off the arrows; the text shrinks rather than wraps.
        lang.Rect.Stretch(78, 8, 78, 8);
        lang.AutoSize = true;
        lang.MaxSize = 34;
        lang.Wrap = false;
        controller.textLang = lang;

        Wide(p, TextCodes.SettingsRate, Palette.Warning, 104, -370, controller.RateApp, "RateButton");
        Wide(p, TextCodes.SettingsMoreApps, Palette.Reasoning, 104, -488, controller.MoreGames, "MoreAppsButton");

        var follow = MenuStyle.Text(p, TextCodes.SettingsFollowUs, 32, Palette.TextMuted, bold: true, name: "FollowUs");
        follow.Rect.Place(Anchors.Top, new Vector2(RowWidth, 44), new Vector2(0, -612));
        // Centres 120 apart with faces 90 wide leave 30 units between neighbours.
        Social(p, "t", Palette.Reasoning, -120, -662, controller.OpenTwitter, "Twitter");
        Social(p, "f", Palette.Strategy, 0, -662, controller.OpenFacebook, "Facebook");
        Social(p, "i", Palette.Creativity, 120, -662, controller.OpenInstagram, "Instagram");

        Wide(p, TextCodes.SettingsMaker, Palette.Slate, 76, -780, controller.OpenVantor, "MakerButton");
        Wide(p, TextCodes.SettingsPrivacy, Palette.Slate, 76, -868, controller.OpenPrivacy, "PrivacyButton");

        // Hidden only after the controller has all its references, so the caller receives a
        // finished window that needs nothing but activating.
        root.SetActive(false);
        return controller;
    }

    /// <summary>The panel keeps its design and shrinks to fit a short or narrow screen.</summary>
    public void Layout(Vector2 size, float t)
    {
        if (controller?.panel is not { } panel)
            return;
        // The tighter side decides, with 40 units kept free across and 60 down, and the cap of 1
        // stops growth on large screens. A 600 x 1000 screen gives 560 / 620 = 0.903 and 940 /
        // 1030 = 0.913, so the scale is 0.903.
        var scale = MathF.Min(1f, MathF.Min((size.X - 40) / PanelSize.X, (size.Y - 60) / PanelSize.Y));
        // The controller gets the same factor that the panel is given; keep the two assignments
        // together.
        controller.PanelScale = scale;
        panel.LocalScale = new Vector2(scale);
    }

    // A row's name at the left of the row, as tall as the row's control.
    private static void RowLabel(Node panel, string code, float y, float width)
    {
        var label = MenuStyle.Text(panel, code, 34, Palette.TextDark, bold: true, Alignment.MiddleLeft, "Label_" + code);
        label.Wrap = false;
        // The centre is moved right by half the width so that the left edge stays at -260 for any
        // width. The sound label, 400 wide, ends at 140, short of its button at 164.
        label.Rect.Place(Anchors.Top, new Vector2(width, 96), new Vector2(-RowWidth / 2 + width / 2, y));
    }

    private static void Wide(Node panel, string code, Color colour, float height, float y, Action onClick, string name) =>
        MenuStyle.Pill(panel, code, colour, new Vector2(RowWidth, height), onClick, name)
            .Rect.Place(Anchors.Top, new Vector2(RowWidth, height), new Vector2(0, y));

    private static void Social(Node panel, string letter, Color colour, float x, float y, Action open, string name)
    {
        var face = Ui.Image(panel, UiArt.Button(ButtonShape.Circle, colour), name: name);
        face.PreserveAspect = true;
        face.Rect.Place(Anchors.Top, new Vector2(90, 96), new Vector2(x, y));
        MenuStyle.Press(face, open);
        var mark = Ui.Label(face.Node, letter, 48, Palette.White, bold: true, name: "Mark");
        mark.Rect.Stretch(0, 10, 0, 0);
        mark.Shadow = new TextShadow(Palette.Night.WithAlpha(0.25f), new Vector2(0, -2));
    }
}
