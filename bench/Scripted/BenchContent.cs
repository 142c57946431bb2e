using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Desktop.Game;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Bench.Scripted;

/// <summary>The game's content plus a director that plays it into the screen a run measures, as a player would.</summary>
public sealed class BenchContent : IGameContent
{
    private readonly CartridgeContent _game = new();
    private readonly BenchScene _scene;

    public BenchContent(BenchScene scene) => _scene = scene;

    public void Build(World world, HostServices services)
    {
        _game.Build(world, services);
        if (_scene == BenchScene.Marker)
        {
            SceneObject runner = world.CreateObject("Marker Director");
            world.AddService<IScriptedRun>(runner.Add(new MarkerDirector { hold = services.HoldKey }));
            return;
        }

        AddDirector(world, _scene, services.HoldKey);
    }

    /// <summary>Adds the director to a built game scene and registers it as the world's scripted run.</summary>
    public static BenchDirector AddDirector(World world, BenchScene scene, Action<Key, bool> hold)
    {
        SceneObject directorObject = world.CreateObject("Bench Director");
        BenchDirector director = directorObject.Add(new BenchDirector { scene = scene, hold = hold });
        world.AddService<IScriptedRun>(director);
        return director;
    }

    public byte[]? LoadFont() => _game.LoadFont();

    public IEnumerable<AudioClip> AllSounds() => _game.AllSounds();
}
