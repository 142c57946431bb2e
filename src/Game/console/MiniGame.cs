using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The root of every mini-game template: the duel's tuning and the nine gamepad events.</summary>
public sealed class MiniGame : QuarnBehaviour
{
    public float minTime;
    public float maxTime = 1f;
    public int scoreToBeat;

    /// <summary>
    /// The opening prompt's words (their key in the game's texts), their designed size in console pixels and the
    /// buttons it shows, for the console to show large before the game runs.
    /// </summary>
    public string prompt = "";
    public float promptPixels;
    public Sprite[] promptIcons = [];
    public GameEvent RightArrow = new();
    public GameEvent LeftArrow = new();
    public GameEvent UpArrow = new();
    public GameEvent DownArrow = new();
    public GameEvent BStart = new();
    public GameEvent BSelect = new();
    public GameEvent One = new();
    public GameEvent Two = new();
    public GameEvent Release = new();

    // The most copies of each template kept for spawning under this game, and their sum.
    private readonly Dictionary<SceneObject, int> _roomByTemplate = new(ReferenceEqualityComparer.Instance);
    private int _room;

    /// <summary>How the opponent's scoring interval stretches with its rank: longer means slower, so rank 0 is the easiest.</summary>
    public static float RankFactor(int rank) => rank switch
    {
        0 => 1.5f,
        1 => 1.25f,
        3 => 1f / 1.5f,
        4 => 0.5f,
        _ => 1f,
    };

    /// <summary>
    /// Makes room under this game for <paramref name="count"/> copies of <paramref name="template"/> besides its own
    /// pieces and the other kept copies, so that spawning them at the busiest moment of play never grows its list of
    /// children. Asking again for the same template (a copy's creation hook) adds nothing.
    /// </summary>
    public void ReserveRoomFor(SceneObject template, int count)
    {
        _roomByTemplate.TryGetValue(template, out int had);
        if (count <= had)
        {
            return;
        }

        _roomByTemplate[template] = count;
        _room += count - had;
        Transform.EnsureChildCapacity(Transform.ChildCount + _room);
    }

    // Runs on the copy's first frame: the template keeps its values, so duels never compound the scaling.
    protected override void OnStart()
    {
        Challenger? opponent = player.character != null ? player.character.challengerTargeted : null;
        if (opponent == null)
        {
            return;
        }

        float factor = RankFactor(opponent.rank);
        minTime *= factor;
        maxTime *= factor;
    }
}
