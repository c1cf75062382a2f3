/*
 * Builds a helicopter from scaled primitive meshes under a root object that the caller then
 * positions or flies. The three materials are created on the first Build and shared by later
 * helicopters, while the objects are new on each call. The origin is the cabin's centre and the
 * skids reach down to y = -1.25, so standing one on the ground means raising the root by that
 * much.
 */
namespace BottleShoot.Game;

/// <summary>A small helicopter facing +z, its main rotor and tail rotor spinning on their own behaviours.</summary>
public static class HelicopterModel
{
    private static Material? paint, glass, blades;

    public static GameObject Build(Transform parent, string name)
    {
        paint ??= MaterialFactory.Lit(new Color(0.85f, 0.20f, 0.15f), 0.6f);
        glass ??= MaterialFactory.Lit(new Color(0.12f, 0.18f, 0.24f), 0.95f);
        blades ??= MaterialFactory.Lit(new Color(0.15f, 0.15f, 0.16f), 0.3f);
        var root = new GameObject(name, parent);
        var t = root.transform;
        ModelParts.Add(t, "Cabin", MeshFactory.Sphere(1f, 14, 9), paint, Vector3.zero, Vector3.zero, new Vector3(1.3f, 1.2f, 2.1f));
        ModelParts.Add(t, "Canopy", MeshFactory.Sphere(1f, 12, 8), glass, new Vector3(0f, 0.2f, 0.8f), Vector3.zero, new Vector3(1.05f, 0.9f, 1.2f));
        // The quarter turn about x lays the cylinder along z, so its y scale of 3.6 becomes the
        // boom's length, from z = -0.8 back to -4.4.
        ModelParts.Add(t, "Boom", MeshFactory.Cylinder(1f, 1f, 10), paint, new Vector3(0f, 0.25f, -2.6f), new Vector3(90f, 0f, 0f), new Vector3(0.25f, 3.6f, 0.25f));
        ModelParts.Add(t, "Fin", MeshFactory.Box(1f), paint, new Vector3(0f, 0.7f, -4.3f), new Vector3(-20f, 0f, 0f), new Vector3(0.12f, 1.1f, 0.6f));
        foreach (int side in new[] { -1, 1 })
            ModelParts.Add(t, "Skid", MeshFactory.Box(1f), blades, new Vector3(side * 0.8f, -1.2f, 0f), Vector3.zero, new Vector3(0.1f, 0.1f, 2.6f));
        var rotor = new GameObject("Rotor", t);
        rotor.transform.localPosition = new Vector3(0f, 1.35f, 0f);
        ModelParts.Add(rotor.transform, "Blade", MeshFactory.Box(1f), blades, Vector3.zero, Vector3.zero, new Vector3(8.5f, 0.05f, 0.28f));
        ModelParts.Add(rotor.transform, "Blade", MeshFactory.Box(1f), blades, Vector3.zero, Vector3.zero, new Vector3(0.28f, 0.05f, 8.5f));
        rotor.AddComponent<wingroation>();
        var tail = new GameObject("TailRotor", t);
        tail.transform.localPosition = new Vector3(0.2f, 0.7f, -4.4f);
        // The yaw points the pivot's z axis sideways, so spinning about local z sweeps the blade
        // through the upright plane beside the fin.
        tail.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        ModelParts.Add(tail.transform, "Blade", MeshFactory.Box(1f), blades, Vector3.zero, Vector3.zero, new Vector3(0.12f, 1.4f, 0.04f));
        tail.AddComponent<ObjectRotate>().speedVector = new Vector3(0f, 0f, 1400f);
        return root;
    }
}
