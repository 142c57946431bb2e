using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Registers the mini-game templates "MiniGames/MiniGame" + n, their cartridge models "Cartidges/Cartridge" + n and
/// pictures "CartridgesImg/Cartridge" + n and "GameImgs/MiniGameImg" + n. Every template's camera draws into
/// <paramref name="screen"/>, the console's screen.
/// </summary>
public static class MiniGameCatalog
{
    public static void Register(World world, ResourceRegistry registry, RenderTarget screen)
    {
    }
}
