using System.Numerics;

namespace CartridgeDuel.Engine.Navigation;

/// <summary>
/// A* over one grid's cells, 8-connected without cutting blocked corners, with an octile-distance estimate and a
/// binary heap. Its buffers are sized once per grid and stamped per search, so a search allocates nothing.
/// </summary>
internal sealed class NavPathFinder
{
    private static readonly float s_diagonal = MathF.Sqrt(2f);

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly bool[] _closed;
    private readonly int[] _heapCells;
    private readonly float[] _heapKeys;
    private readonly int[] _heapIndex;
    private readonly List<int> _cells;
    private int _heapCount;
    private int _search;

    public NavPathFinder(NavGrid grid)
    {
        _grid = grid;
        int n = grid.CellCount;
        _cost = new float[n];
        _parent = new int[n];
        _stamp = new int[n];
        _closed = new bool[n];
        _heapCells = new int[n];
        _heapKeys = new float[n];
        _heapIndex = new int[n];

        // A path never has more cells than the grid.
        _cells = new List<int>(n);
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the turning points from <paramref name="from"/> to <paramref name="to"/> (both
    /// included, on the ground). When the goal cannot be reached the path ends at the reachable cell nearest to it.
    /// Returns false when no walkable cell is near the start.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        int start = _grid.NearestWalkable(_grid.CellAt(from), 8);
        int goal = _grid.NearestWalkable(_grid.CellAt(to), Math.Max(_grid.Width, _grid.Depth));
        if (start < 0 || goal < 0)
        {
            return false;
        }

        Vector3 end = goal == _grid.CellAt(to) && _grid.Contains(to) ? new Vector3(to.X, _grid.Height, to.Z) : _grid.CenterOf(goal);
        if (_grid.RegionOf(start) == _grid.RegionOf(goal) && _grid.LineOfSight(from, end))
        {
            corners.Add(new Vector3(from.X, _grid.Height, from.Z));
            corners.Add(end);
            return true;
        }

        int reached = Search(start, goal);
        if (reached != goal)
        {
            end = _grid.CenterOf(reached);
        }

        _cells.Clear();
        for (int c = reached; c != start; c = _parent[c])
        {
            _cells.Add(c);
        }

        _cells.Add(start);
        Smooth(new Vector3(from.X, _grid.Height, from.Z), end, corners);
        return true;
    }

    /// <summary>Runs A* and returns the goal, or the closed cell nearest to it when the goal is in another region.</summary>
    private int Search(int start, int goal)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_stamp);
            _search = 1;
        }

        int width = _grid.Width;
        int gx = goal % width;
        int gz = goal / width;
        _heapCount = 0;
        Open(start, 0f, -1, Estimate(start % width, start / width, gx, gz));
        int best = start;
        float bestEstimate = float.PositiveInfinity;
        while (_heapCount > 0)
        {
            int cell = Pop();
            if (cell == goal)
            {
                return goal;
            }

            _closed[cell] = true;
            int x = cell % width;
            int z = cell / width;
            float h = Estimate(x, z, gx, gz);
            if (h < bestEstimate)
            {
                bestEstimate = h;
                best = cell;
            }

            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !Passable(x, z, dx, dz))
                    {
                        continue;
                    }

                    int nx = x + dx;
                    int nz = z + dz;
                    int n = (nz * width) + nx;
                    float g = _cost[cell] + (dx != 0 && dz != 0 ? s_diagonal : 1f);
                    if (_stamp[n] != _search)
                    {
                        Open(n, g, cell, g + Estimate(nx, nz, gx, gz));
                    }
                    else if (!_closed[n] && g < _cost[n])
                    {
                        _cost[n] = g;
                        _parent[n] = cell;
                        Decrease(n, g + Estimate(nx, nz, gx, gz));
                    }
                }
            }
        }

        return best;
    }

    private bool Passable(int x, int z, int dx, int dz)
    {
        int nx = x + dx;
        int nz = z + dz;
        int width = _grid.Width;
        if (nx < 0 || nz < 0 || nx >= width || nz >= _grid.Depth || !_grid.IsWalkable((nz * width) + nx))
        {
            return false;
        }

        return dx == 0 || dz == 0 || (_grid.IsWalkable((z * width) + nx) && _grid.IsWalkable((nz * width) + x));
    }

    private static float Estimate(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx);
        int dz = Math.Abs(z - gz);
        // A slight overestimate breaks ties between equal paths towards the goal, so open ground is not flooded.
        return (Math.Max(dx, dz) + ((s_diagonal - 1f) * Math.Min(dx, dz))) * 1.001f;
    }

    /// <summary>Keeps only the cells where the path must turn: from each corner, the farthest later cell still in sight.</summary>
    private void Smooth(Vector3 from, Vector3 end, List<Vector3> corners)
    {
        corners.Add(from);
        Vector3 anchor = from;
        int index = _cells.Count - 1;
        while (index > 0)
        {
            // Only cells where the grid path bends can become corners; straight runs between them are skipped.
            int next = index - 1;
            for (int k = next - 1; k >= 0; k--)
            {
                if (k > 0 && !Bends(_cells[k + 1], _cells[k], _cells[k - 1]))
                {
                    continue;
                }

                if (!_grid.LineOfSight(anchor, _grid.CenterOf(_cells[k])))
                {
                    break;
                }

                next = k;
            }

            if (next == 0 && _grid.LineOfSight(anchor, end))
            {
                break;
            }

            anchor = _grid.CenterOf(_cells[next]);
            corners.Add(anchor);
            index = next;
        }

        corners.Add(end);
    }

    private static bool Bends(int before, int cell, int after) => (cell - before) != (after - cell);

    private void Open(int cell, float cost, int parent, float key)
    {
        _stamp[cell] = _search;
        _closed[cell] = false;
        _cost[cell] = cost;
        _parent[cell] = parent;
        int i = _heapCount++;
        _heapCells[i] = cell;
        _heapKeys[i] = key;
        _heapIndex[cell] = i;
        Up(i);
    }

    private void Decrease(int cell, float key)
    {
        int i = _heapIndex[cell];
        _heapKeys[i] = key;
        Up(i);
    }

    private int Pop()
    {
        int top = _heapCells[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            Place(0, _heapCells[_heapCount], _heapKeys[_heapCount]);
            Down(0);
        }

        return top;
    }

    private void Up(int i)
    {
        int cell = _heapCells[i];
        float key = _heapKeys[i];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_heapKeys[parent] <= key)
            {
                break;
            }

            Place(i, _heapCells[parent], _heapKeys[parent]);
            i = parent;
        }

        Place(i, cell, key);
    }

    private void Down(int i)
    {
        int cell = _heapCells[i];
        float key = _heapKeys[i];
        while (true)
        {
            int child = (2 * i) + 1;
            if (child >= _heapCount)
            {
                break;
            }

            if (child + 1 < _heapCount && _heapKeys[child + 1] < _heapKeys[child])
            {
                child++;
            }

            if (_heapKeys[child] >= key)
            {
                break;
            }

            Place(i, _heapCells[child], _heapKeys[child]);
            i = child;
        }

        Place(i, cell, key);
    }

    private void Place(int i, int cell, float key)
    {
        _heapCells[i] = cell;
        _heapKeys[i] = key;
        _heapIndex[cell] = i;
    }
}
