using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>
/// Shows the no-internet notice while the machine is offline. Asked every frame by the home screen, so the real
/// check is refreshed at most every <see cref="checkPeriod"/> real seconds.
/// </summary>
[ExecutionOrder(-10)]
public sealed class NoInternetManager : Behaviour
{
    public SceneObject? overlay;
    public float checkPeriod = 5f;

    private bool _online = true;
    private float _nextCheck;
    private bool _checkedOnce;

    public bool IsOnline => _online;

    public void CheckInternet()
    {
        float now = World.Time.RealTime;
        if (!_checkedOnce || now >= _nextCheck)
        {
            _checkedOnce = true;
            _nextCheck = now + checkPeriod;
            INetworkStatus? status = World.GetService<INetworkStatus>();
            _online = status == null || status.IsOnline();
        }

        if (overlay != null && overlay.IsSelfActive == _online)
        {
            overlay.SetActive(!_online);
        }
    }
}
