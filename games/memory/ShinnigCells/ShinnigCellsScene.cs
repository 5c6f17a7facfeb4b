/*
 * Assembles the shining-cells scene by handing the frame's builder its options and two callbacks.
 * Setup connects the board, labels, sprites and sounds to the SC_GameManager, and AddDemo fills
 * the tutorial with a small grid of nine cells. AddDemo and TutorialClip share DemoLit and
 * DemoSpot, so the hand taps exactly where the demonstration cells lie.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.ShinnigCells;

/// <summary>The shining-cells scene: the frame's screens with the grid, the round, the dial and the taps left.</summary>
public static class ShinnigCellsScene
{
    private const float DemoCell = 104f;
    /// <summary>
    /// Cell numbers counted row by row from the top left. They must stay three and in rising order:
    /// AddDemo collects the cells by rising index, while the clip pairs its taps with this array's
    /// order, so another order would light a different cell from the one tapped.
    /// </summary>
    private static readonly int[] DemoLit = [1, 5, 6];

    /// <summary>The picture themes: what a shining cell shows; its dark look is a faint shadow of the same.</summary>
    public static readonly string[] Themes =
    [
        Icons.Key(Nature.Star), Icons.Key(Flower.Sunflower), Icons.Key(Gift.Red), Icons.Key(Nature.Shell),
        Icons.Key(Fruit.Cherries), Icons.Key(Butterfly.Monarch), Icons.Key(Animal.Ladybird), Icons.Key(Nature.Sun),
    ];

    public static void Build(World world) =>
        FrameScene.Build<SC_GameManager, SC_FadeFunctions, SC_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = SC_TextCodes.Tutorial, TutorialClip = TutorialClip(),
                ShowsClock = false, UsesCountdown = false,
            },
            parts => AddDemo(parts.Tutorial, parts.TutorialDemo),
            Setup);

    private static void Setup(SC_GameManager m, FrameSceneParts parts)
    {
        var board = CardBoard.Build(parts, SC_TextCodes.Round);
        m._Kezanimator = board.Narrator;
        (m.cellArea_, m.cellContainer_, m.showTime_, m.roundBadge_) = (board.Area, board.Container, board.Dial, board.Round);
        m.inGameTutotialButton = parts.HelpButton.Node;
        m.hintText_ = GameHud.BottomLine(parts.Content, "Hint");
        m.leftSquaresText_Text = GameHud.BottomLine(parts.Content, "LeftSquares");
        // Fills both lists in one pass, so a theme has the same index in each, as PopulatePanel
        // expects.
        foreach (var key in Themes)
        {
            m.openSpriteList.Add(Icons.Get(key));
            m.closedSpriteList.Add(Icons.Silhouette(key, Palette.White.WithAlpha(0.13f)));
        }
        m.wrongSprite = UiIcons.Get(UiIcon.Cross);
        m.correctClip_ = SoundKit.Effect(Sfx.Ding);
        m.failClip_ = SoundKit.Effect(Sfx.Wrong);
        m.finishClip_ = SoundKit.Effect(Sfx.Complete);
        m.gameOverClip_ = SoundKit.Effect(Sfx.BeepDown);
    }

    /// <summary>
    /// Centre of a demo cell, measured from the middle of the grid in steps of 104 + 12 = 116.
    /// Index 1 gives (0, 116), index 5 gives (116, 0) and index 6 gives (-116, -116).
    /// </summary>
    private static Vector2 DemoSpot(int index) => new((index % 3 - 1) * (DemoCell + 12), (1 - index / 3) * (DemoCell + 12));

    private static void AddDemo(Node tutorial, Node demo)
    {
        var script = tutorial.GetComponent<SC_TutorialScript>()!;
        script.turnOffSprite = UiArt.Button(ButtonShape.Square, SC_Cell.OffTile);
        script.yellowSprite = UiArt.Button(ButtonShape.Square, SC_Cell.LitTile);
        script.greenSprite = UiArt.Button(ButtonShape.Square, SC_Cell.RightTile);
        var cells = new List<Image>();
        for (var i = 0; i < 9; i++)
        {
            var cell = Ui.Image(demo, script.turnOffSprite, size: new Vector2(DemoCell), name: "DemoCell" + i);
            cell.Rect.Place(Anchors.Center, new Vector2(DemoCell), DemoSpot(i));
            cell.RaycastTarget = false;
            cell.Node.SetAsFirstSibling();
            // The other six cells stay dark throughout: they get no picture and the script holds
            // no reference to them.
            if (!DemoLit.Contains(i))
                continue;
            // Starts hidden, since the demonstration opens with dark cells; the script shows the
            // picture when the cell lights up.
            GameHud.Picture(cell.Node, Icons.Get(Nature.Star), DemoCell, 0.14f).Node.SetActive(false);
            cells.Add(cell);
        }
        (script.Cell1, script.Cell2, script.Cell3) = (cells[0], cells[1], cells[2]);
    }

    /// <summary>Three cells shine, go dark, and the hand taps the three of them.</summary>
    private static AnimationClip TutorialClip() =>
        TutorialClips.Taps(6f, new DemoTap(2.7f, DemoSpot(DemoLit[0]), nameof(SC_TutorialScript.ShowCell1)),
                new DemoTap(3.6f, DemoSpot(DemoLit[1]), nameof(SC_TutorialScript.ShowCell2)),
                new DemoTap(4.5f, DemoSpot(DemoLit[2]), nameof(SC_TutorialScript.ShowCell3)))
            .Event(0.3f, nameof(SC_TutorialScript.ShowAll))
            .Event(1.9f, nameof(SC_TutorialScript.HideAll))
            .Event(5.6f, nameof(SC_TutorialScript.HideAll));
}
