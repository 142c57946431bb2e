using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// A game's cartridge: the flat picture shown in the bag and the shop, and the small 3D model that slides into the
/// console, both a coloured plastic shell with the game's picture on its label.
/// </summary>
public static class CartridgeArt
{
    private const int PictureWidth = 40;
    private const int PictureHeight = 46;
    private const int LabelLeft = 4;
    private const int LabelTop = 10;
    private const int LabelWidth = 32;
    private const int LabelHeight = 28;

    /// <summary>The model's size in world units: width, height, thickness.</summary>
    private static readonly Vector3 s_size = new(0.5f, 0.56f, 0.08f);

    /// <summary>The flat cartridge: shell, grip ridges on top and the game picture cropped into the label.</summary>
    public static Sprite Picture(int number, Color plastic, Sprite gamePicture)
    {
        Sprite label = PixelArt.Compose("CartLabel" + number, LabelWidth, LabelHeight, Color.White, PixelArt.PixelsPerUnit, (gamePicture, (LabelWidth - gamePicture.Width) / 2, (LabelHeight - gamePicture.Height) / 2));
        Sprite shell = PixelArt.Block("CartShell" + number, PictureWidth, PictureHeight, plastic);
        Sprite ridge = PixelArt.Block("CartRidge" + number, PictureWidth - 12, 2, plastic.Scaled(0.75f));
        return PixelArt.Compose(MiniGameCatalog.CartridgeName(number), PictureWidth, PictureHeight, Color.Clear, PixelArt.PixelsPerUnit, (shell, 0, 0), (ridge, 6, 3), (ridge, 6, 6), (label, LabelLeft, LabelTop));
    }

    /// <summary>A template named "Cartridge" + <paramref name="number"/>: the shell mesh and the label picture on its front face (-z).</summary>
    public static SceneObject Model(World world, int number, Color plastic, Sprite cartridgePicture)
    {
        SceneObject root = world.CreateTemplate(MiniGameCatalog.CartridgeName(number));
        Mesh mesh = new MeshBuilder()
            .AddBox(Vector3.Zero, s_size, plastic)
            .AddBox(new Vector3(0f, s_size.Y * 0.42f, -s_size.Z * 0.5f), new Vector3(s_size.X * 0.7f, s_size.Y * 0.04f, s_size.Z * 0.2f), plastic.Scaled(0.75f))
            .AddBox(new Vector3(0f, -s_size.Y * 0.52f, 0f), new Vector3(s_size.X * 0.8f, s_size.Y * 0.06f, s_size.Z * 0.5f), PixelPalette.Get('y'))
            .Build(MiniGameCatalog.CartridgeName(number));
        root.Add<MeshRenderer>().Mesh = mesh;

        SceneObject label = world.CreateObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3(0f, -s_size.Y * 0.04f, -s_size.Z * 0.5f - 0.002f);
        float pixelsPerUnit = PictureWidth / s_size.X;
        label.Add<SpriteRenderer>().Sprite = new Sprite("CartFace" + number, cartridgePicture.Texture, pixelsPerUnit);
        return root;
    }
}
