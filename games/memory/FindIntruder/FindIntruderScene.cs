/*
 * Assembles the scene and hands the manager everything it needs to play. Build gives FrameScene
 * two callbacks, one for the tutorial picture and one for the board. BuildBoard creates the panel
 * and mascot and fills the manager's fields, including Cell as the template that GenerateNextPanel
 * calls for each cell. TutorialDemo draws a fixed example whose geometry must agree with
 * DemoTarget.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.FindIntruder;

/// <summary>The intruder scene: a panel of shapes under the play clock.</summary>
public static class FindIntruderScene
{
    private const float DemoCell = 84f, DemoGap = 12f;
    // The mascot sits in a band of its own under the panel, so it never covers a shape; taller where the
    // screen's shape leaves room.
    private const float DogWidth = 240f, DogBottom = 10f;
    private static float DogHeight => Screen.ByShape(200f, 150f);
    // The lone star: third column, second row of the demo.
    private static readonly Vector2 DemoTarget = new((DemoCell + DemoGap) / 2, -(DemoCell + DemoGap) / 2);

    public static void Build(World world) =>
        FrameScene.Build<FI_GameManager, FI_FadeFunctions, FI_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = FI_TextCodes.Tutorial, UsesCountdown = false,
                TutorialClip = TutorialClips.TapAt(DemoTarget),
            },
            parts => TutorialDemo(parts.TutorialDemo),
            BuildBoard);

    private static void BuildBoard(FI_GameManager manager, FrameSceneParts parts)
    {
        // Read once so that the board's inset and the stand's height agree.
        var dogHeight = DogHeight;
        var board = Node.CreateUI("Board", parts.Content);
        // The lower inset is the mascot's band plus a gap of 10: for a height of 200, 10 + 200 +
        // 10 = 220.
        board.Rect.Stretch(0, DogBottom + dogHeight + 10, 0, 40);
        var stand = Node.CreateUI("DogStand", parts.Content);
        stand.Rect.Place(Anchors.Bottom, new Vector2(DogWidth, dogHeight), new Vector2(0, DogBottom));
        manager.doggo = FI_Dog.Create(stand, "Doggo");
        var panel = Node.CreateUI("Panel", board);
        panel.Rect.Stretch();
        manager.panel_ = panel;
        // Shakes the board, which holds the panel; the mascot's stand is a sibling and stays
        // still.
        manager.cameraShake = CameraShake.AddTo(board, 0.3f, 14f);
        manager.cellTemplate = Cell;
        manager.shapeSprites_ = FI_Art.ShapeSprites();
        // Copied into a new array, so changes to the manager's colours don't reach the palette.
        manager.AllColors_ = [.. Palette.Festive];
        manager.blocker = GamePieces.Blocker(parts.Game);
        manager.VictoryEffect = GameEffects.Confetti(parts.Game);
        manager.musicLoop = manager.musicaEspacial = SoundKit.Music(nameof(Game.FindIntruder));
        manager.OKClip_ = SoundKit.Effect(Sfx.Correct);
        manager.failClip_ = SoundKit.Effect(Sfx.Wrong);
        manager.ladrido = SoundKit.Effect(Sfx.Yelp);
    }

    public static FI_Shape Cell(Node parent)
    {
        // A faint slot under every cell, empty ones too, so the panel reads as one grid.
        var hit = Ui.Image(parent, GameArt.Square(Palette.White), Palette.White.WithAlpha(0.16f), name: "Cell");
        hit.Type = ImageType.Sliced;
        var cell = hit.Node.AddComponent<FI_Shape>();
        // Has no sprite until SetProperties supplies one.
        var shape = Ui.Image(hit.Node, null, name: "Shape");
        shape.Rect.Stretch(12, 12, 12, 12);
        shape.PreserveAspect = true;
        // Lets taps through to the slot behind, which carries the button; the sparkle does the
        // same.
        shape.RaycastTarget = false;
        cell.shape = shape;
        var sparkle = Ui.Image(hit.Node, FxArt.Sparkle(), name: "CorrectEffect");
        // Negative insets make the sparkle reach 24 units past the cell on every side.
        sparkle.Rect.Stretch(-24, -24, -24, -24);
        sparkle.RaycastTarget = false;
        sparkle.Node.AddComponent<DisableInTime>().timeSeconds = 0.9f;
        // Hidden until FI_Shape shows it for a correct tap.
        sparkle.Node.SetActive(false);
        cell.correctEffect = sparkle.Node;
        hit.Node.AddComponent<Button>().OnClick += cell.PressElement;
        return cell;
    }

    // Pairs of shapes and one lone star; the hand taps the star.
    private static void TutorialDemo(Node demo)
    {
        (Shape Shape, int Colour)[] cells =
        [
            (Shape.Circle, 4), (Shape.Heart, 0), (Shape.Triangle, 3), (Shape.Heart, 0),
            (Shape.Triangle, 3), (Shape.Circle, 4), (Shape.Star, 1), (Shape.Square, 5),
        ];
        for (var i = 0; i < cells.Length; i++)
        {
            var image = Ui.Image(demo, Icons.Get(cells[i].Shape, ShapeColor.White), Palette.Festive[cells[i].Colour], new Vector2(DemoCell), "DemoShape_" + i);
            // Row-major order in four columns. Index 6, the star, gives column 2 and row 1, so x =
            // 0.5 x 96 = 48 and y = -0.5 x 96 = -48, the same point as DemoTarget.
            var column = i % 4;
            var row = i / 4;
            image.Rect.Place(Anchors.Center, new Vector2(DemoCell),
                new Vector2((column - 1.5f) * (DemoCell + DemoGap), (0.5f - row) * (DemoCell + DemoGap)));
            image.RaycastTarget = false;
        }
    }
}
