namespace CartridgeDuel.Engine.Events;

/// <summary>A binding's fixed argument, kept at its own type so that calling with it boxes nothing.</summary>
internal abstract class FixedArgument
{
    public abstract object? Value { get; }

    public abstract void Call(Delegate call);
}

/// <summary>A fixed argument of type <typeparamref name="T"/>.</summary>
internal sealed class FixedArgument<T>(T value) : FixedArgument
{
    public override object? Value => value;

    public override void Call(Delegate call) => ((Action<T>)call)(value);
}
