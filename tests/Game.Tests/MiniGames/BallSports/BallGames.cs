using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>Starts a ball game on a rig from its own catalog entry, whether or not the catalog lists it yet.</summary>
public static class BallGames
{
    private static readonly Dictionary<int, MiniGameEntry> s_entries = new()
    {
        [12] = PenaltyGame.Entry,
        [13] = BasketballGame.Entry,
        [14] = BaseballGame.Entry,
    };

    public static MiniGameRig Started(int number, int seed = 1)
    {
        var rig = new MiniGameRig(seed);
        MiniGameEntry entry = s_entries[number];
        rig.Game.Registry.RegisterLazy(MiniGameCatalog.TemplatePath(number), () =>
        {
            MiniGameTemplate template = MiniGameTemplate.Create(rig.World, entry, ConsoleScreen.CreateTarget());
            entry.Build(template);
            template.AddHint(entry.Prompt.Text, [.. entry.Prompt.Icons]);
            return template.Root;
        });
        rig.Plug(number);
        rig.World.RunFrames(2);
        return rig;
    }
}
