/*
 * Assembles a long gun under a given transform from a ShoulderGunLook, and answers where its
 * muzzle and port are and how long it is. The receiver is centred on the origin, so barrel and
 * handguard are measured forward from +half its length, stock and grip from -half, and heights
 * from its top or bottom face. The query methods repeat that arithmetic without looking at built
 * objects, so a layout change in Build must be made in them too. A length of zero leaves out the
 * handguard, magazine or stock.
 */
namespace BottleShoot.Game;

/// <summary>
/// Builds a gun held to the shoulder from its proportions: receiver with a top rail, barrel with a
/// muzzle brake, handguard, pistol grip, magazine, stock and, for some, a scope or a bipod. The
/// receiver's front sits at the origin's z; the model points along +z.
/// </summary>
public static class ShoulderGunModel
{
    /// <summary>
    /// Lies on the barrel's axis, 9 mm ahead of the brake: a 0.2 receiver and 0.4 barrel give z =
    /// 0.1 + 0.4 + 0.012 = 0.512, while the brake ends at 0.503.
    /// </summary>
    public static Vector3 MuzzleOf(ShoulderGunLook look) =>
        new(0f, 0.008f, look.ReceiverLength / 2f + look.BarrelLength + 0.012f);

    /// <summary>
    /// The same for every look, since the receiver's width is fixed at 0.034; x = 0.02 is 3 mm
    /// outside its right side.
    /// </summary>
    public static Vector3 PortOf(ShoulderGunLook look) => new(0.02f, 0.012f, 0f);

    /// <summary>
    /// Leaves out the few millimetres that the brake and butt pad add at the ends.
    /// </summary>
    public static float LengthOf(ShoulderGunLook look) => look.StockLength + look.ReceiverLength + look.BarrelLength;

    public static void Build(Transform model, ShoulderGunLook look)
    {
        var metal = ContentMaterials.GunMetal;
        var body = look.Body;
        var furniture = look.Furniture;
        float half = look.ReceiverLength / 2f;
        float h = look.ReceiverHeight;

        ModelParts.Box(model, "Receiver", body, new Vector3(0f, 0f, 0f), new Vector3(0.034f, h, look.ReceiverLength));
        ModelParts.Box(model, "Rail", metal, new Vector3(0f, h / 2f + 0.004f, 0f), new Vector3(0.018f, 0.008f, look.ReceiverLength * 0.9f));
        ModelParts.Box(model, "Port", ContentMaterials.GunPolymer, new Vector3(0.0175f, 0.006f, 0f), new Vector3(0.001f, 0.014f, 0.05f));

        // Half a barrel ahead of the receiver's front, so the barrel starts flush with it whatever
        // its length.
        float barrelCentre = half + look.BarrelLength / 2f;
        ModelParts.Add(model, "Barrel", MeshFactory.Cylinder(look.BarrelRadius, look.BarrelLength, 16), metal,
            new Vector3(0f, 0.008f, barrelCentre), new Vector3(90f, 0f, 0f));
        ModelParts.Add(model, "Brake", MeshFactory.Cylinder(look.BarrelRadius * 1.6f, 0.03f, 12), metal,
            new Vector3(0f, 0.008f, half + look.BarrelLength - 0.012f), new Vector3(90f, 0f, 0f));
        if (look.HandguardLength > 0f)
            ModelParts.Box(model, "Handguard", furniture, new Vector3(0f, 0.002f, half + look.HandguardLength / 2f),
                new Vector3(0.036f, h * 0.85f, look.HandguardLength));
        ModelParts.Box(model, "FrontSight", ContentMaterials.GunSight, new Vector3(0f, h / 2f + 0.012f, half + look.BarrelLength * 0.8f),
            new Vector3(0.004f, 0.012f, 0.006f));

        ModelParts.Box(model, "Grip", furniture, new Vector3(0f, -h / 2f - 0.04f, -half + 0.03f), new Vector3(0.028f, 0.08f, 0.034f), new Vector3(-18f, 0f, 0f));
        ModelParts.Box(model, "GuardBottom", metal, new Vector3(0f, -h / 2f - 0.026f, -half + 0.07f), new Vector3(0.01f, 0.005f, 0.045f));
        ModelParts.Box(model, "Trigger", metal, new Vector3(0f, -h / 2f - 0.014f, -half + 0.07f), new Vector3(0.005f, 0.02f, 0.005f), new Vector3(12f, 0f, 0f));
        // The magazine's top meets the receiver's underside before tilting; the angle then turns
        // it about its own centre, not about that joint.
        if (look.MagazineLength > 0f)
            ModelParts.Box(model, "Magazine", metal, new Vector3(0f, -h / 2f - look.MagazineLength / 2f, half - 0.05f),
                new Vector3(0.024f, look.MagazineLength, 0.04f), new Vector3(look.MagazineAngle, 0f, 0f));

        if (look.StockLength > 0f)
        {
            // Runs back from the receiver's rear: with half = 0.1 and a 0.25 stock it spans z from
            // -0.1 to -0.35. The pad is centred on that far end, so half its thickness extends
            // past it.
            ModelParts.Box(model, "Stock", furniture, new Vector3(0f, -0.012f, -half - look.StockLength / 2f),
                new Vector3(0.03f, h * 1.2f, look.StockLength));
            ModelParts.Box(model, "ButtPad", ContentMaterials.GunPolymer, new Vector3(0f, -0.015f, -half - look.StockLength),
                new Vector3(0.032f, h * 1.5f, 0.014f));
        }

        if (look.Scope)
        {
            // Scope sizes are fixed and only the height follows the receiver. The axis is set so
            // the 0.016 tube clears the rail by 14 mm, a gap the mounts bridge by sinking slightly
            // into both. They reach z = 0.057 either way, so a receiver under about 0.127 long
            // would leave them overhanging its rail.
            float top = h / 2f + 0.038f;
            ModelParts.Add(model, "ScopeTube", MeshFactory.Cylinder(0.016f, 0.2f, 18), metal, new Vector3(0f, top, 0f), new Vector3(90f, 0f, 0f));
            ModelParts.Add(model, "ScopeBell", MeshFactory.Cylinder(0.024f, 0.05f, 18), metal, new Vector3(0f, top, 0.1f), new Vector3(90f, 0f, 0f));
            ModelParts.Add(model, "ScopeEye", MeshFactory.Cylinder(0.02f, 0.04f, 18), metal, new Vector3(0f, top, -0.1f), new Vector3(90f, 0f, 0f));
            // Rests on the front of the bell, which ends at z = 0.125, and is narrower so a metal
            // rim stays visible.
            ModelParts.Add(model, "Lens", MeshFactory.Cylinder(0.021f, 0.002f, 18), ContentMaterials.Glass, new Vector3(0f, top, 0.126f), new Vector3(90f, 0f, 0f));
            ModelParts.Box(model, "MountFront", metal, new Vector3(0f, h / 2f + 0.018f, 0.05f), new Vector3(0.02f, 0.024f, 0.014f));
            ModelParts.Box(model, "MountRear", metal, new Vector3(0f, h / 2f + 0.018f, -0.05f), new Vector3(0.02f, 0.024f, 0.014f));
        }

        if (look.Bipod)
        {
            // Placed as a share of the barrel, so the legs move forward on longer guns. The two
            // legs mirror each other: x and the z tilt change sign together.
            float z = half + look.BarrelLength * 0.55f;
            ModelParts.Box(model, "BipodLeft", metal, new Vector3(-0.02f, -0.06f, z), new Vector3(0.008f, 0.12f, 0.008f), new Vector3(25f, 0f, 12f));
            ModelParts.Box(model, "BipodRight", metal, new Vector3(0.02f, -0.06f, z), new Vector3(0.008f, 0.12f, 0.008f), new Vector3(25f, 0f, -12f));
        }
    }
}
