using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.Imposter;

/// <summary>Builds the odd-one-out scene in code.</summary>
public static class ImposterScene
{
    private const float DemoSide = 84f, DemoGap = 10f;

    public static void Build(World world) =>
        FreeScene.Build<DI_GameManager>(Game.Imposter, DI_TextCodes.Tutorial, Setup, BuildDemo,
            TutorialClips.TapAt(new Vector2(DemoSide + DemoGap, 0), pops: "DemoCell_5", mark: "DemoCell_5/Right"), new Vector2(580, 340));

    private static void Setup(DI_GameManager game, FreeSceneParts parts)
    {
        game.musicLoop = GameSounds.Music(Game.Imposter);
        game.correctClip = GameSounds.Correct;
        game.wrongClip = GameSounds.Wrong;
        game.cameraShake = parts.Content.Rect;
        game.canvasRect = parts.Canvas.Rect;
        game.itemList = parts.Canvas.AddComponent<arrayEjemploDifferente>();
        game.itemList.spriteList = DI_Art.Pictures();

        var prompt = GamePieces.Prompt(parts.Play, DI_TextCodes.Prompt);
        prompt.Rect.Region(new Vector2(0, 0.945f), Vector2.One);
        var round = Ui.Label(parts.Play, "", 30, Palette.TextLight.WithAlpha(0.85f), bold: true, name: "Round");
        round.Rect.Region(new Vector2(0, 0.905f), new Vector2(1, 0.945f));
        game.roundLabel = round;

        var grid = Node.CreateUI("Grid", parts.Play);
        grid.Rect.Region(Vector2.Zero, new Vector2(1, 0.9f));
        var board = Ui.Image(grid, UiArt.Panel(PanelStyle.Plain, Palette.White.WithAlpha(0.2f)), name: "Box");
        board.Type = ImageType.Sliced;
        board.RaycastTarget = false;
        game.box = board.Rect;
        game.gameGridLayout = Node.CreateUI("Cells", grid);
        game.gameGridLayout.Rect.Stretch();
        game.cellTemplate = CellTemplate;
        game.secuenceVicEffect = Burst;
        game.victoryeffect = Ui.Image(parts.Play, FxArt.Trophy(), size: new Vector2(300, 300), name: "VictoryEffect").Node;
        game.victoryeffect.Rect.Place(Anchors.Center, new Vector2(300, 300));
        game.victoryeffect.RequireComponent<Image>().RaycastTarget = false;
        game.victoryeffect.SetActive(false);

        game.blocker = GamePieces.Blocker(parts.Canvas);
        game.blocker.AddComponent<DisableInTime>().timeSeconds = 0.5f;
        game.finalBlocker = GamePieces.Blocker(parts.Canvas, "FinalBlocker");
    }

    public static DI_Button CellTemplate(Node parent)
    {
        var tile = Ui.Image(parent, GameArt.Square(Palette.White), name: "Cell");
        tile.Type = ImageType.Sliced;
        var cell = tile.Node.AddComponent<DI_Button>();
        var picture = Ui.Image(tile.Node, null, name: "Image");
        picture.Rect.Stretch(6, 6, 6, 6);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        cell.image = picture;
        cell.imgaeGO = picture.Node;
        var text = Ui.Label(tile.Node, "", 40, Palette.TextDark, bold: true, name: "Text");
        text.AutoSize = true;
        cell.text = text;
        cell.textGO = text.Node;
        text.Node.SetActive(false);
        cell.button = tile.Node.AddComponent<Button>();
        cell.button.OnClick += cell.Touch;
        return cell;
    }

    // A short burst of light over the odd cell, gone by itself.
    private static Node Burst(Node cell)
    {
        var burst = Ui.Image(cell, FxArt.Sparkle(), name: "Burst");
        burst.Rect.Stretch(-30, -30, -30, -30);
        burst.RaycastTarget = false;
        burst.Node.AddComponent<DestroyInSeconds>().duration = 1.5f;
        Juice.PopIn(burst.Transform, 0f, 1.2f);
        burst.FadeTo(0f, 0.6f).SetDelay(0.5f);
        return burst.Node;
    }

    // A small grid of one picture with its twin among them; the hand taps the twin.
    private static void BuildDemo(Node demo)
    {
        var (original, twin) = LookAlikes.Get(LookAlike.LadybirdSpots);
        const float side = DemoSide, gap = DemoGap;
        for (var i = 0; i < 9; i++)
        {
            var tile = Ui.Image(demo, GameArt.Square(Palette.White), name: "DemoCell_" + i);
            tile.Type = ImageType.Sliced;
            tile.RaycastTarget = false;
            tile.Rect.Place(Anchors.Center, new Vector2(side), new Vector2((i % 3 - 1) * (side + gap), (1 - i / 3) * (side + gap)));
            var picture = Ui.Image(tile.Node, i == 5 ? twin : original, name: "Picture");
            picture.Rect.Stretch(6, 6, 6, 6);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            if (i == 5)
                GamePieces.Mark(tile.Node, true, 44);
        }
    }
}
