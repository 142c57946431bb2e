using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Rendering;

/// <summary>A behaviour that is listed in the world's render registry while it is enabled on an active object.</summary>
public abstract class RenderComponent : Behaviour
{
    protected RenderRegistry Registry
    {
        get
        {
            RenderRegistry? registry = World.GetService<RenderRegistry>();
            if (registry == null)
            {
                registry = new RenderRegistry();
                World.AddService(registry);
            }

            return registry;
        }
    }
}
