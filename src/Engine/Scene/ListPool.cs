namespace CartridgeDuel.Engine.Scene;

/// <summary>
/// Scratch lists for activation and destruction passes, which may nest (a creation hook that builds objects), so
/// showing and hiding objects during play allocates nothing once the pool has warmed up.
/// </summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Rent() => _free.Count > 0 ? _free.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
