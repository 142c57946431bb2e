using System.Numerics;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The touch steering controller and the player's duel score.</summary>
public class Player : QuarnBehaviour
{
    public static readonly float MIN_PAN_DISTANCE = 0.025f;
    public static readonly float MAX_PAN_DISTANCE = 0.1f;

    public bool canFight;
    private bool _panDown;
    private PanRecognizer? _pan;

    private bool _isControllable = true;

    /// <summary>Told the new value each time steering is allowed or locked (the first level's walking hint keeps off a raised console).</summary>
    public GameEvent<bool> ControllableChanged { get; } = new();

    /// <summary>Told true as the bag opens and false as it closes (its page and buttons take the lower view).</summary>
    public GameEvent<bool> BagShown { get; } = new();

    public bool IsControllable
    {
        get => _isControllable;
        set
        {
            if (_isControllable != value)
            {
                _isControllable = value;
                ControllableChanged.Invoke(value);
            }
        }
    }

    public int score { get; set; }

    public Character? character { get; set; }

    public PanRecognizer? pan => _pan;

    protected override void OnStart()
    {
        character = FindInChildren<Character>();
        CreatePan();
        canFight = true;
    }

    public void AddPoint()
    {
        score++;
        game.menuGame.UpdateScore();
        // Equality makes the win fire on one point only: with a target of 5, the fifth point wins
        // if the opponent has 4 or fewer, and a sixth matches nothing.
        if (game.miniGame != null && score == game.miniGame.scoreToBeat && game.challengerScore < game.miniGame.scoreToBeat)
        {
            character!.WinBattle();
        }
    }

    public void Loose() => character!.LooseBattle();

    public void ResetCharacterBattle()
    {
        character!.ResetBattle();
        game.menuGame.HideRaccourciShop(false);
    }

    public void WinCandy() => character!.WinBattle();

    public void OpenBag()
    {
        character!.bag!.OpenBag();
        BagShown.Invoke(true);
    }

    public void CloseBag()
    {
        character!.bag!.CloseBag();
        BagShown.Invoke(false);
    }

    private void CreatePan()
    {
        _pan = new PanRecognizer(new PanDefinition { StartThreshold = 0f });
        _pan.StateReported.AddListener(OnPan);
        PanGestures gestures = PanGestures.Install(World);
        gestures.Add(_pan);
        gestures.DrawTouchMarkers = false;
    }

    private void OnPan(PanRecognizer recognizer)
    {
        if (game.state != Game.States.Playing)
        {
            return;
        }

        switch (recognizer.State)
        {
            case PanState.Began:
                // A drag that starts on a button (the gamepad, the HUD) belongs to that button, not to steering.
                // The movement that began it steers too: a flick of a few pixels is often one movement in all.
                _panDown = !recognizer.BeganOnWidget;
                goto case PanState.Executing;
            case PanState.Executing:
                if (_panDown && IsControllable)
                {
                    Steer(recognizer);
                }

                break;
            case PanState.Ended:
                character!.StopMoving();
                _panDown = false;
                break;
        }
    }

    private void Steer(PanRecognizer recognizer)
    {
        Transform avatar = character!.Transform;
        Vector3 euler = avatar.LocalEulerAngles;
        // Turning adds up the movement of each report, while walking below uses the whole drag
        // since it began, so a resting finger keeps walking without turning.
        euler.Y += recognizer.DeltaTranslation.X * 2f / ScreenScaleH() * 0.1f;
        avatar.LocalEulerAngles = euler;

        float f = cam.quarnCamera.ScreenToViewport(new Vector3(0f, recognizer.Translation.Y, 0f)).Y;
        if (MathF.Abs(f) > MIN_PAN_DISTANCE)
        {
            // The dead zone is taken off first, so walking starts from zero: 0.075 of the screen
            // height gives 0.5, and full speed comes at 0.125.
            float ratio = MathUtil.Saturate((MathF.Abs(f) - MIN_PAN_DISTANCE) / MAX_PAN_DISTANCE);
            character.Move(f < 0f ? -ratio : ratio);
        }
        else
        {
            character.StopMoving();
        }
    }
}
