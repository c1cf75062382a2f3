/*
 * Hangs the parts of a pistol under a given transform, with the slide centred on z = 0 and running
 * along z. Build makes the objects, while the public constant and points describe the same frame
 * and must be kept in step with it by hand. Parts at the slide's ends are placed from Length, but
 * the rail, grip, trigger and guard have fixed positions, so a new Length shifts the ends and
 * leaves those where they are.
 */
namespace BottleShoot.Game;

/// <summary>
/// The free gun: a compact pistol of boxes and cylinders (slide with serrations and sights, frame,
/// barrel, trigger guard, trigger, angled grip), modelled pointing along +z with the muzzle at the
/// front of the barrel.
/// </summary>
public static class PistolModel
{
    public const float Length = 0.19f;

    /// <summary>Where the barrel ends, in the model's frame.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.004f, Length / 2f + 0.012f);

    /// <summary>The ejection port on the right of the slide.</summary>
    public static readonly Vector3 EjectionPort = new(0.018f, 0.012f, 0.01f);

    public static void Build(Transform model)
    {
        var metal = ContentMaterials.GunMetal;
        var polymer = ContentMaterials.GunPolymer;

        ModelParts.Box(model, "Slide", metal, new Vector3(0f, 0.012f, 0f), new Vector3(0.03f, 0.032f, Length));
        ModelParts.Box(model, "SlideTop", metal, new Vector3(0f, 0.029f, 0.005f), new Vector3(0.02f, 0.004f, Length - 0.02f));
        for (int i = 0; i < 5; i++)
        {
            // The strips step forward from 12 mm ahead of the slide's rear: z runs from -0.083 to
            // -0.055. Each is 0.0312 wide against the slide's 0.03, so 0.6 mm shows on either side
            // instead of vanishing inside it.
            float z = -Length / 2f + 0.012f + i * 0.007f;
            ModelParts.Box(model, "Serration", polymer, new Vector3(0f, 0.012f, z), new Vector3(0.0312f, 0.024f, 0.0025f));
        }
        ModelParts.Box(model, "Port", polymer, new Vector3(0.0152f, 0.016f, 0.012f), new Vector3(0.001f, 0.01f, 0.03f));
        // The cylinder's axis is y, hence the 90-degree turn to lay it along z. Its front lands at
        // 0.092 + 0.015 = 0.107, the z of Muzzle, so move the two together.
        ModelParts.Add(model, "Barrel", MeshFactory.Cylinder(0.0075f, 0.03f, 14), metal, new Vector3(0f, 0.004f, Length / 2f - 0.003f), new Vector3(90f, 0f, 0f));
        ModelParts.Add(model, "Bore", MeshFactory.Cylinder(0.0045f, 0.002f, 12), polymer, new Vector3(0f, 0.004f, Length / 2f + 0.0125f), new Vector3(90f, 0f, 0f));

        ModelParts.Box(model, "FrontSight", metal, new Vector3(0f, 0.033f, Length / 2f - 0.008f), new Vector3(0.005f, 0.007f, 0.006f));
        // Sits 3.5 mm behind the sight's centre, which puts the dot on the rear face, toward the
        // shooter.
        ModelParts.Box(model, "FrontDot", ContentMaterials.GunSight, new Vector3(0f, 0.035f, Length / 2f - 0.0115f), new Vector3(0.0025f, 0.0025f, 0.001f));
        ModelParts.Box(model, "RearSightLeft", metal, new Vector3(-0.0075f, 0.033f, -Length / 2f + 0.01f), new Vector3(0.007f, 0.008f, 0.008f));
        ModelParts.Box(model, "RearSightRight", metal, new Vector3(0.0075f, 0.033f, -Length / 2f + 0.01f), new Vector3(0.007f, 0.008f, 0.008f));

        ModelParts.Box(model, "Frame", polymer, new Vector3(0f, -0.013f, 0.012f), new Vector3(0.028f, 0.02f, Length - 0.03f));
        ModelParts.Box(model, "Rail", polymer, new Vector3(0f, -0.026f, 0.055f), new Vector3(0.022f, 0.008f, 0.05f));
        ModelParts.Box(model, "Grip", polymer, new Vector3(0f, -0.062f, -0.058f), new Vector3(0.029f, 0.095f, 0.045f), new Vector3(-14f, 0f, 0f));
        // Shares the grip's centre and tilt but is 1.5 mm wider and smaller otherwise, so it shows
        // only at the sides; change both lines together.
        ModelParts.Box(model, "GripPanel", metal, new Vector3(0f, -0.062f, -0.058f), new Vector3(0.0305f, 0.07f, 0.032f), new Vector3(-14f, 0f, 0f));
        ModelParts.Box(model, "Magazine", metal, new Vector3(0f, -0.111f, -0.07f), new Vector3(0.025f, 0.01f, 0.042f), new Vector3(-14f, 0f, 0f));
        ModelParts.Box(model, "Beavertail", polymer, new Vector3(0f, -0.012f, -0.09f), new Vector3(0.026f, 0.012f, 0.02f));

        ModelParts.Box(model, "GuardFront", polymer, new Vector3(0f, -0.035f, 0.018f), new Vector3(0.012f, 0.03f, 0.006f));
        ModelParts.Box(model, "GuardBottom", polymer, new Vector3(0f, -0.049f, -0.006f), new Vector3(0.012f, 0.005f, 0.05f));
        ModelParts.Box(model, "Trigger", metal, new Vector3(0f, -0.034f, -0.012f), new Vector3(0.006f, 0.022f, 0.006f), new Vector3(12f, 0f, 0f));
    }
}
