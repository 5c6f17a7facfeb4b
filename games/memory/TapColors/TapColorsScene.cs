using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.TapColors;

/// <summary>The colour-sequence game's scene: the frame's screens with the panel, the round and the hint.</summary>
public static class TapColorsScene
{
    /// <summary>Where the panel's middle sits in the game area, above centre to leave the hint room below.</summary>
    public const float PanelY = 90f;
    private const float DialSize = 210f;
    private const float HintHeight = 90f, StarfishMargin = 20f;
    private static readonly Vector2 StarfishSize = new(160, 180);

    private static readonly TC_GameColors[] DemoColors = TC_Rules.ColorsOf(TC_PanelModes.PANEL_4);
    private static readonly Vector2[] DemoSpots = [new(-85, 85), new(85, 85), new(85, -85), new(-85, -85)];

    public static void Build(World world) =>
        FrameScene.Build<TC_GameManager, TC_FadeFunctions, TC_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = TC_TextCodes.Tutorial, TutorialClip = TutorialClip(),
                ShowsClock = false,
            },
            parts => AddDemo(parts.TutorialDemo),
            Setup);

    private static void Setup(TC_GameManager m, FrameSceneParts parts)
    {
        var holder = Node.CreateUI("CanvasGamePanel", parts.Content);
        holder.Rect.Place(Anchors.Center, Vector2.Zero, new Vector2(0, PanelY));
        m.canvasGamePanel_ = holder;
        m.inGameTutotialButton = parts.HelpButton.Node;

        // The get-ready dial sits in the panel's middle; the content area starts below the top band.
        var contentMiddle = parts.Content.Rect.OffsetMax.Y / 2f;
        parts.Countdown.Rect.Place(Anchors.Center, new Vector2(DialSize), new Vector2(0, contentMiddle + PanelY));
        var side = TC_GamePanelResizer.PanelSide;
        parts.GetReady.Rect.AnchoredPosition = new Vector2(0, contentMiddle + PanelY + side / 2 + 70);

        m.roundBadge_ = RoundBadge.Create(parts.Game, TC_TextCodes.Round, parts.Category);

        // The starfish sits at the start of the hint's line and the hint follows it, as if it said it.
        var y = PanelY - side / 2 - 90;
        var stand = Node.CreateUI("StarfishStand", parts.Content);
        stand.Rect.Place(Anchors.Left, StarfishSize, new Vector2(StarfishMargin, y - HintHeight / 2 + StarfishSize.Y / 2));
        m.starfishAnim = Starfish.Create(stand, "Starfish");
        var hint = GameHud.BottomLine(parts.Content, "Hint");
        hint.Rect.StretchWidth(HintHeight, y);
        hint.Rect.OffsetMin = new Vector2(StarfishMargin + StarfishSize.X + StarfishMargin, hint.Rect.OffsetMin.Y);
        hint.Rect.OffsetMax = new Vector2(-StarfishMargin, hint.Rect.OffsetMax.Y);
        hint.Alignment = Alignment.MiddleLeft;
        m.hintText_ = hint;

        m.yellowClip_ = TC_Sounds.Of(TC_GameColors.Yellow);
        m.orangeClip_ = TC_Sounds.Of(TC_GameColors.Orange);
        m.redClip_ = TC_Sounds.Of(TC_GameColors.Red);
        m.pinkClip_ = TC_Sounds.Of(TC_GameColors.Pink);
        m.purpleClip_ = TC_Sounds.Of(TC_GameColors.Purple);
        m.blueClip_ = TC_Sounds.Of(TC_GameColors.Blue);
        m.cyanClip_ = TC_Sounds.Of(TC_GameColors.Cyan);
        m.greenClip_ = TC_Sounds.Of(TC_GameColors.Green);
        m.correctClip_ = SoundKit.Effect(Sfx.CorrectLong);
        m.errorClip_ = SoundKit.Effect(Sfx.Wrong);
        m.burbujasClip_ = SoundKit.Effect(Sfx.Bubbles);
    }

    /// <summary>Four lamps like the four-button panel's, each with a lit face the clip shows and hides.</summary>
    private static void AddDemo(Node demo)
    {
        for (var i = 0; i < DemoColors.Length; i++)
        {
            var color = DemoColors[i];
            var lamp = Ui.Image(demo, UiArt.Button(ButtonShape.Circle, TC_ColorButtonScript.UnlitColorOf(color)),
                size: new Vector2(140), name: "Lamp" + i);
            lamp.Rect.Place(Anchors.Center, new Vector2(140), DemoSpots[i]);
            lamp.RaycastTarget = false;
            lamp.Node.SetAsFirstSibling();
            var lit = Ui.Image(lamp.Node, UiArt.Button(ButtonShape.Circle, Palette.Lighten(TC_ColorButtonScript.ColorOf(color), 0.12f)),
                name: "Lit");
            lit.Rect.Stretch();
            lit.RaycastTarget = false;
            lit.Node.SetActive(false);
        }
    }

    /// <summary>The demo shows yellow then blue, and the hand taps them back in that order.</summary>
    private static AnimationClip TutorialClip() =>
        TutorialClips.Taps(5.4f, new DemoTap(2.7f, DemoSpots[0]), new DemoTap(3.8f, DemoSpots[2]))
            .Event(0.3f, nameof(TC_TutorialScript.LightLamp), 0)
            .Event(1.0f, nameof(TC_TutorialScript.DarkLamp), 0)
            .Event(1.3f, nameof(TC_TutorialScript.LightLamp), 2)
            .Event(2.0f, nameof(TC_TutorialScript.DarkLamp), 2)
            .Event(2.7f, nameof(TC_TutorialScript.LightLamp), 0)
            .Event(3.05f, nameof(TC_TutorialScript.DarkLamp), 0)
            .Event(3.8f, nameof(TC_TutorialScript.LightLamp), 2)
            .Event(4.15f, nameof(TC_TutorialScript.DarkLamp), 2);
}
