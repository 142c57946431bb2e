/*
 * Builds a market stall as one mesh. Build places the counter, posts, sign board and goods as
 * boxes, and AddStripedRoof closes the top with flat faces in the same axes. The roof's eave
 * height has to match the post tops, and the goods are placed by hand to suit the counter.
 */
using System.Numerics;
using CartridgeDuel.Engine.Rendering;

namespace CartridgeDuel.Content.Art;

/// <summary>A market stall with its counter facing the part's -z: four posts, a striped pitched roof, a sign board and goods on the counter.</summary>
public static class StallArt
{
    private static readonly Color s_wood = Color.FromHex("#C9773A");
    private static readonly Color s_counter = Color.FromHex("#FFD166");

    public static Mesh Build(string name, Color stripe, Color board)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.55f, 0f), new Vector3(3f, 1.1f, 1.2f), s_counter);
        b.AddBox(new Vector3(0f, 1.14f, -0.05f), new Vector3(3.2f, 0.08f, 1.4f), s_wood);
        foreach (float x in new[] { -1.5f, 1.5f })
        {
            foreach (float z in new[] { -0.6f, 0.6f })
            {
                b.AddBox(new Vector3(x, 1.35f, z), new Vector3(0.12f, 2.7f, 0.12f), s_wood);
            }
        }

        // The eave at 2.7 is the height of the post tops, and the ridge ends up at 3.4, just under
        // the sign board's lower edge at 3.45.
        AddStripedRoof(b, 3.6f, 2.2f, 2.7f, 0.7f, stripe);
        b.AddBox(new Vector3(0f, 3.75f, -0.2f), new Vector3(2.2f, 0.6f, 0.1f), board);
        Color[] goods = { Color.FromHex("#FF4F5E"), Color.FromHex("#3DDC84"), Color.FromHex("#4D7CFE"), Color.FromHex("#FF7AC6") };
        for (int i = 0; i < goods.Length; i++)
        {
            // Four goods at -1.05, -0.35, 0.35 and 1.05 are centred on the counter; a fifth at
            // 1.75 would hang past its edge at 1.6. Their undersides at 1.18 rest on the counter
            // top.
            b.AddBox(new Vector3(-1.05f + (i * 0.7f), 1.33f, -0.2f), new Vector3(0.45f, 0.3f, 0.45f), goods[i]);
        }

        return b.Build(name);
    }

    /// <summary>A pitched roof of alternating stripes running from the front eave over the ridge to the back eave.</summary>
    private static void AddStripedRoof(MeshBuilder b, float width, float depth, float eave, float rise, Color stripe)
    {
        const int Stripes = 8;
        float step = width / Stripes;
        float z = depth * 0.5f;
        for (int i = 0; i < Stripes; i++)
        {
            // Each stripe is 3.6 / 8 = 0.45 wide for this stall.
            Color color = i % 2 == 0 ? stripe : Color.White;
            float x0 = (-width * 0.5f) + (i * step);
            float x1 = x0 + step;
            b.AddQuad(new Vector3(x0, eave, -z), new Vector3(x0, eave + rise, 0f), new Vector3(x1, eave + rise, 0f), new Vector3(x1, eave, -z), color);
            b.AddQuad(new Vector3(x1, eave, z), new Vector3(x1, eave + rise, 0f), new Vector3(x0, eave + rise, 0f), new Vector3(x0, eave, z), color);
            // These two quads reuse the corners of the two above in the opposite order, so they
            // face the other way and give each slope a lighter second side.
            b.AddQuad(new Vector3(x0, eave, -z), new Vector3(x1, eave, -z), new Vector3(x1, eave + rise, 0f), new Vector3(x0, eave + rise, 0f), PropArt.Lighter(color));
            b.AddQuad(new Vector3(x1, eave, z), new Vector3(x0, eave, z), new Vector3(x0, eave + rise, 0f), new Vector3(x1, eave + rise, 0f), PropArt.Lighter(color));
        }

        // The triangles close the two ends under the ridge, with opposite corner orders so that
        // each faces away from the stall.
        b.AddTriangle(new Vector3(-width * 0.5f, eave, z), new Vector3(-width * 0.5f, eave + rise, 0f), new Vector3(-width * 0.5f, eave, -z), stripe);
        b.AddTriangle(new Vector3(width * 0.5f, eave, -z), new Vector3(width * 0.5f, eave + rise, 0f), new Vector3(width * 0.5f, eave, z), stripe);
    }
}
