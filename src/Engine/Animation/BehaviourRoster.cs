using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Animation;

/// <summary>
/// The behaviours a system runs each frame. Joins and leaves during a pass are queued and applied by
/// <see cref="ApplyChanges"/> at the start of the next one, so the list never changes under iteration.
/// </summary>
internal sealed class BehaviourRoster<T>
    where T : Behaviour
{
    private readonly List<T> _members = new();
    private readonly List<T> _joining = new();
    private readonly HashSet<T> _leaving = new();

    public int Count => _members.Count;

    public T this[int index] => _members[index];

    public void Add(T member)
    {
        _leaving.Remove(member);
        if (!_members.Contains(member) && !_joining.Contains(member))
        {
            _joining.Add(member);
        }
    }

    public void Remove(T member)
    {
        _joining.Remove(member);
        _leaving.Add(member);
    }

    public void ApplyChanges()
    {
        if (_leaving.Count > 0)
        {
            int kept = 0;
            for (int i = 0; i < _members.Count; i++)
            {
                if (!_leaving.Contains(_members[i]))
                {
                    _members[kept++] = _members[i];
                }
            }

            _members.RemoveRange(kept, _members.Count - kept);
            _leaving.Clear();
        }

        if (_joining.Count > 0)
        {
            _members.AddRange(_joining);
            _joining.Clear();
        }
    }
}
