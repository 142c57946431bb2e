using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Console;

/// <summary>What the console rig builder hands back to the player's builder: the pieces the character's fields point at.</summary>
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
}
