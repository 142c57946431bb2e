using System.Collections;
using CartridgeDuel.Engine.Routines;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Console;

/// <summary>Repeats its button's click every frame while a finger holds it, and drives a hand animation flag.</summary>
public class ContinuousPressure : QuarnBehaviour, IUiPressHandler, IUiReleaseHandler
{
    private Button _button = null!;
    private Routine? _repeatRoutine;
    public string nameBoolAnim = "";
    public bool animRightHand;

    public bool IsRepeating => _repeatRoutine != null;

    protected override void OnCreate()
    {
        base.OnCreate();
        _button = Require<Button>();
        // A held key then leaves the clicking to the repeat instead of clicking once more as it goes down.
        _button.RepeatsWhileHeld = true;
    }

    public void OnPointerPressed(UiPointer pointer)
    {
        if (UiInputSystem.Install(World).SelectedObject != Object)
        {
            return;
        }

        // The mouse and a key can each put a finger down: one repeat at a time, or the first would run forever.
        StopRepeat();
        _repeatRoutine = StartRoutine(RepeatRoutine());
        SetHandFlag(true);
    }

    public void OnPointerReleased(UiPointer pointer)
    {
        if (_repeatRoutine == null)
        {
            return;
        }

        StopRepeat();
        SetHandFlag(false);
    }

    // Deactivation ends the routine; the hand must not stay pressed with it.
    protected override void OnDisable()
    {
        if (_repeatRoutine == null)
        {
            return;
        }

        _repeatRoutine = null;
        if (player != null)
        {
            SetHandFlag(false);
        }
    }

    private void StopRepeat()
    {
        if (_repeatRoutine != null)
        {
            StopRoutine(_repeatRoutine);
            _repeatRoutine = null;
        }
    }

    private void SetHandFlag(bool held)
    {
        if (player.character != null)
        {
            player.character.SetBoolAnim(animRightHand, nameBoolAnim, held);
        }
    }

    private IEnumerator RepeatRoutine()
    {
        while (true)
        {
            _button.Clicked.Invoke();
            yield return Wait.EndOfFrame;
        }
    }
}
