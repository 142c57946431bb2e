using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// A catching wizard: a body that enters its trigger is caught 0.15 s later, if the wizard still shows then (the
/// deferred call is the wizard's own and stops with it). Each emerald is caught once, however many reports it makes.
/// </summary>
public sealed class Wizard : QuarnBehaviour, ITriggerEnteredHandler2D
{
    /// <summary>Seconds from an emerald's arrival to its catch.</summary>
    public const float CatchDelay = 0.15f;

    private const float BounceScale = 1.1f;
    private const float BounceTime = 0.1f;

    private Action? _unbounce;
    private Action<object>? _gainPoint;

    public void OnTriggerEntered(Contact2D contact)
    {
        if (contact.Body == null)
        {
            return;
        }

        SceneObject emerald = contact.Object;
        RunLater(_gainPoint ??= GainCaught, emerald, CatchDelay, false);
    }

    private void GainCaught(object emerald) => GainPoint((SceneObject)emerald);

    public void GainPoint(SceneObject emerald)
    {
        Emerald? gem = emerald == null ? null : emerald.Get<Emerald>();
        if (gem == null || !gem.TryCatch())
        {
            return;
        }

        player.AddPoint();
        this.PlaySound("8bit_Item", 0.25f);
        _unbounce ??= Unbounce;
        Tweens.Scale(Transform, BounceScale, BounceTime).Looping(2, Engine.Tweening.LoopMode.Yoyo).OnDone(_unbounce);
        World.Destroy(emerald);
    }

    private void Unbounce() => Transform.LocalScale = Vector3.One;
}
