/*
 * Presses the tap game's button ten times through the rig's event and checks that each press swaps
 * which of the two pose objects is active and adds one point by the end.
 */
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
            // Press 1 shows the second pose and press 2 the first again, so odd counts leave
            // muscleMan2 active.
            Assert.Equal(i % 2 == 1, man.muscleMan2.IsSelfActive);
            Assert.Equal(i % 2 == 0, man.muscleMan1.IsSelfActive);
        }

        Assert.Equal(10, rig.PlayerScore);
    }
}
