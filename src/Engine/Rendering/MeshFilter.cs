namespace BottleShoot.Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? shared;
    private Mesh? ownCopy;

    /// <summary>The mesh as assigned, possibly shared with other objects.</summary>
    public Mesh? sharedMesh
    {
        get => shared;
        set
        {
            shared = value;
            if (!ReferenceEquals(value, ownCopy)) ownCopy = null;
        }
    }

    /// <summary>This object's own mesh: a copy of the shared one made on first read, the same copy afterwards.</summary>
    public Mesh mesh
    {
        get
        {
            if (shared is not null && ReferenceEquals(shared, ownCopy)) return shared;
            var copy = shared is null ? new Mesh() : shared.Copy();
            if (shared is not null) copy.name = shared.name + " (Instance)";
            shared = copy;
            ownCopy = copy;
            return copy;
        }
        set => sharedMesh = value;
    }
}
