namespace BottleShoot.Game;

/// <summary>
/// What moves in the Forest: a few broad trees at the edge of the clearing swaying in the breeze,
/// birds circling over the wood and a slowly drifting sky. Built on every load; the meshes are shared.
/// </summary>
public static class ForestLife
{
    private static readonly Vector3[] SwayingTrees =
    {
        new(-9.5f, 0f, 9f), new(10f, 0f, 14f), new(-11f, 0f, 19f), new(8.5f, 0f, 4f),
    };

    public static void Build(Transform parent, Material sky)
    {
        var root = new GameObject("ForestLife", parent);
        var t = root.transform;

        for (int i = 0; i < SwayingTrees.Length; i++)
        {
            // The trunk stays put; the crown leans from its foot, each tree on its own beat.
            var tree = new GameObject("SwayingTree", t);
            tree.transform.localPosition = SwayingTrees[i];
            ModelParts.Add(tree.transform, "Trunk", MeshFactory.Cylinder(0.2f, 4f, 8), ContentMaterials.Bark, new Vector3(0f, 2f, 0f));
            var crown = new GameObject("Crown", tree.transform);
            crown.transform.localPosition = new Vector3(0f, 3.6f, 0f);
            for (int k = 0; k < 3; k++)
            {
                var at = new Vector3(0.5f * MathF.Cos(k * 2.1f + i), 0.6f + 0.4f * k, 0.5f * MathF.Sin(k * 2.1f + i));
                float size = 1.5f - 0.2f * k;
                ModelParts.Add(crown.transform, "Leaves", MeshFactory.Sphere(1f, 10, 7), k % 2 == 0 ? ContentMaterials.BroadLeaf : ContentMaterials.BroadLeafLight,
                    at, Vector3.zero, new Vector3(size, size * 0.85f, size));
            }
            var sway = crown.AddComponent<TrignometricRotation>();
            sway.selectedAxis = i % 2 == 0 ? RotateAxis.Z : RotateAxis.X;
            sway.Angle = 2.5f + 0.5f * i;
            sway.Speed = 0.9f + 0.15f * i;
            BlobShadow.Add(tree.transform, Vector3.zero, new Vector2(3f, 3f), 4f);
        }

        for (int i = 0; i < 3; i++)
        {
            var bird = BirdModel.Build(t, "Bird", new Color(0.22f, 0.20f, 0.18f), 13f + 2f * i);
            CirclingFlight.Start(bird, new Vector3(-6f + 6f * i, 16f + 2f * i, 34f + 4f * i), 12f + 2f * i, 6f, i * 2.2f);
        }

        var drift = root.AddComponent<SkyRotate>();
        drift.skyMaterial = sky;
        drift.Speed = 0.5f;
    }
}
