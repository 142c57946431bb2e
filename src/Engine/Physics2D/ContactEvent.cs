/*
 * Carries one contact from AddEvent, where it is recorded, to the later hook calls; it holds
 * object references, not slot numbers, so reusing a slot cannot change it.
 */
using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

/// <summary>A contact waiting for its hooks; the normal points from A to B.</summary>
internal readonly struct ContactEvent
{
    public ContactEvent(ContactEventKind kind, Collider2D a, Body2D? bodyA, Collider2D b, Body2D? bodyB, Vector2 point, Vector2 normal)
    {
        Kind = kind;
        A = a;
        BodyA = bodyA;
        B = b;
        BodyB = bodyB;
        Point = point;
        Normal = normal;
    }

    public ContactEventKind Kind { get; }

    public Collider2D A { get; }

    public Body2D? BodyA { get; }

    public Collider2D B { get; }

    public Body2D? BodyB { get; }

    public Vector2 Point { get; }

    /// <summary>
    /// Zero for the trigger kinds, as is Point.
    /// </summary>
    public Vector2 Normal { get; }
}
