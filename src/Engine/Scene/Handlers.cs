using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Sends events and hooks to the components that take them, in component order, each behind one fault barrier: a
/// receiver that throws is reported with its object's path and the hook's name, and the others still run. A
/// destroyed component, or a behaviour that is not active and enabled, takes nothing.
/// </summary>
internal static class Handlers
{
    public static bool IsLive(Component component) => !component.IsDestroyed && (component is not Behaviour b || b.Running);

    /// <summary>Sends <paramref name="argument"/> to every live component of <paramref name="target"/> that takes the event.</summary>
    public static void Send<TArg>(World world, SceneObject target, HandlerEvent<TArg> e, TArg argument)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (IsLive(c) && e.Takes(c))
            {
                Call(world, c, e, argument);
            }
        }
    }

    /// <summary>Adds the live components of <paramref name="target"/> that take the event, for a send after every side is known.</summary>
    public static void Collect<TArg>(SceneObject target, HandlerEvent<TArg> e, List<Component> into)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (IsLive(components[i]) && e.Takes(components[i]))
            {
                into.Add(components[i]);
            }
        }
    }

    /// <summary>Calls one receiver collected before, unless it has died since.</summary>
    public static void Call<TArg>(World world, Component receiver, HandlerEvent<TArg> e, TArg argument)
    {
        if (!IsLive(receiver))
        {
            return;
        }

        try
        {
            e.Call(receiver, argument);
        }
        catch (Exception ex)
        {
            world.ReportFault(receiver as Behaviour, e.Hook, ex);
        }
    }

    /// <summary>Runs one hook of every running behaviour of <paramref name="hooks"/>, in the list's order.</summary>
    public static void Run(World world, HookList hooks, string hook, Action<Behaviour> call)
    {
        hooks.Apply();
        for (int i = 0; i < hooks.Count; i++)
        {
            Behaviour? b = hooks[i];
            if (b is not null && b.Running)
            {
                Call(world, b, hook, call);
            }
        }
    }

    /// <summary>Calls one hook of one behaviour behind the barrier.</summary>
    public static void Call(World world, Behaviour behaviour, string hook, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            world.ReportFault(behaviour, hook, e);
        }
    }
}
