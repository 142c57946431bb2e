using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Engine.Animation;

/// <summary>Keyframes of one property of the object at <see cref="Path"/> ("" is the animated object itself), in time order.</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, TrackProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }

    public TrackProperty Property { get; }

    public List<AnimationKey> Keys { get; } = new();

    /// <summary>Held properties (sprites, active flags) step; the others interpolate linearly; outside the keys the nearest key holds.</summary>
    public bool Steps => Property is TrackProperty.Sprite or TrackProperty.Active;

    public Vector4 ValueAt(float time)
    {
        int after = FirstKeyAfter(time);
        if (after == 0)
        {
            return Keys[0].Value;
        }

        AnimationKey a = Keys[after - 1];
        if (after == Keys.Count || Steps)
        {
            return a.Value;
        }

        AnimationKey b = Keys[after];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Value : Vector4.Lerp(a.Value, b.Value, (time - a.Time) / span);
    }

    public Sprite? SpriteAt(float time)
    {
        int after = FirstKeyAfter(time);
        return Keys[after == 0 ? 0 : after - 1].Sprite;
    }

    private int FirstKeyAfter(float time)
    {
        int i = 0;
        while (i < Keys.Count && Keys[i].Time <= time)
        {
            i++;
        }

        return i;
    }
}
