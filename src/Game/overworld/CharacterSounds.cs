using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>Footsteps of the avatar, called by its walk animation.</summary>
public class CharacterSounds : QuarnBehaviour
{
    private const float FootstepVolume = 0.1f;

    public void FootstepSound()
    {
        string[] steps = SoundNames.Footsteps;
        string step = steps[World.Random.Range(0, steps.Length)];
        this.PlaySound(step, FootstepVolume);
    }
}
