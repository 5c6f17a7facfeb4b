/*
 * Tests the small helpers shared across the shell: the seeded shuffle and enum listing of
 * EnumUtil, and components that scale, place, switch, scroll or block nodes. The EnumUtil tests
 * seed its static generator first, because its state carries over from one shuffle to the next.
 * The component tests create a World, attach the component to a node, set its fields and run
 * frames, then read the node's state; the blocker is called directly instead.
 */
using System.Numerics;

namespace BrainGames.Shell.Tests;

public class SharedUtilityTests
{
    [Fact]
    public void Shuffle_is_a_permutation_drawing_one_number_per_element_but_the_first()
    {
        EnumUtil.Seed(7);
        var list = Enumerable.Range(0, 20).ToList();
        EnumUtil.Shuffle(list);

        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        // A shuffle may by chance return the starting order; the fixed seed 7 keeps the outcome
        // the same on each run.
        Assert.NotEqual(Enumerable.Range(0, 20), list);
        // A second generator with the same seed makes 19 draws, for n from 20 down to 2. The next
        // raw numbers agree when the shuffle has used up the same stretch of the sequence.
        var reference = new Rng(7);
        for (var n = 20; n > 1; n--)
            reference.NextInt(0, n);
        Assert.Equal(reference.NextUInt(), EnumUtil.rng.NextUInt());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffle_of_a_short_list_draws_nothing(int count)
    {
        EnumUtil.Seed(3);
        var list = Enumerable.Repeat("x", count).ToList();
        EnumUtil.Shuffle(list);

        Assert.Equal(count, list.Count);
        // The shared generator must still give the first number of seed 3, so the shuffle of zero
        // or one element has left it untouched.
        Assert.Equal(new Rng(3).NextUInt(), EnumUtil.rng.NextUInt());
    }

    [Fact]
    public void Shuffles_with_one_seed_repeat_and_continue_one_sequence()
    {
        static (List<int>, List<int>) TwoShuffles()
        {
            // Seeding inside the helper makes each call start at the same point. The second list
            // is shuffled without a new seed, so it gets the numbers that follow those of the
            // first.
            EnumUtil.Seed(11);
            var a = Enumerable.Range(0, 8).ToList();
            var b = Enumerable.Range(0, 8).ToList();
            EnumUtil.Shuffle(a);
            EnumUtil.Shuffle(b);
            return (a, b);
        }
        var (first, second) = TwoShuffles();
        var (again, _) = TwoShuffles();

        Assert.Equal(first, again);
        Assert.NotEqual(first, second);
    }

    /// <summary>
    /// The negative member matters: Enum.GetValues sorts by unsigned value and would put Low after
    /// High, so the expected order is written out by hand in the test.
    /// </summary>
    private enum Signed { Low = -2, Zero = 0, High = 5 }

    [Fact]
    public void GetValues_lists_an_enum_in_ascending_order()
    {
        Assert.Equal(Enum.GetValues<Texts.LanguageCode>(), EnumUtil.GetValues<Texts.LanguageCode>());
        Assert.Equal(6, EnumUtil.GetValues<Texts.LanguageCode>().Count);
        Assert.Equal(new[] { Signed.Low, Signed.Zero, Signed.High }, EnumUtil.GetValues<Signed>());
    }

    /// <summary>
    /// The scale is 1.33 from a width/height of 0.75 upwards and 1 from 9:19 (0.474) downwards. For
    /// 1080 by 1920 the ratio is 0.5625, about 32% of the way between them, and 1 + 0.32 * 0.33
    /// gives about 1.106, equal to the expected value at two decimals.
    /// </summary>
    [Theory]
    [InlineData(768, 1024, 1.33f)]    // 3:4
    [InlineData(1000, 1000, 1.33f)]   // wider than 3:4
    [InlineData(900, 1900, 1f)]       // 9:19
    [InlineData(500, 1200, 1f)]       // narrower
    [InlineData(1080, 1920, 1.107f)]
    public void ScaleWithScreenSize_follows_the_screen_shape(int width, int height, float expected)
    {
        var world = new World();
        world.Screen.SetSize(width, height);
        var scaler = new Node("Scaled").AddComponent<ScaleWithScreenSize>();
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(expected, scaler.currenScale, 2);
        Assert.Equal(new Vector2(scaler.currenScale), scaler.Transform.LocalScale);
    }

    [Fact]
    public void ScaleWithScreenSize_follows_a_resized_window()
    {
        var world = new World();
        world.Screen.SetSize(900, 1900);
        var scaler = new Node("Scaled").AddComponent<ScaleWithScreenSize>();
        world.RunFrame(ShellWorld.Frame);
        // The size changes after the component has already scaled once, so a scale worked out just
        // at the start would fail here.
        world.Screen.SetSize(768, 1024);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(1.33f, scaler.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(3, 100f)]
    [InlineData(4, 250f)]
    [InlineData(0, 100f)]
    public void KezPosSetter_needs_two_rows_from_four_items(int items, float expectedY)
    {
        var world = new World();
        var content = Node.CreateUI("Content");
        for (var i = 0; i < items; i++)
            Node.CreateUI("Item" + i, content);
        var panel = Node.CreateUI("Kez");
        var setter = new Node("Setter").AddComponent<KezPosSetter>();
        (setter.rtTransform, setter.content, setter.oneRowsY, setter.twoRowsY) = (panel.Rect, content, 100f, 250f);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(new Vector2(0, expectedY), panel.Rect.AnchoredPosition);
    }

    /// <summary>
    /// Five objects make the pairs (0,1) and (2,3); index 4 has no partner and must stay hidden.
    /// Forty seeds are tried so that both pairs turn up in the set of first indices.
    /// </summary>
    [Fact]
    public void TP_circuloMueve_shows_one_whole_pair_and_never_the_odd_one()
    {
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            Rand.Seed(seed);
            var world = new World();
            var objects = Enumerable.Range(0, 5).Select(i => new Node("O" + i)).ToList();
            // The objects start inactive, so one found active was switched on by the component.
            objects.ForEach(o => o.SetActive(false));
            new Node("Switcher").AddComponent<TP_circuloMueve>().lObjetos = objects;
            world.RunFrame(ShellWorld.Frame);

            var shown = objects.Select((o, i) => (o, i)).Where(p => p.o.ActiveSelf).Select(p => p.i).ToList();
            Assert.Equal(2, shown.Count);
            Assert.Equal(shown[0] + 1, shown[1]);
            Assert.True(shown[0] % 2 == 0 && shown[1] < 4);
            seen.Add(shown[0]);
        }
        Assert.Equal(new[] { 0, 2 }, seen.Order());
    }

    [Fact]
    public void TP_circuloMueve_with_one_object_shows_it()
    {
        var world = new World();
        var only = new Node("Only");
        only.SetActive(false);
        new Node("Switcher").AddComponent<TP_circuloMueve>().lObjetos = [only];
        world.RunFrame(ShellWorld.Frame);

        Assert.True(only.ActiveSelf);
    }

    [Fact]
    public void Autoscroll_slides_down_from_its_start_height_and_stops()
    {
        var world = new World();
        var canvas = Ui.Canvas("Canvas");
        var panel = Node.CreateUI("Panel", canvas);
        var scroll = panel.AddComponent<Autoscroll>();
        scroll.speed = 100f;
        world.RunFrame(0.1f);
        // One frame of 0.1 seconds at speed 100 moves the panel 10 units down from the start
        // height.
        Assert.Equal(Autoscroll.StartHeight - 10f, panel.Rect.AnchoredPosition.Y, 3);

        world.RunFor(4f, 0.1f);

        // Forty more frames could carry the panel 400 units further; the exact zero shows that it
        // halts there instead of passing it.
        Assert.Equal(Vector2.Zero, panel.Rect.AnchoredPosition);
        Assert.True(scroll.stop);
    }

    [Fact]
    public void The_blocker_created_last_locks_and_unlocks_its_node()
    {
        new World();
        new Node("Old").AddComponent<BlockerController>();
        var blocker = new Node("New").AddComponent<BlockerController>();
        // Two blockers exist, and Instance must give the later one.
        Assert.Same(blocker, BlockerController.Instance);

        blocker.UNLOCK();
        Assert.False(blocker.Node.ActiveSelf);
        blocker.LOCK();
        Assert.True(blocker.Node.ActiveSelf);
    }
}
