/*
 * Builds the word search's screen and its looping tutorial. Build hands the frame builder two
 * callbacks: one fills the tutorial panel through AddDemo, the other lays out the playing area and
 * stores its nodes in the manager's fields, so this class holds no state of its own. AddDemo and
 * TutorialClip meet only through DemoCell, DemoStart and DemoEnd, which keep the moving hand on
 * the letters.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.WordSearch;

/// <summary>The word search's scene: the subject at the top, the board of letters, and the list of words under it.</summary>
public static class WordSearchScene
{
    public static void Build(World world)
    {
        // The first values of both pairs belong to one screen shape and the second values to the
        // other, so change them together. Everything below is placed from these two.
        var board = Screen.ByShape(580f, 540f);
        var top = Screen.ByShape(220f, 40f);
        FrameScene.Build<WS_GameManager, WS_FadeFunctions, WS_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = WS_TextCodes.Rule, UsesCountdown = false, ShowsClock = false,
                TutorialClip = TutorialClip(),
            },
            parts => AddDemo(parts.TutorialDemo),
            (manager, parts) =>
            {
                var subject = Ui.Label(parts.Game, "", 50, Palette.TextLight, bold: true, name: "Subject");
                subject.Rect.Place(Anchors.Top, new Vector2(360, 90), new Vector2(0, -38));
                subject.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
                subject.AutoSize = true;
                subject.MaxSize = 50;
                manager.subjectText_ = subject;

                var frame = Ui.Image(parts.Content, WS_Art.Board(), size: new Vector2(board + 40, board + 44), name: "Board");
                frame.Type = ImageType.Sliced;
                frame.RaycastTarget = false;
                frame.Rect.Place(Anchors.Top, frame.Rect.SizeDelta, new Vector2(0, -top));
                // Lines and Grid get the same size and offset, so a point in one is the same point
                // in the other. Lines comes first to lie beneath the letters.
                var lines = Node.CreateUI("Lines", frame.Node);
                lines.Rect.Place(Anchors.Center, new Vector2(board, board), new Vector2(0, 3));
                var cells = Node.CreateUI("Grid", frame.Node);
                cells.Rect.Place(Anchors.Center, new Vector2(board, board), new Vector2(0, 3));
                var words = Node.CreateUI("Words", parts.Content);
                // The list starts under the frame: 44 is the frame's extra height and 24 the gap.
                // With a board of 580 and a top of 220 that is 868 down.
                words.Rect.Place(Anchors.Top, new Vector2(board + 40, 200), new Vector2(0, -top - board - 44 - 24));
                manager.boardSize_ = board;
                manager.gamePanel2 = cells;
                manager.linesPanel = lines;
                manager.wordsPanel = words;
            });
    }

    private const float DemoCell = 84f;
    /// <summary>
    /// These are the centres of columns 0 and 2 of the middle row, -168 and 0, so each language's
    /// demo word must have three letters.
    /// </summary>
    public static readonly Vector2 DemoStart = new(-2 * DemoCell, 0), DemoEnd = new(0, 0);

    /// <summary>Three rows of letters per language, a short word of it at the start of the middle row.</summary>
    private static string[] DemoRows(Texts.LanguageCode language) => language switch
    {
        Texts.LanguageCode.ES => ["QKSTE", "SOLVA", "LMURN"],
        Texts.LanguageCode.FR => ["QKSTE", "SELVA", "LMURN"],
        Texts.LanguageCode.PT => ["QKSTE", "MARVE", "LOURN"],
        Texts.LanguageCode.IT => ["QKSTE", "ORONA", "LMURF"],
        Texts.LanguageCode.RU => ["ЖДЛИЕ", "КОТЯР", "ШМУБН"],
        _ => ["QKSTE", "DOGVA", "LMURN"],
    };

    /// <summary>Three rows of letters; the hand draws a band over the first word of the middle row.</summary>
    private static void AddDemo(Node demo)
    {
        var thickness = DemoCell * 0.84f;
        var band = Ui.Image(demo, WS_Art.Band(), WS_Art.Translucent(WS_Art.LineColors[0]), new Vector2(thickness, thickness), "Band");
        band.Type = ImageType.Sliced;
        // The multiplier grows as the band gets thinner; a thickness of 70.56 gives about 1.36.
        band.PixelsPerUnitMultiplier = 96f / thickness;
        band.RaycastTarget = false;
        band.Rect.Place(Anchors.Center, band.Rect.SizeDelta, DemoStart);
        band.Node.SetActive(false);
        var rows = DemoRows(WS_GameManager.Language);
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < rows[r].Length; c++)
            {
                var letter = Ui.Label(demo, rows[r][c].ToString(), 52, Palette.TextDark, bold: true, name: "DemoLetter");
                // Column 2 and row 1 are the origin, so five letters and three rows come out
                // centred and the middle row shares DemoStart's height.
                letter.Rect.Place(Anchors.Center, new Vector2(DemoCell, DemoCell), new Vector2((c - 2) * DemoCell, (1 - r) * DemoCell));
            }
    }

    /// <summary>The hand presses the first letter of the middle row and drags to the third while the band grows.</summary>
    private static AnimationClip TutorialClip()
    {
        var start = DemoStart;
        var end = DemoEnd;
        // The hand rests from 0.6 to 0.8 and from 1.9 to 2.3, so both finger events fire while it
        // stands still on a letter.
        return new AnimationClip("Tutorial", 3f, loop: true)
            .Position(TutorialPanel.HandPath, new Vector2Key(0f, start + new Vector2(60, -140)), new Vector2Key(0.6f, start),
                new Vector2Key(0.8f, start), new Vector2Key(1.9f, end), new Vector2Key(2.3f, end), new Vector2Key(2.9f, end + new Vector2(80, -140)))
            .Active(TutorialPanel.TapPath, (0f, false))
            .Event(0.8f, nameof(TutorialScript.HandFingerDown))
            .Event(2.3f, nameof(TutorialScript.HandFingerUp));
    }
}
