using System.Numerics;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>
/// The cartridge bag held in the character's hand: a little book whose two facing pages (world canvases) hold
/// 8 cartridge slots each, a cover on the spine and a blank leaf for the page turns. Its own controller plays
/// <see cref="BagAnimations"/>; <see cref="BagAnimatorRelay"/> brings it the triggers fired on the body controller.
/// </summary>
public static class BagBuilder
{
    /// <summary>World units: each page is 0.2 wide and 0.28 tall (400 × 560 reference pixels at 0.0005).</summary>
    private const float UnitsPerPixel = 0.0005f;
    private static readonly Vector2 s_pageSize = new(400f, 560f);
    // Four rows of 136 (544 of the page's 560): a cartridge 92 tall, and under it its game's name 42 tall (five characters of 38 fill the column).
    private static readonly Vector2 s_slotSize = new(160f, 92f);
    private static readonly Vector2 s_nameSize = new(190f, 42f);
    private const float RowPitch = 136f;
    private const float SlotRise = 18f;
    private const float NameDrop = 48f;
    private const float NameFontSize = 38f;

    // The slot's lowest 30 of its 92 pixels hold the best practice time (digits of 28, about 11 pixels on screen).
    private const float BestBand = 30f;
    private const float BestFontSize = 28f;
    private static readonly Color s_coverColor = Color.FromHex("#FF7A3D");
    private static readonly Color s_paperColor = Color.FromHex("#FFF6E0");
    private static readonly Color s_cartColor = Color.FromHex("#8E9AAF");

    /// <summary>Builds the closed bag under <paramref name="hand"/>, above the console, and gives back its behaviour.</summary>
    public static BagBehaviour Build(Transform hand)
    {
        SceneObject root = hand.Object.World.CreateObject("Bag", hand);
        // Held up above the console, far enough out (world units from the hand) that the open spread fits the portrait view:
        // at 1.05 it spans about 0.8 of the view's width (a page pixel is about 0.41 pixels of the default 429-wide window,
        // so a name of 38 page pixels is about 15 pixels tall), above the walking hint and the page buttons.
        root.Transform.LocalPosition = new Vector3(0f, 0.41f, 0.9f);
        root.Transform.LocalScale = new Vector3(1.05f);
        SceneObject book = root.World.CreateObject("Book", root.Transform);
        float width = s_pageSize.X * UnitsPerPixel;
        float height = s_pageSize.Y * UnitsPerPixel;

        Board(book.Transform, "Back", new Vector3(0f, 0f, 0.006f), new Vector3(width * 2.1f, height * 1.06f, 0.008f), s_coverColor);
        Page left = BuildPage(book.Transform, "Page0", -width / 2f);
        Page right = BuildPage(book.Transform, "Page1", width / 2f);
        Hinged(book.Transform, "Cover", width * 1.05f, height * 1.06f, s_coverColor, -0.004f);
        SceneObject leaf = Hinged(book.Transform, "Leaf", width, height, s_paperColor, -0.002f);
        leaf.SetActive(false);
        book.SetActive(false);

        root.Add(new AnimationController { Graph = BagAnimations.Graph });
        root.Add(new BagAnimatorRelay { target = root.Get<AnimationController>() });
        return root.Add(new BagBehaviour { pages = [left, right], gameNames = MiniGameCatalog.Names() });
    }

    private static Page BuildPage(Transform book, string name, float x)
    {
        SceneObject obj = book.Object.World.CreateObject(name, book);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        obj.Add(new Canvas
        {
            Space = CanvasSpace.World,
            WorldSize = s_pageSize,
            WorldUnitsPerPixel = UnitsPerPixel,
            ReadableFromFront = false,
        });
        UiKit.Panel(obj.Transform, "Paper", s_paperColor, radius: 18f, shadow: false);

        var page = new Page
        {
            images = new Picture[BagManager.PageStride],
            cartouches = new SceneObject[BagManager.PageStride],
            names = new TextLabel[BagManager.PageStride],
            bests = new TextLabel?[BagManager.PageStride],
        };
        for (int j = 0; j < BagManager.PageStride; j++)
        {
            Picture slot = UiKit.Panel(obj.Transform, "Cartouche" + j, s_cartColor, radius: 14f, shadow: true);
            var row = new Vector2(((j % 2) - 0.5f) * 190f, ((j / 2) - 1.5f) * RowPitch);
            UiKit.Place(slot.Object, new Vector2(0.5f, 0.5f), row - new Vector2(0f, SlotRise), s_slotSize);
            TextLabel gameName = UiKit.Label(slot.Transform, "Name", string.Empty, NameFontSize, Palette.Ink);
            gameName.Wrap = false;
            UiKit.Place(gameName.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, SlotRise + NameDrop), s_nameSize);
            page.names[j] = gameName;
            Picture art = UiKit.Panel(slot.Transform, "Image", Palette.White, radius: 8f, shadow: false);
            art.Rect!.Fill(new UiInsets(14f, 8f, 14f, BestBand));
            art.PreserveAspect = true;
            page.images[j] = art;

            // The best practice time in a band of the slot under the picture, above the name: the row has no room below it.
            TextLabel best = UiKit.Label(slot.Transform, "Best", string.Empty, BestFontSize, Palette.White, outline: 4f);
            best.Rect!.Fill(new UiInsets(4f, s_slotSize.Y - BestBand, 4f, 0f));
            best.Wrap = false;
            page.bests[j] = best;
            page.cartouches[j] = slot.Object;
            slot.Object.SetActive(false);
        }

        return page;
    }

    /// <summary>A board turning about the spine (the book's local origin): its pivot is there and it lies over the right page.</summary>
    private static SceneObject Hinged(Transform book, string name, float width, float height, Color color, float z)
    {
        SceneObject pivot = book.Object.World.CreateObject(name, book);
        Board(pivot.Transform, "Board", new Vector3(width / 2f, 0f, z), new Vector3(width, height, 0.004f), color);
        return pivot;
    }

    private static void Board(Transform parent, string name, Vector3 position, Vector3 size, Color color)
    {
        SceneObject obj = parent.Object.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Add(new MeshRenderer { Mesh = MeshBuilder.Box(name, size, color) });
    }
}
