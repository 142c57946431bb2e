using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Engine.Animation;

/// <summary>A keyframe: a time in seconds from the clip's start and the value there (vectors and colours in <see cref="Value"/>).</summary>
public readonly record struct AnimationKey(float Time, Vector4 Value, Sprite? Sprite = null);
