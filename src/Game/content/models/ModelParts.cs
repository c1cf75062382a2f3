/*
 * Creates one drawn part as a child object holding a shared mesh and material. The three Add
 * overloads chain, each setting one more piece of the local transform on what the shorter one
 * returns, and both Box overloads end in the longest, passing the box's size as the scale of a
 * unit cube.
 */
namespace BottleShoot.Game;

/// <summary>Small helpers that hang a drawn mesh under a model's root.</summary>
public static class ModelParts
{
    public static GameObject Add(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    public static GameObject Add(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 localEuler)
    {
        var go = Add(parent, name, mesh, material, localPosition);
        go.transform.localRotation = Quaternion.Euler(localEuler);
        return go;
    }

    public static GameObject Add(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 localEuler, Vector3 localScale)
    {
        var go = Add(parent, name, mesh, material, localPosition, localEuler);
        go.transform.localScale = localScale;
        return go;
    }

    /// <summary>A box part: the cached unit cube scaled, so every box shares one mesh.</summary>
    public static GameObject Box(Transform parent, string name, Material material, Vector3 center, Vector3 size) =>
        Add(parent, name, MeshFactory.Box(1f), material, center, Vector3.zero, size);

    /// <summary>
    /// Size comes before euler here, while Add takes rotation before scale; both are Vector3, so a
    /// swapped pair still compiles and gives a misshapen box.
    /// </summary>
    public static GameObject Box(Transform parent, string name, Material material, Vector3 center, Vector3 size, Vector3 euler) =>
        Add(parent, name, MeshFactory.Box(1f), material, center, euler, size);
}
