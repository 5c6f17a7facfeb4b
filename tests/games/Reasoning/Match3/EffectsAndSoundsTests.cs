/*
 * Tests what surrounds the board: pooled effects, the objective panel, swinging and twinkling
 * decorations, and sound. Most tests build a bare world with one canvas, add a single component,
 * set its fields and then step frames of a sixtieth of a second, so timings are exact and need no
 * real waiting. The tests of the special tile's effect and of the sounds use a whole Match3Game
 * instead, because there the board itself must trigger the effect or the music.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Match3;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Tests.Reasoning.Match3;

public class EffectsAndSoundsTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Ui.Canvas is not handed a world, so the World has to be created before it.
    /// </summary>
    private static (World World, Node Canvas) NewWorld()
    {
        var world = new World();
        world.Screen.SetSize(720, 1280);
        return (world, Ui.Canvas("Canvas"));
    }

    /// <summary>
    /// Factory for pool copies that hide themselves: the timer switches the node off half a second
    /// after it is shown.
    /// </summary>
    private static Node Copy(Node parent)
    {
        var node = Node.CreateUI("Copy", parent);
        node.AddComponent<OffTimer>().activeFalseTime = 0.5f;
        return node;
    }

    [Fact]
    public void A_pool_shows_its_first_free_copy_and_drops_requests_when_none_is_free()
    {
        var (world, canvas) = NewWorld();
        var pool = canvas.AddComponent<EffectPool>();
        pool.Configure(EffectKind.Box, Copy, 2, canvas);
        // A kind configured with zero copies is allowed; requests for it do nothing, as the empty
        // list further down shows.
        pool.Configure(EffectKind.Horizontal, Copy, 0, canvas);
        world.RunFrame(Step);
        var copies = pool.Items(EffectKind.Box);
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        pool.UseItemBox(new Vector2(10, 20));
        pool.UseItemBox(new Vector2(30, 40));
        // Both copies are in use by now, so this request is dropped: it neither waits its turn nor
        // moves a copy that is already showing.
        pool.UseItemBox(new Vector2(50, 60));
        pool.UseItemHorizontal(Vector2.Zero);
        Assert.Equal([new Vector2(10, 20), new Vector2(30, 40)], copies.Select(c => c.Rect.AnchoredPosition));
        Assert.All(copies, c => Assert.True(c.ActiveSelf));
        Assert.Empty(pool.Items(EffectKind.Horizontal));
        // Each copy hides itself after its timer and is free again.
        world.RunFor(0.55f, Step);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        // Both copies are free again, and the search starts from the front, so copy 0 is the one
        // that moves.
        pool.UseItemBox(new Vector2(70, 80));
        Assert.Equal(new Vector2(70, 80), copies[0].Rect.AnchoredPosition);
    }

    [Fact]
    public void Two_colour_bombs_at_once_use_two_bursts_each_hidden_after_its_own_time()
    {
        var (world, canvas) = NewWorld();
        var pool = canvas.AddComponent<EffectPool>();
        // These copies carry no OffTimer, so what hides them is the duration passed with each
        // request.
        pool.Configure(EffectKind.Ultimate, p => Node.CreateUI("Burst", p), 2, canvas);
        world.RunFrame(Step);
        pool.UseItemUltimate(Vector2.Zero, 0.5f);
        pool.UseItemUltimate(Vector2.One, 1.0f);
        var bursts = pool.Items(EffectKind.Ultimate);
        world.RunFor(0.6f, Step);
        // At 0.6 seconds the 0.5-second burst is over and the 1.0-second one still shows; at 1.1
        // seconds both are hidden.
        Assert.Equal([false, true], bursts.Select(b => b.ActiveSelf));
        world.RunFor(0.5f, Step);
        Assert.All(bursts, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void A_bomb_line_runs_between_its_two_cells()
    {
        var (world, canvas) = NewWorld();
        var pool = canvas.AddComponent<EffectPool>();
        pool.Configure(EffectKind.UltimateLine, p =>
        {
            var node = Node.CreateUI("Line", p);
            // The line takes its points in its own node's space, the same space as the cell
            // positions handed to the pool.
            node.AddComponent<LineRenderer>().UseWorldSpace = false;
            return node;
        }, 1, canvas);
        world.RunFrame(Step);
        pool.UseItemUltimateLine(new Vector2(1, 2), new Vector2(3, 4));
        var line = pool.Items(EffectKind.UltimateLine)[0].GetComponent<LineRenderer>()!;
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], [line.GetPosition(0), line.GetPosition(1)]);
    }

    [Fact]
    public void A_special_tile_shows_its_effect_where_it_fires_and_the_effect_hides_itself()
    {
        var game = new Match3Game();
        game.Apply(SwapTests.With((5, "G R G- G Y B")));
        // The swap turns row 5 into R G G- G Y B, a line of three greens at columns 1 to 3 with
        // the row tile in it, which makes that tile fire.
        game.Drag(5, 0, 0, 1);
        game.Seconds(0.25f);
        var beams = game.Container.effectPool!.Items(EffectKind.Horizontal);
        var shown = Assert.Single(beams, b => b.ActiveSelf);
        // The beam is placed by row alone, since it covers the whole row whichever column the tile
        // was in.
        Assert.Equal(game.Container.Geometry.IndexRowToPosition(5), shown.Rect.AnchoredPosition);
        game.Seconds(Match3Effects.FlashTime + 0.05f);
        Assert.All(beams, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void The_objective_panel_shows_the_objective_s_icon_its_target_and_how_far_the_player_has_come()
    {
        var (world, canvas) = NewWorld();
        var panel = canvas.AddComponent<ObjectivePanel>();
        // The panel gets its icons and labels before Initualize, which writes the icon and the
        // total straight away.
        var icons = Match3Art.ObjectiveIcons();
        (panel.objectiveTypeSp, panel.icono, panel.target, panel.total) = (icons, Ui.Image(canvas, null), Ui.Label(canvas, ""), Ui.Label(canvas, ""));
        var score = new MatchScore();
        panel.Initualize(new MatchContainer.LevelObjective(MatchContainer.Objective.ColorRequirement, 12, BlockType.Blue), score);
        // Colour objectives use the icons from index 2 on, in BlockType order, so blue, with value
        // 2, takes icon 4.
        Assert.Same(icons[2 + (int)BlockType.Blue], panel.icono.Sprite);
        Assert.Equal("12", panel.total.Text);
        score.CountDestroyed(BlockType.Blue);
        // A red tile must not advance a blue objective, so the label reads 1 and not 2 after the
        // frame.
        score.CountDestroyed(BlockType.Red);
        world.RunFrame(Step);
        // The target label holds the progress, refreshed as frames run, while total holds the
        // amount to reach.
        Assert.Equal("1", panel.target.Text);
        panel.Initualize(Match3Level.Objective(3), score);
        score.curScore = 4500;
        world.RunFrame(Step);
        Assert.Same(icons[0], panel.icono.Sprite);
        Assert.Equal(("4500", "33500"), (panel.target.Text, panel.total.Text));
    }

    [Fact]
    public void A_ping_pong_swings_while_shown_and_starts_again_from_its_first_value()
    {
        var (world, canvas) = NewWorld();
        var image = Ui.Image(canvas, null);
        var pulse = image.Node.AddComponent<PingpongAlpha>();
        (pulse.from, pulse.to, pulse.duration, pulse.easeType) = (0.2f, 1f, 0.5f, Ease.Linear);
        // The fields were filled in after the component was added, so hiding and showing the node
        // starts the swing afresh with them.
        image.Node.SetActive(false);
        image.Node.SetActive(true);
        var alphas = new List<float>();
        // Sixty frames make one second: half a second up to 1 and half a second back. The peak
        // therefore falls near frame 30 and the low point near the end.
        for (var i = 0; i < 60; i++)
        {
            world.RunFrame(Step);
            alphas.Add(image.Color.A);
        }
        Assert.InRange(alphas.Max(), 0.95f, 1f);
        Assert.InRange(alphas.Skip(30).Min(), 0.2f, 0.25f);
        image.Node.SetActive(false);
        image.Node.SetActive(true);
        // No frame has run since the node was shown, so the first value must be applied on
        // activation itself; otherwise the old alpha would flash for a frame.
        Assert.Equal(0.2f, image.Color.A, 3);

        var mover = Node.CreateUI("Mover", canvas);
        var swing = mover.AddComponent<PingpongPosition>();
        (swing.from, swing.to, swing.duration) = (Vector2.Zero, new Vector2(100, 0), 0.5f);
        mover.SetActive(false);
        mover.SetActive(true);
        world.RunFor(0.5f, Step);
        // Precision 0 compares rounded to whole units, which leaves room for the small error of
        // summing frame times.
        Assert.Equal(100f, mover.Transform.LocalPosition.X, 0);
        world.RunFor(0.5f, Step);
        Assert.Equal(0f, mover.Transform.LocalPosition.X, 0);
    }

    [Fact]
    public void The_star_field_fills_its_rectangle_and_twinkles_one_star_at_a_time_without_allocating()
    {
        var (world, canvas) = NewWorld();
        var field = Node.CreateUI("Stars", canvas);
        // A centred rectangle of 400 by 300 gives the limits of 200 and 150 either side of zero
        // checked below.
        field.Rect.Place(Anchors.Center, new Vector2(400, 300));
        var stars = field.AddComponent<StarGenerator>();
        stars.Configure(30, 0.3f, 0.6f, 1.5f);
        // A fixed seed keeps the stars' places, sizes and twinkling the same on each run, which
        // the exact count of two below depends on.
        stars.random = new Rng(4);
        stars.starTemplate = p => Ui.Image(p, null, size: new Vector2(20, 20));
        world.RunFrame(Step);
        Assert.Equal(30, stars.pool.Count);
        Assert.All(stars.pool, s =>
        {
            Assert.InRange(s.AnchoredPosition.X, -200, 200);
            Assert.InRange(s.AnchoredPosition.Y, -150, 150);
            Assert.InRange(s.LocalScale.X, 0.3f, 0.6f);
            Assert.InRange(s.Node.GetComponent<Image>()!.Color.A, 0.1f, 1f);
        });
        world.RunFor(0.35f, Step);
        Assert.Equal(2, Enumerable.Range(0, 30).Count(stars.IsTwinkling));
        // Lets the field run for a while before measuring, so that the cost of starting up is not
        // counted.
        world.RunFor(1f, Step);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.5f, Step)));
    }

    [Fact]
    public void A_star_field_with_nothing_to_draw_or_impossible_sizes_is_refused_or_left_empty()
    {
        var (world, canvas) = NewWorld();
        var stars = canvas.AddComponent<StarGenerator>();
        // A field needs at least one star, and its smallest scale may not exceed its largest.
        Assert.Throws<ArgumentOutOfRangeException>(() => stars.Configure(0, 0.2f, 0.5f, 1f));
        Assert.Throws<ArgumentException>(() => stars.Configure(10, 0.6f, 0.5f, 1f));
        // With no template set either, a second of frames has to pass without an exception and
        // without making a star.
        world.RunFor(1f, Step);
        Assert.Empty(stars.pool);
    }

    [Fact]
    public void The_board_plays_its_music_once_and_one_clip_of_a_set_until_the_level_ends()
    {
        var game = new Match3Game();
        var mixer = (HeadlessAudioOutput)AudioMixer.Of(game.World).Output;
        Assert.Equal(1, mixer.Plays.Count(p => p.ClipName == nameof(Game.Match3)));
        var sound = game.Container.soundController!;
        // With a set of one clip the draw has a single outcome, so four plays must give the same
        // name four times.
        sound.dribbleClips = [SoundKit.Effect(Sfx.Dribble)];
        for (var i = 0; i < 4; i++)
            sound.PlayDribble();
        Assert.Equal(Enumerable.Repeat(Sfx.Dribble, 4), game.Sounds);
        // Each set draws among its own clips.
        for (var i = 0; i < 30; i++)
            sound.PlayBeep();
        // Skips the four dribbles above. Thirty draws are enough for each of the three beeps to
        // turn up, and a clip from another set would lengthen the list and fail the test.
        Assert.Equal([Sfx.Beep, Sfx.Beep2, Sfx.Beep3], game.Sounds.Skip(4).Distinct().Order());
    }
}
