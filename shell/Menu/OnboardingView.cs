/*
 * Works in two stages: Build creates the nodes once and wires them to an OnboardingController, and
 * Layout places them again whenever ScreenLayout calls it. The controller handles swipes, taps and
 * page changes. Build fills the three lists in page order and sets the viewport, dots and button,
 * which Layout reads, so it must run before a layout pass. Illustration anchors its pieces within
 * a box, so pictures scale when Layout resizes it.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>Builds the three onboarding pages, their dots and the forward button over the menu's gradient.</summary>
public sealed class OnboardingView : Component, IScreenLayout
{
    private readonly List<RectTransform> art = new();
    private readonly List<RectTransform> titles = new();
    private readonly List<RectTransform> texts = new();
    private RectTransform viewport = null!, dots = null!, button = null!;

    public static OnboardingController Build(Node parent, Node menu)
    {
        var root = Ui.Group(parent, "Onboarding");
        MenuStyle.Background(root, Palette.Menu).RaycastTarget = true;
        var controller = root.AddComponent<OnboardingController>();
        controller.MainMenu = menu;
        var view = root.AddComponent<OnboardingView>();
        var clip = Ui.Fill(root, Color.Clear, "Viewport");
        clip.RaycastTarget = false;
        clip.Node.AddComponent<RectClip>();
        view.viewport = clip.Rect;
        var content = Ui.Group(clip.Node, "Content");
        controller.content = content.Rect;
        for (var page = 0; page < OnboardingController.PageCount; page++)
        {
            var node = Node.CreateUI("Page" + page, content);
            // Anchors past 1 put each page a full content width beyond the one before: page 2
            // spans 2 to 3. The controller slides by that same width, so the two must stay equal.
            node.Rect.Region(new Vector2(page, 0), new Vector2(page + 1, 1));
            view.art.Add(Illustration(node, page));
            var title = MenuStyle.Title(node, TextCodes.OnboardingTitle(page + 1), 60);
            title.Wrap = true;
            title.Alignment = Alignment.LowerCenter;
            view.titles.Add(title.Rect);
            var text = MenuStyle.Text(node, TextCodes.OnboardingText(page + 1), 36, Palette.White.WithAlpha(0.95f), name: "Text");
            text.Shadow = MenuStyle.TitleShadow;
            text.LineSpacing = 1.1f;
            text.Alignment = Alignment.UpperCenter;
            view.texts.Add(text.Rect);
        }
        var row = Node.CreateUI("Dots", root);
        view.dots = row.Rect;
        for (var i = 0; i < OnboardingController.PageCount; i++)
        {
            var dot = Ui.Image(row, UiArt.Dot(), size: new Vector2(24, 24), name: "Dot" + i);
            dot.RaycastTarget = false;
            // The offsets are -44, 0 and 44, centred only while there are three pages.
            dot.Rect.Place(Anchors.Center, new Vector2(24, 24), new Vector2((i - 1) * 44, 0));
            controller.puntos.Add(dot);
        }
        var next = MenuStyle.Pill(root, TextCodes.Next, Palette.Warning, new Vector2(380, 112), controller.Click, "NextButton");
        view.button = next.Rect;
        // The controller changes this component's code to the start text on the last page, and
        // back when the player returns.
        controller.nextLabel = next.GetComponentInChildren<SetText>();
        return controller;
    }

    public void Layout(Vector2 size, float t)
    {
        var bottom = MathUtil.Lerp(90, 60, t);
        button.Place(Anchors.Bottom, button.SizeDelta, new Vector2(0, bottom));
        dots.Place(Anchors.Bottom, new Vector2(200, 30), new Vector2(0, bottom + 150));
        var floor = bottom + 200;
        viewport.Region(Vector2.Zero, Vector2.One);
        // The lower edge rises to the floor, so the pages are clipped above the dots and button.
        viewport.OffsetMin = new Vector2(0, floor);
        var height = size.Y - floor;
        // On a 1080 by 1920 canvas with t at 0, the floor is 290 and the height 1630, so the art
        // is min(864, 815) = 815. The block is 652 of art plus 332 of text (172 from title top to
        // text top, then 160), which leaves a top of 323.
        var artSize = MathF.Min(size.X * 0.8f, height * 0.5f);
        // Picture, title and text as one block in the middle of the room above the dots.
        var top = MathF.Max(0, (height - artSize * 0.8f - 332) / 2);
        var margin = MathUtil.Lerp(40, 70, t);
        for (var i = 0; i < art.Count; i++)
        {
            // The pictures leave the lower fifth of their square empty; the title starts there.
            art[i].Place(Anchors.Top, new Vector2(artSize, artSize), new Vector2(0, -top));
            titles[i].Place(Anchors.Top, new Vector2(size.X - 2 * margin, 150), new Vector2(0, -top - artSize * 0.8f));
            texts[i].Place(Anchors.Top, new Vector2(size.X - 2 * margin, 160), new Vector2(0, -top - artSize * 0.8f - 172));
        }
    }

    // Every game at a glance, the eight abilities, and the reward of coming back.
    private static RectTransform Illustration(Node page, int index)
    {
        // Pieces stay above 0.2 of the box's height, since Layout lets the title overlap the part
        // below.
        var box = Node.CreateUI("Art", page);
        switch (index)
        {
            case 0:
                Fan(box, [(Game.PairOfCards, Category.Memory), (Game.TapColors, Category.Memory), (Game.Sumon, Category.Reasoning)]);
                break;
            case 1:
                // Four by two in the middle of the square box.
                for (var c = 0; c < Palette.CategoryCount; c++)
                {
                    var emblem = Piece(box, Emblems.Category(c), "Category" + c);
                    // Category 5 gets column 1, row 1: x 0.25 to 0.5, y 0.25 to 0.5.
                    var (col, row) = (c % 4, c / 4);
                    emblem.Rect.Region(new Vector2(col / 4f, 0.5f - row * 0.25f), new Vector2((col + 1) / 4f, 0.75f - row * 0.25f));
                    emblem.Rect.SizeDelta = new Vector2(-6, -6);
                }
                break;
            default:
                var trophy = Piece(box, FxArt.Trophy(), "Trophy");
                trophy.Rect.Region(new Vector2(0.2f, 0.22f), new Vector2(0.8f, 0.82f));
                for (var s = 0; s < 3; s++)
                {
                    var star = Piece(box, FxArt.Star(true), "Star" + s);
                    var x = 0.2f + s * 0.3f;
                    var y = s == 1 ? 0.8f : 0.72f;
                    star.Rect.Region(new Vector2(x - 0.11f, y), new Vector2(x + 0.11f, y + 0.22f));
                }
                break;
        }
        return box.Rect;
    }

    private static void Fan(Node box, (Game Game, Category Category)[] games)
    {
        for (var i = 0; i < games.Length; i++)
        {
            var (game, category) = games[i];
            var emblem = Piece(box, Emblems.Game(game, (int)category), game.ToString());
            // The numbers suit three games: centres at 0.2, 0.5 and 0.8 with tilts of 12, 0 and
            // -12. Each is 0.38 wide, so neighbours overlap by 0.08, and the raised middle one
            // becomes the last sibling to draw over both.
            var x = 0.2f + i * 0.3f;
            var lift = i == 1 ? 0.12f : 0f;
            emblem.Rect.Region(new Vector2(x - 0.19f, 0.24f + lift), new Vector2(x + 0.19f, 0.62f + lift));
            emblem.Transform.LocalRotation = (1 - i) * 12f;
            if (i == 1)
                emblem.Node.SetAsLastSibling();
        }
    }

    private static Image Piece(Node box, Sprite sprite, string name)
    {
        // Raycasts are off so that the pictures don't take the taps and swipes meant for the
        // pages.
        var image = Ui.Image(box, sprite, name: name);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
