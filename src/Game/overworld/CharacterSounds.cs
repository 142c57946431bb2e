using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>Footsteps of the avatar, called by its walk animation.</summary>
public class CharacterSounds : QuarnBehaviour
{
    private const float FootstepVolume = 0.1f;

    // Taken as the avatar is built: the overworld's sound names are made on their first use, which is then not the
    // first step.
    private readonly string[] _footsteps = SoundNames.Footsteps;

    public void FootstepSound()
    {
        string[] steps = _footsteps;
        string step = steps[World.Random.Range(0, steps.Length)];
        this.PlaySound(step, FootstepVolume);
    }
}
