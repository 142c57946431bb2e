using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The forward probe: offers the fight, take and shop buttons for what stands ahead. Allocates nothing.</summary>
public partial class Character
{
    private void Probe()
    {
        MenuGame? menu = game.menuGame;
        if (menu == null || _physics == null || HoldsOffer(menu))
        {
            return;
        }

        if (_physics.Raycast(Transform.Position + Transform.Up, Transform.Forward, out RayHit3D hit, ProbeDistance) && player.canFight)
        {
            SceneObject target = hit.Object;
            var challenger = target.Get<Challenger>();
            var collectable = target.Get<BaseCollectable>();
            var shop = target.Get<ShopTrigger>();
            if (challenger != null || collectable != null || shop != null)
            {
                Offer(menu, challenger, collectable, shop);
                return;
            }
        }

        HideOffers(menu);
    }

    private void Offer(MenuGame menu, Challenger? challenger, BaseCollectable? collectable, ShopTrigger? shop)
    {
        if (challenger != null && game.miniGame == null && player.IsControllable && !challenger.isDefeat)
        {
            _challengerTargeted = challenger;
            UiGraphic? graphic = menu.bFight != null ? menu.bFight.Graphic : null;
            if (graphic != null)
            {
                graphic.Color = resourcesManager.rankColors[challenger.rank];
            }

            SceneSwitch.Show(menu.bFight, true);
        }
        else if (collectable != null)
        {
            Collectable = collectable;
            SceneSwitch.Show(collectable is CollectableCart ? menu.bCollectibleReward : menu.bCollectible, true);
        }
        else if (shop != null && (menu.menuShop == null || !menu.menuShop.Object.IsActiveInHierarchy))
        {
            SceneSwitch.Show(menu.bShop, true);
        }
    }

    /// <summary>
    /// A finger resting on an offer keeps it as it was when the finger went down, so lifting the finger takes it even
    /// when the ray slips off the target for a frame meanwhile (a small turn, someone walking past).
    /// </summary>
    private static bool HoldsOffer(MenuGame menu) =>
        IsHeld(menu.bFight) || IsHeld(menu.bShop) || IsHeld(menu.bCollectible) || IsHeld(menu.bCollectibleReward);

    private static bool IsHeld(Button? button) => button != null && button.IsHeld && button.Object.IsActiveInHierarchy;

    private void HideOffers(MenuGame menu)
    {
        SceneSwitch.Show(menu.bFight, false);
        SceneSwitch.Show(menu.bShop, false);
        SceneSwitch.Show(menu.bCollectible, false);
        SceneSwitch.Show(menu.bCollectibleReward, false);
        _challengerTargeted = null;
        Collectable = null;
    }
}
