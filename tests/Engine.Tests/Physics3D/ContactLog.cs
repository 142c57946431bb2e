using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics3D;

/// <summary>Writes each contact hook it receives as "kind:other".</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> Entries { get; } = new();

    public int Count(string entry) => Entries.FindAll(e => e == entry).Count;

    protected internal override void OnTriggerEntered(Contact3D contact) => Entries.Add("enter:" + contact.Object.Name);

    protected internal override void OnTriggerStaying(Contact3D contact) => Entries.Add("stay:" + contact.Object.Name);

    protected internal override void OnTriggerExited(Contact3D contact) => Entries.Add("exit:" + contact.Object.Name);

    protected internal override void OnCollided(Contact3D contact) => Entries.Add("hit:" + contact.Object.Name);
}
