/*
 * Runs the painting scene end to end by taps and drags in screen coordinates. Open starts the
 * game, Stroke draws on the paper, and the sampling helpers turn a screen point into a pixel of
 * one of two surfaces. Fresh paint lies on the live layer, Game.target, until a bake moves it into
 * the paper, Game.RTexture, and most tests check which of the two holds it. The game is reached
 * through a shared instance, so Open must come first.
 */
using System.Numerics;
using BrainGames.Games.Coordination.FreeDraw;

namespace BrainGames.Games.Tests.Coordination.FreeDraw;

/// <summary>The painting game's real scene, played through the finger.</summary>
public sealed class FreeDrawTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has an empty folder of its
    /// own, which Dispose deletes with whatever was saved in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("paint-game-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static PaintMiniGameScript Game => PaintMiniGameScript.Instance!;

    /// <summary>
    /// With no store given the game has no folder to save into, and its save button stays hidden.
    /// Recording the shell is what lets a test read the calls and ends the game reported.
    /// </summary>
    private static GameWorld Open(IKeyValueStore? store = null, bool record = true)
    {
        var game = GameWorld.Alone(BrainGames.Shell.Game.FreeDraw, store, recordShell: record);
        game.Run(1);
        return game;
    }

    private static Node Named(GameWorld game, string name) => game.World.FindNode(name)!;

    private static Vector2 Paper => GameWorld.CentreOf(Game.paintableSpriteRenderer!.Node);

    private static float PaperSide => GameWorld.BoxOf(Game.paintableSpriteRenderer!.Node).Max.X - GameWorld.BoxOf(Game.paintableSpriteRenderer.Node).Min.X;

    private static Color LiveAt(Vector2 screen) => At(Game.target, screen);

    private static Color PaperAt(Vector2 screen) => At(Game.RTexture, screen);

    /// <summary>
    /// The point must lie on the paper: PaperPoint's result is nullable and reading the value of an
    /// empty one throws. The casts cut the fraction off, giving the pixel the point falls in.
    /// </summary>
    private static Color At(PaintSurface surface, Vector2 screen)
    {
        var p = Game.PaperPoint(screen)!.Value;
        return surface[(int)p.X, (int)p.Y];
    }

    /// <summary>
    /// Walks the surface as one run of numbers, row by row: at width 100, number 205 is column 5 of
    /// row 2. Pixels with an alpha of 0.05 or less, such as the faintest edges, do not count.
    /// </summary>
    private static int Painted(PaintSurface surface) =>
        Enumerable.Range(0, surface.Width * surface.Height).Count(i => surface[i % surface.Width, i / surface.Width].A > 0.05f);

    /// <summary>A stroke across the middle of the paper, left to right.</summary>
    private static (Vector2 From, Vector2 To) Stroke(GameWorld game, float dy = 0f)
    {
        // Runs a third of the side to either hand of the centre, so the middle of the returned
        // ends is the paper's centre moved by dy, a point the stroke surely crossed. A different
        // dy keeps a second stroke off the first one's middle.
        var from = Paper + new Vector2(-PaperSide / 3, dy);
        var to = Paper + new Vector2(PaperSide / 3, dy);
        game.Drag(from, to, steps: 8);
        return (from, to);
    }

    [Fact]
    public void It_opens_on_blank_paper_with_an_outline_the_first_colour_chosen_and_no_tutorial()
    {
        var game = Open();
        Assert.False(Game.Tutorial!.ActiveSelf);
        Assert.InRange(Game.platillaPointer, 0, 19);
        // Asks for the same object, not an equal one, so PaintArt.Outline has to hand out one
        // lasting sprite for an index.
        Assert.Same(PaintArt.Outline(Game.platillaPointer), Game.plantillaImg!.Sprite);
        Assert.Equal(PaintArt.Colours[0], Game.color);
        Assert.True(Named(game, "Colour_0").GetComponent<BotonColorScript>()!.status);
        // Colours are compared after turning them into bytes, which keeps tiny float differences
        // out of the comparison.
        Assert.Equal(PaintArt.Paper.ToRgba32(), PaperAt(Paper).ToRgba32());
        Assert.Equal(0, Painted(Game.target));
        Assert.Equal(["music"], game.Shell!.Calls);
    }

    [Fact]
    public void A_stroke_paints_under_the_finger_and_stays_live_until_one_ends_five_seconds_after_the_last_bake()
    {
        var game = Open();
        var (from, to) = Stroke(game);
        Assert.Equal(PaintArt.Colours[0].ToRgba32(), LiveAt((from + to) / 2).ToRgba32());
        Assert.Equal(PaintArt.Paper.ToRgba32(), PaperAt((from + to) / 2).ToRgba32());
        // The five seconds pass, yet time alone bakes nothing: the paint is still live. It takes
        // the end of the next stroke, which then goes into the paper together with the first.
        game.RunFor(5.5f);
        Assert.True(Painted(Game.target) > 0);
        Stroke(game, dy: 60f);
        Assert.Equal(0, Painted(Game.target));
        Assert.Equal(PaintArt.Colours[0].ToRgba32(), PaperAt((from + to) / 2).ToRgba32());
    }

    [Fact]
    public void A_colour_change_always_bakes_and_later_strokes_take_the_new_colour()
    {
        var game = Open();
        var (from, to) = Stroke(game);
        // No wait comes before this tap, so the bake is due to the colour change and not to the
        // five seconds.
        game.Tap(Named(game, "Colour_6"));
        Assert.Equal(0, Painted(Game.target));
        Assert.Equal(PaintArt.Colours[0].ToRgba32(), PaperAt((from + to) / 2).ToRgba32());
        Assert.True(Named(game, "Colour_6").GetComponent<BotonColorScript>()!.status);
        Assert.False(Named(game, "Colour_0").GetComponent<BotonColorScript>()!.status);
        // Drawn 80 below the centre, where the first stroke left nothing, so the colour found
        // there is the new stroke's.
        Stroke(game, dy: -80f);
        Assert.Equal(PaintArt.Colours[6].ToRgba32(), LiveAt(Paper + new Vector2(0, -80)).ToRgba32());
    }

    [Fact]
    public void A_finger_pressed_off_the_paper_starts_painting_once_it_slides_onto_it_and_the_pencil_sounds_meanwhile()
    {
        var game = Open();
        // The paper ends half a side from its centre, so 0.6 of a side lies a tenth of a side
        // above its edge.
        var outside = Paper + new Vector2(0, PaperSide * 0.6f);
        game.Press(outside);
        Assert.False(Game.spray!.IsPlaying);
        game.MoveTo(Paper, steps: 10);
        Assert.True(Game.spray.IsPlaying);
        Assert.Equal(PaintArt.Colours[0].ToRgba32(), LiveAt(Paper).ToRgba32());
        game.Release();
        Assert.False(Game.spray.IsPlaying);
    }

    [Fact]
    public void Every_brush_follows_the_size_chosen_in_the_size_panel()
    {
        var game = Open();
        // Measures one brush through the real buttons; PaintSurfaceTests measures each brush's
        // size directly.
        game.Tap(Named(game, "Brush_Stars"));
        Assert.Equal(PaintBrush.Stars, Game.selectedBrush);
        game.Tap(Named(game, "Size"));
        Assert.True(Game.brushSizePanel!.ActiveSelf);
        game.RunFor(0.5f);
        game.Tap(Named(game, "Size_0"));
        Assert.False(Game.brushSizePanel.ActiveSelf);
        Assert.Equal(PaintBrushes.Sizes[0], Game.BrushSize);
        Stroke(game);
        var small = Painted(Game.target);
        game.Tap(Named(game, "Colour_0"));
        game.Tap(Named(game, "Size"));
        game.RunFor(0.5f);
        game.Tap(Named(game, "Size_2"));
        Stroke(game);
        // Both strokes follow the same path with the same brush, so the size is what makes the
        // difference.
        Assert.True(Painted(Game.target) > small * 2);
    }

    [Fact]
    public void The_next_outline_comes_on_blank_paper_and_after_the_last_comes_the_first()
    {
        var game = Open();
        var first = Game.platillaPointer;
        Stroke(game);
        // Changing the colour bakes the first stroke, and the second stays live. Both surfaces are
        // therefore dirty when the next outline comes, and both must be found blank after it.
        game.Tap(Named(game, "Colour_3"));
        Stroke(game, dy: 50f);
        game.Tap(Named(game, "NextDrawing"));
        Assert.Equal((first + 1) % 20, Game.platillaPointer);
        Assert.Equal(0, Painted(Game.target));
        Assert.Equal(PaintArt.Paper.ToRgba32(), PaperAt(Paper).ToRgba32());
        // Nineteen taps after the one above make twenty, a full round through the outlines: from
        // 19 the pointer goes to (19 + 1) % 20 = 0.
        for (var i = 1; i < 20; i++)
            game.Tap(Named(game, "NextDrawing"));
        Assert.Equal(first, Game.platillaPointer);
        Assert.Same(PaintArt.Outline(first), Game.plantillaImg!.Sprite);
    }

    [Fact]
    public void Nothing_is_painted_while_the_help_is_open()
    {
        var game = Open();
        game.Tap(Named(game, "Help"));
        Assert.True(Game.Tutorial!.ActiveSelf);
        Stroke(game);
        Assert.Equal(0, Painted(Game.target));
        // Closing the help and drawing the same stroke again shows that the help was what held the
        // paint back.
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Stroke(game);
        Assert.True(Painted(Game.target) > 0);
    }

    [Fact]
    public void Save_writes_the_painting_with_its_outline_into_the_album_under_a_name_of_its_own()
    {
        // A store kept in a folder is what gives the game an album, and with it the save button.
        var game = Open(new JsonFileStore(folder));
        Stroke(game);
        game.Tap(Named(game, "SaveButton"));
        var saved = Directory.GetFiles(Path.Combine(folder, PaintAlbum.FolderName));
        Assert.Single(saved);
        Assert.Matches(@"PaintArt-\d{8}-\d{6}-0\.png$", saved[0]);
        Assert.True(Named(game, "SavedNote").ActiveSelf);
        using var image = SkiaSharp.SKBitmap.Decode(saved[0]);
        Assert.Equal(PaintMiniGameScript.PaperPixels, image.Width);
        var inked = 0;
        var red = 0;
        // Looks at every second pixel both ways, a quarter of the picture.
        for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
            {
                var p = image.GetPixel(x, y);
                // Dark pixels count as ink from the outline, strong red with little green as paint
                // from the first colour. The red limits, below 90 and above 200, keep a pixel from
                // counting as both.
                inked += p.Red < 90 && p.Green < 90 ? 1 : 0;
                red += p.Red > 200 && p.Green < 120 ? 1 : 0;
            }
        Assert.True(inked > 100 && red > 100, $"{inked} ink, {red} red");
        // A second save straight after the first must add a file, even when both fall in the same
        // second and share the time in their names.
        game.Tap(Named(game, "SaveButton"));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(folder, PaintAlbum.FolderName)).Length);
    }

    [Fact]
    public void Opened_from_the_menu_it_paints_above_the_banner_and_never_touches_the_stored_level()
    {
        // Starts from the hub with level 3 stored, so a painting game that counted levels would
        // show up as a changed number.
        var game = GameWorld.FromHub(BrainGames.Shell.Game.FreeDraw, storedLevel: 3);
        var key = game.Hub.LevelKey(BrainGames.Shell.Game.FreeDraw);
        var play = GameWorld.BoxOf(Game.playArea!);
        // Heights grow upwards, so the lower edge of the play area must lie at or above the
        // banner's room.
        Assert.True(play.Min.Y >= BrainGames.Frame.BannerRoom.Height);
        Assert.True(GameWorld.BoxOf(Named(game, "NextDrawing")).Min.Y >= play.Min.Y);
        Stroke(game);
        Assert.True(Painted(Game.target) > 0);
        game.Tap(Named(game, "NextDrawing"));
        game.RunFor(10f);
        Assert.Equal(3, game.Store.GetInt(key));
        game.PressBack();
        game.RunFor(2f);
        // The shared instance is cleared once the scene has been left, two seconds being allowed
        // for that.
        Assert.Null(PaintMiniGameScript.Instance);
    }

    [Fact]
    public void Without_a_data_folder_there_is_no_save_button()
    {
        var game = Open();
        // The button is still found as a node; it is inactive rather than absent.
        Assert.False(Game.playArea!.Find("SaveButton")!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_and_the_home_button_leave_for_the_menu_with_the_pencil_silent()
    {
        var game = Open();
        // The finger is still down on the paper when the back key comes, so leaving in the middle
        // of a stroke is what gets tested.
        game.Press(Paper);
        game.PressBack();
        // The recording shell notes the end and the scene stays up, which is why the home button
        // can be tapped afterwards and adds a second entry.
        Assert.Equal(["menu"], game.Shell!.Ends);
        game.Release();
        Assert.False(Game.spray!.IsPlaying);
        game.Tap(Named(game, "Home"));
        Assert.Equal(["menu", "menu"], game.Shell.Ends);
    }
}
