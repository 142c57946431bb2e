/*
 * Shows two hints during the first challenge and ties each to a button event of the current
 * mini-game. Check picks the events by looking at which buttons have listeners, and HintOn then
 * removes each hint through DeleteTemp.
 */
using System.Numerics;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>Hint markers for the first challenge: a direction button and action button One.</summary>
public class CallToActionButton : QuarnBehaviour
{
    [Required]
    public SceneObject callToAction = null!;
    public Vector3 posCallToActionArrow;
    public Vector3 posCallToActionButton;
    public SceneObject? arr;
    public SceneObject? but;

    public void Check()
    {
        if (dataManager.GetChallenge() > 1)
        {
            return;
        }

        Show(arr);
        Show(but);
        // The mini-game must be set and its buttons bound before this point: with no mini-game, or
        // a listener count of 0, the hint is removed at once.
        MiniGame? miniGame = game.miniGame;
        GameEvent? direction = miniGame != null ? FirstBound(miniGame.RightArrow, miniGame.LeftArrow, miniGame.DownArrow, miniGame.UpArrow) : null;
        HintOn(direction, arr);
        HintOn(miniGame != null && miniGame.One.BoundListenerCount > 0 ? miniGame.One : null, but);
    }

    public void DeleteTemp(SceneObject? e)
    {
        if (e != null)
        {
            World.Destroy(e);
        }
    }

    public void InstantiateCallToAction(Vector3 pos, ref SceneObject? e)
    {
        // The copy becomes a sibling of this object, and the caller holds it through e for a later
        // DeleteTemp.
        e = World.Instantiate(callToAction, pos, Quaternion.Identity, Transform.Parent);
    }

    /// <summary>
    /// Only one direction gets the hint, tried in the order right, left, down, up: a game that
    /// binds left and up is hinted on left.
    /// </summary>
    private static GameEvent? FirstBound(GameEvent right, GameEvent left, GameEvent down, GameEvent up)
    {
        if (right.BoundListenerCount > 0)
        {
            return right;
        }

        if (left.BoundListenerCount > 0)
        {
            return left;
        }

        if (down.BoundListenerCount > 0)
        {
            return down;
        }

        return up.BoundListenerCount > 0 ? up : null;
    }

    private static void Show(SceneObject? hint)
    {
        if (hint != null)
        {
            hint.SetActive(true);
        }
    }

    /// <summary>The hint goes on the first press of its button, or at once when the mini-game has no such button.</summary>
    private void HintOn(GameEvent? pressed, SceneObject? hint)
    {
        if (pressed == null)
        {
            DeleteTemp(hint);
            return;
        }

        pressed.AddListener(() => DeleteTemp(hint));
    }
}
