/*
 * Builds the node tree of the shopping list game and hands its nodes to the game's manager. Build
 * gives FrameScene two callbacks: one draws the tutorial's demonstration through AddDemo, the
 * other creates the list layer, the shop layer and a veil, then stores them in SL_GameManager's
 * fields. The row height and slot size are chosen once from the screen's shape and serve both the
 * containers here and the manager, so the two keep the same measures.
 */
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
                TutorialTextCode = SL_TextCodes.Rule, UsesCountdown = false, ShowsClock = false,
            },
            parts => AddDemo(parts.TutorialDemo),
            (manager, parts) =>
            {
                var content = parts.Content;
                var list = Ui.Group(content, "ListLayer");
                // Sized for eight rows: the extra 130 equals the insets of 110 and 20 given to
                // Items below, so rows of 100 make a paper 930 high with 800 left for products.
                var paper = Ui.Image(list, UiArt.Panel(PanelStyle.Header, Palette.Memory), size: new Vector2(600, rowHeight * 8 + 130),
                    name: "Paper");
                paper.Type = ImageType.Sliced;
                paper.PixelsPerUnitMultiplier = 0.5f;
                paper.RaycastTarget = false;
                // Raised by half of DialBlock, 87, so that the paper and the 174 of clock room
                // below it are centred together.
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
                // Room for three slots across and five down, the 15 of SL_Level.ShopSlots. Slots
                // of 178 give a box of 566 by 946, with 32 and 56 left over for spacing; a larger
                // ShopSlots needs a larger box.
                shelves.Rect.Place(Anchors.Top, new Vector2(3 * slot + 32, 5 * slot + 56), new Vector2(0, -Screen.ByShape(140f, 90f)));
                var endText = Ui.Label(shop, "", 52, Palette.TextLight, bold: true, name: "EndText");
                // Follows the shelves down: they end 5 * slot + 56 below their top and this text
                // starts at 5 * slot + 90, which leaves 34 between them.
                endText.Rect.Place(Anchors.Top, new Vector2(620, 90), new Vector2(0, -Screen.ByShape(140f, 90f) - 5 * slot - 90));
                endText.Shadow = new TextShadow(Palette.Night.WithAlpha(0.4f), new Vector2(0, -3));
                endText.AutoSize = true;
                endText.MaxSize = 52;

                var veil = Ui.Fill(parts.Game, Palette.Lighten(parts.Accent, 0.15f), "Bluefade");
                // As a raycast target the veil takes the touches meant for what lies under it
                // while it is active.
                veil.RaycastTarget = true;

                manager.ListLayer = list;
                manager.ShopLayer = shop;
                manager.listItemContainer_ = items;
                manager.listPaper_ = paper.Rect;
                manager.shopItemContainer_ = shelves;
                manager.showTimer_ = timer;
                manager.levelCompletedText_ = endText;
                manager.inGameTutotialButton = parts.HelpButton.Node;
                manager.Bluefade = veil.Node;
                manager.shakeTarget_ = content;
                manager.listRowHeight_ = rowHeight;
                manager.slotSize_ = new Vector2(slot, slot);
            });
    }

    /// <summary>The room under the list for its clock.</summary>
    public const float DialBlock = 174f;

    /// <summary>A short list on the left and three products beside it, the listed one in the middle where the hand taps.</summary>
    private static void AddDemo(Node demo)
    {
        var note = Ui.Image(demo, UiArt.Panel(PanelStyle.Plain, Palette.White), size: new Vector2(170, 300), name: "Note");
        note.Type = ImageType.Sliced;
        note.RaycastTarget = false;
        // The note covers x from -245 to -75 and the slots, 120 wide around 0, begin at -60, so 15
        // units part them.
        note.Rect.Place(Anchors.Center, note.Rect.SizeDelta, new Vector2(-160, 0));
        Grocery[] listed = [Grocery.Apples, Grocery.Milk];
        for (var i = 0; i < listed.Length; i++)
        {
            var picture = Ui.Image(note.Node, Icons.Get(listed[i]), size: new Vector2(110, 110), name: "Listed");
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            // Offsets of 70 and -70 balance two pictures in the 300 high note; a third would land
            // at -210, outside it.
            picture.Rect.Place(Anchors.Center, picture.Rect.SizeDelta, new Vector2(0, 70 - i * 140));
        }
        // Index 1 lands at height 0, between 140 and -140, so that entry has to be one of the
        // listed groceries for the demonstration to show a right pick.
        Grocery[] shop = [Grocery.Bread, Grocery.Apples, Grocery.Cheese];
        // The middle product sits where the frame's hand taps.
        for (var i = 0; i < shop.Length; i++)
        {
            var slot = Ui.Image(demo, UiArt.Panel(PanelStyle.Plain, Palette.White), size: new Vector2(120, 120), name: "Slot");
            slot.Type = ImageType.Sliced;
            slot.RaycastTarget = false;
            slot.Rect.Place(Anchors.Center, slot.Rect.SizeDelta, new Vector2(0, 140 - i * 140));
            var picture = Ui.Image(slot.Node, Icons.Get(shop[i]), size: new Vector2(96, 96), name: "Picture");
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            // Puts the slot, with its child picture, behind its siblings, so that what the demo
            // already holds stays drawn in front.
            slot.Node.SetAsFirstSibling();
        }
    }
}
