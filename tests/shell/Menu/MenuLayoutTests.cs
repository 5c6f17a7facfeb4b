/*
 * Walks the app from the splash through the onboarding, the categories, one game list and the
 * settings, and measures the screen at each stop. AssertTextsFit looks at the labels the world
 * finds at that moment, and AssertInside compares corners with the rect of the Menu node. The
 * checks therefore depend on the clicks before them: a missed click would measure the wrong view.
 */
namespace BrainGames.Shell.Tests.Menu;

/// <summary>Every text of the menu fits its box and the tiles stay on screen, in every language, at both ends of the phone shapes.</summary>
public class MenuLayoutTests
{
    public static TheoryData<Texts.LanguageCode, int> Cases()
    {
        // The languages come from the enum, so a new one is tested without an edit here. With the
        // height of 960 set in the test, the widths give ratios of about 0.46 and 0.75.
        var data = new TheoryData<Texts.LanguageCode, int>();
        foreach (var language in Enum.GetValues<Texts.LanguageCode>())
            foreach (var width in new[] { 442, 720 })
                data.Add(language, width);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Menu_texts_fit_and_tiles_stay_on_screen(Texts.LanguageCode language, int width)
    {
        var store = new MemoryStore();
        // The language must be in the store before the app opens over it, so that the first screen
        // is already in that language.
        store.SetInt("Lang", (int)language);
        var app = GameWorld.Opening(store);
        app.World.Screen.SetSize(width, 960);
        app.StartAtSplash();
        var canvas = app.World.FindNode("Menu")!.Rect;

        // The onboarding of the first run, the categories, a long category list and the settings window.
        AssertTextsFit(app, "onboarding");
        // Two clicks lead from the first page to the third and last; the next click after the
        // check ends the onboarding.
        app.Click("NextButton");
        app.Click("NextButton");
        app.RunFor(0.5f);
        AssertTextsFit(app, "onboarding, last page");
        app.Click("NextButton");
        app.RunFor(0.5f);
        AssertTextsFit(app, "categories");
        foreach (var tile in app.Find<CategoryView>().Tiles)
            AssertInside(canvas, tile.Rect, tile.Name);
        app.Click("Category_Focus");
        app.RunFor(0.5f);
        AssertTextsFit(app, "games");
        app.PressBack();
        app.Click("SettingsButton");
        app.RunFor(0.5f);
        AssertTextsFit(app, "settings");
        AssertInside(canvas, app.World.FindNode("Panel")!.Rect, "settings panel");
    }

    private static void AssertTextsFit(GameWorld app, string where)
    {
        foreach (var label in app.World.FindComponents<Label>())
        {
            // An empty label has nothing to fit, whatever the size of its box.
            if (label.PlainText.Length == 0)
                continue;
            var layout = label.Layout;
            var box = label.Rect.Rect;
            // One unit of slack absorbs rounding: a text 100.6 wide passes in a box of 100, one of
            // 101.5 fails.
            Assert.True(layout.Width <= box.Width + 1 && layout.Height <= box.Height + 1,
                $"{where}: '{label.PlainText}' needs {layout.Width:0}x{layout.Height:0} in {box.Width:0}x{box.Height:0}.");
        }
    }

    private static void AssertInside(RectTransform canvas, RectTransform rect, string what)
    {
        Span<System.Numerics.Vector2> outer = stackalloc System.Numerics.Vector2[4];
        Span<System.Numerics.Vector2> inner = stackalloc System.Numerics.Vector2[4];
        canvas.GetWorldCorners(outer);
        rect.GetWorldCorners(inner);
        // Corners 0 and 2 are used as the lowest and the highest x and y, which holds as long as
        // the canvas is not rotated.
        foreach (var corner in inner)
            Assert.True(corner.X >= outer[0].X - 1 && corner.Y >= outer[0].Y - 1 && corner.X <= outer[2].X + 1 && corner.Y <= outer[2].Y + 1,
                $"{what} leaves the screen at {corner}.");
    }
}
