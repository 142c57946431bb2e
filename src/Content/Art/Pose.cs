using System.Numerics;

namespace CartridgeDuel.Content.Art;

/// <summary>
/// One key of a person's clip: Euler angles in degrees of each leg, the upper body and each arm, and the upper
/// body's lift above the hips (world units). Positive x swings a limb back and tips the upper body forward;
/// positive z raises the right arm sideways, negative z the left.
/// </summary>
public readonly record struct Pose(Vector3 LegL, Vector3 LegR, Vector3 Upper, float Lift, Vector3 ArmL, Vector3 ArmR);
