/*
 * Holds the game's title as a compile-time constant, usable wherever C# requires one.
 */
namespace CartridgeDuel.Game;

public static class GameInfo
{
    public const string Title = "Cartridge Duel";
}
