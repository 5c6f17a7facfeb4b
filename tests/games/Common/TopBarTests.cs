/*
 * Plays the built games and checks the bar on top: the same place for its parts, the right texts,
 * a home button to the menu, a help button for the rule, and nothing else visible on it or off the
 * screen. Each test starts from Playing, with the tutorial marked as seen and a recording shell
 * whose Ends tell whether the level was left. The layout test picks nodes through Shown, Within
 * and Seen, then measures their boxes with Overlap.
 */
using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Tests.Common;

public class TopBarTests
{
    /// <summary>A level of the game in play, a few seconds in.</summary>
    private static GameWorld Playing(Game game, System.Numerics.Vector2 screen)
    {
        var world = GameWorld.Alone(game, GameWorld.TutorialSeen(game), seed: 3, recordShell: true, screen: screen);
        world.RunFor(3f);
        return world;
    }

    /// <summary>
    /// Single also fails the test when a scene holds no bar or more than one.
    /// </summary>
    private static Node Bar(GameWorld world) => world.World.AllNodes().Single(n => n.Name == "TopBar");

    [Fact]
    public void Every_game_shows_the_same_bar_in_the_same_place()
    {
        // Boxes are gathered by part name over the games and compared only after the loop, each
        // with the first game's.
        var rects = new Dictionary<string, List<(Game, Rect)>>();
        foreach (var game in BuiltGames.Builders.Keys)
        {
            var world = Playing(game, GameWorld.Narrow);
            foreach (var name in new[] { "HomeButton", "Title", "Level", "HelpButton" })
            {
                var node = Bar(world).FindDeep(name);
                Assert.True(node is { ActiveInHierarchy: true }, $"{game} has no {name} in its bar");
                (rects.TryGetValue(name, out var list) ? list : rects[name] = []).Add((game, GameWorld.RectOf(node!)));
            }
            // Pairing the text with the game makes a failure name the game.
            Assert.Equal((game, GameTextsContainer.Text(GameCatalogue.Of(game).NameCode)), (game, Bar(world).FindDeep("Title")!.GetComponent<Label>()!.Text));
            // A toy has no levels, so its level label stays empty.
            var level = BuiltGameCases.IsToy(game) ? "" : GameTextsContainer.Text(TextCodes.Level) + " 1";
            Assert.Equal((game, level), (game, Bar(world).FindDeep("Level")!.GetComponent<Label>()!.Text));
        }
        foreach (var (name, list) in rects)
            Assert.All(list, r => Assert.Equal(list[0].Item2, r.Item2));
    }

    [Theory]
    [MemberData(nameof(BuiltGameCases.Games), MemberType = typeof(BuiltGameCases))]
    public void The_home_button_leaves_for_the_menu_through_the_shell(Game game)
    {
        var world = Playing(game, GameWorld.Narrow);
        world.Tap(Bar(world).FindDeep("HomeButton")!);
        Assert.Equal(["menu"], world.Shell!.Ends);
    }

    [Theory]
    [MemberData(nameof(BuiltGameCases.Games), MemberType = typeof(BuiltGameCases))]
    public void The_help_button_opens_the_rule_over_the_level(Game game)
    {
        var world = Playing(game, GameWorld.Narrow);
        var help = Bar(world).FindDeep("HelpButton")!.GetComponent<Button>()!;
        // Some games offer help only in the player's turn; the button waits, dimmed, in the bar meanwhile.
        Assert.True(world.RunUntil(() => help.Interactable, 30f), $"{game} never offers its help");
        world.Tap(help.Node);
        var panel = world.World.AllNodes().First(n => n.Name == "Tutorial");
        Assert.True(panel.ActiveInHierarchy, $"{game}'s help did not open");
        // A tutorial of several pages is turned to its last, whose button plays.
        var play = panel.FindDeep("PlayButton")!.GetComponent<Button>()!;
        // Play is not interactable before the last page, and the cap of 6 turns keeps a stuck
        // tutorial from looping for ever.
        for (var page = 0; page < 6 && !play.Interactable; page++)
            world.Tap(panel.FindDeep("Next")!);
        world.Tap(play.Node);
        Assert.False(panel.ActiveInHierarchy);
        Assert.Empty(world.Shell!.Ends);
    }

    [Theory]
    [MemberData(nameof(BuiltGameCases.GamesOnBothScreens), MemberType = typeof(BuiltGameCases))]
    public void Nothing_of_the_game_lies_on_the_bar_or_off_the_screen(Game game, int which)
    {
        var size = BuiltGameCases.Screen(which);
        var (width, height) = (size.X, size.Y);
        var world = Playing(game, size);
        var bar = Bar(world);
        var barBox = GameWorld.RectOf(bar);
        var screen = new Rect(0, 0, width, height);
        foreach (var node in Shown(world.World))
        {
            if (Within(node, bar))
                continue;
            // A node that is clipped away entirely cannot be seen, so its place does not matter.
            if (Seen(node) is not { } box)
                continue;
            // Overlap is an area, so a shared patch of up to 1 square unit is let through.
            Assert.False(Overlap(box, barBox) > 1f, $"{game} at {width}x{height}: {Path(node)} lies on the top bar ({box} on {barBox})");
            Assert.True(box.XMin >= -1 && box.YMin >= -1 && box.XMax <= width + 1 && box.YMax <= height + 1,
                $"{game} at {width}x{height}: {Path(node)} leaves the screen ({box})");
        }
        // A bar outside the screen would let the overlap check above pass without testing
        // anything.
        Assert.True(screen.Overlaps(barBox));
    }

    /// <summary>The labels with text, the buttons and the characters a player sees, outside the tutorial panel and the end overlay.</summary>
    private static IEnumerable<Node> Shown(World world) =>
        world.AllNodes().Where(n => n.ActiveInHierarchy && !InOverlay(n) &&
            (n.GetComponent<Label>() is { } label && label.Text.Length > 0 && label.Color.A > 0.05f && !Faded(n)
             || n.GetComponent<Button>() is { Interactable: true } && !Faded(n)
             || n.GetComponent<Character>() != null && !Faded(n)));

    /// <summary>The part of a node's box left to see inside the clipping rectangles it lies in; null where nothing is left.</summary>
    private static Rect? Seen(Node node)
    {
        var box = GameWorld.RectOf(node);
        // The walk starts at the parent, so a node's own clip does not cut it, and each clip
        // further up cuts what is left. A box from 0 to 100 under a clip from 50 to 200 keeps 50
        // to 100; boxes that only touch keep nothing.
        for (var p = node.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<RectClip>() == null)
                continue;
            var clip = GameWorld.RectOf(p);
            var (min, max) = (Vector2.Max(box.Min, clip.Min), Vector2.Min(box.Max, clip.Max));
            if (min.X >= max.X || min.Y >= max.Y)
                return null;
            box = new Rect(min, max - min);
        }
        return box;
    }

    /// <summary>
    /// A node counts as within itself, so the bar is skipped along with its children.
    /// </summary>
    private static bool Within(Node n, Node ancestor)
    {
        for (var p = n; p != null; p = p.Parent)
            if (p == ancestor)
                return true;
        return false;
    }

    private static bool InOverlay(Node n)
    {
        for (var p = n; p != null; p = p.Parent)
            if (p.Name is "Tutorial" or "EndOfLevel" or "FadeCanvas")
                return true;
        return false;
    }

    /// <summary>
    /// Each group's alpha is tested alone, not multiplied along the way; a nearly zero x scale on
    /// the node or an ancestor hides it as well.
    /// </summary>
    private static bool Faded(Node n)
    {
        for (var p = n; p != null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { Alpha: < 0.05f } || p.Transform.LocalScale.X < 0.05f)
                return true;
        return false;
    }

    /// <summary>
    /// Width times height of the shared part: 0..10 by 0..10 with 8..20 by 5..20 gives 2 * 5 = 10.
    /// Without the floors at zero, boxes apart on both axes would multiply two negatives into a
    /// false overlap.
    /// </summary>
    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin)) * MathF.Max(0, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin));

    private static string Path(Node n) => n.Parent is { } p ? Path(p) + "/" + n.Name : n.Name;
}
