using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>
/// The bag's pages are drawn on world canvases, which take no touches: while the bag is open, one invisible screen
/// button lies over each cartridge of the shown page, following it on screen, and a press on it offers that game
/// for practice. A button shows only once its cartridge holds still on screen (the bag rising into view moves it
/// under the finger between the press and the release), and goes while a page turns, a card is up or a duel runs.
/// Allocates nothing per frame.
/// </summary>
public sealed class BagPicks : QuarnBehaviour
{
    /// <summary>One per slot of a page, slot j over the page's cartridge j.</summary>
    public Button[] picks = Array.Empty<Button>();

    /// <summary>Viewport fraction a cartridge may move in a frame and still count as holding still.</summary>
    private const float StillTolerance = 0.002f;

    // Each pick's viewport rectangle last frame (min x, min y, max x, max y).
    private Vector4[] _last = Array.Empty<Vector4>();
    private bool _listening;

    protected override void OnCreate()
    {
        if (_listening)
        {
            return;
        }

        _listening = true;
        _last = new Vector4[picks.Length];
        for (int j = 0; j < picks.Length; j++)
        {
            int slot = j;
            picks[j].Clicked.AddListener(() => Pick(slot));
            picks[j].Object.SetActive(false);
        }
    }

    protected override void OnAfterUpdate()
    {
        MenuGame? menu = game.menuGame;
        Character? avatar = player.character;
        BagManager? bag = avatar != null ? avatar.bag : null;
        BagBehaviour? book = bag != null ? bag.Bag : null;
        Camera? view = cam != null ? cam.quarnCamera : null;
        bool open = menu != null && book != null && view != null && book.pages.Length > 0
            && menu.CanTurnPage && menu.CanOfferPractice;
        Page? page = open ? book!.pages[bag!.PageIndex % book.pages.Length] : null;
        for (int j = 0; j < picks.Length; j++)
        {
            SceneObject? slot = page != null && j < page.cartouches.Length ? page.cartouches[j] : null;
            bool shown = slot != null && slot.IsActiveInHierarchy && Cover(picks[j], slot, view!, ref _last[j]);
            if (picks[j].Object.IsSelfActive != shown)
            {
                picks[j].Object.SetActive(shown);
            }
        }
    }

    /// <summary>
    /// Stretches the pick over the slot's rectangle as the camera shows it; false when the slot is behind the camera
    /// or has moved since the last frame (<paramref name="last"/>, updated here).
    /// </summary>
    private static bool Cover(Button pick, SceneObject slot, Camera view, ref Vector4 last)
    {
        UiRect? rect = slot.Get<UiRect>();
        UiRect? target = pick.Get<UiRect>();
        if (rect == null || target == null)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 v = view.WorldToViewport(corners[i]);
            if (v.Z <= 0f)
            {
                return false;
            }

            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
        }

        var now = new Vector4(min.X, min.Y, max.X, max.Y);
        Vector4 moved = Vector4.Abs(now - last);
        last = now;
        if (MathF.Max(MathF.Max(moved.X, moved.Y), MathF.Max(moved.Z, moved.W)) > StillTolerance)
        {
            return false;
        }

        // Viewport y runs up from the bottom; the canvas's anchors run down from the top.
        target.AnchorMin = new Vector2(min.X, 1f - max.Y);
        target.AnchorMax = new Vector2(max.X, 1f - min.Y);
        return true;
    }

    private void Pick(int slot)
    {
        Character? avatar = player.character;
        MenuGame? menu = game.menuGame;
        if (avatar == null || avatar.bag == null || menu == null || menu.menuPractice == null)
        {
            return;
        }

        List<int> games = dataManager.GetGames();
        int i = (avatar.bag.PageIndex * BagManager.PageStride) + slot;
        if (i < games.Count)
        {
            menu.menuPractice.Offer(games[i]);
        }
    }
}
