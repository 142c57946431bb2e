/*
 * Builds a bus shelter as one mesh out of boxes and cylinders. The shelter is laid out directly in
 * the part's own axes. The round sign comes last because it moves the builder's placement, which
 * would shift any shelter piece added after it.
 */
using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>A bus shelter open towards the part's -z: posts, a coloured roof, a glass back, a bench and a round stop sign on a pole.</summary>
public static class BusStopArt
{
    private static readonly Color s_glass = Color.FromHex("#9FE8FF");
    private static readonly Color s_post = Color.FromHex("#3A3F7A");
    private static readonly Color s_signFace = Color.FromHex("#FFFFFF");

    public static Mesh Build(string name, Color roof)
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { -1.6f, 1.6f })
        {
            b.AddBox(new Vector3(x, 1.25f, 0.5f), new Vector3(0.12f, 2.5f, 0.12f), s_post);
        }

        // The slab is 0.16 thick around y 2.58, so its underside at 2.5 rests on the 2.5 tall
        // posts.
        b.AddBox(new Vector3(0f, 2.58f, 0.1f), new Vector3(3.6f, 0.16f, 1.5f), roof);
        b.AddBox(new Vector3(0f, 1.4f, 0.55f), new Vector3(3.2f, 1.8f, 0.05f), s_glass);
        b.AddBox(new Vector3(0f, 2.2f, 0.5f), new Vector3(3.2f, 0.3f, 0.09f), roof);
        b.AddBox(new Vector3(0f, 0.5f, 0.3f), new Vector3(2.6f, 0.1f, 0.45f), PropArt.Lighter(roof));
        b.AddBox(new Vector3(-1f, 0.25f, 0.3f), new Vector3(0.1f, 0.5f, 0.4f), s_post);
        b.AddBox(new Vector3(1f, 0.25f, 0.3f), new Vector3(0.1f, 0.5f, 0.4f), s_post);
        b.AddCylinder(new Vector3(2.3f, 0f, -0.4f), 0.06f, 2.6f, s_post, 6);
        // Turning by -90 degrees about x lays the cylinder axis along z, so the sign's discs face
        // front and back.
        b.At(new Vector3(2.3f, 2.7f, -0.4f), new Vector3(-90f, 0f, 0f));
        b.AddCylinder(new Vector3(0f, -0.05f, 0f), 0.38f, 0.1f, roof, 10);
        // At 0.14 thick against 0.1, the white disc stands 0.02 proud on both sides of the
        // coloured one.
        b.AddCylinder(new Vector3(0f, -0.07f, 0f), 0.28f, 0.14f, s_signFace, 10);
        return b.Build(name);
    }
}
