/*
 * Builds the whole game scene and walks every object it can reach, to prove that animation events
 * find a method to call. The walk starts from the scene's roots and the templates of three
 * resource folders, held on a stack. For each object CheckEvents compares the clips' events with
 * the behaviours beside them, while children and the objects found by PushReferences go onto the
 * stack. Failures are gathered in one list, so a single run reports them all.
 */
using System.Collections;
using System.Reflection;
using CartridgeDuel.Content;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Content;

/// <summary>
/// An animation event calls a method by name on the behaviours of its object; the build checks only that the name is
/// a method somewhere. Here every clip of the content, in the scene, in the loaded templates and in every template
/// their behaviours refer to (spawned parts, bullets), finds a parameterless method of that name on its own object.
/// </summary>
public sealed class AnimationEventReceiverTests
{
    /// <summary>
    /// Inherited methods are found as well, except those private to a base class, which reflection
    /// does not return for a derived type.
    /// </summary>
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// DeclaredOnly suits PushReferences, which climbs the base types itself: private base fields
    /// are reached and no field is read twice.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_animation_event_of_the_content_has_a_receiver_on_its_object()
    {
        using var world = new World(new WorldOptions { Seed = 7, ScreenWidth = 540, ScreenHeight = 1163 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        world.AddService(new PublisherOptions { Ads = AdsMode.Off });
        GameScene.Build(world);
        var pending = new Stack<SceneObject>(world.Scene.RootObjects);
        ResourceRegistry registry = world.RequireService<ResourceRegistry>();
        // Templates are not part of the scene's roots, so they are loaded and pushed separately.
        foreach (string folder in new[] { ResourcesManager.PATH_MAP, ResourcesManager.PATH_MINIGAMES, ResourcesManager.PATH_CARTOBJ })
        {
            foreach ((string _, SceneObject template) in registry.LoadAll<SceneObject>(folder))
            {
                pending.Push(template);
            }
        }

        var seen = new HashSet<SceneObject>();
        var missing = new List<string>();
        int events = 0;
        while (pending.Count > 0)
        {
            SceneObject obj = pending.Pop();
            // Objects can refer to each other in circles, for example a child's field naming its
            // parent. Without this check the walk would not end.
            if (!seen.Add(obj))
            {
                continue;
            }

            events += CheckEvents(obj, missing);
            for (int i = 0; i < obj.Transform.ChildCount; i++)
            {
                pending.Push(obj.Transform.GetChild(i).Object);
            }

            foreach (Component component in obj.Components)
            {
                if (component is Behaviour behaviour)
                {
                    PushReferences(behaviour, pending);
                }
            }
        }

        // Guards against an empty success: with no events found, nothing could be missing either.
        Assert.True(events > 0, "no animation event found: the walk reaches no clip");
        Assert.True(missing.Count == 0, "Animation events without a receiver:" + Environment.NewLine + string.Join(Environment.NewLine, missing));
    }

    /// <summary>
    /// Returns the number of events seen and adds those without a receiver to the list. An object
    /// without a controller or graph counts as 0, and a clip used by two states is counted for
    /// both.
    /// </summary>
    private static int CheckEvents(SceneObject obj, List<string> missing)
    {
        AnimationGraph? graph = obj.Get<AnimationController>()?.Graph;
        int count = 0;
        foreach (AnimationState state in graph?.States ?? [])
        {
            foreach (ClipEvent e in state.Clip?.Events ?? [])
            {
                count++;
                // EmptyTypes accepts only a parameterless method; an overload that takes an
                // argument does not count as a receiver.
                if (!obj.Components.Any(c => c is Behaviour && c.GetType().GetMethod(e.Operation, Methods, Type.EmptyTypes) != null))
                {
                    missing.Add($"{obj.Path}: clip {state.Clip!.Name} calls {e.Operation}");
                }
            }
        }

        return count;
    }

    /// <summary>The objects a behaviour's fields point at: templates it copies are reached only this way.</summary>
    private static void PushReferences(Behaviour behaviour, Stack<SceneObject> pending)
    {
        // Stops before Behaviour, so the fields of the engine's own base classes are not followed.
        for (Type? t = behaviour.GetType(); t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(Fields))
            {
                switch (field.GetValue(behaviour))
                {
                    case SceneObject o:
                        pending.Push(o);
                        break;
                    case Component c:
                        pending.Push(c.Object);
                        break;
                    // A string is a sequence too, but of characters, so it is left out. Items are
                    // matched directly; a list inside a list is not opened. A null field matches
                    // no case.
                    case IEnumerable items and not string:
                        foreach (object? item in items)
                        {
                            if (item is SceneObject io)
                            {
                                pending.Push(io);
                            }
                            else if (item is Component ic)
                            {
                                pending.Push(ic.Object);
                            }
                        }

                        break;
                }
            }
        }
    }
}
