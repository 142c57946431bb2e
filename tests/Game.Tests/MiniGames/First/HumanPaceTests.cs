using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The person's pace itself: presses land a reaction after their look, and a held arrow ends where it was meant to.</summary>
public sealed class HumanPaceTests
{
    /// <summary>0.3 s between looks at 60 frames a second.</summary>
    private const int FramesPerLook = 18;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_look_presses_once_a_reaction_later(int seed)
    {
        using var run = new PaceRun(seed);
        var presses = new List<int>();
        run.Rig.MiniGame.One.AddListener(() => presses.Add(run.Frame));

        // A player that wants A on every frame it is asked.
        run.Play(rig => rig.MiniGame.One.Invoke(), 200);

        // Looks at frames 0, 18, ..., 180 land by frame 199; a reaction of 0.15 to 0.3 s is 9 to 18 frames.
        Assert.Equal(11, presses.Count);
        for (int look = 0; look < presses.Count; look++)
        {
            Assert.InRange(presses[look] - (look * FramesPerLook), 9, 18);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_held_arrow_is_let_go_on_the_frame_its_player_stops_asking(int seed)
    {
        // The player wants right until frame 40, where what it moves gets there, then nothing.
        const int Arrival = 40;
        using var run = new PaceRun(seed);
        var rights = new List<int>();
        var releases = new List<int>();
        run.Rig.MiniGame.RightArrow.AddListener(() => rights.Add(run.Frame));
        run.Rig.MiniGame.Release.AddListener(() => releases.Add(run.Frame));

        run.Play(
            rig =>
            {
                if (run.Frame < Arrival)
                {
                    rig.MiniGame.RightArrow.Invoke();
                }
            },
            120);

        Assert.InRange(rights[0], 9, 18);
        Assert.Equal(Enumerable.Range(rights[0], Arrival - rights[0]), rights);
        Assert.Equal([Arrival], releases);
    }

    /// <summary>The tap game plugged, played frame by frame at a person's pace; <see cref="Frame"/> counts the frames played.</summary>
    private sealed class PaceRun(int seed) : IDisposable
    {
        public MiniGameRig Rig { get; } = Plugged(seed);

        public int Frame { get; private set; } = -1;

        public void Play(Action<MiniGameRig> player, int frames)
        {
            var pace = new HumanPace(player, FramesPerLook / 60f, seed);
            PadDriver pad = Rig.World.CreateObject("Pad").Add<PadDriver>();
            pad.Press = () =>
            {
                Frame++;
                pace.Play(Rig);
            };
            while (Frame < frames - 1)
            {
                Rig.World.Step(WorldRunning.DefaultDelta);
            }
        }

        public void Dispose() => Rig.Dispose();

        private static MiniGameRig Plugged(int seed)
        {
            var rig = new MiniGameRig(seed);
            rig.Plug(0);
            return rig;
        }
    }
}
