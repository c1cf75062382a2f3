/*
 * Builds the whole scene in one call: surroundings, camera and interface first, then the props.
 * Build places the furniture, bottles, orbit and burst from tableAt, tableHeight and crateAt, so
 * changing one of those carries its dependants along. Nothing is kept between calls; later
 * movement comes from the components attached here, such as SandboxSpinner and SandboxOrbiter.
 */
namespace BottleShoot.Game;

/// <summary>
/// A developer scene, outside the player's flow, that shows the renderer, the interface and the input
/// working together: glossy bottles on a wooden table under a sunny gradient sky, a crate with glass
/// chips bursting over it, a sparking orb trailing round the table, and a button that counts its presses.
/// </summary>
public static class SandboxScene
{
    private static readonly Color[] BottleColors =
    [
        new(0.1f, 0.45f, 0.16f),
        new(0.45f, 0.22f, 0.07f),
        new(0.12f, 0.28f, 0.62f),
        new(0.7f, 0.12f, 0.1f),
        new(0.85f, 0.9f, 0.92f, 0.45f),
    ];

    public static void Build(Scene scene)
    {
        BuildEnvironment();
        BuildCamera();
        SandboxHud.Build();

        var grass = MaterialFactory.Lit(Color.white, 0.05f,
            TextureFactory.Noise(128, 6f, new Color(0.3f, 0.5f, 0.2f), new Color(0.42f, 0.6f, 0.26f)));
        SandboxProps.Solid("Ground", MeshFactory.Plane(400f, 400f, 16), grass, Vector3.zero);

        const float tableHeight = 0.78f;
        var tableAt = new Vector3(0f, 0f, 1.2f);
        SandboxProps.Table(tableAt, new Vector3(1.8f, 0f, 0.9f), tableHeight);
        SandboxProps.ContactShadow(tableAt, new Vector2(2.3f, 1.4f), 0.45f);
        var crateAt = new Vector3(1.45f, 0f, 2.1f);
        SandboxProps.Crate(crateAt, 0.6f).transform.rotation = Quaternion.Euler(0f, 20f, 0f);
        SandboxProps.ContactShadow(crateAt, new Vector2(1f, 1f), 0.5f);

        var bottle = SandboxProps.BottleMesh();
        for (int i = 0; i < BottleColors.Length; i++)
        {
            var color = BottleColors[i];
            // Alpha decides the material: only the last colour, at 0.45, is below 1 and becomes
            // see-through.
            var material = color.a < 1f ? MaterialFactory.Transparent(color, 0.9f) : MaterialFactory.Lit(color, 0.85f);
            // Five bottles stand 0.32 apart, centred on the table: x runs -0.64, -0.32, 0, 0.32,
            // 0.64, with z alternating between -0.1 and 0.12. A sixth colour would land at 0.96,
            // past the table's half-width of 0.9.
            var at = tableAt + new Vector3(-0.64f + i * 0.32f, tableHeight, (i & 1) == 0 ? -0.1f : 0.12f);
            var go = SandboxProps.Solid("Bottle", bottle, material, at);
            if (i == 2) go.AddComponent<SandboxSpinner>();
            SandboxProps.ContactShadow(at, new Vector2(0.16f, 0.16f), 0.5f);
        }

        var sphere = MeshFactory.Sphere(0.035f, 20, 14);
        var glow = MaterialFactory.Lit(new Color(1f, 0.75f, 0.3f), 0.9f);
        glow.SetColor(Material.EmissionColorId, new Color(0.7f, 0.45f, 0.15f));
        var orb = SandboxProps.Solid("Orb", sphere, glow, tableAt);
        var orbit = orb.AddComponent<SandboxOrbiter>();
        orbit.centre = tableAt + new Vector3(0f, tableHeight + 0.45f, 0f);
        orbit.radius = 1.1f;
        var trail = orb.AddComponent<TrailRenderer>();
        trail.time = 0.7f;
        trail.startWidth = 0.07f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 0.85f, 0.45f, 1f);
        trail.endColor = new Color(1f, 0.5f, 0.1f, 0f);
        trail.minVertexDistance = 0.03f;
        trail.sharedMaterial = MaterialFactory.Particles(Color.white);
        SandboxEffects.Sparks(orb);
        // The burst starts 0.62 up, just above the 0.6 crate.
        SandboxEffects.GlassBurst(crateAt + new Vector3(0f, 0.62f, 0f));
    }

    private static void BuildEnvironment()
    {
        // One colour serves as fog, sky horizon and lower sky, so ground fading out by 70 units
        // blends into the sky instead of showing an edge.
        var horizon = new Color(0.8f, 0.87f, 0.93f);
        var sky = new WorldLook(new Color(0.42f, 0.46f, 0.55f), horizon, 10f, 70f,
            new Color(0.22f, 0.45f, 0.85f), horizon, horizon,
            new Vector3(42f, -35f, 0f), new Color(1f, 0.95f, 0.85f), 1.05f).Apply();
        sky.SetFloat(Material.RotationId, 30f);
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 1.45f, -1.1f);
        // LookAt works from the current position, so the camera must be placed first. From 1.45
        // high it drops 0.55 over 2.3 units, about 13 degrees down.
        go.transform.LookAt(new Vector3(0f, 0.9f, 1.2f));
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 200f;
    }
}
