/*
 * Composes the airfield scenery by sorting its parts into one mesh batch per material. Build gives
 * Compose to SceneryCache, which supplies the builder and the random source. Compose lays the
 * ground panels, lets the helpers below add their parts to the batches they are passed, and at the
 * end hands the batches to the builder with their materials. The helpers share no state but those
 * batches, the random source and the layout constants, with z running away from the apron towards
 * the runway.
 */
namespace BottleShoot.Game;

/// <summary>
/// An airfield seen from the apron: concrete slabs with taxi lines, hangars on the left, an airliner
/// parked on its stand on the right, the terminal and control tower behind, floodlight masts, cones
/// and the runway with its markings beyond a strip of grass. The levels stand on the apron, which
/// stays clear in front of the player. Composed once per process.
/// </summary>
public static class AirportDressing
{
    public const string Name = "Airport";
    private const int Seed = 19690302;

    /// <summary>
    /// These three are z distances: the apron ends at 70 and the runway covers 80 to 110, with the
    /// taxiway bridging the gap. Ground panels, runway markings and holding lines are worked out
    /// from them, but the hangars, tower, masts and cones have fixed positions and don't follow a
    /// change.
    /// </summary>
    public const float RunwayNear = 80f;
    public const float RunwayWidth = 30f;
    public const float ApronEnd = 70f;

    /// <summary>Where the airliner stands, and its heading.</summary>
    public static readonly Vector3 AircraftStand = new(21f, 0f, 40f);
    /// <summary>
    /// In degrees about y. At -135 the nose, which is +z in the model, points towards -x and -z, so
    /// back across the apron.
    /// </summary>
    public const float AircraftTurn = -135f;

    /// <summary>The top of the control tower, where its radar turns.</summary>
    public static readonly Vector3 TowerTop = new(-38f, 27.6f, 66f);

    public static GameObject Build(Transform parent) => SceneryCache.Place(parent, Name, Seed, Compose);

    /// <summary>
    /// The order of the calls that draw random numbers matters: Horizon takes two for each hill,
    /// then the cones by the aircraft take one each. A draw added or removed earlier moves
    /// everything drawn after it.
    /// </summary>
    private static void Compose(SceneryBuilder scenery, System.Random random)
    {
        var white = new MeshBatch("Paint");
        var yellow = new MeshBatch("TaxiLines");
        var red = new MeshBatch("RedBars");
        var walls = new MeshBatch("HangarWalls");
        var roofs = new MeshBatch("HangarRoofs");
        var doors = new MeshBatch("HangarDoors");
        var concrete = new MeshBatch("Concrete");
        var glass = new MeshBatch("TowerGlass");
        var terminal = new MeshBatch("Terminal");
        var fuselage = new MeshBatch("Fuselage");
        var livery = new MeshBatch("Livery");
        var engines = new MeshBatch("Engines");
        var dark = new MeshBatch("Dark");
        var cones = new MeshBatch("Cones");
        var masts = new MeshBatch("Masts");
        var lights = new MeshBatch("Floodlights");
        var shadows = new MeshBatch("Shadows");

        // The apron is 100 deep and centred on 35 - 15 = 20, so it runs from z = -30 to ApronEnd.
        // The ground panels overlap, so each has its own height to stop them flickering: grass
        // -0.02, apron 0, taxiway 0.008, runway 0.01.
        scenery.Add("Apron", Surfaces.Panel(160f, ApronEnd + 30f, 7f, 7f), AirportMaterials.Apron, new Vector3(0f, 0f, ApronEnd / 2f - 15f));
        scenery.Add("Grass", Surfaces.Panel(600f, 500f, 8f, 8f), AirportMaterials.Grass, new Vector3(0f, -0.02f, 150f));
        scenery.Add("Runway", Surfaces.Panel(600f, RunwayWidth, 6f, 6f), AirportMaterials.Runway, new Vector3(0f, 0.01f, RunwayNear + RunwayWidth / 2f));
        // The 2 m extra depth makes it run from 69 to 81, one metre under or over its neighbours
        // at both ends, so no grass shows at the joins.
        scenery.Add("Taxiway", Surfaces.Panel(18f, RunwayNear - ApronEnd + 2f, 6f, 6f), AirportMaterials.Runway, new Vector3(-22f, 0.008f, (ApronEnd + RunwayNear) / 2f));
        Markings(white, yellow, red);

        Hangar(new Vector3(-44f, 0f, 40f), 34f, 15f, 28f, walls, roofs, doors);
        Hangar(new Vector3(-82f, 0f, 40f), 34f, 13f, 28f, walls, roofs, doors);
        Horizon(random, concrete);
        Tower(concrete, glass, dark);
        Terminal(terminal, concrete, dark);
        AircraftModel.Add(AircraftStand, AircraftTurn, 1f, fuselage, livery, engines, dark, shadows);

        // The masts frame the apron from its sides, inside the helicopter's circuit; none stands in the
        // middle of the view, behind the targets.
        foreach (var p in new[] { new Vector3(-24f, 0f, 62f), new Vector3(42f, 0f, 22f), new Vector3(-30f, 0f, 8f), new Vector3(20f, 0f, 66f) })
            Mast(p, masts, lights);
        for (int i = 0; i < 7; i++)
        {
            // Seven cones, 3 m apart from x = 12 to 30, in a row up to a metre ragged in z.
            var at = AircraftStand + new Vector3(-9f + 3f * i, 0f, -11f + (float)random.NextDouble());
            Cone(at, cones, white);
        }
        foreach (var at in new[] { new Vector3(-8.5f, 0f, 24f), new Vector3(-7.5f, 0f, 26f), new Vector3(8f, 0f, 25f), new Vector3(9.5f, 0f, 23.5f) })
            Cone(at, cones, white);

        // A batch reaches the scene only through its line here, so a new batch needs one too,
        // after its last part is added.
        scenery.Add(white, AirportMaterials.White);
        scenery.Add(yellow, AirportMaterials.Yellow);
        scenery.Add(red, AirportMaterials.Red);
        scenery.Add(walls, AirportMaterials.HangarWall);
        scenery.Add(roofs, AirportMaterials.HangarRoof);
        scenery.Add(doors, AirportMaterials.HangarDoor);
        scenery.Add(concrete, AirportMaterials.Concrete);
        scenery.Add(glass, AirportMaterials.TowerGlass);
        scenery.Add(terminal, AirportMaterials.Terminal);
        scenery.Add(fuselage, AirportMaterials.Fuselage);
        scenery.Add(livery, AirportMaterials.Livery);
        scenery.Add(engines, AirportMaterials.Engine);
        scenery.Add(dark, AirportMaterials.Intake);
        scenery.Add(cones, AirportMaterials.Cone);
        scenery.Add(masts, AirportMaterials.Mast);
        scenery.Add(lights, AirportMaterials.Floodlight);
        scenery.Add(shadows, BlobShadow.Shade);
    }

    /// <summary>
    /// Lays a painted strip as a thin box between two points. The box is only turned about y, so
    /// both ends must have the same height. For a line along +x, d is (12, 0, 0) and Atan2(12, 0)
    /// gives 90 degrees, which swings the box's length from z to x.
    /// </summary>
    private static void Line(MeshBatch batch, Vector3 from, Vector3 to, float width)
    {
        var d = to - from;
        float turn = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
        // The box is centred 0.012 above the given points and is 0.01 thick, so its top is at
        // 0.017 for points at y = 0. That clears the taxiway at 0.008; the runway's marks pass y =
        // 0.01 to clear its higher surface.
        batch.Add(MeshFactory.Box(1f), Surfaces.Box((from + to) / 2f + Vector3.up * 0.012f, new Vector3(width, 0.01f, d.magnitude), turn));
    }

    private static void Markings(MeshBatch white, MeshBatch yellow, MeshBatch red)
    {
        float centre = RunwayNear + RunwayWidth / 2f;
        // Dashes of 12 m with 12 m gaps; the last starts at 286 and ends at 298, still on the 600
        // m runway.
        for (float x = -290f; x < 290f; x += 24f) Line(white, new Vector3(x, 0.01f, centre), new Vector3(x + 12f, 0.01f, centre), 0.9f);
        Line(white, new Vector3(-300f, 0.01f, RunwayNear + 1.2f), new Vector3(300f, 0.01f, RunwayNear + 1.2f), 0.6f);
        Line(white, new Vector3(-300f, 0.01f, RunwayNear + RunwayWidth - 1.2f), new Vector3(300f, 0.01f, RunwayNear + RunwayWidth - 1.2f), 0.6f);
        // Touchdown zone bars either side of the centre line, in pairs.
        for (int i = 0; i < 4; i++)
            foreach (int side in new[] { -1, 1 })
            {
                // Bars 9 m long start at -60, -46, -32 and -18, which leaves 5 m between them.
                float x = -60f + i * 14f;
                Line(white, new Vector3(x, 0.01f, centre + side * 5f), new Vector3(x + 9f, 0.01f, centre + side * 5f), 1.6f);
                Line(white, new Vector3(x, 0.01f, centre + side * 7.5f), new Vector3(x + 9f, 0.01f, centre + side * 7.5f), 1.6f);
            }
        // Taxi lines: from the runway down the taxiway, across the apron behind the range, and round on to the stand.
        Line(yellow, new Vector3(-22f, 0f, RunwayNear + 2f), new Vector3(-22f, 0f, 30f), 0.3f);
        Line(yellow, new Vector3(-22f, 0f, 30f), new Vector3(40f, 0f, 30f), 0.3f);
        // Leaves the cross line at x = 12 and meets the stand's lead-in at (17, 36). The next line
        // then runs at 45 degrees through the stand point, along the axis of the parked aircraft,
        // so a new AircraftTurn needs new offsets here.
        Line(yellow, new Vector3(12f, 0f, 30f), AircraftStand + new Vector3(-4f, 0f, -4f), 0.3f);
        Line(yellow, AircraftStand + new Vector3(-4f, 0f, -4f), AircraftStand + new Vector3(2f, 0f, 2f), 0.3f);
        // Square to that axis and about 10.6 m ahead of the stand point, close to where the nose
        // wheel rests at 10.5.
        Line(red, AircraftStand + new Vector3(-9f, 0f, -6f), AircraftStand + new Vector3(-2f, 0f, -13f), 0.4f);
        Line(red, new Vector3(-14f, 0f, 27f), new Vector3(14f, 0f, 27f), 0.35f);
        Line(yellow, new Vector3(-50f, 0f, 19.5f), new Vector3(-12f, 0f, 19.5f), 0.25f);
        // Slanted hatching whose far ends meet the yellow line at z = 19.5.
        for (float x = -46f; x < -14f; x += 5f) Line(yellow, new Vector3(x, 0f, 14f), new Vector3(x + 1.2f, 0f, 19.5f), 0.2f);
        // Holding point before the runway: two solid and two dashed lines.
        Line(yellow, new Vector3(-31f, 0f, ApronEnd + 4f), new Vector3(-13f, 0f, ApronEnd + 4f), 0.3f);
        // The solid pair is on the apron side and the dashed pair on the runway side. All span x =
        // -31 to -13, the width of the 18 m taxiway centred on -22, so they must move with it.
        Line(yellow, new Vector3(-31f, 0f, ApronEnd + 4.6f), new Vector3(-13f, 0f, ApronEnd + 4.6f), 0.3f);
        for (float x = -31f; x < -13f; x += 1.8f)
        {
            Line(yellow, new Vector3(x, 0f, ApronEnd + 5.4f), new Vector3(x + 0.9f, 0f, ApronEnd + 5.4f), 0.3f);
            Line(yellow, new Vector3(x, 0f, ApronEnd + 6f), new Vector3(x + 0.9f, 0f, ApronEnd + 6f), 0.3f);
        }
    }

    // A hangar: ribbed walls, an arched roof, big doors on the side facing the apron.
    private static void Hangar(Vector3 front, float width, float height, float depth, MeshBatch walls, MeshBatch roofs, MeshBatch doors)
    {
        // The given point is the middle of the front wall's foot; the building extends from it
        // towards +z.
        var centre = front + new Vector3(0f, height / 2f, depth / 2f);
        walls.Add(MeshFactory.Box(1f), Surfaces.Box(centre, new Vector3(width, height, depth)));
        // Laid along z, the cylinder has its own z upright, so the last scale value is the arch's
        // rise. With a height of 15 it rises 4.8 from a centre at 14.8, to a crown at 19.6. The
        // extra 0.3 and 0.6 make it overhang the walls by 0.3 all round.
        roofs.Add(MeshFactory.Cylinder(1f, 1f, 28), Matrix4x4.TRS(front + new Vector3(0f, height - 0.2f, depth / 2f), Quaternion.Euler(90f, 0f, 0f), new Vector3(width / 2f + 0.3f, depth + 0.6f, height * 0.32f)));
        // Centred at half its own height, so it stands on the ground, and its face is 0.15 in
        // front of the wall. The bar added next sits just above it: for a height of 15 the door
        // ends at 12.6 and the bar starts at 12.65.
        doors.Add(MeshFactory.Box(1f), Surfaces.Box(front + new Vector3(0f, height * 0.42f, -0.05f), new Vector3(width * 0.86f, height * 0.84f, 0.2f)));
        walls.Add(MeshFactory.Box(1f), Surfaces.Box(front + new Vector3(0f, height * 0.86f, -0.2f), new Vector3(width * 0.9f, 0.5f, 0.4f)));
    }

    private static void Tower(MeshBatch concrete, MeshBatch glass, MeshBatch dark)
    {
        // Only x and z come from TowerTop. The heights below are fixed: shaft to 22, slab to 22.6,
        // glass to 26, roof to 26.45 and the thin mast to 27.5, just under TowerTop's 27.6. Change
        // them and TowerTop.y together.
        var foot = new Vector3(TowerTop.x, 0f, TowerTop.z);
        concrete.Add(MeshFactory.Cylinder(1f, 1f, 20), Matrix4x4.TRS(foot + Vector3.up * 11f, Quaternion.identity, new Vector3(2.3f, 22f, 2.3f)));
        concrete.Add(MeshFactory.Box(1f), Surfaces.Box(foot + new Vector3(0f, 2.5f, 0f), new Vector3(9f, 5f, 7f)));
        concrete.Add(MeshFactory.Cylinder(1f, 1f, 20), Matrix4x4.TRS(foot + Vector3.up * 22.3f, Quaternion.identity, new Vector3(4.6f, 0.6f, 4.6f)));
        glass.Add(MeshFactory.Cylinder(1f, 1f, 16), Matrix4x4.TRS(foot + Vector3.up * 24.3f, Quaternion.identity, new Vector3(4.2f, 3.4f, 4.2f)));
        concrete.Add(MeshFactory.Cylinder(1f, 1f, 20), Matrix4x4.TRS(foot + Vector3.up * 26.2f, Quaternion.identity, new Vector3(4.8f, 0.5f, 4.8f)));
        dark.Add(MeshFactory.Cylinder(1f, 1f, 8), Matrix4x4.TRS(foot + Vector3.up * 26.9f, Quaternion.identity, new Vector3(0.2f, 1.2f, 0.2f)));
    }

    private static void Terminal(MeshBatch terminal, MeshBatch concrete, MeshBatch dark)
    {
        var front = new Vector3(66f, 0f, 56f);
        concrete.Add(MeshFactory.Box(1f), Surfaces.Box(front + new Vector3(0f, 5f, 9f), new Vector3(80f, 10f, 18f)));
        // Set 0.03 in front of the wall so that the two surfaces don't flicker.
        terminal.Add(Surfaces.Panel(78f, 8f, 4f, 4f), Surfaces.Upright(front + new Vector3(0f, 4.6f, -0.03f), Vector3.back));
        concrete.Add(MeshFactory.Box(1f), Surfaces.Box(front + new Vector3(0f, 10.2f, 1f), new Vector3(82f, 0.6f, 22f)));
        // A jet bridge reaching out towards the aircraft's door.
        var bridgeFrom = front + new Vector3(-36f, 4.2f, 0f);
        // The door is a point in the aircraft's own space, turned and moved as the model is, so
        // the bridge follows the stand and heading. It takes no account of scale, which holds
        // while Compose passes 1. Both bridge ends are at 4.2, so turning the box about y is
        // enough.
        var door = AircraftStand + Quaternion.Euler(0f, AircraftTurn, 0f) * new Vector3(-2.2f, 4.2f, 9f);
        var d = door - bridgeFrom;
        float turn = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
        concrete.Add(MeshFactory.Box(1f), Surfaces.Box((bridgeFrom + door) / 2f, new Vector3(2.8f, 3f, d.magnitude), turn));
        // The leg stands 3 m back from the door end. Its centre is at 4.2 - 2.6 = 1.6 and it is
        // 3.2 high, so it reaches from the ground into the bridge, whose underside is at 2.7.
        dark.Add(MeshFactory.Cylinder(1f, 1f, 8), Matrix4x4.TRS(door + (bridgeFrom - door).normalized * 3f - Vector3.up * 2.6f, Quaternion.identity, new Vector3(0.5f, 3.2f, 0.5f)));
    }

    // Low hills along the far side of the field, half lost in the haze.
    private static void Horizon(System.Random random, MeshBatch hills)
    {
        // Compose passes the concrete batch as hills, so they share its material. They are 40 m
        // apart but reach 38 m to either side, so they merge into one ridge, and with centres at
        // -4 their tops lie between 10 and 26.
        for (float x = -320f; x < 320f; x += 40f)
        {
            float height = 14f + 16f * (float)random.NextDouble();
            hills.Add(MeshFactory.Sphere(1f, 14, 8), Matrix4x4.TRS(new Vector3(x, -4f, 330f + 30f * (float)random.NextDouble()), Quaternion.identity, new Vector3(38f, height, 20f)));
        }
    }

    private static void Mast(Vector3 foot, MeshBatch masts, MeshBatch lights)
    {
        masts.Add(MeshFactory.Cylinder(1f, 1f, 10), Matrix4x4.TRS(foot + Vector3.up * 11f, Quaternion.identity, new Vector3(0.35f, 22f, 0.35f)));
        masts.Add(MeshFactory.Box(1f), Surfaces.Box(foot + Vector3.up * 22.2f, new Vector3(3.2f, 1.2f, 0.4f)));
        // Lamps at x = -1, 0 and 1 stand just out of the head's face on the -z side. Masts are
        // never turned, so all of them shine that way.
        for (int i = 0; i < 3; i++)
            lights.Add(MeshFactory.Box(1f), Surfaces.Box(foot + new Vector3(-1f + i, 22.2f, -0.22f), new Vector3(0.7f, 0.8f, 0.05f)));
    }

    private static void Cone(Vector3 foot, MeshBatch cones, MeshBatch white)
    {
        cones.Add(MeshFactory.Cone(1f, 1f, 12), Matrix4x4.TRS(foot + Vector3.up * 0.35f, Quaternion.identity, new Vector3(0.18f, 0.7f, 0.18f)));
        cones.Add(MeshFactory.Box(1f), Surfaces.Box(foot + Vector3.up * 0.02f, new Vector3(0.4f, 0.04f, 0.4f)));
        // At 0.42 of its 0.7 height the cone has narrowed from 0.18 to about 0.07, so a band of
        // radius 0.1 shows around it.
        white.Add(MeshFactory.Cylinder(1f, 1f, 12), Matrix4x4.TRS(foot + Vector3.up * 0.42f, Quaternion.identity, new Vector3(0.1f, 0.1f, 0.1f)));
    }
}
