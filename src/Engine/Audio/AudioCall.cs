namespace CartridgeDuel.Engine.Audio;

/// <summary>One call made on a <see cref="RecordingAudioOutput"/>; fields that do not apply to the kind are left at their defaults.</summary>
public readonly record struct AudioCall(AudioCallKind Kind, string? Clip = null, float Volume = 1f, float Pitch = 1f, int Channel = IAudioOutput.AnyChannel);
