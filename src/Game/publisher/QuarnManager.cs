using System.Globalization;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>
/// The publisher toolkit's root: its sub-managers and the analytics of plays (one line per event in the local
/// analytics log). Runs before every other behaviour.
/// </summary>
[ExecutionOrder(-20)]
public sealed class QuarnManager : Behaviour
{
    public static QuarnManager? instance;

    [Required]
    public AdsManager adsManager = null!;
    [Required]
    public ABTestingManager abTestingManager = null!;
    [Required]
    public NoInternetManager noInternetManager = null!;
    [Required]
    public SettingManager settingManager = null!;
    [Required]
    public SoundManager soundManager = null!;
    public QuarnDataManager? quarnDataManager;

    private bool _playOpen;
    private int _playLevel;
    private float _playStart;

    public bool IsPlayOpen => _playOpen;

    protected override void OnCreate() => instance = this;

    /// <summary>Opens a play for analytics; ignored while one is open.</summary>
    public void OnGameStarted(int level)
    {
        if (_playOpen)
        {
            return;
        }

        _playOpen = true;
        _playLevel = level;
        _playStart = World.Time.RealTime;
        Report($"{{\"event\":\"game_started\",\"level\":{level}}}");
    }

    /// <summary>Closes the open play; ignored when none is open.</summary>
    public void OnGameFinished(bool levelComplete, float score)
    {
        if (!_playOpen)
        {
            return;
        }

        _playOpen = false;
        string seconds = (World.Time.RealTime - _playStart).ToString("0.0", CultureInfo.InvariantCulture);
        // JSON has no NaN or infinity.
        string scoreText = float.IsFinite(score) ? score.ToString(CultureInfo.InvariantCulture) : "null";
        Report($"{{\"event\":\"game_finished\",\"level\":{_playLevel},\"complete\":{(levelComplete ? "true" : "false")},\"score\":{scoreText},\"seconds\":{seconds}}}");
    }

    /// <summary>A practice run is no play: it has events of its own and leaves an open play as it is.</summary>
    public void OnPracticeStarted(int nbGame) =>
        Report($"{{\"event\":\"practice_started\",\"game\":{nbGame.ToString(CultureInfo.InvariantCulture)}}}");

    /// <summary>A practice run's end: reached its score (with the time and whether it is a new best), or stopped early.</summary>
    public void OnPracticeFinished(int nbGame, bool complete, float seconds, bool record)
    {
        string game = nbGame.ToString(CultureInfo.InvariantCulture);
        string time = seconds.ToString("0.00", CultureInfo.InvariantCulture);
        Report($"{{\"event\":\"practice_finished\",\"game\":{game},\"complete\":{(complete ? "true" : "false")},\"seconds\":{time},\"record\":{(record ? "true" : "false")}}}");
    }

    private void Report(string payload)
    {
        IAnalyticsSink? sink = World.GetService<IAnalyticsSink>();

        // One JSON object a line, its time the first member: {"time":"...","event":...}.
        string time = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
        sink?.Write("{\"time\":\"" + time + "\"," + payload[1..]);
    }
}
