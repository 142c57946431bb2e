using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>What every mini-game behaviour does the same way: its sound effects and the objects it creates.</summary>
public static class MiniGameActions
{
    /// <summary>Plays an effect at a fresh random pitch, so that repeated points never sound mechanical.</summary>
    public static void PlaySound(this QuarnBehaviour behaviour, string song, float volume) =>
        OverworldSound.Play(behaviour, song, volume, OverworldSound.EffectPitchMin, OverworldSound.EffectPitchMax);

    /// <summary>A copy of <paramref name="template"/> under the running mini-game, so that it goes away with the duel.</summary>
    public static SceneObject SpawnInMiniGame(this QuarnBehaviour behaviour, SceneObject template, Vector3 position, Quaternion rotation)
    {
        Transform? parent = behaviour.game != null && behaviour.game.miniGame != null ? behaviour.game.miniGame.Transform : null;
        return behaviour.World.Instantiate(template, position, rotation, parent);
    }
}
