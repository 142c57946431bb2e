using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The choice game: a hint shows which of two options kills the monster in front of the player's fighter; the
/// player selects an option and strikes. A right strike kills it and the next one grows in 0.5 s later; a wrong
/// one only fails. Options are numbered 1 and 2.
/// </summary>
public sealed class MonsterGame : QuarnBehaviour
{
    /// <summary>Seconds from a kill to the next monster.</summary>
    private const float NextMonsterTime = 0.5f;

    private const float BounceScale = 1.025f;
    private const float BounceTime = 0.5f;
    private const float GrowFrom = 0.1f;
    private const float GrowTime = 0.15f;

    [Required]
    public Sprite[] spriteMonsters = [];
    [Required]
    public SceneObject monsterEnemy = null!;
    [Required]
    public AnimationController monsterPlayer = null!;
    [Required]
    public SpriteRenderer b1 = null!;
    [Required]
    public SpriteRenderer b2 = null!;
    [Required]
    public SpriteRenderer answer = null!;
    [Required]
    public SceneObject select = null!;
    [Required]
    public SceneObject selectPos1 = null!;
    [Required]
    public SceneObject selectPos2 = null!;
    [Required]
    public Sprite b1StateOn = null!;
    [Required]
    public Sprite b1StateOff = null!;
    [Required]
    public Sprite b2StateOn = null!;
    [Required]
    public Sprite b2StateOff = null!;
    [Required]
    public Sprite answer1 = null!;
    [Required]
    public Sprite answer2 = null!;

    private int _selection = 1;
    private int _valueToKill;
    private bool _canKill = true;
    private SpriteRenderer _monster = null!;
    private Action? _bounce;

    /// <summary>The option selected now, 1 or 2.</summary>
    public int Selection => _selection;

    /// <summary>The option that kills the current monster, 1 or 2.</summary>
    public int ValueToKill => _valueToKill;

    public bool CanKill => _canKill;

    protected override void OnStart()
    {
        _monster = monsterEnemy.Get<SpriteRenderer>()!;
        PickAnswer();
        AnswerBounce();
    }

    // Before the duel begins (the copy is plugged but still off) the gamepad's presses do nothing.
    public void SwitchButton1()
    {
        if (_selection == 1 || !HasStarted)
        {
            return;
        }

        select.Transform.Position = selectPos1.Transform.Position;
        _selection = 1;
        b1.Sprite = b1StateOn;
        b2.Sprite = b2StateOff;
    }

    public void SwitchButton2()
    {
        if (_selection == 2 || !HasStarted)
        {
            return;
        }

        select.Transform.Position = selectPos2.Transform.Position;
        _selection = 2;
        b1.Sprite = b1StateOff;
        b2.Sprite = b2StateOn;
    }

    public void Attack()
    {
        if (!HasStarted)
        {
            return;
        }

        if (_selection == _valueToKill && _canKill)
        {
            _canKill = false;
            player.AddPoint();
            cam.CamShakeMini();
            monsterPlayer.FireTrigger("action");
            this.PlaySound("8bit_Slam", 1f);
            this.PlaySound("8bit_Correct", 1f);
            _monster.Enabled = false;
            answer.Color = Color.Clear;
            CallLater(nameof(NewMonster), NextMonsterTime);
            return;
        }

        this.PlaySound("8bit_Incorrect", 1f);
        monsterPlayer.FireTrigger("fail");
    }

    public void NewMonster()
    {
        _canKill = true;
        PickAnswer();
        answer.Color = Color.White;
        Transform monster = monsterEnemy.Transform;
        monster.LocalScale = new Vector3(GrowFrom);
        Tweens.Scale(monster, 1f, GrowTime).WithEasing(Easing.OutQuad);
        _monster.Sprite = spriteMonsters[World.Random.Range(0, spriteMonsters.Length)];
        _monster.Enabled = true;
    }

    private void PickAnswer()
    {
        _valueToKill = World.Random.Range(1, 3);
        answer.Sprite = _valueToKill == 1 ? answer1 : answer2;
    }

    // The hint pulses for the whole game; the one delegate is kept so that each pulse allocates nothing.
    private void AnswerBounce()
    {
        _bounce ??= AnswerBounce;
        Tweens.Scale(answer.Transform, BounceScale, BounceTime).Looping(2, LoopMode.Yoyo).OnDone(_bounce);
    }
}
