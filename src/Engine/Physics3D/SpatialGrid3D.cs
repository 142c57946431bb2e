using System.Numerics;

namespace CartridgeDuel.Engine.Physics3D;

/// <summary>
/// Uniform grid broad phase keyed by cell coordinates. Each slot is listed in every cell its bounds touch; a slot
/// whose bounds cover too many cells (a ground slab) goes to a short list that every query tests.
/// A cell that empties gives its list to a spare stack, which the next new cell takes from: a body moving on into
/// cells never visited before allocates nothing, and the table holds only the cells something is in.
/// </summary>
internal sealed class SpatialGrid3D
{
    private const int MaxCellsPerSlot = 64;

    // Spare cell lists are topped up to the full count before a step that finds them under the low count: building
    // a town's static colliders drains them, and the first walks through it (occupied cells growing to their peak)
    // then draw on spares made before play rather than making lists one new cell at a time.
    private const int SpareListsLow = 64;
    private const int SpareListsFull = 128;
    private const int CellsAtStart = 2048;

    // Slots one cell holds without its list growing: a crowd at a corner, a stall with its parts.
    private const int CellListCapacity = 16;
    private const int CoordBits = 21;
    private const int CoordOffset = 1 << (CoordBits - 1);

    private readonly float _cellSize;
    private readonly float _inverseCell;
    private readonly Dictionary<long, List<int>> _cells = new(CellsAtStart);
    private readonly List<int> _oversized = new(64);
    private readonly Stack<List<int>> _spareLists = new(SpareListsFull * 2);
    private CellRange[] _ranges = new CellRange[64];
    private int[] _stamps = new int[64];
    private int _stamp;
    private Vector3 _boundsMin = new(float.PositiveInfinity);
    private Vector3 _boundsMax = new(float.NegativeInfinity);

    public SpatialGrid3D(float cellSize)
    {
        _cellSize = cellSize;
        _inverseCell = 1f / cellSize;
        KeepSpares();
    }

    /// <summary>Tops the spare cell lists up to their full count when fewer than the low count are left.</summary>
    public void KeepSpares()
    {
        if (_spareLists.Count >= SpareListsLow)
        {
            return;
        }

        while (_spareLists.Count < SpareListsFull)
        {
            _spareLists.Push(new List<int>(CellListCapacity));
        }
    }

    public void Set(int slot, Vector3 min, Vector3 max)
    {
        EnsureSlot(slot);
        var range = new CellRange(Cell(min.X), Cell(min.Y), Cell(min.Z), Cell(max.X), Cell(max.Y), Cell(max.Z));
        ref CellRange current = ref _ranges[slot];
        if (current.Listed && current.SameCells(range))
        {
            return;
        }

        Remove(slot);
        _boundsMin = Vector3.Min(_boundsMin, min);
        _boundsMax = Vector3.Max(_boundsMax, max);
        range.Listed = true;
        range.Oversized = range.CellCount > MaxCellsPerSlot;
        current = range;
        if (range.Oversized)
        {
            _oversized.Add(slot);
            return;
        }

        for (int x = range.X0; x <= range.X1; x++)
        {
            for (int y = range.Y0; y <= range.Y1; y++)
            {
                for (int z = range.Z0; z <= range.Z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out List<int>? list))
                    {
                        list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<int>(CellListCapacity);
                        _cells.Add(key, list);
                    }

                    list.Add(slot);
                }
            }
        }
    }

    public void Remove(int slot)
    {
        if (slot >= _ranges.Length)
        {
            return;
        }

        ref CellRange range = ref _ranges[slot];
        if (!range.Listed)
        {
            return;
        }

        range.Listed = false;
        if (range.Oversized)
        {
            _oversized.Remove(slot);
            return;
        }

        for (int x = range.X0; x <= range.X1; x++)
        {
            for (int y = range.Y0; y <= range.Y1; y++)
            {
                for (int z = range.Z0; z <= range.Z1; z++)
                {
                    long key = Key(x, y, z);
                    if (_cells.TryGetValue(key, out List<int>? list) && list.Remove(slot) && list.Count == 0)
                    {
                        _cells.Remove(key);
                        _spareLists.Push(list);
                    }
                }
            }
        }
    }

    /// <summary>Adds each slot whose cells touch the box once to <paramref name="results"/>.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> results)
    {
        int stamp = NextStamp();
        for (int i = 0; i < _oversized.Count; i++)
        {
            Collect(_oversized[i], stamp, results);
        }

        int x0 = Cell(min.X), y0 = Cell(min.Y), z0 = Cell(min.Z);
        int x1 = Cell(max.X), y1 = Cell(max.Y), z1 = Cell(max.Z);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                for (int z = z0; z <= z1; z++)
                {
                    if (_cells.TryGetValue(Key(x, y, z), out List<int>? list))
                    {
                        for (int i = 0; i < list.Count; i++)
                        {
                            Collect(list[i], stamp, results);
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Walks the cells along a ray (unit direction) in order, handing each slot to the visitor once, and stops when
    /// the visitor's nearest hit lies before the next cell.
    /// </summary>
    public void Walk<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IGridVisitor
    {
        int stamp = NextStamp();
        float best = float.PositiveInfinity;
        for (int i = 0; i < _oversized.Count; i++)
        {
            _stamps[_oversized[i]] = stamp;
            best = visitor.Visit(_oversized[i]);
        }

        Vector3 half = (_boundsMax - _boundsMin) * 0.5f;
        if (half.X < 0f)
        {
            return;
        }

        Vector3 centre = (_boundsMax + _boundsMin) * 0.5f;
        Vector3 local = origin - centre;
        float start = 0f;
        if (Vector3.Abs(local).X > half.X || Vector3.Abs(local).Y > half.Y || Vector3.Abs(local).Z > half.Z)
        {
            if (!ShapeRays.CastLocalBox(local, direction, half, maxDistance, out start, out _, out _))
            {
                return;
            }
        }

        float end = MathF.Min(maxDistance, best);
        Vector3 p = origin + (direction * start);
        int cx = Cell(p.X), cy = Cell(p.Y), cz = Cell(p.Z);
        int stepX = direction.X > 0f ? 1 : -1;
        int stepY = direction.Y > 0f ? 1 : -1;
        int stepZ = direction.Z > 0f ? 1 : -1;
        float tMaxX = NextBoundary(origin.X, direction.X, cx);
        float tMaxY = NextBoundary(origin.Y, direction.Y, cy);
        float tMaxZ = NextBoundary(origin.Z, direction.Z, cz);
        float tDeltaX = direction.X != 0f ? _cellSize / MathF.Abs(direction.X) : float.PositiveInfinity;
        float tDeltaY = direction.Y != 0f ? _cellSize / MathF.Abs(direction.Y) : float.PositiveInfinity;
        float tDeltaZ = direction.Z != 0f ? _cellSize / MathF.Abs(direction.Z) : float.PositiveInfinity;
        float reach = MathF.Min(maxDistance, start + (half.Length() * 2f) + _cellSize);
        while (true)
        {
            if (_cells.TryGetValue(Key(cx, cy, cz), out List<int>? list))
            {
                for (int i = 0; i < list.Count; i++)
                {
                    int slot = list[i];
                    if (_stamps[slot] != stamp)
                    {
                        _stamps[slot] = stamp;
                        best = visitor.Visit(slot);
                    }
                }
            }

            float leave = MathF.Min(tMaxX, MathF.Min(tMaxY, tMaxZ));
            end = MathF.Min(end, best);
            if (leave > end || leave > reach)
            {
                return;
            }

            if (tMaxX <= tMaxY && tMaxX <= tMaxZ)
            {
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else if (tMaxY <= tMaxZ)
            {
                cy += stepY;
                tMaxY += tDeltaY;
            }
            else
            {
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
        }
    }

    private float NextBoundary(float origin, float direction, int cell)
    {
        if (direction == 0f)
        {
            return float.PositiveInfinity;
        }

        float boundary = (direction > 0f ? cell + 1 : cell) * _cellSize;
        return (boundary - origin) / direction;
    }

    private void Collect(int slot, int stamp, List<int> results)
    {
        if (_stamps[slot] != stamp)
        {
            _stamps[slot] = stamp;
            results.Add(slot);
        }
    }

    private int NextStamp()
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_stamps);
            _stamp = 1;
        }

        return _stamp;
    }

    private void EnsureSlot(int slot)
    {
        if (slot < _ranges.Length)
        {
            return;
        }

        int size = Math.Max(slot + 1, _ranges.Length * 2);
        Array.Resize(ref _ranges, size);
        Array.Resize(ref _stamps, size);
    }

    private int Cell(float v) => Math.Clamp((int)MathF.Floor(v * _inverseCell), -CoordOffset + 1, CoordOffset - 2);

    private static long Key(int x, int y, int z) =>
        ((long)(x + CoordOffset) << (2 * CoordBits)) | ((long)(y + CoordOffset) << CoordBits) | (long)(z + CoordOffset);

    private struct CellRange
    {
        public int X0;
        public int Y0;
        public int Z0;
        public int X1;
        public int Y1;
        public int Z1;
        public bool Listed;
        public bool Oversized;

        public CellRange(int x0, int y0, int z0, int x1, int y1, int z1)
        {
            X0 = x0;
            Y0 = y0;
            Z0 = z0;
            X1 = x1;
            Y1 = y1;
            Z1 = z1;
            Listed = false;
            Oversized = false;
        }

        public readonly long CellCount => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1) * (Z1 - Z0 + 1);

        public readonly bool SameCells(in CellRange other) =>
            X0 == other.X0 && Y0 == other.Y0 && Z0 == other.Z0 && X1 == other.X1 && Y1 == other.Y1 && Z1 == other.Z1;
    }
}
