using System.Numerics;
using CartridgeDuel.Content.Art;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Maps;

public sealed partial class TownKit
{
    /// <summary>
    /// <paramref name="count"/> buildings from <paramref name="start"/>, each <paramref name="step"/> further on,
    /// fronts facing <paramref name="yaw"/>; sizes and looks are taken in turn so neighbours differ.
    /// </summary>
    public void Row(Vector3 start, Vector3 step, int count, float yaw, Vector3[] sizes, BuildingLook[] looks, int offset = 0)
    {
        for (int i = 0; i < count; i++)
        {
            int k = i + offset;
            Building(start + (step * i), sizes[k % sizes.Length], yaw, looks[k % looks.Length]);
        }
    }

    /// <summary>Low rolling hills beyond the town's edges, so the horizon is green rather than empty.</summary>
    public void Hills(Color near, Color far)
    {
        float ring = Extent + 14f;
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.Tau / 16f;
            float radius = 9f + ((i * 7) % 5 * 2f);
            var centre = new Vector3(MathF.Cos(angle) * ring * 1.2f, -radius * 0.45f, MathF.Sin(angle) * ring * 1.2f);
            _ground.At(centre, Vector3.Zero, new Vector3(1.4f, 0.8f, 1.4f));
            _ground.AddSphere(Vector3.Zero, radius, i % 2 == 0 ? near : far, 8, 5);
        }
    }

    /// <summary>Flat water from <paramref name="fromZ"/> to the far edge, with a stone quay the walkers cannot pass.</summary>
    public void Water(float fromZ, Color water, Color quay)
    {
        float depth = (Extent * 2f) + 40f - (fromZ + Extent + 20f);
        _ground.At(Vector3.Zero);
        _ground.AddBox(new Vector3(0f, 0.01f, fromZ + (depth * 0.5f)), new Vector3((Extent * 2f) + 80f, 0.02f, depth), water);
        _ground.AddBox(new Vector3(0f, 0.2f, fromZ - 0.4f), new Vector3((Extent * 2f) + 2f, 0.4f, 0.8f), quay);
        Solid("Quay", new Vector3(0f, 0f, fromZ + 0.3f), new Vector3(Extent * 2f, WallHeight, 0.6f));
    }

    /// <summary>A moored boat on the water, bow towards +x.</summary>
    public void Boat(Vector3 position, Color hull, Color sail)
    {
        MeshBuilder b = At(position);
        b.At(position);
        b.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(4.4f, 0.8f, 1.8f), hull);
        b.AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(4.6f, 0.12f, 2f), Color.White);
        b.AddBox(new Vector3(-0.6f, 1.2f, 0f), new Vector3(1.4f, 0.8f, 1.2f), Color.White);
        b.AddCylinder(new Vector3(0.6f, 0.8f, 0f), 0.06f, 3.4f, Color.FromHex("#9A5B34"), 6);
        b.AddTriangle(new Vector3(0.7f, 1.2f, 0f), new Vector3(0.7f, 4f, 0f), new Vector3(2.2f, 1.2f, 0f), sail);
        b.AddTriangle(new Vector3(2.2f, 1.2f, 0f), new Vector3(0.7f, 4f, 0f), new Vector3(0.7f, 1.2f, 0f), sail);
    }

    /// <summary>Stacked crates; solid.</summary>
    public void Crates(Vector3 position, Color color)
    {
        MeshBuilder b = At(position);
        b.At(position);
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), color);
        b.AddBox(new Vector3(0.95f, 0.45f, 0.1f), new Vector3(0.9f, 0.9f, 0.9f), PropArt.Lighter(color));
        b.AddBox(new Vector3(0.45f, 1.3f, 0.05f), new Vector3(0.8f, 0.8f, 0.8f), color);
        Solid("Crates", position + new Vector3(0.47f, 0f, 0.05f), new Vector3(1.9f, 1.7f, 1f));
    }

    /// <summary>A round tower striped in two colours with a lantern on top; solid.</summary>
    public void Tower(Vector3 position, float radius, float height, Color a, Color b2)
    {
        MeshBuilder b = At(position);
        b.At(position);
        const int Bands = 5;
        float band = height / Bands;
        for (int i = 0; i < Bands; i++)
        {
            float r = radius * (1f - (i * 0.05f));
            b.AddCylinder(new Vector3(0f, i * band, 0f), r, band, i % 2 == 0 ? a : b2, 10);
        }

        b.AddCylinder(new Vector3(0f, height, 0f), radius * 0.6f, 1.2f, Color.FromHex("#FFE36E"), 8);
        b.AddCone(new Vector3(0f, height + 1.2f, 0f), radius * 0.85f, 1.2f, a, 8);
        Solid("Tower", position, new Vector3(radius * 2f, height, radius * 2f));
    }

    /// <summary>A round basin with a spout; solid.</summary>
    public void Fountain(Vector3 position, float radius, Color stone, Color water)
    {
        MeshBuilder b = At(position);
        b.At(position);
        b.AddCylinder(Vector3.Zero, radius, 0.6f, stone, 12);
        b.AddCylinder(new Vector3(0f, 0.6f, 0f), radius - 0.3f, 0.02f, water, 12);
        b.AddCylinder(Vector3.Zero, 0.4f, 1.6f, stone, 8);
        b.AddCylinder(new Vector3(0f, 1.6f, 0f), 1.1f, 0.25f, stone, 10);
        b.AddSphere(new Vector3(0f, 2.1f, 0f), 0.45f, water, 8, 5);
        Solid("Fountain", position, new Vector3(radius * 1.6f, 1.6f, radius * 1.6f));
    }

    /// <summary>A market stall for decoration (the shop stand is <see cref="Shop"/>); solid.</summary>
    public void Stall(Vector3 position, float yaw, Color stripe, Color board)
    {
        MeshBuilder b = At(position);
        b.At(position, new Vector3(0f, yaw, 0f));
        b.AddMesh(StallArt.Build("Stall", stripe, board));
        bool turned = MathF.Abs(MathF.Sin(yaw * MathF.PI / 180f)) > 0.5f;
        Solid("Stall", position, turned ? new Vector3(1.4f, 2.6f, 3.2f) : new Vector3(3.2f, 2.6f, 1.4f));
    }
}
