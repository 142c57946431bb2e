using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>Pick-up models: a wrapped candy with twisted ends, a cartridge pedestal and the pieces of a pick-up's burst.</summary>
public static class CandyArt
{
    private static readonly Color s_pedestal = Color.FromHex("#FFF6E0");

    /// <summary>A wrapped sweet about 0.9 units across, lying along x, centred on the origin.</summary>
    public static Mesh Candy(string name, Color wrapper, Color twist)
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 0.28f, wrapper, 8, 6);
        b.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.3f, 0.58f, 0.12f), Color.White);

        // Each twist is a cone whose tip pinches the wrapper and whose base flares outwards.
        b.At(new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0f, 90f));
        b.AddCone(Vector3.Zero, 0.2f, 0.24f, twist, 6);
        b.At(new Vector3(-0.5f, 0f, 0f), new Vector3(0f, 0f, -90f));
        b.AddCone(Vector3.Zero, 0.2f, 0.24f, twist, 6);
        return b.Build(name);
    }

    /// <summary>A round two-step plinth with a glowing top ring, on the ground.</summary>
    public static Mesh Pedestal(string name, Color glow)
    {
        var b = new MeshBuilder();
        // A plinth whose glowing top (0.52 units up) sits just under the cartridge at the bottom of its bob.
        b.AddCylinder(Vector3.Zero, 0.6f, 0.2f, s_pedestal, 10);
        b.AddCylinder(new Vector3(0f, 0.2f, 0f), 0.3f, 0.22f, s_pedestal, 10);
        b.AddCylinder(new Vector3(0f, 0.42f, 0f), 0.45f, 0.1f, glow, 10);
        return b.Build(name);
    }

    /// <summary>A small chunky cube of the burst.</summary>
    public static Mesh Spark(string name, Color color) => MeshBuilder.Box(name, new Vector3(0.16f), color);
}
