/*
 * Build passes Compose to the scenery cache, and Compose lays out the street in code. It opens one
 * mesh batch per material, lets Ground, Block and the prop helpers append transformed parts to
 * them, and finally adds each batch to the scenery with its material. The road runs along z with x
 * = 0 at its centre, y is up, and a side of -1 or 1 mirrors things across it. StreetLife reads the
 * public measures to place its traffic and hanging signs, so moving a kerb or front moves those
 * too.
 */
namespace BottleShoot.Game;

/// <summary>
/// A town street seen from the middle of the road: asphalt with markings, kerbs and paved
/// pavements, blocks of flats over shops with awnings and glowing signs on both sides, lamps, bins
/// and trees, and a cross street ahead closed off by a further row of buildings. The levels stand
/// on the road, which stays clear in front of the player. Composed once per process.
/// </summary>
public static class StreetDressing
{
    public const string Name = "Street";
    private const int Seed = 19771104;

    // Where the pavement meets the road, where the fronts stand, and the cross street ahead.
    public const float KerbX = 8.5f;
    /// <summary>
    /// Fronts along the street stand here or up to 0.5 further from the road, never nearer.
    /// </summary>
    public const float FrontX = 12f;
    public const float CrossNear = 36f;
    public const float CrossFar = 48f;
    private const float PavementHeight = 0.15f;
    /// <summary>
    /// Serves both as the step in building heights and as the facade's vertical tile, so each
    /// facade holds whole storeys. Change one use without the other and windows would be cut at the
    /// roofline.
    /// </summary>
    private const float Storey = 3.2f;
    /// <summary>
    /// Block widths are drawn as multiples of this, which is also the facade's horizontal tile, so
    /// windows normally fit whole.
    /// </summary>
    private const float Bay = 3f;
    private const float ShopHeight = 4.2f;

    public static GameObject Build(Transform parent) => SceneryCache.Place(parent, Name, Seed, Compose);

    /// <summary>
    /// All draws come from one random sequence, so adding, removing or reordering a draw changes
    /// the blocks and trees that come after it.
    /// </summary>
    private static void Compose(SceneryBuilder scenery, System.Random random)
    {
        // Facades and walls share one palette index: Block draws it once and uses it for both, so
        // a building's windows and sides match.
        var facades = new MeshBatch[StreetMaterials.PaletteCount];
        var walls = new MeshBatch[StreetMaterials.PaletteCount];
        for (int i = 0; i < facades.Length; i++)
        {
            facades[i] = new MeshBatch("Facade" + i);
            walls[i] = new MeshBatch("Wall" + i);
        }
        var shops = new MeshBatch("ShopFronts");
        var signs = new MeshBatch[StreetMaterials.Signs.Length];
        for (int i = 0; i < signs.Length; i++) signs[i] = new MeshBatch("Sign" + i);
        var awnings = new MeshBatch[StreetMaterials.Awnings.Length];
        for (int i = 0; i < awnings.Length; i++) awnings[i] = new MeshBatch("Awning" + i);
        var signBacks = new MeshBatch("SignBacks");
        var cornices = new MeshBatch("Cornices");
        var roofs = new MeshBatch("Roofs");
        var metal = new MeshBatch("LampPosts");
        var bulbs = new MeshBatch("Bulbs");
        var markings = new MeshBatch("Markings");
        var kerbs = new MeshBatch("Kerbs");
        var bins = new MeshBatch("Bins");
        var trunks = new MeshBatch("Trunks");
        var leaves = new MeshBatch("Leaves");
        var shadows = new MeshBatch("Shadows");

        Ground(scenery, markings, kerbs);

        // The two rows along the street, then the corner blocks along the cross street and the row beyond it.
        foreach (int side in new[] { -1, 1 })
        {
            // The row starts behind the player and stops at z = 34, the line on which the corner
            // blocks have their fronts.
            float z = -24f;
            while (z < CrossNear - 2f)
            {
                // Next excludes its upper bound, so a block is 6, 9 or 12 wide, cut to whatever is
                // left. At z = 27 only 7 remain, so a draw of 9 becomes 7.
                float width = MathF.Min(Bay * random.Next(2, 5), CrossNear - 2f - z);
                // A remainder narrower than one bay stays empty, as no window would fit on it.
                if (width < Bay) break;
                // Two to five storeys over the shop, so 10.6 to 20.2 high.
                float height = ShopHeight + Storey * random.Next(2, 6);
                float setback = (float)random.NextDouble() * 0.5f;
                // Block expects the ground-level centre of the front wall, hence half the width
                // along the row.
                var front = new Vector3(side * (FrontX + setback), 0f, z + width / 2f);
                Block(random, front, new Vector3(-side, 0f, 0f), width, height, 10f, facades, walls, shops, signs, awnings, signBacks, cornices, roofs);
                z += width;
            }
            // Starting 2 inside the front line makes the corner blocks stand out past the rows,
            // which exposes the flank seen from the street.
            float x = FrontX - 2f;
            while (x < 70f)
            {
                float width = Bay * random.Next(3, 6);
                float height = ShopHeight + Storey * random.Next(2, 5);
                var front = new Vector3(side * (x + width / 2f), 0f, CrossNear - 2f);
                // The corner block's flank faces down the street: it gets windows and a shop like a front.
                var flank = x == FrontX - 2f ? new Vector3(-side, 0f, 0f) : Vector3.zero;
                // Only the first block on each side gets a flank: x equals FrontX - 2 exactly at
                // the start and then grows by at least 9. The others pass a zero vector, which
                // Block takes as no flank.
                Block(random, front, Vector3.back, width, height, 14f, facades, walls, shops, signs, awnings, signBacks, cornices, roofs, flank);
                x += width;
            }
        }
        // This row closes the view behind the cross street. It runs three to six storeys against
        // the corner blocks' two to four, so it can show above them.
        float far = -72f;
        while (far < 72f)
        {
            float width = Bay * random.Next(3, 6);
            float height = ShopHeight + Storey * random.Next(3, 7);
            Block(random, new Vector3(far + width / 2f, 0f, CrossFar + 2f), Vector3.back, width, height, 14f, facades, walls, shops, signs, awnings, signBacks, cornices, roofs);
            far += width;
        }

        // Left lamps stand at z = -6, 6, 18 and 30 and right ones 6 further on, so the two sides
        // alternate. Passing -side points the arm over the road.
        for (float z = -6f; z < CrossNear - 4f; z += 12f)
            foreach (int side in new[] { -1, 1 })
                Lamp(new Vector3(side * (KerbX + 0.5f), PavementHeight, z + (side > 0 ? 6f : 0f)), -side, metal, bulbs);
        foreach (var (x, z) in new[] { (11.2f, 4f), (-11.2f, 13f), (11.2f, 22f), (-11.2f, 29f) })
            Bin(new Vector3(x, PavementHeight, z), bins);
        // Trees are drawn after the buildings, so changing how many numbers a tree uses leaves the
        // blocks as they were.
        foreach (var (x, z) in new[] { (9.8f, -2f), (-9.8f, 8f), (9.8f, 16f), (-9.8f, 24f) })
        {
            Tree(random, new Vector3(x, PavementHeight, z), trunks, leaves);
            // The shadow lies at pavement height, not at zero, or the raised paving would hide it.
            BlobShadow.Add(shadows, new Vector3(x, PavementHeight, z), new Vector2(2.6f, 2.6f), 3f);
        }
        TrafficLight(new Vector3(KerbX + 0.4f, PavementHeight, CrossNear - 1.2f), metal, bulbs);
        TrafficLight(new Vector3(-KerbX - 0.4f, PavementHeight, CrossNear - 1.2f), metal, bulbs);

        // Parts show up only once their batch is added here, so a new batch needs its own line.
        // Array batches pair with materials by index.
        for (int i = 0; i < facades.Length; i++)
        {
            scenery.Add(facades[i], StreetMaterials.Facade(i));
            scenery.Add(walls[i], StreetMaterials.Wall(i));
        }
        scenery.Add(shops, StreetMaterials.ShopFront);
        // StreetLife gives these same sign materials to its colour changer, so signs sharing an
        // index change colour together.
        for (int i = 0; i < signs.Length; i++) scenery.Add(signs[i], StreetMaterials.Signs[i]);
        for (int i = 0; i < awnings.Length; i++) scenery.Add(awnings[i], StreetMaterials.Awnings[i]);
        scenery.Add(signBacks, StreetMaterials.SignBack);
        scenery.Add(cornices, StreetMaterials.Cornice);
        scenery.Add(roofs, StreetMaterials.Roofing);
        scenery.Add(metal, StreetMaterials.LampMetal);
        scenery.Add(bulbs, StreetMaterials.Bulb);
        scenery.Add(markings, StreetMaterials.Marking);
        scenery.Add(kerbs, StreetMaterials.Kerb);
        scenery.Add(bins, StreetMaterials.BinGreen);
        scenery.Add(trunks, ContentMaterials.Bark);
        scenery.Add(leaves, ContentMaterials.BroadLeaf);
        scenery.Add(shadows, BlobShadow.Shade);
    }

    private static void Ground(SceneryBuilder scenery, MeshBatch markings, MeshBatch kerbs)
    {
        // The road ends at z = 34, where the cross street panel begins: that one is 16 deep around
        // z = 42.
        const float near = -30f, end = CrossNear - 2f;
        float length = end - near;
        float middle = (near + end) / 2f;
        scenery.Add("Road", Surfaces.Panel(2f * KerbX, length, 4f, 4f), StreetMaterials.Road, new Vector3(0f, 0f, middle));
        scenery.Add("CrossStreet", Surfaces.Panel(160f, CrossFar - CrossNear + 4f, 4f, 4f), StreetMaterials.Road, new Vector3(0f, 0.002f, (CrossNear + CrossFar) / 2f));
        // One unit wider than the gap from kerb to fronts, so paving still reaches a block that is
        // set back by up to 0.5.
        float pavement = FrontX - KerbX + 1f;
        foreach (int side in new[] { -1, 1 })
        {
            scenery.Add("Pavement", Surfaces.Panel(pavement, length, 1.5f, 1.5f), StreetMaterials.Paving, new Vector3(side * (KerbX + pavement / 2f), PavementHeight, middle));
            // Boxes are placed by their centre, so half the pavement height sets the kerb on the
            // road with its top level with the paving.
            kerbs.Add(MeshFactory.Box(1f), Surfaces.Box(new Vector3(side * (KerbX + 0.12f), PavementHeight / 2f, middle), new Vector3(0.25f, PavementHeight, length)));
            kerbs.Add(MeshFactory.Box(1f), Surfaces.Box(new Vector3(side * 40f, PavementHeight / 2f, CrossNear - 1.9f), new Vector3(64f, PavementHeight, 0.25f)));
            // Edge lines, and parking bays along them.
            markings.Add(MeshFactory.Box(1f), Surfaces.Box(new Vector3(side * (KerbX - 2.4f), 0.006f, middle), new Vector3(0.12f, 0.01f, length)));
        }
        scenery.Add("FarPavement", Surfaces.Panel(160f, 4f, 1.5f, 1.5f), StreetMaterials.Paving, new Vector3(0f, PavementHeight, CrossFar + 1f));
        // One percent lower than the side pavements, so that the overlapping surfaces do not
        // flicker.
        scenery.Add("CornerPavement", Surfaces.Panel(120f, 2.5f, 1.5f, 1.5f), StreetMaterials.Paving, new Vector3(0f, PavementHeight * 0.99f, CrossNear - 3.2f));
        // A dashed centre line beyond the range, and a zebra crossing before the junction.
        for (float z = 23f; z < CrossNear - 6f; z += 3f)
            markings.Add(MeshFactory.Box(1f), Surfaces.Box(new Vector3(0f, 0.006f, z), new Vector3(0.14f, 0.01f, 1.6f)));
        // Bars 0.55 wide at steps of 1.1 leave equal gaps; they run from x = -7.9 to 7.5.
        for (float x = -KerbX + 0.6f; x < KerbX - 0.4f; x += 1.1f)
            markings.Add(MeshFactory.Box(1f), Surfaces.Box(new Vector3(x, 0.006f, CrossNear - 4.8f), new Vector3(0.55f, 0.01f, 3f)));
        // The stop line, just on the player's side of the crossing.
        markings.Add(MeshFactory.Box(1f), Surfaces.Box(new Vector3(0f, 0.006f, CrossNear - 6.8f), new Vector3(2f * KerbX - 1f, 0.01f, 0.3f)));
        // These dashes sit 0.002 higher than the other markings because the cross street itself is
        // raised by 0.002.
        for (float x = -70f; x < 70f; x += 4f)
            markings.Add(MeshFactory.Box(1f), Surfaces.Box(new Vector3(x, 0.008f, (CrossNear + CrossFar) / 2f), new Vector3(2f, 0.01f, 0.14f)));
    }

    // A block of flats over a shop: facade panel per storey tile, a shop front with awning or sign, a cornice and a roof.
    private static void Block(System.Random random, Vector3 front, Vector3 facing, float width, float height, float depth,
        MeshBatch[] facades, MeshBatch[] walls, MeshBatch shops, MeshBatch[] signs, MeshBatch[] awnings, MeshBatch signBacks, MeshBatch cornices, MeshBatch roofs,
        Vector3 flank = default)
    {
        int palette = random.Next(facades.Length);
        var along = new Vector3(facing.z, 0f, -facing.x);
        // Yaw that turns local +z to the facing direction: -90 degrees for a block facing -x, 180
        // for one facing back down the street.
        float turn = MathF.Atan2(facing.x, facing.z) * Mathf.Rad2Deg;
        // Steps back half the depth and up half the height, so that the box's front face passes
        // through the given front point.
        var body = front - facing * (depth / 2f) + Vector3.up * (height / 2f);
        walls[palette].Add(MeshFactory.Box(1f), Surfaces.Box(body, new Vector3(width, height, depth), turn));
        float upper = height - ShopHeight;
        // The panel floats 0.02 before the wall box, and the shop panel 0.03, because surfaces in
        // the same plane would flicker. A 13.8 high block leaves 9.6 above the shop, exactly three
        // storeys.
        facades[palette].Add(Surfaces.Panel(width, upper, Bay, Storey), Surfaces.Upright(front + facing * 0.02f + Vector3.up * (ShopHeight + upper / 2f), facing));
        shops.Add(Surfaces.Panel(width - 0.4f, ShopHeight - 0.6f, Bay, ShopHeight - 0.6f), Surfaces.Upright(front + facing * 0.03f + Vector3.up * ((ShopHeight - 0.6f) / 2f + 0.1f), facing));
        // The top cornice ends level with the wall's top and sticks out 0.4, with 0.1 sunk into
        // the wall so no gap shows. The next one is a thinner band between shop and flats.
        cornices.Add(MeshFactory.Box(1f), Surfaces.Box(front + facing * 0.15f + Vector3.up * (height - 0.2f), new Vector3(width, 0.4f, 0.5f), turn));
        cornices.Add(MeshFactory.Box(1f), Surfaces.Box(front + facing * 0.08f + Vector3.up * (ShopHeight - 0.15f), new Vector3(width, 0.3f, 0.3f), turn));
        roofs.Add(MeshFactory.Box(1f), Surfaces.Box(body + Vector3.up * (height / 2f + 0.05f), new Vector3(width - 0.3f, 0.1f, depth - 0.3f), turn));
        if (flank != Vector3.zero)
        {
            // Ground-level centre of the side wall. From here the front's parts are repeated with
            // depth in place of width, so a change to the front's panels or cornices belongs here
            // too.
            var side = front - facing * (depth / 2f) + flank * (width / 2f);
            facades[palette].Add(Surfaces.Panel(depth, upper, Bay, Storey), Surfaces.Upright(side + flank * 0.02f + Vector3.up * (ShopHeight + upper / 2f), flank));
            shops.Add(Surfaces.Panel(depth - 0.4f, ShopHeight - 0.6f, Bay, ShopHeight - 0.6f), Surfaces.Upright(side + flank * 0.03f + Vector3.up * ((ShopHeight - 0.6f) / 2f + 0.1f), flank));
            var turnFlank = MathF.Atan2(flank.x, flank.z) * Mathf.Rad2Deg;
            cornices.Add(MeshFactory.Box(1f), Surfaces.Box(side + flank * 0.15f + Vector3.up * (height - 0.2f), new Vector3(depth, 0.4f, 0.5f), turnFlank));
            cornices.Add(MeshFactory.Box(1f), Surfaces.Box(side + flank * 0.08f + Vector3.up * (ShopHeight - 0.15f), new Vector3(depth, 0.3f, 0.3f), turnFlank));
        }
        if (random.NextDouble() < 0.35)
        {
            // The 1.2 high box rests on the roof, shifted along the front by up to a quarter of
            // the width either way.
            var plant = front - facing * (depth * 0.5f) + Vector3.up * (height + 0.6f) + along * ((float)random.NextDouble() - 0.5f) * width * 0.5f;
            roofs.Add(MeshFactory.Box(1f), Surfaces.Box(plant, new Vector3(1.6f, 1.2f, 1.2f), turn));
        }
        // One draw settles both: up to 0.3 gives a sign only, from there to 0.55 a sign and an
        // awning, and above that an awning only. No block is left without either.
        double pick = random.NextDouble();
        if (pick < 0.55)
        {
            int s = random.Next(signs.Length);
            var at = front + facing * 0.12f + Vector3.up * (ShopHeight + 0.55f);
            // The backing is 0.2 wider and 0.25 taller than the sign, leaving a rim around it. Its
            // front face lies 0.13 out, exactly where the sign's back begins.
            signBacks.Add(MeshFactory.Box(1f), Surfaces.Box(at - facing * 0.04f, new Vector3(width * 0.7f + 0.2f, 0.85f, 0.1f), turn));
            signs[s].Add(MeshFactory.Box(1f), Surfaces.Box(at + facing * 0.03f, new Vector3(width * 0.7f, 0.6f, 0.04f), turn));
        }
        if (pick > 0.3)
        {
            var awning = front + facing * 0.75f + Vector3.up * (ShopHeight - 0.75f);
            // The tilt applies first, in the block's own frame, and the turn second, so every
            // awning slopes the same way relative to its front.
            var rotation = Quaternion.Euler(0f, turn, 0f) * Quaternion.Euler(-22f, 0f, 0f);
            awnings[random.Next(awnings.Length)].Add(MeshFactory.Box(1f), Matrix4x4.TRS(awning, rotation, new Vector3(width - 0.6f, 0.06f, 1.6f)));
        }
    }

    private static void Lamp(Vector3 foot, int towardsRoad, MeshBatch metal, MeshBatch bulbs)
    {
        const float height = 6.2f;
        // The cylinder is scaled about its middle, so it is raised by half its height to stand on
        // the foot point. The other posts, the bin and the trunk do the same.
        metal.Add(MeshFactory.Cylinder(0.5f, 1f, 10), Matrix4x4.TRS(foot + Vector3.up * (height / 2f), Quaternion.identity, new Vector3(0.14f, height, 0.14f)));
        metal.Add(MeshFactory.Cylinder(0.5f, 1f, 10), Matrix4x4.TRS(foot + Vector3.up * 0.4f, Quaternion.identity, new Vector3(0.26f, 0.8f, 0.26f)));
        var arm = foot + new Vector3(towardsRoad * 0.6f, height - 0.1f, 0f);
        metal.Add(MeshFactory.Box(1f), Surfaces.Box(arm, new Vector3(1.3f, 0.08f, 0.08f)));
        // The head overlaps the end of the arm, which reaches 1.25 from the post, so the two look
        // joined.
        var head = foot + new Vector3(towardsRoad * 1.15f, height - 0.2f, 0f);
        metal.Add(MeshFactory.Box(1f), Surfaces.Box(head, new Vector3(0.6f, 0.14f, 0.32f)));
        // 0.09 is half the head's height plus half the bulb's (0.07 + 0.02), so the bulb hangs
        // flush under the head.
        bulbs.Add(MeshFactory.Box(1f), Surfaces.Box(head - Vector3.up * 0.09f, new Vector3(0.5f, 0.04f, 0.26f)));
    }

    private static void Bin(Vector3 foot, MeshBatch bins)
    {
        bins.Add(MeshFactory.Cylinder(0.5f, 1f, 14), Matrix4x4.TRS(foot + Vector3.up * 0.45f, Quaternion.identity, new Vector3(0.55f, 0.9f, 0.55f)));
        // A flattened sphere centred on the rim; its upper half shows as a domed lid.
        bins.Add(MeshFactory.Sphere(1f, 12, 6), Matrix4x4.TRS(foot + Vector3.up * 0.9f, Quaternion.identity, new Vector3(0.3f, 0.12f, 0.3f)));
    }

    private static void Tree(System.Random random, Vector3 foot, MeshBatch trunks, MeshBatch leaves)
    {
        trunks.Add(MeshFactory.Cylinder(0.5f, 1f, 8), Matrix4x4.TRS(foot + Vector3.up * 1.6f, Quaternion.identity, new Vector3(0.22f, 3.2f, 0.22f)));
        for (int i = 0; i < 4; i++)
        {
            // Each of the four leaf balls shifts by up to 0.7 sideways and 0 to 0.84 upwards, so
            // they overlap into an uneven crown around the top of the trunk.
            var offset = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() * 0.6f, (float)random.NextDouble() - 0.5f) * 1.4f;
            float size = 1.2f + (float)random.NextDouble() * 0.5f;
            leaves.Add(MeshFactory.Sphere(1f, 10, 7), Matrix4x4.TRS(foot + Vector3.up * 3.9f + offset, Quaternion.identity, new Vector3(size, size * 0.85f, size)));
        }
    }

    private static void TrafficLight(Vector3 foot, MeshBatch metal, MeshBatch bulbs)
    {
        metal.Add(MeshFactory.Cylinder(0.5f, 1f, 10), Matrix4x4.TRS(foot + Vector3.up * 1.6f, Quaternion.identity, new Vector3(0.12f, 3.2f, 0.12f)));
        metal.Add(MeshFactory.Box(1f), Surfaces.Box(foot + Vector3.up * 3.4f, new Vector3(0.32f, 0.9f, 0.28f)));
        // The lamp sits at the housing's -z face, towards the player, its centre just outside the
        // 0.14 half depth so that it bulges out. It shares the street lamps' bulb material.
        bulbs.Add(MeshFactory.Sphere(1f, 8, 6), Matrix4x4.TRS(foot + new Vector3(0f, 3.65f, -0.15f), Quaternion.identity, Vector3.one * 0.16f));
    }
}
