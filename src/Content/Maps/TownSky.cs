using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Maps;

/// <summary>Gives the view the sky and fog colours of the town it sits on while that town is in the scene.</summary>
public sealed class TownSky : Behaviour
{
    public Color SkyTop = Color.FromHex("#4FA8F0");
    public Color SkyHorizon = Color.FromHex("#BFE6FF");
    public Color FogColor = Color.FromHex("#CFEFFF");

    protected override void OnEnable()
    {
        RenderRegistry? registry = World.GetService<RenderRegistry>();
        if (registry == null)
        {
            registry = new RenderRegistry();
            World.AddService(registry);
        }

        registry.SkyTop = SkyTop;
        registry.SkyHorizon = SkyHorizon;
        registry.FogColor = FogColor;
    }
}
