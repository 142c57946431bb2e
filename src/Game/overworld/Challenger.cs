using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>An opponent that roams the town, wears a rank tag and scores during a duel.</summary>
public class Challenger : QuarnBehaviour
{
    // Delayed calls are kept so that scheduling one allocates nothing.
    private Action? _endCelebrationCall;
    private Action? _clearDefeatCall;

    /// <summary>Seconds a challenger cannot be fought after a duel.</summary>
    private const float DefeatRest = 60f;
    private const float CelebrationSeconds = 4f;
    private const float WinDelay = 0.2f;

    public int rank;
    public LookAtConstraint? lookAtConstraint;
    public Picture? arrow;
    public TextLabel? title;
    public bool isMan = true;
    private NavAgent? _agent;
    private float _destinationRange;
    private AnimationController? _animator;
    private bool _isPlaying;
    public bool isDefeat;

    public bool IsPlaying => _isPlaying;

    /// <summary>The player has beaten this challenger since it was built (a town's visit); <see cref="isDefeat"/> only says it has just fought.</summary>
    public bool WasBeaten { get; private set; }

    /// <summary>Shown on the name tag once <see cref="WasBeaten"/>: a tick beside the rank's name, with the tag's colour dimmed.</summary>
    public SceneObject? beatenMark;

    /// <summary>World units from the feet to the top edge of the name tag, as its on-screen sizing last left it.</summary>
    public float TagTop { get; set; }

    /// <summary>The dimmed tag of a beaten challenger: its rank's colour at this share, over grey.</summary>
    private const float BeatenShade = 0.55f;

    protected override void OnCreate()
    {
        base.OnCreate();
        _agent = Get<NavAgent>();
        _animator = FindInChildren<AnimationController>();

        // The duel's last point schedules the win; made ready here, that point allocates nothing.
        PrepareCall(nameof(Win));
    }

    protected override void OnStart()
    {
        if (arrow != null)
        {
            arrow.Color = resourcesManager.rankColors[rank];
        }

        if (title != null)
        {
            title.TextKey = resourcesManager.ranks[rank];
        }

        SetDestination();
        PointTagAtCamera();
    }

    protected override void OnAfterUpdate()
    {
        if (_agent == null)
        {
            return;
        }

        if (Vector3.Distance(Transform.Position, _agent.Destination) < _destinationRange && !_agent.IsStopped)
        {
            SetDestination();
        }

        SetWalk(!_agent.IsStopped);
    }

    public void SetDestination()
    {
        List<Engine.Scene.SceneObject> travelPoses = game.map!.travelPoses;
        int i = World.Random.Range(0, travelPoses.Count);
        if (_agent != null)
        {
            _agent.SetDestination(travelPoses[i].Transform.Position);
        }

        _destinationRange = World.Random.Range(1, 10);
    }

    public void WaitFight()
    {
        StopAgent(true);
        Vector3 avatar = player.character!.Transform.Position;
        Tweens.Face(Transform, new Vector3(avatar.X, 0f, avatar.Z), 0.5f);
        StepBackToDuelDistance(avatar);
    }

    /// <summary>
    /// World units an opponent stands from the avatar for the duel: at 3 its head and tag sit above the raised
    /// console; one that came nearer (walking up as the fight was pressed) steps back along the line between them.
    /// </summary>
    public const float DuelDistance = 3f;

    private void StepBackToDuelDistance(Vector3 avatar)
    {
        Vector3 away = Transform.Position - avatar;
        away.Y = 0f;
        if (away.LengthSquared() >= DuelDistance * DuelDistance)
        {
            return;
        }

        Vector3 ahead = player.character!.Transform.Forward;
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.Normalize(ahead with { Y = 0f });
        Tweens.Move(Transform, new Vector3(avatar.X, Transform.Position.Y, avatar.Z) + (away * DuelDistance), 0.5f);
    }

    public void StopAgent(bool stop)
    {
        if (_agent != null)
        {
            _agent.IsStopped = stop;
        }
    }

    public void LaunchAnimChallenge()
    {
        Fire("Challenge");
        string[] lines = isMan ? SoundNames.ChallengeMan : SoundNames.ChallengeWoman;
        PlayVoice(lines);
    }

    public void Challenged()
    {
        _isPlaying = true;
        CallLater(nameof(Playing), NextDelay());
    }

    public void Playing()
    {
        // A duel torn down under a running loop (its mini-game gone) ends the loop too.
        if (!_isPlaying || game.miniGame == null)
        {
            _isPlaying = false;
            return;
        }

        int scoreToBeat = game.miniGame.scoreToBeat;
        if (game.challengerScore < scoreToBeat)
        {
            game.AddChallengerPoint(1);
        }

        if (game.challengerScore == scoreToBeat)
        {
            // The win ends the loop; not scheduling another step keeps a short interval from winning twice. Called
            // by name like the loop's steps, so the last point makes no routine.
            CallLater(nameof(Win), WinDelay);
            return;
        }

        CallLater(nameof(Playing), NextDelay());
    }

    public void Win()
    {
        VoiceSound(true);
        _isPlaying = false;
        isDefeat = true;
        Fire("Dance");
        InvokeCallback(CelebrationSeconds, _endCelebrationCall ??= EndCelebration, false);
        player.Loose();
    }

    public void Lose()
    {
        WasBeaten = true;
        MarkBeaten();
        VoiceSound(false);
        _isPlaying = false;
        isDefeat = true;
        Fire("Defeat");
        ResetDefeat();
    }

    public void VoiceSound(bool isWin)
    {
        string[] lines = isWin
            ? (isMan ? SoundNames.VictoryMan : SoundNames.VictoryWoman)
            : (isMan ? SoundNames.DefeatMan : SoundNames.DefeatWoman);
        PlayVoice(lines);
    }

    private void MarkBeaten()
    {
        if (arrow != null)
        {
            Color rankColor = resourcesManager.rankColors[rank];
            arrow.Color = Color.Lerp(new Color(0.55f, 0.56f, 0.6f, 1f), rankColor, BeatenShade);
        }

        if (beatenMark != null)
        {
            beatenMark.SetActive(true);
        }
    }

    public void ResetDefeat() => InvokeCallback(DefeatRest, _clearDefeatCall ??= ClearDefeat, false);

    private void EndCelebration()
    {
        StopAgent(false);
        SetDestination();
        Fire("Idle");
        ResetDefeat();
    }

    private void ClearDefeat() => isDefeat = false;

    private float NextDelay()
    {
        MiniGame miniGame = game.miniGame!;
        return World.Random.Range(miniGame.minTime, miniGame.maxTime);
    }

    private void PointTagAtCamera()
    {
        if (lookAtConstraint == null || cam.quarnCamera == null)
        {
            return;
        }

        if (lookAtConstraint.Sources.Count > 0)
        {
            lookAtConstraint.Sources[0].Source = cam.quarnCamera.Transform;
        }
        else
        {
            lookAtConstraint.SetSource(0, cam.quarnCamera.Transform);
        }
    }

    private void PlayVoice(string[] lines)
    {
        string line = lines[World.Random.Range(0, lines.Length)];
        this.PlayVoice(line, 1f);
    }

    private void Fire(string trigger)
    {
        if (_animator != null)
        {
            _animator.FireTrigger(trigger);
        }
    }

    private void SetWalk(bool walk)
    {
        if (_animator != null)
        {
            _animator.SetFlag("Walk", walk);
        }
    }
}
