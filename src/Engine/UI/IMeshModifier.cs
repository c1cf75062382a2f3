namespace BottleShoot.Engine;

/// <summary>
/// A component that edits the geometry of the widget on its own object (colours, positions) each time
/// that geometry is rebuilt. Only enabled components take part.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
