using System.Globalization;
using System.Numerics;
using System.Text;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// The games keep copies of what they spawn and hand them out again; a reused copy must play exactly as a fresh
/// one. Each game's duel is played twice with the same seed, once reusing copies and once making every copy afresh,
/// and the scenes are compared frame by frame; by the game's attentive player, and by a busy one who taps button one
/// ten times a second and holds the arrows, so that everything a game spawns comes and goes many times.
/// </summary>
public sealed class CopyReuseTests
{
    public static TheoryData<int, bool> GamesAndPlayers()
    {
        var data = new TheoryData<int, bool>();
        foreach (DuelRow row in DuelTable.Rows)
        {
            data.Add(row.Game, false);
            data.Add(row.Game, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GamesAndPlayers))]
    public void A_duel_with_reused_copies_plays_as_one_with_fresh_copies(int game, bool busy)
    {
        List<string> fresh = Play(game, busy, reuseCopies: false);
        List<string> reused = Play(game, busy, reuseCopies: true);

        Assert.Equal(fresh.Count, reused.Count);
        for (int frame = 0; frame < fresh.Count; frame++)
        {
            Assert.True(fresh[frame] == reused[frame], $"frame {frame}:\nfresh:  {fresh[frame]}\nreused: {reused[frame]}");
        }
    }

    [Theory]
    [MemberData(nameof(MiniGameHintTests.Games), MemberType = typeof(MiniGameHintTests))]
    public void Every_template_a_game_spawns_from_can_be_kept_for_reuse(int game)
    {
        using MiniGameRig rig = StartedGame.Of(game);
        foreach (SceneObject template in Templates(rig))
        {
            Assert.Null(World.CopyPoolRefusal(template));
        }
    }

    /// <summary>The duel's scene, described every frame: the scores and every active object's name, place and size.</summary>
    private static List<string> Play(int game, bool busy, bool reuseCopies)
    {
        var frames = new List<string>();
        DuelRow row = DuelTable.Row(game);
        using var rig = new MiniGameRig(seed: 3, reuseCopies);
        rig.Plug(row.Entry);
        rig.World.RunFrames(2);
        Action<MiniGameRig> player = busy ? Busy : row.Player();
        rig.Duel(rank: 2, r =>
        {
            player(r);
            frames.Add(Describe(r));
        });
        frames.Add(Describe(rig));
        return frames;
    }

    private static void Busy(MiniGameRig rig)
    {
        int frame = rig.World.Time.FrameCount;
        if (frame % 6 == 0)
        {
            rig.MiniGame.One.Invoke();
        }

        rig.MiniGame.UpArrow.Invoke();
        (frame / 90 % 2 == 0 ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
    }

    private static string Describe(MiniGameRig rig)
    {
        var text = new StringBuilder();
        text.Append(rig.PlayerScore).Append(':').Append(rig.OpponentScore);
        foreach (SceneObject root in rig.World.Scene.RootObjects)
        {
            Describe(root, text);
        }

        return text.ToString();
    }

    private static void Describe(SceneObject obj, StringBuilder text)
    {
        if (!obj.IsActiveInHierarchy)
        {
            return;
        }

        Vector3 p = obj.Transform.Position;
        Vector3 s = obj.Transform.LocalScale;
        text.Append(' ').Append(obj.Name).Append(CultureInfo.InvariantCulture, $"({p.X:F3},{p.Y:F3},{p.Z:F3} x{s.X:F3})");
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            Describe(obj.Transform.GetChild(i).Object, text);
        }
    }

    /// <summary>The templates outside the scene that the game's behaviours point at: what they spawn.</summary>
    private static IEnumerable<SceneObject> Templates(MiniGameRig rig)
    {
        var behaviours = new List<Behaviour>();
        rig.MiniGame.Object.CollectInChildren(behaviours, includeInactive: true);
        var seen = new HashSet<SceneObject>();
        foreach (Behaviour behaviour in behaviours)
        {
            foreach (System.Reflection.FieldInfo field in behaviour.GetType().GetFields())
            {
                SceneObject? target = field.GetValue(behaviour) switch
                {
                    SceneObject o => o,
                    Component c when c != null => c.Object,
                    _ => null,
                };
                if (target is not null && !target.InScene && seen.Add(target))
                {
                    yield return target;
                }
            }
        }
    }
}
