namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Marks a parameter that names a parameterless method to be called later by name. The build checks each argument:
/// it must be a <c>nameof</c> of such a method, found on the behaviour the call is made on unless
/// <see cref="OnReceiver"/> is false (an animation event, whose receivers are the behaviours on the animated object,
/// checked by the content tests). A renamed or misspelt operation then fails the build instead of doing nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class OperationNameAttribute : Attribute
{
    public bool OnReceiver { get; set; } = true;
}
