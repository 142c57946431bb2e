using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>
/// Flat-shaded low-poly houses and shops added to a shared mesh: walls on a trim plinth, a flat or gabled roof,
/// rows of windows with sills on the front and the sides, a door and a striped awning over it.
/// The front faces the part's -z; every size is in world units, a storey is <see cref="StoreyHeight"/> tall.
/// </summary>
public static class BuildingArt
{
    public const float StoreyHeight = 2.6f;

    private const float WindowSpacing = 1.8f;

    /// <summary>Adds a building standing on <paramref name="position"/>; yaw in degrees turns its front away from -z.</summary>
    public static void Add(MeshBuilder b, Vector3 position, float yaw, Vector3 size, BuildingLook look)
    {
        b.At(position, new Vector3(0f, yaw, 0f));
        float w = size.X;
        float h = size.Y;
        float d = size.Z;
        b.AddBox(new Vector3(0f, h * 0.5f, 0f), size, look.Wall);
        b.AddBox(new Vector3(0f, 0.2f, 0f), new Vector3(w + 0.12f, 0.4f, d + 0.12f), look.Trim);
        if (look.Gable)
        {
            AddGable(b, w + 0.4f, d + 0.4f, h, MathF.Min(w, d) * 0.4f, look.Roof);
        }
        else
        {
            b.AddBox(new Vector3(0f, h + 0.15f, 0f), new Vector3(w + 0.3f, 0.3f, d + 0.3f), look.Roof);
        }

        AddFront(b, w, h, d, look);
        AddSides(b, w, h, d, look);
    }

    private static void AddFront(MeshBuilder b, float w, float h, float d, BuildingLook look)
    {
        float face = -d * 0.5f;
        b.AddBox(new Vector3(0f, 1.1f, face - 0.04f), new Vector3(1.1f, 2.2f, 0.1f), look.Door);
        b.AddBox(new Vector3(0f, 2.3f, face - 0.06f), new Vector3(1.4f, 0.16f, 0.14f), look.Trim);
        AddAwning(b, new Vector3(0f, 2.75f, face - 0.55f), MathF.Min(w - 0.6f, 3.4f), look);

        int columns = Math.Max(1, (int)(w / WindowSpacing));
        float first = -(columns - 1) * WindowSpacing * 0.5f;
        for (int column = 0; column < columns; column++)
        {
            float x = first + (column * WindowSpacing);
            if (MathF.Abs(x) > 1.2f)
            {
                AddWindow(b, new Vector3(x, 1.4f, face), 0f, new Vector2(1.1f, 1.3f), look);
            }
        }

        for (float y = StoreyHeight + 1.3f; y < h - 0.8f; y += StoreyHeight)
        {
            for (int column = 0; column < columns; column++)
            {
                AddWindow(b, new Vector3(first + (column * WindowSpacing), y, face), 0f, new Vector2(0.9f, 1.2f), look);
            }
        }
    }

    private static void AddSides(MeshBuilder b, float w, float h, float d, BuildingLook look)
    {
        int columns = Math.Max(1, (int)((d - 0.6f) / WindowSpacing));
        float first = -(columns - 1) * WindowSpacing * 0.5f;
        for (float y = StoreyHeight + 1.3f; y < h - 0.8f; y += StoreyHeight)
        {
            for (int column = 0; column < columns; column++)
            {
                float z = first + (column * WindowSpacing);
                AddWindow(b, new Vector3(-w * 0.5f, y, z), 90f, new Vector2(0.9f, 1.2f), look);
                AddWindow(b, new Vector3(w * 0.5f, y, z), -90f, new Vector2(0.9f, 1.2f), look);
            }
        }
    }

    /// <summary>A pane with a frame and a sill on the wall at <paramref name="centre"/>; yaw turns the pane's facing from -z.</summary>
    private static void AddWindow(MeshBuilder b, Vector3 centre, float yaw, Vector2 size, BuildingLook look)
    {
        Vector3 outward = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        bool alongX = MathF.Abs(outward.Z) > 0.5f;
        Vector3 frame = alongX ? new Vector3(size.X + 0.18f, size.Y + 0.18f, 0.06f) : new Vector3(0.06f, size.Y + 0.18f, size.X + 0.18f);
        Vector3 pane = alongX ? new Vector3(size.X, size.Y, 0.1f) : new Vector3(0.1f, size.Y, size.X);
        Vector3 sill = alongX ? new Vector3(size.X + 0.3f, 0.1f, 0.22f) : new Vector3(0.22f, 0.1f, size.X + 0.3f);
        b.AddBox(centre + (outward * 0.02f), frame, look.Trim);
        b.AddBox(centre + (outward * 0.04f), pane, look.Window);
        b.AddBox(centre + (outward * 0.1f) - new Vector3(0f, (size.Y * 0.5f) + 0.1f, 0f), sill, look.Trim);
    }

    /// <summary>A striped canopy sloping down towards the street, <paramref name="width"/> wide.</summary>
    public static void AddAwning(MeshBuilder b, Vector3 centre, float width, BuildingLook look)
    {
        const int Stripes = 6;
        float stripe = width / Stripes;
        for (int i = 0; i < Stripes; i++)
        {
            Color color = i % 2 == 0 ? look.Awning : Color.White;
            float x = centre.X - (width * 0.5f) + ((i + 0.5f) * stripe);
            b.AddQuad(
                new Vector3(x - (stripe * 0.5f), centre.Y + 0.3f, centre.Z + 0.5f),
                new Vector3(x + (stripe * 0.5f), centre.Y + 0.3f, centre.Z + 0.5f),
                new Vector3(x + (stripe * 0.5f), centre.Y - 0.3f, centre.Z - 0.5f),
                new Vector3(x - (stripe * 0.5f), centre.Y - 0.3f, centre.Z - 0.5f),
                color);

            // The street sees the canopy from below, so its underside is a face of its own.
            b.AddQuad(
                new Vector3(x - (stripe * 0.5f), centre.Y - 0.3f, centre.Z - 0.5f),
                new Vector3(x + (stripe * 0.5f), centre.Y - 0.3f, centre.Z - 0.5f),
                new Vector3(x + (stripe * 0.5f), centre.Y + 0.3f, centre.Z + 0.5f),
                new Vector3(x - (stripe * 0.5f), centre.Y + 0.3f, centre.Z + 0.5f),
                color);
        }

        b.AddBox(new Vector3(centre.X, centre.Y - 0.38f, centre.Z - 0.5f), new Vector3(width, 0.16f, 0.06f), look.Awning);
    }

    /// <summary>A pitched roof over a w × d footprint whose eaves sit at <paramref name="eave"/>, ridge along z.</summary>
    public static void AddGable(MeshBuilder b, float w, float d, float eave, float rise, Color color)
    {
        float x = w * 0.5f;
        float z = d * 0.5f;
        float top = eave + rise;
        b.AddTriangle(new Vector3(-x, eave, -z), new Vector3(0f, top, -z), new Vector3(x, eave, -z), color);
        b.AddTriangle(new Vector3(x, eave, z), new Vector3(0f, top, z), new Vector3(-x, eave, z), color);
        b.AddQuad(new Vector3(-x, eave, -z), new Vector3(-x, eave, z), new Vector3(0f, top, z), new Vector3(0f, top, -z), color);
        b.AddQuad(new Vector3(x, eave, z), new Vector3(x, eave, -z), new Vector3(0f, top, -z), new Vector3(0f, top, z), color);
        b.AddQuad(new Vector3(-x, eave, z), new Vector3(-x, eave, -z), new Vector3(x, eave, -z), new Vector3(x, eave, z), color);
    }
}
