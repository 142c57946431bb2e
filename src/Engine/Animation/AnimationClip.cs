/*
 * Builds a clip through chained calls: each track method opens a new track through AddTrack,
 * appends its keys in the order given and returns the same clip. Key values of all kinds are
 * packed into a Vector4, with sprites carried beside it, so the track's TrackProperty tells how to
 * read them. Nothing here sorts keys or compares times with the length. The clip is one mutable
 * object, so a track or event added later shows up for everyone already holding it.
 */
using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Animation;

/// <summary>
/// Keyframed tracks and timed events over <see cref="Length"/> seconds: plain data built once by content and shared.
/// A looping clip wraps around; a clip that does not loop holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public List<AnimationTrack> Tracks { get; } = new();

    public List<ClipEvent> Events { get; } = new();

    public AnimationClip AddPositionTrack(string path, params (float Time, Vector3 Value)[] keys) => AddVectors(path, TrackProperty.LocalPosition, keys);

    /// <summary>
    /// Angles are stored as given, in degrees and not as a quaternion: (0, 90, 0) becomes the key
    /// value (0, 90, 0, 0).
    /// </summary>
    public AnimationClip AddRotationTrack(string path, params (float Time, Vector3 EulerDegrees)[] keys) => AddVectors(path, TrackProperty.LocalRotation, keys);

    public AnimationClip AddScaleTrack(string path, params (float Time, Vector3 Value)[] keys) => AddVectors(path, TrackProperty.LocalScale, keys);

    public AnimationClip AddColorTrack(string path, params (float Time, Color Value)[] keys)
    {
        AnimationTrack track = AddTrack(path, TrackProperty.Color);
        foreach ((float time, Color c) in keys)
        {
            track.Keys.Add(new AnimationKey(time, new Vector4(c.R, c.G, c.B, c.A)));
        }

        return this;
    }

    public AnimationClip AddSpriteTrack(string path, params (float Time, Sprite Sprite)[] keys)
    {
        AnimationTrack track = AddTrack(path, TrackProperty.Sprite);
        foreach ((float time, Sprite sprite) in keys)
        {
            // The sprite travels in its own argument; the vector is only a filler.
            track.Keys.Add(new AnimationKey(time, Vector4.Zero, sprite));
        }

        return this;
    }

    public AnimationClip AddActiveTrack(string path, params (float Time, bool Active)[] keys)
    {
        AnimationTrack track = AddTrack(path, TrackProperty.Active);
        foreach ((float time, bool active) in keys)
        {
            // The flag sits in X: true is stored as (1, 0, 0, 0), false as all zeros.
            track.Keys.Add(new AnimationKey(time, new Vector4(active ? 1f : 0f, 0f, 0f, 0f)));
        }

        return this;
    }

    public AnimationClip AddEvent(float time, [OperationName(OnReceiver = false)] string operation)
    {
        Events.Add(new ClipEvent(time, operation));
        return this;
    }

    private AnimationClip AddVectors(string path, TrackProperty property, (float Time, Vector3 Value)[] keys)
    {
        AnimationTrack track = AddTrack(path, property);
        foreach ((float time, Vector3 v) in keys)
        {
            track.Keys.Add(new AnimationKey(time, new Vector4(v, 0f)));
        }

        return this;
    }

    /// <summary>
    /// Never looks for an existing track, so two calls with the same path and property leave two
    /// tracks, in call order. The track is listed before its keys are added, so a call without keys
    /// still leaves one.
    /// </summary>
    private AnimationTrack AddTrack(string path, TrackProperty property)
    {
        var track = new AnimationTrack(path, property);
        Tracks.Add(track);
        return track;
    }
}
