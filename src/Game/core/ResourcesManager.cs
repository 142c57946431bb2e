using System.Globalization;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// The catalog of numbered content (maps, mini-games, cartridge pictures, game pictures, cartridge models): loads
/// each item on first request and keeps it, chooses the map and the next duel's mini-game, holds the rank names
/// and colours. A number past the end of a kind wraps to the start; a kind with a count of 0 gives none.
/// </summary>
[ExecutionOrder(-1)]
public sealed class ResourcesManager : AResourcesManager
{
    public static readonly string PATH_MAP = "Maps/";
    public static readonly string PATH_MINIGAMES = "MiniGames/";
    public static readonly string PATH_CARTSPRITE = "CartridgesImg/";
    public static readonly string PATH_GAMESPRITE = "GameImgs/";
    public static readonly string PATH_CARTOBJ = "Cartidges/";

    public int ignoreFirstMapRandom;
    public int numberMaps;
    public int numberMiniGames;
    public int numberCartSprite;
    public int numberGameSprite;
    public int numberCartObj;
    public string[] ranks = Array.Empty<string>();
    public Color[] rankColors = Array.Empty<Color>();

    /// <summary>The label colour that reads on each rank's colour (a button painted in it).</summary>
    public Color[] rankLabelColors = Array.Empty<Color>();

    private Map?[] _maps = Array.Empty<Map?>();
    private MiniGame?[] _miniGames = Array.Empty<MiniGame?>();
    private Sprite?[] _cartSprite = Array.Empty<Sprite?>();
    private Sprite?[] _gameSprite = Array.Empty<Sprite?>();
    private SceneObject?[] _cartObj = Array.Empty<SceneObject?>();

    /// <summary>
    /// The map in use: GetMap keeps returning it until it is set to null, as the state machine does
    /// on a win.
    /// </summary>
    public Map? mapLast { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The counts are read once, here; a count changed later does not resize its slots. Until
        // this runs, the arrays are empty and lookups give null.
        _maps = new Map?[numberMaps];
        _miniGames = new MiniGame?[numberMiniGames];
        _cartSprite = new Sprite?[numberCartSprite];
        _gameSprite = new Sprite?[numberGameSprite];
        _cartObj = new SceneObject?[numberCartObj];
    }

    public Map? GetMap()
    {
        if (mapLast != null)
        {
            return mapLast;
        }

        int n = dataManager.GetLevel() - 1;
        // Levels count from 1 and maps from 0. With 5 maps, levels 1 to 5 give maps 0 to 4; from
        // level 6 the draw is random and starts at ignoreFirstMapRandom, leaving out the maps
        // before it.
        if (n >= _maps.Length)
        {
            n = World.Random.Range(ignoreFirstMapRandom, _maps.Length);
        }

        mapLast = _GetMap(n);
        return mapLast;
    }

    public MiniGame? GetMiniGame()
    {
        // A number set in the developer options overrides the choice; without the service or a
        // number, the pattern does not match and the normal choice runs.
        if (World.GetService<DevOptions>()?.DuelGame is int forced)
        {
            return _GetMiniGame(forced);
        }

        int n = dataManager.GetChallenge() - 1;
        List<int> games = dataManager.GetGames();
        // With 3 owned games, duels 1 to 3 give numbers 0 to 2 directly; from duel 4 an entry of
        // the owned list is drawn at random.
        int number = n < games.Count ? n : games[World.Random.Range(0, games.Count)];
        return _GetMiniGame(number);
    }

    public MiniGame? GetMiniGame(int nb) => _GetMiniGame(nb);

    public Sprite? GetCartSprite(int num) => _GetRessources(_cartSprite, PATH_CARTSPRITE, "Cartridge", num);

    public Sprite? GetGameSprite(int num) => _GetRessources(_gameSprite, PATH_GAMESPRITE, "MiniGameImg", num);

    public SceneObject? GetCartObj(int num) => _GetRessources(_cartObj, PATH_CARTOBJ, "Cartridge", num);

    public Map? _GetMap(int num) => _GetRessources(_maps, PATH_MAP, "Map", num);

    public MiniGame? _GetMiniGame(int num) => _GetRessources(_miniGames, PATH_MINIGAMES, "MiniGame", num);

    public T? _GetRessources<T>(T?[] array, string pathRessource, string nameRessource, int num)
        where T : class
    {
        if (array.Length == 0)
        {
            return null;
        }

        // With 5 slots, number 7 uses slot 2 and loads the item whose name ends in 2. The number
        // must not be negative, since the remainder keeps its sign and would fall outside the
        // array.
        int i = num % array.Length;
        // A load that gives null leaves the slot empty, so the next request tries again.
        if (array[i] == null)
        {
            array[i] = Load<T>(pathRessource + nameRessource + i.ToString(CultureInfo.InvariantCulture));
        }

        return array[i];
    }
}
