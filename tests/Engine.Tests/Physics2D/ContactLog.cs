/*
 * Records the contact hooks a behaviour receives as lines of text in order of arrival, so tests
 * can check order, number and partner in one comparison.
 */
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Tests.Physics2D;

/// <summary>Writes every contact hook it receives as "Hook Other", the other side's object name.</summary>
internal sealed class ContactLog : Behaviour, ITriggerEnteredHandler2D, ITriggerStayingHandler2D, ITriggerExitedHandler2D, ICollidedHandler2D
{
    public List<string> Lines { get; } = new();

    /// <summary>
    /// Keeps the full contacts as well, since a line holds no normal, point or body.
    /// </summary>
    public List<Contact2D> Collisions { get; } = new();

    /// <summary>
    /// Matches the whole line, so "Entered Ball" does not count "Entered Ball2".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    public void OnTriggerEntered(Contact2D contact) => Lines.Add("Entered " + contact.Object.Name);

    public void OnTriggerStaying(Contact2D contact) => Lines.Add("Staying " + contact.Object.Name);

    public void OnTriggerExited(Contact2D contact) => Lines.Add("Exited " + contact.Object.Name);

    public void OnCollided(Contact2D contact)
    {
        Lines.Add("Collided " + contact.Object.Name);
        Collisions.Add(contact);
    }
}
