/*
 * Follows the balloons of the victory screen through their life: appearing, rising, fading,
 * popping under a tap, and their place in the drawing order. Most tests build the overlay in a new
 * world, switch on the balloon zone or ask for a victory, then step the clock at 60 frames a
 * second and inspect the balloons found under the zone. The random seed is set before the world is
 * built, so a run can be repeated. The last test uses the same overlay to see that the different
 * victory screens all turn up.
 */
namespace BrainGames.Shell.Tests.EndOfLevel;

public class BalloonTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Searches the zone anew at each call, so balloons that have since been destroyed drop out of
    /// the list.
    /// </summary>
    private static List<BallonScript> Balloons(VictoryController controller) =>
        controller.zonaGlobos!.GetComponentsInChildren<BallonScript>();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Balloons_rise_for_five_seconds_and_fade_between_six_and_six_and_a_half(int seed)
    {
        Rand.Seed(seed);
        var world = new World();
        var controller = EndOfLevelOverlay.Build();
        controller.zonaGlobos!.SetActive(true);

        // The clock checks run at 5.5, 5.95, 6.55 and 7.25 seconds: still idle, still rising, all
        // fading, all gone.
        world.RunFor(5.5f, Frame);
        var risen = Balloons(controller);
        Assert.InRange(risen.Count, 13, 17);
        Assert.All(risen, b => Assert.InRange(b.Transform.LocalScale.X, 1.1f, 1.4f));
        Assert.All(risen, b => Assert.Equal("Idle", b.anim!.CurrentState.Name));
        var first = risen[0].Rect.AnchoredPosition.Y;
        world.RunFor(0.45f, Frame);
        // At the lowest speed 0.45 seconds give 135 units; the 10 units of slack leave a bound of
        // 125.
        Assert.True(risen[0].Rect.AnchoredPosition.Y - first > 0.45f * 300 - 10, "balloons rise at 300 to 400 units a second");

        world.RunFor(0.6f, Frame);
        Assert.All(Balloons(controller), b => Assert.Equal("Fade", b.anim!.CurrentState.Name));
        world.RunFor(0.7f, Frame);
        Assert.Empty(Balloons(controller));
    }

    [Fact]
    public void Balloons_rise_behind_the_victory_card_and_never_over_its_words()
    {
        Rand.Seed(2);
        var world = new World();
        var controller = EndOfLevelOverlay.Build();
        controller.LoadVictoryInSeconds(0f);
        // With no extra delay the screen comes up after VictoryScreenDelay; the further three
        // seconds give balloons time to rise.
        world.RunFor(VictoryController.VictoryScreenDelay + 3f, Frame);

        // Hit targets list what is drawn, topmost first.
        var hits = world.Drawing.HitTargets.Select(h => h.Node).ToList();
        var balloons = hits.FindAll(n => Under(n, controller.zonaGlobos!));
        var card = controller.ShownScreen!.GetComponent<EndScreen>()!.Panel!.Node;
        var dim = controller.ShownScreen.Find("Dim")!;
        Assert.NotEmpty(balloons);
        // A lower index lies nearer the top, so the order asked for is card, then balloons, then
        // dimmed scene.
        Assert.True(hits.IndexOf(card) < hits.IndexOf(balloons[0]), "a balloon is drawn over the card");
        Assert.True(hits.IndexOf(balloons[^1]) < hits.IndexOf(dim), "a balloon is drawn under the dimmed scene");
    }

    /// <summary>
    /// Walks up the parents; a node counts as being under itself.
    /// </summary>
    private static bool Under(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    [Fact]
    public void A_balloon_tapped_twice_pops_once_with_one_sound()
    {
        Rand.Seed(4);
        var world = new World();
        var controller = EndOfLevelOverlay.Build();
        controller.zonaGlobos!.SetActive(true);
        world.RunFor(0.1f, Frame);
        var balloon = Balloons(controller)[0];

        balloon.Click();
        Assert.False(balloon.globo!.RaycastTarget);
        // Click is called directly and so does not pass through hit testing. The balloon itself
        // has to ignore the second call, even though it no longer takes presses.
        balloon.Click();
        world.RunFor(0.5f, Frame);

        Assert.True(balloon.IsDestroyed);
        var pops = ((HeadlessAudioOutput)AudioMixer.Of(world).Output).Plays.Count(p => p.ClipName == controller.balloonPopClip!.Name);
        Assert.Equal(1, pops);
    }

    [Fact]
    public void A_press_on_a_rising_balloon_pops_it()
    {
        Rand.Seed(6);
        var world = new World();
        var player = GameWorld.Drive(world);
        var controller = EndOfLevelOverlay.Build();
        controller.zonaGlobos!.SetActive(true);
        world.RunFor(2f, Frame);
        var screen = world.Screen;
        // Takes a balloon at least 60 units from the sides and 100 from the top and bottom, so
        // that the press lands on the screen.
        var balloon = Balloons(controller).First(b => b.Transform.Position is { X: > 60, Y: > 100 } p && p.X < screen.Width - 60 && p.Y < screen.Height - 100);
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        balloon.globo!.Rect.GetWorldCorners(corners);

        // Corners 0 and 2 lie opposite each other, so their mean is the centre of the balloon.
        player.Press((corners[0] + corners[2]) / 2);

        Assert.True(balloon.stop);
    }

    [Fact]
    public void Every_victory_screen_gets_its_turn()
    {
        var shown = new HashSet<string>();
        // Each seed gets its own world and shows one screen. The twelve names together must cover
        // as many screens as there are victory titles.
        for (var seed = 1; seed <= 12; seed++)
        {
            Rand.Seed(seed);
            var world = new World();
            var controller = EndOfLevelOverlay.Build();
            controller.LoadVictoryInSeconds(0f);
            world.RunFor(2.05f, Frame);
            shown.Add(controller.ShownScreen!.Name);
        }
        Assert.Equal(TextCodes.VictoryTitleCount, shown.Count);
    }
}
