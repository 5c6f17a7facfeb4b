/*
 * Builds the node tree of the spot-the-difference game and the small demonstration shown in its
 * tutorial. Build hands FrameScene.Build two callbacks, one filling the demonstration and one
 * filling the board. BuildBoard makes two framed pictures with Picture, links them crosswise with
 * Couple, and stores their rects, the effects and the sounds on the manager. Picture must run
 * first for both frames, since the later steps fetch the components it adds and take them to be
 * there. FirstSpot supplies the demonstration's circles and the hand's target, so these agree.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.Differences;

/// <summary>The spot-the-difference scene: the frame's panels with the two pictures, their spots and effects.</summary>
public static class DifferencesScene
{
    /// <summary>
    /// Fingers moving 100 layout units further apart add 0.6 to the scale, before DF_ZoomImage
    /// clamps it. Picture sets this over the component's own default of 0.5.
    /// </summary>
    public const float ZoomSpeed = 0.006f;
    /// <summary>
    /// FirstSpot derives its unit from the height alone, so the width must keep the real pictures'
    /// proportions or the circle drifts sideways off the difference.
    /// </summary>
    private static readonly Vector2 DemoPicture = new(320, 200);
    private const float DemoGap = 12f;

    public static void Build(World world) =>
        FrameScene.Build<DF_GameManager, DF_FadeFunctions, DF_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = DF_TextCodes.Rule, UsesCountdown = false, ShowsClock = false,
                TutorialClip = TutorialClips.TapAt(FirstSpot().Centre),
            },
            parts => TutorialPictures(parts.TutorialDemo),
            (manager, parts) => BuildBoard(manager, parts));

    private static void BuildBoard(DF_GameManager manager, FrameSceneParts parts)
    {
        // Help does nothing in this game, so its button is not shown.
        parts.HelpButton.Node.SetActive(false);
        var panel = Node.CreateUI("ImagesPanel", parts.Game);
        panel.SiblingIndex = 1;
        // The shaker holds both frames but not the blocker, so a shake moves the two pictures
        // together and leaves the blocker still.
        var shaker = Node.CreateUI("Shaker", panel);
        shaker.Rect.Anchor(Anchors.Center);
        manager.ImagesPanel = panel;
        manager.gamePanel_ = panel.Rect;
        manager.cameraShake = CameraShake.AddTo(shaker, 0.3f, 12f);
        var (topFrame, top) = Picture(shaker, "TopFrame", "ImageUp", DF_ImagePosition.TOP);
        var (botFrame, bottom) = Picture(shaker, "BotFrame", "ImageDown", DF_ImagePosition.BOT);
        manager.topFrame_ = topFrame.Rect;
        manager.botFrame_ = botFrame.Rect;
        manager.imageUp_ = top.Rect;
        manager.imageDown_ = bottom.Rect;
        // The arguments swap between the calls: each frame drives its own picture and carries the
        // other one along.
        Couple(topFrame, top, bottom, manager);
        Couple(botFrame, bottom, top, manager);
        // A pinch over either frame switches scrolling off in both, and DF_ZoomImage uses both
        // references unchecked, so each zoom needs the pair. This has to wait until both frames
        // exist.
        foreach (var zoom in new[] { topFrame.GetComponent<DF_ZoomImage>()!, botFrame.GetComponent<DF_ZoomImage>()! })
        {
            zoom.top_SR = topFrame.GetComponent<DF_ScrollRectMove>()!;
            zoom.bot_SR = botFrame.GetComponent<DF_ScrollRectMove>()!;
        }

        // Added to the panel after the shaker, so it lies over both frames and catches taps while
        // active. It starts inactive.
        var blocker = Ui.Fill(panel, Palette.Failure.WithAlpha(0.16f), "Blocker");
        blocker.RaycastTarget = true;
        blocker.Node.SetActive(false);
        manager.blocker = blocker.Node;

        var left = Ui.Label(parts.Game, "", 50, Palette.TextLight, bold: true, name: "DifferencesLeft");
        left.Rect.Place(Anchors.Top, new Vector2(640, 90), new Vector2(0, -190));
        left.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
        left.AutoSize = true;
        left.MaxSize = 50;
        manager.differencesText_ = left;
        manager.vicotruEffect = GameEffects.Confetti(parts.Game);
        manager.OKClip_ = SoundKit.Effect(Sfx.Correct);
        manager.failClip_ = SoundKit.Effect(Sfx.Wrong);
        manager.colorCirculo = Palette.Failure;
    }

    private static (Node Frame, Node Picture) Picture(Node parent, string frameName, string name, DF_ImagePosition which)
    {
        var frame = Node.CreateUI(frameName, parent);
        frame.Rect.Anchor(Anchors.Center);
        // Reaches 7 units beyond the frame on each side. It sits outside the clip node, which
        // would cut it off, and comes before it, so the picture covers its middle.
        var border = Ui.Image(frame, UiArt.Panel(PanelStyle.Plain, Palette.White), name: "Border");
        border.Rect.Stretch(-7, -7, -7, -7);
        border.RaycastTarget = false;
        var clip = Node.CreateUI("Clip", frame);
        clip.Rect.Stretch();
        clip.AddComponent<RectClip>();
        var picture = Ui.Image(clip, null, name: name);
        // DF_ZoomImage reads this position to place the other picture, and the ImageProperties
        // constructor looks for DF_Image on this node to register itself.
        picture.Node.AddComponent<DF_Image>().imagePos_ = which;
        picture.Node.AddComponent<DF_FailClick>();
        for (var k = 0; k < DF_Level.DifferenceCount; k++)
        {
            var spot = Node.CreateUI(DF_DiffScript.SpotName(k), picture.Node);
            // Spots hang from the picture's top left corner, and as its children they move and
            // scale with it.
            spot.Rect.Anchor(Anchors.TopLeft, Anchors.TopLeft);
            spot.AddComponent<DF_DiffScript>();
            // The ring starts fully transparent, 8 units larger than its spot on each side.
            var ring = Ui.Image(spot, UiArt.TapRing(), Palette.Failure.WithAlpha(0f), name: "Ring");
            ring.Rect.Stretch(-8, -8, -8, -8);
            ring.RaycastTarget = false;
        }
        // Both components sit on the frame and not on the picture, because a pinch counts only
        // when its centre lies in the rect of the component's own node, which must not grow with
        // the zoom.
        frame.AddComponent<DF_ScrollRectMove>();
        frame.AddComponent<DF_ZoomImage>().zoomSpeed = ZoomSpeed;
        return (frame, picture.Node);
    }

    private static void Couple(Node frame, Node own, Node other, DF_GameManager manager)
    {
        var move = frame.GetComponent<DF_ScrollRectMove>()!;
        move.thisImage_ = own.Rect;
        move.otherImage_ = other.Rect;
        var zoom = frame.GetComponent<DF_ZoomImage>()!;
        zoom.thisImage_ = own.Rect;
        zoom.otherImage_ = other.Rect;
        // Reads the manager's status at each call, so pinching follows the game's state without
        // being told of changes.
        zoom.isPlaying = () => manager.inGameStatus_ == DF_InGameStatus.Playing;
    }

    // The demonstration: the first pair, small, with its first difference circled where the hand taps.
    private static void TutorialPictures(Node demo)
    {
        var spot = FirstSpot();
        // The centres lie at +106 and -106, half of 200 + 12, which leaves the 12 unit gap between
        // the pictures.
        foreach (var (suffix, y) in new[] { ("a", (DemoPicture.Y + DemoGap) / 2), ("b", -(DemoPicture.Y + DemoGap) / 2) })
        {
            var picture = Ui.Image(demo, Platform.Resources.LoadSprite("Images/1" + suffix), size: DemoPicture, name: "Demo" + suffix);
            picture.Rect.Place(Anchors.Center, DemoPicture, new Vector2(0, y));
            picture.RaycastTarget = false;
            picture.Node.SetAsFirstSibling();
            var ring = Ui.Image(picture.Node, UiArt.TapRing(), Palette.Failure, name: "Ring");
            // FirstSpot measures from the demonstration's middle for the upper picture. Taking the
            // 106 off again gives a position within a picture, which serves both.
            ring.Rect.Place(Anchors.Center, spot.Size + new Vector2(10, 10), spot.Centre - new Vector2(0, (DemoPicture.Y + DemoGap) / 2));
            ring.RaycastTarget = false;
        }
    }

    /// <summary>The first difference of the first pair, in the demonstration's units from its middle.</summary>
    private static (Vector2 Centre, Vector2 Size) FirstSpot()
    {
        // The first pair must list at least one spot, or the index throws.
        var s = DF_SpotList.Parse(Platform.Resources.LoadText(DF_SpotList.ResourcePath(1)))[0];
        var unit = DemoPicture.Y / DF_SpotList.Height;
        // Spots measure down from the top left, the layout up from the middle, hence the flipped
        // Y. A spot centred a quarter of the way down gets 100 - 50 = 50 within the picture, and
        // 156 once shifted to the upper one.
        var centre = new Vector2((s.X + s.W / 2) * unit - DemoPicture.X / 2, DemoPicture.Y / 2 - (s.Y + s.H / 2) * unit);
        return (centre + new Vector2(0, (DemoPicture.Y + DemoGap) / 2), new Vector2(s.W, s.H) * unit);
    }
}
