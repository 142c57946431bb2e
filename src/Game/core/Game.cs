/*
 * Drives the game through one property: setting state announces the change, then runs the entry
 * steps of the new state. A normal round goes from Home to Playing, then to Win or Lose, and back
 * to Home, where Reset puts a new map copy in the scene. The level comes from the save and the map
 * template from the catalog.
 */
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// The top-level state machine: Home, Playing, Win, Lose. Switches the four screens, reports plays to the
/// publisher, owns the current map instance and refers to the current duel's mini-game copy.
/// </summary>
public sealed partial class Game : QuarnBehaviour
{
    /// <summary>
    /// Starts at None so that setting Home in OnStart counts as a change and runs its entry steps.
    /// </summary>
    private States _state = States.None;

    [Required]
    public MenuHome menuHome = null!;
    [Required]
    public MenuGame menuGame = null!;
    [Required]
    public MenuLose menuLose = null!;
    [Required]
    public MenuWin menuWin = null!;

    public Game() => onStateChange = new GameEvent<States>();

    public GameEvent<States> onStateChange { get; set; }

    public Map? map { get; set; }

    public MiniGame? miniGame { get; set; }

    public int challengerScore { get; set; }

    public States state
    {
        get => _state;
        set => ChangeState(value);
    }

    public void Win()
    {
        // A result counts only while playing, so a second Win or a late Lose after it is ignored.
        if (game.state == States.Playing)
        {
            game.state = States.Win;
        }
    }

    public void Lose()
    {
        if (game.state == States.Playing)
        {
            game.state = States.Lose;
        }
    }

    public bool AbChoiceGame() => quarnManager.abTestingManager.IsPlayerSampleContaine("choice-game");

    /// <summary>Replaces the current map by a fresh copy of the catalog's chosen map template.</summary>
    public void Reset()
    {
        if (map != null)
        {
            World.Destroy(map.Object);
        }

        Map? template = resourcesManager.GetMap();
        if (template == null)
        {
            map = null;
            return;
        }

        // Only the copy is owned and destroyed here; the catalog's template stays whole for the
        // next Reset.
        SceneObject copy = World.Instantiate(template.Object, Transform);
        map = copy.Get<Map>();
    }

    public void HideAllMenus()
    {
        menuHome.Hide();
        menuGame.Hide();
        menuLose.Hide();
        menuWin.Hide();
    }

    protected override void OnStart() => game.state = States.Home;

    private void ChangeState(States value)
    {
        if (value == _state)
        {
            return;
        }

        // Set before the event, so listeners already read the new state, though the screens have
        // not switched yet.
        _state = value;
        World.Log.Info("[GAME] state " + value);
        onStateChange.Invoke(value);
        switch (value)
        {
            case States.Home:
                HideAllMenus();
                menuHome.Display();
                Reset();
                break;
            case States.Playing:
                quarnManager.OnGameStarted(dataManager.GetLevel());
                HideAllMenus();
                menuGame.Display();
                break;
            case States.Lose:
                quarnManager.OnGameFinished(false, 0);
                HideAllMenus();
                menuLose.Display();
                break;
            case States.Win:
                // Forgetting the map lets the next Home choose one for the raised level; Lose
                // skips this, so a retry gets the same map. The level rises after the finish is
                // reported, so the save still holds the level just won during that report.
                resourcesManager.mapLast = null;
                quarnManager.OnGameFinished(true, 0);
                dataManager.NextLevel();
                HideAllMenus();
                menuWin.Display();
                break;
        }
    }
}
