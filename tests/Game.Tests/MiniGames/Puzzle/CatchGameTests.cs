using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The catch game on the real template, with its lanes stopped so that each test drops its own emeralds.</summary>
public sealed class CatchGameTests
{
    private const int Game = 20;

    [Theory]
    [InlineData(0.1f, false, 0.13f, false)]
    [InlineData(0.1f, false, 0.2f, true)]
    [InlineData(0.1f, true, 0.3f, false)]
    public void An_emerald_in_the_shown_wizard_is_caught_0_15_s_later_unless_it_turns_away(float turnAt, bool turn, float lookAt, bool caught)
    {
        using MiniGameRig rig = Quiet(out SceneObject template);
        WizardGame game = rig.Find<WizardGame>();
        SceneObject gem = Drop(rig, template, game.wizardRight);

        rig.World.RunSeconds(turnAt);
        if (turn)
        {
            rig.MiniGame.LeftArrow.Invoke();
        }

        rig.World.RunSeconds(lookAt - turnAt);
        Assert.Equal(caught ? 1 : 0, rig.PlayerScore);
        rig.World.RunFrames(1);
        Assert.Equal(caught, gem.IsDestroyed);
    }

    [Fact]
    public void An_emerald_missed_when_the_wizard_turned_away_falls_on()
    {
        using MiniGameRig rig = Quiet(out SceneObject template);
        WizardGame game = rig.Find<WizardGame>();
        SceneObject gem = Drop(rig, template, game.wizardRight);
        rig.World.RunSeconds(0.1f);
        rig.MiniGame.LeftArrow.Invoke();
        float y = gem.Transform.Position.Y;

        rig.World.RunSeconds(1.5f);
        Assert.Equal(0, rig.PlayerScore);
        Assert.True(gem.Transform.Position.Y < y);
    }

    /// <summary>A second trigger on the wizard reports the same emerald twice: it still scores once.</summary>
    [Fact]
    public void Two_triggers_on_one_wizard_catch_an_emerald_once()
    {
        using MiniGameRig rig = Quiet(out SceneObject template);
        SceneObject wizard = rig.Find<WizardGame>().wizardRight;
        BoxCollider2D extra = wizard.Add<BoxCollider2D>();
        extra.Size = new Vector2(0.3f, 0.3f);
        extra.IsTrigger = true;
        extra.Offset = new Vector2(0f, 0.2f);
        Drop(rig, template, wizard);

        rig.World.RunSeconds(0.5f);
        Assert.Equal(1, rig.PlayerScore);
    }

    [Fact]
    public void Every_emerald_falls_at_its_own_slow_pace_and_missed_ones_end()
    {
        using MiniGameRig rig = StartedGame.Of(Game);
        var gems = new List<Emerald>();
        // By use rather than by object: a kept emerald is handed out again once its last fall ended.
        var born = new Dictionary<CopyRef<Emerald>, float>();
        int most = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            rig.World.RunFrames(1);
            gems.Clear();
            rig.MiniGame.Object.CollectInChildren(gems);
            most = Math.Max(most, gems.Count);
            foreach (Emerald gem in gems)
            {
                var use = new CopyRef<Emerald>(gem);
                float age = rig.World.Time.Time - born.GetValueOrDefault(use, rig.World.Time.Time);
                born.TryAdd(use, rig.World.Time.Time);
                Assert.True(age < 7.05f, $"an emerald lives on after {age} s");
                Assert.True(!gem.HasStarted || gem.rb.GravityScale is >= 0.01f and <= 0.05f);
            }
        }

        // About one and a half emeralds a second, each living at most 7 s.
        Assert.InRange(most, 2, 14);
    }

    /// <summary>The game with its two lanes gone; <paramref name="template"/> is the lanes' emerald.</summary>
    private static MiniGameRig Quiet(out SceneObject template)
    {
        MiniGameRig rig = StartedGame.Of(Game);
        var spawners = new List<Spawner>();
        rig.MiniGame.Object.CollectInChildren(spawners);
        template = spawners[0].objectToSpawn;
        foreach (Spawner spawner in spawners)
        {
            rig.World.Destroy(spawner.Object);
        }

        var gems = new List<Emerald>();
        rig.MiniGame.Object.CollectInChildren(gems);
        foreach (Emerald gem in gems)
        {
            rig.World.Destroy(gem.Object);
        }

        rig.World.RunFrames(1);
        return rig;
    }

    /// <summary>An emerald in the middle of the wizard's catching area.</summary>
    private static SceneObject Drop(MiniGameRig rig, SceneObject template, SceneObject wizard)
    {
        SceneObject gem = rig.World.Instantiate(template, rig.MiniGame.Transform);
        gem.Transform.Position = wizard.Transform.Position + new Vector3(wizard.Get<BoxCollider2D>()!.Offset, 0f);
        return gem;
    }
}
