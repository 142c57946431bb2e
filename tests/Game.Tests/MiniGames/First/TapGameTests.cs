using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

public sealed class TapGameTests
{
    [Fact]
    public void Ten_presses_give_ten_points_and_alternate_the_poses()
    {
        using var rig = new MiniGameRig();
        rig.Plug(0);
        rig.World.Step(1f / 60f);
        var man = rig.Find<MuscleMan>();
        Assert.True(man.muscleMan1!.IsSelfActive);
        Assert.False(man.muscleMan2!.IsSelfActive);

        for (int i = 1; i <= 10; i++)
        {
            rig.MiniGame.One.Invoke();
            Assert.Equal(i % 2 == 1, man.muscleMan2.IsSelfActive);
            Assert.Equal(i % 2 == 0, man.muscleMan1.IsSelfActive);
        }

        Assert.Equal(10, rig.PlayerScore);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Tapping_five_times_a_second_beats_rank_two_and_idling_loses(int seed)
    {
        using (var rig = new MiniGameRig(seed))
        {
            rig.Plug(0);
            int frame = 0;
            Assert.True(rig.Duel(2, r =>
            {
                if (frame++ % 12 == 0)
                {
                    r.MiniGame.One.Invoke();
                }
            }));
        }

        using (var idle = new MiniGameRig(seed))
        {
            idle.Plug(0);
            Assert.False(idle.Duel(2, _ => { }));
            Assert.Equal(0, idle.PlayerScore);
        }
    }
}
