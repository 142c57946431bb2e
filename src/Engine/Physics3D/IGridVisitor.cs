namespace CartridgeDuel.Engine.Physics3D;

/// <summary>Receives the slots a grid walk meets (a struct visitor, so the walk neither allocates nor boxes).</summary>
internal interface IGridVisitor
{
    /// <summary>Tests one slot and returns the nearest hit distance found so far (infinity while none).</summary>
    float Visit(int slot);
}
