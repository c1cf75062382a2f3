/*
 * Hangs the parts of a revolver under a given transform, from literal positions measured in one
 * local frame. Length, Muzzle and EjectionPort are not read by Build, so a change to the barrel or
 * cylinder has to be carried over to them by hand. Barrel, cylinder and chamber discs are round
 * meshes turned 90 degrees about x to lie along z.
 */
namespace BottleShoot.Game;

/// <summary>
/// A six-shot revolver: long round barrel with a top rib, fluted cylinder, hammer, trigger guard and a
/// wooden grip, pointing along +z.
/// </summary>
public static class RevolverModel
{
    public const float Length = 0.26f;

    /// <summary>
    /// The barrel spans z from -0.01 to 0.14, so this point floats 5 mm ahead of its end, on the
    /// barrel's axis.
    /// </summary>
    public static readonly Vector3 Muzzle = new(0f, 0.012f, 0.145f);

    public static readonly Vector3 EjectionPort = new(0.02f, 0.01f, -0.02f);

    public static void Build(Transform model)
    {
        var metal = ContentMaterials.GunMetal;
        var dark = ContentMaterials.GunPolymer;
        var wood = ContentMaterials.DarkWood;

        ModelParts.Add(model, "Barrel", MeshFactory.Cylinder(0.009f, 0.15f, 16), metal, new Vector3(0f, 0.012f, 0.065f), new Vector3(90f, 0f, 0f));
        ModelParts.Box(model, "Rib", metal, new Vector3(0f, 0.023f, 0.065f), new Vector3(0.008f, 0.006f, 0.15f));
        ModelParts.Box(model, "FrontSight", ContentMaterials.GunSight, new Vector3(0f, 0.029f, 0.135f), new Vector3(0.003f, 0.006f, 0.008f));
        ModelParts.Box(model, "Ejector", metal, new Vector3(0f, 0.0f, 0.05f), new Vector3(0.01f, 0.01f, 0.09f));
        // Six segments make this a hexagonal prism, whose front face is at z = -0.03 + 0.021 =
        // -0.009.
        ModelParts.Add(model, "Cylinder", MeshFactory.Cylinder(0.022f, 0.042f, 6), metal, new Vector3(0f, 0.008f, -0.03f), new Vector3(90f, 0f, 0f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // Spaces the discs 60 degrees apart around the cylinder's own axis at y = 0.008; the
            // first is at x = 0.014, the second at x = 0.007, y = 0.0201. At z = -0.008 and 2 mm
            // thick they rest on the cylinder's front face, and their reach of 0.018 stays inside
            // the hexagon's flats at about 0.019.
            var at = new Vector3(MathF.Cos(a) * 0.014f, 0.008f + MathF.Sin(a) * 0.014f, -0.008f);
            ModelParts.Add(model, "Chamber", MeshFactory.Cylinder(0.004f, 0.002f, 10), dark, at, new Vector3(90f, 0f, 0f));
        }
        ModelParts.Box(model, "Frame", metal, new Vector3(0f, 0.006f, -0.06f), new Vector3(0.022f, 0.04f, 0.05f));
        ModelParts.Box(model, "TopStrap", metal, new Vector3(0f, 0.028f, -0.035f), new Vector3(0.016f, 0.006f, 0.07f));
        ModelParts.Box(model, "Hammer", dark, new Vector3(0f, 0.03f, -0.088f), new Vector3(0.008f, 0.02f, 0.012f), new Vector3(-30f, 0f, 0f));
        ModelParts.Box(model, "GuardBottom", metal, new Vector3(0f, -0.03f, -0.045f), new Vector3(0.01f, 0.005f, 0.04f));
        ModelParts.Box(model, "GuardFront", metal, new Vector3(0f, -0.02f, -0.025f), new Vector3(0.01f, 0.024f, 0.005f));
        ModelParts.Box(model, "Trigger", metal, new Vector3(0f, -0.016f, -0.05f), new Vector3(0.005f, 0.02f, 0.005f), new Vector3(12f, 0f, 0f));
        ModelParts.Box(model, "Grip", wood, new Vector3(0f, -0.045f, -0.1f), new Vector3(0.026f, 0.09f, 0.036f), new Vector3(-22f, 0f, 0f));
        // Keeps the grip's tilt so its faces stay parallel to the grip's end; alter both angles
        // together.
        ModelParts.Box(model, "GripCap", metal, new Vector3(0f, -0.088f, -0.118f), new Vector3(0.027f, 0.008f, 0.034f), new Vector3(-22f, 0f, 0f));
    }
}
