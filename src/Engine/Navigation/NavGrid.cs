/*
 * Maps world positions to grid cells and answers what path finding asks: whether a cell is open,
 * which region it is in, where the nearest open cell lies and whether a straight walk is clear.
 * NavSurface.Build creates a fully open grid, calls Block for each obstacle's footprint, then
 * LabelRegions, and only then passes it to a NavPathFinder. That order matters because region
 * numbers and WalkableCount come only from LabelRegions, so they do not reflect cells blocked
 * afterwards. Blocking is one-way, which is why a rebuild starts from a new grid.
 */
using System.Numerics;

namespace CartridgeDuel.Engine.Navigation;

/// <summary>
/// The walkable cells of one surface on the ground plane (x, z), with the connected region of each walkable cell.
/// Cell (x, z) covers [Origin.X + x × CellSize, +CellSize) × [Origin.Y + z × CellSize, +CellSize).
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// Indexed row by row as z × Width + x, like _region; the cell numbers passed in and out use
    /// the same scheme.
    /// </summary>
    private readonly bool[] _walkable;
    private readonly int[] _region;

    public NavGrid(Vector2 origin, float cellSize, int width, int depth, float height)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Height = height;
        _walkable = new bool[width * depth];
        _region = new int[width * depth];
        Array.Fill(_walkable, true);
    }

    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>World y of the ground the agents walk on.</summary>
    public float Height { get; }

    public int CellCount => _walkable.Length;

    public int WalkableCount { get; private set; }

    public bool IsWalkable(int cell) => _walkable[cell];

    public int RegionOf(int cell) => _region[cell];

    /// <summary>
    /// Half-open: a point on the near edges is inside, one on the far edges is not.
    /// </summary>
    public bool Contains(Vector3 p)
    {
        float x = (p.X - Origin.X) / CellSize;
        float z = (p.Z - Origin.Y) / CellSize;
        return x >= 0f && z >= 0f && x < Width && z < Depth;
    }

    /// <summary>
    /// Points outside are clamped to a border cell, so the index is valid as long as Width and
    /// Depth are at least 1. With origin 0, cell size 0.5 and width 10, (1.3, 0.7) falls in column
    /// 2, row 1, which is cell 12.
    /// </summary>
    public int CellAt(Vector3 p)
    {
        int x = Math.Clamp((int)MathF.Floor((p.X - Origin.X) / CellSize), 0, Width - 1);
        int z = Math.Clamp((int)MathF.Floor((p.Z - Origin.Y) / CellSize), 0, Depth - 1);
        return (z * Width) + x;
    }

    /// <summary>
    /// Contains must pass first, since CellAt would report a border cell for a point outside.
    /// </summary>
    public bool IsWalkableAt(Vector3 p) => Contains(p) && _walkable[CellAt(p)];

    public Vector3 CenterOf(int cell) =>
        new(Origin.X + (((cell % Width) + 0.5f) * CellSize), Height, Origin.Y + (((cell / Width) + 0.5f) * CellSize));

    /// <summary>Marks blocked every cell whose centre lies where <paramref name="blocks"/> says, within a world rectangle.</summary>
    public void Block(Vector2 min, Vector2 max, Func<Vector2, bool> blocks)
    {
        // The rectangle is clipped to the grid; one wholly outside leaves an empty range, so
        // nothing is blocked.
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - Origin.X) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((min.Y - Origin.Y) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X - Origin.X) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Y - Origin.Y) / CellSize));
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var centre = new Vector2(Origin.X + ((x + 0.5f) * CellSize), Origin.Y + ((z + 0.5f) * CellSize));
                if (blocks(centre))
                {
                    _walkable[(z * Width) + x] = false;
                }
            }
        }
    }

    /// <summary>Numbers the 4-connected walkable regions from 1 (0: blocked); run once after blocking.</summary>
    public void LabelRegions()
    {
        Array.Clear(_region);
        // A cell is labelled as it is queued, so it enters only once and one array of this size
        // serves all regions in turn.
        var queue = new int[_walkable.Length];
        int label = 0;
        WalkableCount = 0;
        for (int start = 0; start < _walkable.Length; start++)
        {
            if (!_walkable[start] || _region[start] != 0)
            {
                continue;
            }

            label++;
            int head = 0;
            int tail = 0;
            queue[tail++] = start;
            _region[start] = label;
            while (head < tail)
            {
                int cell = queue[head++];
                WalkableCount++;
                int x = cell % Width;
                int z = cell / Width;
                // Four neighbours suffice although paths also step diagonally: NavPathFinder
                // allows a diagonal only when both side cells are open, so it never links two
                // regions.
                Visit(x - 1, z);
                Visit(x + 1, z);
                Visit(x, z - 1);
                Visit(x, z + 1);
            }

            void Visit(int nx, int nz)
            {
                // Without the column test, x - 1 at column 0 would wrap to the end of the previous
                // row.
                if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth)
                {
                    return;
                }

                int n = (nz * Width) + nx;
                if (_walkable[n] && _region[n] == 0)
                {
                    _region[n] = label;
                    queue[tail++] = n;
                }
            }
        }
    }

    /// <summary>The walkable cell nearest to <paramref name="cell"/> in rings of growing size, or -1 if none lies within <paramref name="maxRing"/> cells.</summary>
    public int NearestWalkable(int cell, int maxRing)
    {
        if (_walkable[cell])
        {
            return cell;
        }

        int cx = cell % Width;
        int cz = cell / Width;
        for (int ring = 1; ring <= maxRing; ring++)
        {
            int best = -1;
            int bestDistance = int.MaxValue;
            for (int dz = -ring; dz <= ring; dz++)
            {
                for (int dx = -ring; dx <= ring; dx++)
                {
                    // Cells inside the ring's outline were already checked by smaller rings.
                    if (Math.Abs(dx) != ring && Math.Abs(dz) != ring)
                    {
                        continue;
                    }

                    int x = cx + dx;
                    int z = cz + dz;
                    if (x < 0 || z < 0 || x >= Width || z >= Depth)
                    {
                        continue;
                    }

                    int n = (z * Width) + x;
                    int d = (dx * dx) + (dz * dz);
                    // Squared distance ranks cells within one ring only, and the first of equals
                    // wins. A smaller ring takes precedence: offset (3, 3) is returned before (4,
                    // 0).
                    if (_walkable[n] && d < bestDistance)
                    {
                        best = n;
                        bestDistance = d;
                    }
                }
            }

            if (best >= 0)
            {
                return best;
            }
        }

        return -1;
    }

    /// <summary>True when every cell the straight segment between two points passes through is walkable.</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        // Works in cell units, with t running from 0 at a to 1 at b. tDelta is the t needed to
        // cross one cell and tMax the t of the next border on that axis. From (0.5, 0.5) to (2.5,
        // 1.5), tMax starts at 0.25 and 0.5, so the walk visits (0,0), (1,0), (1,1), (2,1).
        float ax = (a.X - Origin.X) / CellSize;
        float az = (a.Z - Origin.Y) / CellSize;
        float bx = (b.X - Origin.X) / CellSize;
        float bz = (b.Z - Origin.Y) / CellSize;
        int x = (int)MathF.Floor(ax);
        int z = (int)MathF.Floor(az);
        int endX = (int)MathF.Floor(bx);
        int endZ = (int)MathF.Floor(bz);
        float dx = bx - ax;
        float dz = bz - az;
        int stepX = dx > 0f ? 1 : -1;
        int stepZ = dz > 0f ? 1 : -1;
        // An infinite value keeps an axis without movement from being stepped.
        float tDeltaX = dx != 0f ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0f ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = dx != 0f ? ((dx > 0f ? x + 1 - ax : ax - x) * tDeltaX) : float.PositiveInfinity;
        float tMaxZ = dz != 0f ? ((dz > 0f ? z + 1 - az : az - z) * tDeltaZ) : float.PositiveInfinity;
        // Bounds the loop should rounding carry the walk past the end cell; a corner step moves on
        // both axes and so uses up two.
        int guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while (guard-- > 0)
        {
            // Tested before the arrival check, so the end cell must be open too, and a segment
            // starting outside the grid is not clear.
            if (x < 0 || z < 0 || x >= Width || z >= Depth || !_walkable[(z * Width) + x])
            {
                return false;
            }

            if (x == endX && z == endZ)
            {
                return true;
            }

            // Through a corner exactly: both side cells must be open, as for a diagonal step.
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                if (!IsOpen(x + stepX, z) || !IsOpen(x, z + stepZ))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                guard--;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
        }

        return false;
    }

    /// <summary>
    /// Bounds come first because a corner step's side cell may lie off the grid.
    /// </summary>
    private bool IsOpen(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && _walkable[(z * Width) + x];
}
