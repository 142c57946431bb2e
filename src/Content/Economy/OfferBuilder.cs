/*
 * Builds the template of one shop offer, which ShopBuilder passes to its menu as PrefContainer.
 * Build lays flat widgets on a card of ShopBuilder.OfferSize, then calls BuildStage for a small 3D
 * scene under the same template. The two halves meet in one RenderTarget: the stage's camera draws
 * into it and the RawPicture on the card shows it. The finished references go into a
 * CartContainer, whose texts and pictures are still placeholders here.
 */
using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Economy;

/// <summary>
/// The offer template: the game's name, its cartridge turning in a view of its own with the flat cartridge picture
/// in the corner, the advertisement bar, the advertisement button ("r/N") and the price button. The model's stage
/// is a camera 2.3 units in front of the label (which faces -z), seeing no farther than the model.
/// </summary>
internal static class OfferBuilder
{
    private static readonly Vector2 s_viewSize = new(700f, 620f);
    private static readonly Vector2 s_buttonSize = new(640f, 160f);

    public static CartContainer Build(World world)
    {
        SceneObject template = world.CreateTemplate("CartContainer");
        // The size matches the scroll window's width, so one step is one offer. Children anchored
        // at (0.5, 0) are measured down from the top centre, and the lowest, the price button,
        // ends at 1240 + 80 = 1320 of the 1420 available.
        template.Add<UiRect>().Size = ShopBuilder.OfferSize;
        template.Add(new Picture { Color = Palette.White, CornerRadius = 60f, Shadow = true });

        TextLabel name = UiKit.Label(template.Transform, "tNameGame", "", 90f, Palette.Ink, outline: 0f);
        UiKit.Place(name.Object, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(740f, 130f));

        // Half of s_viewSize on both axes (700 x 620 to 350 x 310), so the image is enlarged
        // evenly; changing only one of the two sizes would stretch the cartridge.
        var target = new RenderTarget("ShopCartridge", 350, 310) { PointFilter = false };
        SceneObject viewObj = world.CreateObject("iCartImage", template.Transform);
        UiKit.Place(viewObj, new Vector2(0.5f, 0f), new Vector2(0f, 510f), s_viewSize);
        RawPicture view = viewObj.Add(new RawPicture { Target = target, HitTarget = false });

        SceneObject flat = world.CreateObject("tempCarImage", template.Transform);
        UiKit.Place(flat, new Vector2(0.5f, 0f), new Vector2(-260f, 730f), new Vector2(170f, 196f));
        Picture picture = flat.Add(new Picture { Color = Palette.White, PreserveAspect = true, HitTarget = false });

        SceneObject barObj = world.CreateObject("sBreward", template.Transform);
        UiKit.Place(barObj, new Vector2(0.5f, 0f), new Vector2(0f, 900f), new Vector2(620f, 44f));
        barObj.Add(new Slider { FillColor = Palette.Take, Color = Palette.Ink.WithAlpha(0.18f), CornerRadius = 22f });

        Button reward = UiKit.LiteralButton(template.Transform, "bReward", "0/1", "tv", Palette.Take, new Vector2(0.5f, 0f), new Vector2(0f, 1040f), s_buttonSize);
        Button buy = UiKit.LiteralButton(template.Transform, "bBuy", "0", "candy", Palette.Candy, new Vector2(0.5f, 0f), new Vector2(0f, 1240f), s_buttonSize);

        // Centred at 1140, midway between the buttons at 1040 and 1240, this mark takes their
        // place once the game is owned. It starts hidden because it would overlap both.
        TextLabel owned = UiKit.Text(template.Transform, "Owned", "offer.owned", 96f, Palette.Take, outline: 6f);
        UiKit.Place(owned.Object, new Vector2(0.5f, 0f), new Vector2(0f, 1140f), new Vector2(640f, 200f));
        owned.Object.SetActive(false);

        (SceneObject stage, Camera camera, SceneObject spot) = BuildStage(world, template.Transform, target);
        return template.Add(new CartContainer
        {
            TNameGame = name,
            RenderCamera = camera,
            ICartImage = view,
            SpotCart = spot,
            RenderTextureShop = target,
            BReward = reward,
            BBuy = buy,
            TBuyReward = UiKit.ButtonLabel(reward),
            TBuyCandy = UiKit.ButtonLabel(buy),
            tempCarImage = picture,
            OwnedMark = owned.Object,
            Stage = stage,
        });
    }

    /// <summary>
    /// The stage hangs under the template, so it belongs to the offer. The spot stays empty at the
    /// stage's origin, as the place for the model.
    /// </summary>
    private static (SceneObject Stage, Camera Camera, SceneObject Spot) BuildStage(World world, Transform parent, RenderTarget target)
    {
        SceneObject stage = world.CreateObject("Stage", parent);
        SceneObject spot = world.CreateObject("SpotCart", stage.Transform);
        SceneObject eye = world.CreateObject("RenderCamera", stage.Transform);
        // From z = -2.3 the far clip of 4 ends 1.7 units behind the spot, as long as no parent
        // scales the stage.
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -2.3f);
        var camera = eye.Add(new Camera
        {
            FieldOfView = 30f,
            NearClip = 0.05f,
            FarClip = 4f,
            Target = target,
            Background = Color.FromHex("#BDE7FF"),
        });
        return (stage, camera, spot);
    }
}
