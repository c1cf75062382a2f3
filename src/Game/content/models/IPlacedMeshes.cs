namespace BottleShoot.Game;

/// <summary>Something that gathers placed copies of meshes: a batch, or batches split by place.</summary>
public interface IPlacedMeshes
{
    void Add(Mesh mesh, Matrix4x4 placement);
}
