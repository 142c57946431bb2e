using CartridgeDuel.Engine.Events;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// A person's pace laid over an attentive player: it looks at the screen only every <c>period</c> seconds and
/// keeps holding the arrows it chose in between, so it reacts late and overshoots. One-shot buttons are pressed
/// only on the frames it looks.
/// </summary>
public sealed class HumanPace
{
    private readonly Action<MiniGameRig> _attentive;
    private readonly int _framesPerLook;
    private readonly List<GameEvent> _held = new();
    private bool _looking;
    private int _frame;
    private bool _listening;

    public HumanPace(Action<MiniGameRig> attentive, float period)
    {
        _attentive = attentive;
        _framesPerLook = Math.Max(1, (int)MathF.Round(period * 60f));
    }

    public void Play(MiniGameRig rig)
    {
        if (!_listening)
        {
            Listen(rig.MiniGame.UpArrow);
            Listen(rig.MiniGame.DownArrow);
            Listen(rig.MiniGame.LeftArrow);
            Listen(rig.MiniGame.RightArrow);
            _listening = true;
        }

        if (_frame++ % _framesPerLook == 0)
        {
            _held.Clear();
            _looking = true;
            _attentive(rig);
            _looking = false;
            return;
        }

        foreach (GameEvent arrow in _held)
        {
            arrow.Invoke();
        }
    }

    private void Listen(GameEvent arrow) => arrow.AddListener(() =>
    {
        if (_looking && !_held.Contains(arrow))
        {
            _held.Add(arrow);
        }
    });
}
