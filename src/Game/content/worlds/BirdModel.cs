/*
 * Assembles a bird from a few spheres and boxes under one root, which a caller can then move as a
 * whole. Each wing hangs from a pivot near the body, and a TrignometricRotation on that pivot does
 * the flapping.
 */
namespace BottleShoot.Game;

/// <summary>A small bird facing +z, with two wings on pivots that flap on a sine.</summary>
public static class BirdModel
{
    private static Material? feathers, dark;

    public static GameObject Build(Transform parent, string name, Color plumage, float flapSpeed)
    {
        var root = new GameObject(name, parent);
        var t = root.transform;
        feathers ??= MaterialFactory.Lit(plumage, 0.2f);
        dark ??= MaterialFactory.Lit(new Color(0.2f, 0.2f, 0.22f), 0.2f);
        ModelParts.Add(t, "Body", MeshFactory.Sphere(1f, 10, 7), feathers, Vector3.zero, Vector3.zero, new Vector3(0.16f, 0.14f, 0.36f));
        ModelParts.Add(t, "Head", MeshFactory.Sphere(1f, 8, 6), dark, new Vector3(0f, 0.05f, 0.2f), Vector3.zero, new Vector3(0.1f, 0.1f, 0.1f));
        ModelParts.Add(t, "Tail", MeshFactory.Box(1f), dark, new Vector3(0f, 0f, -0.24f), Vector3.zero, new Vector3(0.12f, 0.02f, 0.14f));
        // The sign mirrors both the position and the angle; opposite turns about z lift both wing
        // tips together.
        foreach (int side in new[] { -1, 1 })
        {
            var pivot = new GameObject(side < 0 ? "LeftWing" : "RightWing", t);
            pivot.transform.localPosition = new Vector3(side * 0.05f, 0.03f, 0f);
            // The box is 0.42 wide and centred 0.22 out, so it spans 0.01 to 0.43 from the pivot
            // and swings from its root, not its middle.
            ModelParts.Add(pivot.transform, "Feathers", MeshFactory.Box(1f), feathers, new Vector3(side * 0.22f, 0f, 0f), Vector3.zero, new Vector3(0.42f, 0.02f, 0.18f));
            var flap = pivot.AddComponent<TrignometricRotation>();
            flap.selectedAxis = RotateAxis.Z;
            flap.Angle = side * 38f;
            flap.Speed = flapSpeed;
        }
        return root;
    }
}
