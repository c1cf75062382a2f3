namespace BottleShoot.Engine;

/// <summary>What the host drew in the last frame, filled in by the host for diagnostics.</summary>
public struct RenderStatistics
{
    public int drawCalls;
    public int triangles;
    public int particles;
}
