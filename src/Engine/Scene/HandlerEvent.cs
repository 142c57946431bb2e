namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// An event that components take by implementing a handler interface: which components take it, how one is
/// called, and the hook name a fault in it is reported under. Made once per kind of event, so sending allocates
/// nothing.
/// </summary>
internal sealed class HandlerEvent<TArg>
{
    private readonly Func<Component, bool> _takes;
    private readonly Action<Component, TArg> _call;

    private HandlerEvent(string hook, Func<Component, bool> takes, Action<Component, TArg> call)
    {
        Hook = hook;
        _takes = takes;
        _call = call;
    }

    public string Hook { get; }

    /// <summary>The event of the handlers of type <typeparamref name="THandler"/>, calling them with <paramref name="call"/>.</summary>
    public static HandlerEvent<TArg> Of<THandler>(string hook, Action<THandler, TArg> call)
        where THandler : class =>
        new(hook, static c => c is THandler, (c, argument) => call((THandler)(object)c, argument));

    public bool Takes(Component component) => _takes(component);

    public void Call(Component component, TArg argument) => _call(component, argument);
}
