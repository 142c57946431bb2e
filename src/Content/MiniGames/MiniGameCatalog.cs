/*
 * Ties each game's number to its template, pictures and cartridge through string keys in the
 * registry. Register only stores factories; loading a cartridge model later pulls in its cartridge
 * picture, which in turn pulls in the game picture.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Registers the mini-game templates "MiniGames/MiniGame" + n, their cartridge models "Cartidges/Cartridge" + n and
/// pictures "CartridgesImg/Cartridge" + n and "GameImgs/MiniGameImg" + n. Every template's camera draws into
/// <paramref name="screen"/>, the console's screen. Everything is built on first load.
/// </summary>
public static class MiniGameCatalog
{
    /// <summary>
    /// The position is the game's number in all four keys, so inserting or reordering entries
    /// changes what existing numbers load.
    /// </summary>
    private static readonly GameEntry[] s_games =
    {
        new(TapGame.Build, TapGame.Picture, Color.FromHex("#FF6FD8")),
        new(JumpGame.Build, JumpGame.Picture, Color.FromHex("#FF9A1F")),
        new(ShipGame.Build, ShipGame.Picture, Color.FromHex("#3A6BFF")),
        new(SnakeGame.Build, SnakeGame.Picture, Color.FromHex("#4CD964")),
        new(SpaceGame.Build, SpaceGame.Picture, Color.FromHex("#7B2FF7")),
    };

    /// <summary>
    /// Valid numbers run from 0 to Count - 1.
    /// </summary>
    public static int Count => s_games.Length;

    public static void Register(World world, ResourceRegistry registry, RenderTarget screen)
    {
        for (int i = 0; i < s_games.Length; i++)
        {
            // The factories run after the loop has ended; capturing i itself would give them all
            // its final value, s_games.Length.
            int number = i;
            GameEntry entry = s_games[i];
            // Lazy paints the picture once and shares that sprite between its own key and the
            // cartridge picture.
            var gamePicture = new Lazy<Sprite>(() => entry.Picture());
            var cartPicture = new Lazy<Sprite>(() => CartridgeArt.Picture(number, entry.Plastic, gamePicture.Value));
            registry.RegisterLazy("MiniGames/MiniGame" + number, () => entry.Build(world, screen));
            registry.RegisterLazy("GameImgs/MiniGameImg" + number, () => gamePicture.Value);
            registry.RegisterLazy("CartridgesImg/Cartridge" + number, () => cartPicture.Value);
            registry.RegisterLazy("Cartidges/Cartridge" + number, () => CartridgeArt.Model(world, number, entry.Plastic, cartPicture.Value));
        }
    }

    private sealed record GameEntry(Func<World, RenderTarget, SceneObject> Build, Func<Sprite> Picture, Color Plastic);
}
