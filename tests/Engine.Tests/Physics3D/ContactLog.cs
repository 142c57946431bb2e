/*
 * Records contact callbacks as text in the order they arrive, so a test can compare the whole list
 * or count one exact entry. The name written is the other party's: a ball landing on the ground
 * logs "hit:ground".
 */
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics3D;

/// <summary>Writes each contact hook it receives as "kind:other".</summary>
public sealed class ContactLog : Behaviour, ITriggerEnteredHandler3D, ITriggerStayingHandler3D, ITriggerExitedHandler3D, ICollidedHandler3D
{
    public List<string> Entries { get; } = new();

    public int Count(string entry) => Entries.FindAll(e => e == entry).Count;

    public void OnTriggerEntered(Contact3D contact) => Entries.Add("enter:" + contact.Object.Name);

    public void OnTriggerStaying(Contact3D contact) => Entries.Add("stay:" + contact.Object.Name);

    public void OnTriggerExited(Contact3D contact) => Entries.Add("exit:" + contact.Object.Name);

    public void OnCollided(Contact3D contact) => Entries.Add("hit:" + contact.Object.Name);
}
