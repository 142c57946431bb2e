using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Bench.Scripted;

/// <summary>
/// The first town played through as a player would, with keys and the buttons they press: walk and turn towards
/// what the marker shows, fight what is offered, press button one through the duel, decline the forecast's offer,
/// take the candy (after the first, buy the shop's first offer if the candy covers it); once the marker shows the bus stop, walk there and stop a few metres short, facing it. The
/// screen counts as reached from the town's first frame: the run's frames cover the whole tour.
/// </summary>
public sealed partial class BenchDirector
{
    // Turn while the goal is more than this far off straight ahead; walk while it is within the wider one, degrees.
    private const float AimDegrees = 6f;
    private const float WalkDegrees = 35f;

    // Stop this far from the bus stop, world units: its trigger would end the town.
    private const float StopShort = 17f;

    private readonly TownCast _town = new();
    private Gameplay.Console.MenuGame? _menu;
    private ChallengerMarker? _marker;

    // The console's pad, found with the menu; the tour presses it from the first frame it shows.
    private ButtonManager? _padInMenu;

    // The shop visit after the first reward: 0 not yet, 1 buying, 2 done.
    private int _shopVisit;

    private void Tour()
    {
        Reached = true;
        Gameplay.Console.MenuGame menu = game.menuGame!;
        Follow(menu);
        MenuCoin coin = menu.menuCoin;
        // The cards after a win come up while the duel's game is still there: they go first.
        Button? card = Shown(coin.unlockPrevision?.bNoThx) ?? Shown(coin.earnCoin?.bTakeIt);
        if (card == null && game.miniGame != null && game.miniGame.Object.IsActiveInHierarchy)
        {
            Steer(null);
            Press(_clock % PressPeriod < PressPeriod / 2f ? _pad?.one : null);
            return;
        }

        if (card == null && Shop(menu))
        {
            Steer(null);
            return;
        }

        Button? next = card ?? FirstChoice(menu.menuSelectGame) ?? Shown(menu.bFight);
        if (next != null || !player.IsControllable)
        {
            Steer(null);
            Press(next);
            return;
        }

        Release();
        if (_marker == null)
        {
            return;
        }

        Vector3? goal = _marker.Target != null ? _marker.Target.Transform.Position : null;
        bool arrived = false;
        if (_marker.PointsToBusStop)
        {
            TownExit? exit = _town.Exit;
            goal = exit != null && exit.Object.IsActiveInHierarchy ? exit.Transform.Position : null;
            float left = goal.HasValue ? Vector3.Distance(goal.Value, player.character!.Transform.Position) : 0f;
            arrived = left < StopShort;
        }

        Steer(goal, stopWalking: arrived);
    }

    /// <summary>Finds the marker and the pad once the console's menu is there, and the bus stop each time a town is built.</summary>
    private void Follow(Gameplay.Console.MenuGame menu)
    {
        if (!ReferenceEquals(menu, _menu))
        {
            _menu = menu;
            _marker = menu.Object.FindInChildren<ChallengerMarker>(includeInactive: true);
            _padInMenu = menu.Object.FindInChildren<ButtonManager>(includeInactive: true);
        }

        _pad ??= _padInMenu != null && _padInMenu.Object.IsActiveInHierarchy ? _padInMenu : null;
        _town.Follow(game.map);
    }

    /// <summary>After the first duel's reward, buys the first offer in the shop if the candy covers it (else presses it once, refused) and closes it.</summary>
    private bool Shop(Gameplay.Console.MenuGame menu)
    {
        MenuShop shop = menu.menuShop;
        if (_shopVisit == 2 || dataManager.GetLevel() < 2 || !player.IsControllable)
        {
            return false;
        }

        if (!shop.Object.IsActiveInHierarchy)
        {
            if (_shopVisit == 1)
            {
                _shopVisit = 2;
                return false;
            }

            Press(menu.bShopRaccourci);
            _shopOpenAt = -1f;
            return true;
        }

        _shopVisit = 1;
        _shopOpenAt = _shopOpenAt < 0f ? _clock : _shopOpenAt;
        CartContainer? first = shop.CartContainers.Count > 0 ? shop.CartContainers[0] : null;
        bool filled = _clock - _shopOpenAt >= ShopFilledSeconds + 0.5f;
        bool done = first == null || first.OwnedMark!.IsSelfActive || first.IsRefusing || _clock - _shopOpenAt > 6f;
        Press(!filled ? null : done ? (_clock - _shopOpenAt > 4f ? shop.CloseButton : null) : first!.BBuy);
        return true;
    }

    private void Steer(Vector3? goal, bool stopWalking = false)
    {
        Transform body = player.character!.Transform;
        if (goal == null)
        {
            Hold(_keys!.DragForward, false);
            Hold(_keys.DragLeft, false);
            Hold(_keys.DragRight, false);
            return;
        }

        Vector3 to = goal.Value - body.Position;
        float heading = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float error = Engine.Mathematics.MathUtil.SignedAngle(body.EulerAngles.Y, heading);
        Hold(_keys!.DragRight, error > AimDegrees);
        Hold(_keys.DragLeft, error < -AimDegrees);
        Hold(_keys.DragForward, !stopWalking && MathF.Abs(error) < WalkDegrees);
    }

    private static Button? Shown(Button? button) => button != null && button.Object.IsActiveInHierarchy ? button : null;

    private static Button? FirstChoice(MenuSelectGame? selection)
    {
        if (selection == null || !selection.Object.IsActiveInHierarchy)
        {
            return null;
        }

        SelectGameButton? first = selection.Content.FindInChildren<SelectGameButton>();
        return first != null ? first.Get<Button>() : null;
    }
}
