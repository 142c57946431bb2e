using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Core;

/// <summary>
/// A behaviour that writes every hook it receives to <see cref="Log"/> as "Label.Hook" (just "Hook" without a label)
/// and then calls <see cref="OnHook"/>, which a test uses to act or throw inside a given hook.
/// </summary>
public class Probe : Behaviour
{
    public HookLog? Log;
    public string Label = "";
    public Action<Probe, string>? OnHook;

    public void Ping() => Record("Ping");

    public void Fail() => throw new InvalidOperationException("scheduled failure");

    protected internal override void OnCreate() => Record("OnCreate");

    protected internal override void OnEnable() => Record("OnEnable");

    protected internal override void OnDisable() => Record("OnDisable");

    protected internal override void OnStart() => Record("OnStart");

    protected internal override void OnUpdate() => Record("OnUpdate");

    protected internal override void OnAfterUpdate() => Record("OnAfterUpdate");

    protected internal override void OnFixedStep() => Record("OnFixedStep");

    protected internal override void OnDestroyed() => Record("OnDestroyed");

    protected internal override void OnQuit() => Record("OnQuit");

    protected internal override void OnPause(bool paused) => Record(paused ? "OnPause(true)" : "OnPause(false)");

    protected void Record(string hook)
    {
        Log?.Add(Label.Length == 0 ? hook : Label + "." + hook);
        OnHook?.Invoke(this, hook);
    }
}
