using System.Diagnostics.CodeAnalysis;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// What the engine reaches by reflection, so that a trimmed build keeps it. Components are copied and reset field by
/// field, made from their type, and called by operation name (scheduled calls, animation events) and hook name; so
/// <see cref="Component"/> asks the trimmer to keep these members of every type derived from it.
/// </summary>
internal static class ReflectedMembers
{
    public const DynamicallyAccessedMemberTypes OfComponents =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    public const string Trimming = "Trimming";

    public const string KeptOnComponents =
        "The type is a component's: Component keeps these members of every derived type for the trimmer.";

    public const string KeptInDescriptor =
        "Records and collections the copier meets keep these members: the record types are constructed and their fields used by the game, and the collections' members are kept by the engine's trimmer descriptor.";
}
