using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Content.Console;

/// <summary>
/// What the console rig builder hands back to the player's builder: the pieces the character's fields point at.
/// Cartridge models go under the slot point in world units, their bottom at the point and their face towards -z;
/// about 0.08 wide and 0.07 tall fits the slot.
/// </summary>
public sealed record ConsoleRig
{
    /// <summary>The hands-and-console rig that rises for a duel.</summary>
    public required SceneObject Hand { get; init; }

    public required SceneObject ScreenOverlay { get; init; }

    public required SceneObject WinScreen { get; init; }

    public required SceneObject LooseScreen { get; init; }

    public AnimationController? AnimRight { get; init; }

    public AnimationController? AnimLeft { get; init; }

    /// <summary>The render target every mini-game camera draws into.</summary>
    public required RenderTarget Screen { get; init; }

    /// <summary>The cartridge slot on the character, wired to the console's slot point, effects and plug animation.</summary>
    public required PlugCart Slot { get; init; }
}
