/*
 * Turns clicks on up to eight buttons, and pointer releases, into events of the mini-game held in
 * game.miniGame. OnCreate subscribes a handler per button; seven of them go through Raise, which
 * picks the event from a PadEvent, while OnOne invokes its event directly because it also plays a
 * hand animation. The handlers look the mini-game up on each press and do nothing without one, so
 * changing cartridges needs no new subscriptions. OnUpdate polls the same condition to show or
 * hide the buttons.
 */
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>The on-screen gamepad: its eight buttons raise the current mini-game's events.</summary>
public class ButtonManager : QuarnBehaviour, IUiReleaseHandler
{
    public const string PressB1 = "PressB1";

    public Button? upArrow;
    public Button? rightArrow;
    public Button? leftArrow;
    public Button? downArrow;
    public Button? one;
    public Button? two;
    public Button? select;
    public Button? start;

    /// <summary>
    /// Starts true, so the first update without a mini-game hides the buttons, while one with a
    /// mini-game leaves them as they are.
    /// </summary>
    private bool _shown = true;

    public bool HasMiniGame() => game.miniGame != null;

    /// <summary>The buttons show only while a cartridge is in: with none, a press would do nothing.</summary>
    protected override void OnUpdate()
    {
        bool show = HasMiniGame();
        // SetActive runs only on the frame the answer changes, not on every update.
        if (show == _shown)
        {
            return;
        }

        _shown = show;
        Show(upArrow, show);
        Show(downArrow, show);
        Show(leftArrow, show);
        Show(rightArrow, show);
        Show(one, show);
        Show(two, show);
        Show(select, show);
        Show(start, show);
    }

    private static void Show(Button? button, bool show)
    {
        if (button != null)
        {
            button.Object.SetActive(show);
        }
    }

    /// <summary>
    /// Subscribes once per button; a button left null is skipped, and its event then has no press
    /// to raise it.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        upArrow?.Clicked.AddListener(OnUp);
        downArrow?.Clicked.AddListener(OnDown);
        leftArrow?.Clicked.AddListener(OnLeft);
        rightArrow?.Clicked.AddListener(OnRight);
        start?.Clicked.AddListener(OnStartButton);
        select?.Clicked.AddListener(OnSelect);
        one?.Clicked.AddListener(OnOne);
        two?.Clicked.AddListener(OnTwo);
    }

    public void OnPointerReleased(UiPointer pointer)
    {
        if (HasMiniGame())
        {
            game.miniGame!.Release.Invoke();
        }
    }

    private void OnUp() => Raise(PadEvent.Up);

    private void OnDown() => Raise(PadEvent.Down);

    private void OnLeft() => Raise(PadEvent.Left);

    private void OnRight() => Raise(PadEvent.Right);

    private void OnStartButton() => Raise(PadEvent.Start);

    private void OnSelect() => Raise(PadEvent.Select);

    private void OnTwo() => Raise(PadEvent.Two);

    /// <summary>
    /// The event goes out before the animation, so the mini-game still gets the press when there is
    /// no character or no animRight.
    /// </summary>
    private void OnOne()
    {
        if (!HasMiniGame())
        {
            return;
        }

        game.miniGame!.One.Invoke();
        if (player.character != null && player.character.animRight != null)
        {
            player.character.animRight.FireTrigger(PressB1);
        }
    }

    private void Raise(PadEvent pad)
    {
        if (!HasMiniGame())
        {
            return;
        }

        MiniGame miniGame = game.miniGame!;
        // The last arm stands for Two: a new PadEvent member without its own arm would raise Two
        // as well.
        GameEvent gameEvent = pad switch
        {
            PadEvent.Up => miniGame.UpArrow,
            PadEvent.Down => miniGame.DownArrow,
            PadEvent.Left => miniGame.LeftArrow,
            PadEvent.Right => miniGame.RightArrow,
            PadEvent.Start => miniGame.BStart,
            PadEvent.Select => miniGame.BSelect,
            _ => miniGame.Two,
        };
        gameEvent.Invoke();
    }

    private enum PadEvent
    {
        Up,
        Down,
        Left,
        Right,
        Start,
        Select,
        Two,
    }
}
