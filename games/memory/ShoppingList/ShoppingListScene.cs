using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.ShoppingList;

/// <summary>The shopping list's scene: the list on a sheet of paper with its clock, then the shop's shelves.</summary>
public static class ShoppingListScene
{
    public static void Build(World world)
    {
        var slot = Screen.ByShape(178f, 132f);
        var rowHeight = Screen.ByShape(100f, 72f);
        FrameScene.Build<SL_GameManager, SL_FadeFunctions, SL_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = SL_TextCodes.Rule, UsesCountdown = false, ShowsClock = false, TutorialClip = DemoClip(),
            },
            parts => AddDemo(parts.TutorialDemo),
            (manager, parts) =>
            {
                var content = parts.Content;
                var list = Ui.Group(content, "ListLayer");
                var paper = Ui.Image(list, UiArt.Panel(PanelStyle.Header, Palette.Memory), size: new Vector2(600, rowHeight * 8 + 130),
                    name: "Paper");
                paper.Type = ImageType.Sliced;
                paper.PixelsPerUnitMultiplier = 0.5f;
                paper.RaycastTarget = false;
                paper.Rect.Place(Anchors.Center, paper.Rect.SizeDelta, new Vector2(0, DialBlock / 2));
                var title = Ui.Label(paper.Node, GameTextsContainer.Text(SL_TextCodes.ListTitle), 44, Palette.TextLight, bold: true,
                    name: "Title");
                title.Rect.StretchWidth(UiArt.HeaderHeight - 8, -20, anchorY: 1, margin: 48);
                title.AutoSize = true;
                title.MaxSize = 44;
                var items = Node.CreateUI("Items", paper.Node);
                items.Rect.Stretch(20, 20, 20, 110);
                var timer = Dial.Create(paper.Node, "ShowTime", 150, Anchors.Bottom, new Vector2(0, -DialBlock));

                var shop = Ui.Group(content, "ShopLayer");
                var shopTitle = Ui.Label(shop, GameTextsContainer.Text(SL_TextCodes.ShopTitle), 46, Palette.TextLight, bold: true,
                    name: "Title");
                shopTitle.Rect.Place(Anchors.Top, new Vector2(600, 80), new Vector2(0, -Screen.ByShape(40f, 0f)));
                shopTitle.AutoSize = true;
                shopTitle.MaxSize = 46;
                shopTitle.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
                var shelves = Node.CreateUI("Shelves", shop);
                shelves.Rect.Place(Anchors.Top, new Vector2(3 * slot + 32, 5 * slot + 56), new Vector2(0, -Screen.ByShape(140f, 90f)));
                var endText = Ui.Label(shop, "", 52, Palette.TextLight, bold: true, name: "EndText");
                endText.Rect.Place(Anchors.Top, new Vector2(620, 90), new Vector2(0, -Screen.ByShape(140f, 90f) - 5 * slot - 90));
                endText.Shadow = new TextShadow(Palette.Night.WithAlpha(0.4f), new Vector2(0, -3));
                endText.AutoSize = true;
                endText.MaxSize = 52;

                var veil = Ui.Fill(parts.Game, Palette.Lighten(parts.Accent, 0.15f), "Bluefade");
                veil.RaycastTarget = true;

                manager.ListLayer = list;
                manager.ShopLayer = shop;
                manager.listItemContainer_ = items;
                manager.listPaper_ = paper.Rect;
                manager.shopItemContainer_ = shelves;
                manager.showTimer_ = timer;
                manager.levelCompletedText_ = endText;
                manager.inGameTutotialButton = parts.HelpButton;
                manager.Bluefade = veil.Node;
                manager.shakeTarget_ = content;
                manager.listRowHeight_ = rowHeight;
                manager.slotSize_ = new Vector2(slot, slot);
            });
    }

    /// <summary>The room under the list for its clock.</summary>
    public const float DialBlock = 174f;

    /// <summary>The demonstration's list, and its shop: the two listed products and one more.</summary>
    public static readonly Grocery[] DemoList = [Grocery.Apples, Grocery.Milk];
    public static readonly Grocery[] DemoShop = [Grocery.Apples, Grocery.Milk, Grocery.Bread];
    private const float DemoStep = 140f;

    private static Vector2 DemoSlotAt(int i) => new(60, DemoStep - i * DemoStep);

    /// <summary>A short list on the left and the shop's products beside it; the hand picks the two listed ones.</summary>
    private static void AddDemo(Node demo)
    {
        var note = Ui.Image(demo, UiArt.Panel(PanelStyle.Plain, Palette.White), size: new Vector2(170, 300), name: "Note");
        note.Type = ImageType.Sliced;
        note.RaycastTarget = false;
        note.Rect.Place(Anchors.Center, note.Rect.SizeDelta, new Vector2(-140, 0));
        for (var i = 0; i < DemoList.Length; i++)
        {
            var picture = Ui.Image(note.Node, Icons.Get(DemoList[i]), size: new Vector2(110, 110), name: "Listed");
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.Rect.Place(Anchors.Center, picture.Rect.SizeDelta, new Vector2(0, 70 - i * 140));
        }
        for (var i = 0; i < DemoShop.Length; i++)
        {
            var slot = Ui.Image(demo, UiArt.Panel(PanelStyle.Plain, Palette.White), size: new Vector2(120, 120), name: "Slot_" + i);
            slot.Type = ImageType.Sliced;
            slot.RaycastTarget = false;
            slot.Rect.Place(Anchors.Center, slot.Rect.SizeDelta, DemoSlotAt(i));
            var picture = Ui.Image(slot.Node, Icons.Get(DemoShop[i]), size: new Vector2(96, 96), name: "Picture");
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            if (DemoList.Contains(DemoShop[i]))
                GamePieces.Mark(slot.Node, true, 48);
            slot.Node.SetAsFirstSibling();
        }
    }

    /// <summary>The hand picks the listed products from the shop, each getting its tick.</summary>
    private static AnimationClip DemoClip() =>
        TutorialClips.Taps(4.2f, [.. DemoShop.Select((product, i) => (product, i)).Where(p => DemoList.Contains(p.product))
            .Select((p, k) => new DemoTap(1.0f + 1.2f * k, DemoSlotAt(p.i), Pops: "Slot_" + p.i, Mark: "Slot_" + p.i + "/Right"))]);
}
