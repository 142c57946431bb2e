/*
 * Checks that horizontal moves mirror a blob through the sign of its X scale, and that a wall
 * stops its glide only while the wall exists. Each test gets a blob from the fixture, calls its
 * move methods directly and reads its transform.
 */
using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Racing;

public sealed class BlobTests
{
    [Theory]
    [InlineData("MoveLeft", -1.25f)]
    [InlineData("MoveRight", 1.25f)]
    [InlineData("MoveLeft,MoveUp", -1.25f)]
    [InlineData("MoveLeft,MoveDown", -1.25f)]
    [InlineData("MoveLeft,MoveRight,MoveDown", 1.25f)]
    public void Left_and_right_face_the_blob_by_mirroring_and_up_and_down_keep_the_facing(string moves, float scaleX)
    {
        using MiniGameRig rig = Fixture.Rig();
        Blob blob = Fixture.Floater<Blob>(rig, Vector2.Zero);
        Vector2 boxSize = blob.Get<BoxCollider2D>()!.Size;
        foreach (string move in moves.Split(','))
        {
            // No step runs between moves, so the scale has to change within the call itself; in
            // the last row MoveRight overrides MoveLeft and MoveDown leaves 1.25 alone.
            typeof(Blob).GetMethod(move)!.Invoke(blob, null);
        }

        Assert.Equal(new Vector3(scaleX, 1.25f, 1.25f), blob.Transform.LocalScale);
        Assert.Equal(boxSize, blob.Get<BoxCollider2D>()!.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blob_gliding_into_a_wall_rests_against_it_facing_either_way_and_glides_on_once_it_is_gone(bool left)
    {
        using MiniGameRig rig = Fixture.Rig();
        Blob blob = Fixture.Floater<Blob>(rig, Vector2.Zero);
        float side = left ? -1f : 1f;
        SceneObject wall = Fixture.Wall(rig, new Vector2(side * 0.6f, 0f), new Vector2(0.2f, 1f));
        (left ? (Action)blob.MoveLeft : blob.MoveRight)();

        Fixture.Run(rig, 1f);
        // The wall's near face is 0.5 from the middle and the mirrored box is still 0.125 wide.
        Assert.Equal(0.5f - 0.0625f, side * Fixture.LocalX(blob), 1);

        rig.World.Destroy(wall);
        // No move is called again: the blob must get from about 0.44 to beyond 0.6 in 0.2 s on the
        // earlier command alone.
        Fixture.Run(rig, 0.2f);
        Assert.True(side * Fixture.LocalX(blob) > 0.6f);
    }
}
