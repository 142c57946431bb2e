using System.Numerics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The forward probe: offers the fight, take and shop buttons for what stands ahead. Allocates nothing.</summary>
public partial class Character
{
    // The ray is thin and walkers cross it in a fraction of a second: an offer of a fight or a take outlives the ray
    // leaving its target by this many game seconds, while the target stays within the probe's reach and this many
    // degrees of the view's forward direction, so a press made a moment after the button appeared still lands.
    private const float OfferHoldSeconds = 1f;
    private const float OfferHoldDegrees = 15f;

    private float _offerSeenAt = float.NegativeInfinity;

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

        if (!StillOffered(menu))
        {
            HideOffers(menu);
        }
    }

    /// <summary>Whether the fight or take offered for a target the ray has just left still holds (see <see cref="OfferHoldSeconds"/>).</summary>
    private bool StillOffered(MenuGame menu)
    {
        if (World.Time.Time - _offerSeenAt > OfferHoldSeconds || !player.canFight)
        {
            return false;
        }

        if (_challengerTargeted != null)
        {
            return CanFight(_challengerTargeted) && menu.bFight != null && menu.bFight.Object.IsActiveInHierarchy
                && WithinHold(_challengerTargeted.Transform.Position);
        }

        return Collectable != null && Collectable.Object.IsActiveInHierarchy && WithinHold(Collectable.Transform.Position);
    }

    private bool WithinHold(Vector3 target)
    {
        Vector3 to = target - Transform.Position;
        Vector3 forward = Transform.Forward;
        to.Y = 0f;
        forward.Y = 0f;
        float distance = to.Length();
        if (distance > ProbeDistance)
        {
            return false;
        }

        return distance < 1e-3f || forward.LengthSquared() < 1e-6f
            || Vector3.Dot(to / distance, Vector3.Normalize(forward)) >= MathF.Cos(OfferHoldDegrees * MathF.PI / 180f);
    }

    private bool CanFight(Challenger challenger) => game.miniGame == null && player.IsControllable && !challenger.isDefeat;

    /// <summary>
    /// Offers the button for what is ahead. Offering one hides the other three and forgets the other target: a
    /// button left from what was ahead before would sit at the same spot and take the press meant for the new one.
    /// Something ahead that offers nothing (a resting challenger, the shop while it is open) changes nothing.
    /// Each button is set once a frame, never switched off and on again, so a press on it survives.
    /// </summary>
    private void Offer(MenuGame menu, Challenger? challenger, BaseCollectable? collectable, ShopTrigger? shop)
    {
        if (challenger != null && CanFight(challenger))
        {
            _offerSeenAt = World.Time.Time;
            _challengerTargeted = challenger;
            Collectable = null;
            UiGraphic? graphic = menu.bFight != null ? menu.bFight.Graphic : null;
            if (graphic != null)
            {
                graphic.Color = resourcesManager.rankColors[challenger.rank];
            }

            if (menu.tFight != null && challenger.rank < resourcesManager.rankLabelColors.Length)
            {
                // A dark label needs no outline; a white one keeps the ink outline it was built with.
                Color ink = resourcesManager.rankLabelColors[challenger.rank];
                menu.tFight.Color = ink;
                menu.tFight.OutlineWidth = ink == Color.White ? menu.fightOutline : 0f;
            }

            ShowOnly(menu, menu.bFight);
        }
        else if (collectable != null)
        {
            _offerSeenAt = World.Time.Time;
            _challengerTargeted = null;
            Collectable = collectable;
            ShowOnly(menu, collectable is CollectableCart ? menu.bCollectibleReward : menu.bCollectible);
        }
        else if (shop != null && (menu.menuShop == null || !menu.menuShop.Object.IsActiveInHierarchy))
        {
            _offerSeenAt = float.NegativeInfinity;
            _challengerTargeted = null;
            Collectable = null;
            ShowOnly(menu, menu.bShop);
        }
    }

    private static void ShowOnly(MenuGame menu, Button? offer)
    {
        SceneSwitch.Show(menu.bFight, offer == menu.bFight);
        SceneSwitch.Show(menu.bCollectible, offer == menu.bCollectible);
        SceneSwitch.Show(menu.bCollectibleReward, offer == menu.bCollectibleReward);
        SceneSwitch.Show(menu.bShop, offer == menu.bShop);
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
        ShowOnly(menu, null);
        _challengerTargeted = null;
        Collectable = null;
    }
}
