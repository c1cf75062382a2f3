/*
 * Assembles the airport's moving scenery under one "AirportLife" object, with Build as the single
 * public entry. Build places the models and attaches the behaviours that move them afterwards,
 * keeping no references of its own. Movers that must wait have their motion component disabled,
 * and the root's truckactive and helicoptermove components are handed those objects. Private
 * helpers make the luggage trains, tugs, balloon and windsock; three merged meshes stay in static
 * fields, so they outlive a single Build.
 */
namespace BottleShoot.Game;

/// <summary>
/// What moves at the Airport: service vehicles set off round the apron one after another, a
/// helicopter circling and another sent off later, an airliner taxiing along the runway, the
/// radar turning on the tower, the beacon spinning, the windsock swinging, and luggage carts
/// loaded with cases of random colours. Built on every load; the meshes are shared.
/// </summary>
public static class AirportLife
{
    private const int AircraftSeed = 3;

    public static void Build(Transform parent, Material sky)
    {
        var root = new GameObject("AirportLife", parent);
        var t = root.transform;

        LuggageTrain(t, new Vector3(-10.5f, 0f, 9f));
        LuggageTrain(t, new Vector3(12f, 0f, 16f));

        // Service traffic drives a loop round the back of the apron, behind the range.
        var apronLoop = new WaypointPath([new(-34f, 0f, 24f), new(34f, 0f, 24f), new(34f, 0f, 31f), new(-34f, 0f, 31f)], closed: true);
        var service = root.AddComponent<truckactive>();
        var vehicles = new GameObject[5];
        for (int i = 0; i < vehicles.Length; i++)
        {
            // Even indices become tugs and odd ones cars: 0, 2 and 4 are tugs, 1 and 3 are cars.
            // All five stand on the loop's first point, (-34, 0, 24), and the car's 90 matches the
            // first leg, which runs along +x.
            vehicles[i] = i % 2 == 0 ? Tug(t, apronLoop[0], rolling: true) : CarModel.Build(t, "FollowMe", apronLoop[0], 90f, rolling: true);
            var drive = vehicles[i].AddComponent<PathFollower>();
            drive.path = apronLoop;
            drive.speed = 5f;
            // Enabled here, the five would set off together from the same point, inside one
            // another. They wait disabled and are handed to truckactive's five fields below, so
            // the array length must stay in step with those fields.
            drive.enabled = false;
        }
        (service.truck1, service.truck2, service.truck3, service.truck4, service.truck5) = (vehicles[0], vehicles[1], vehicles[2], vehicles[3], vehicles[4]);

        var circling = HelicopterModel.Build(t, "Helicopter");
        CirclingFlight.Start(circling, new Vector3(-10f, 26f, 70f), 38f, 14f, 0f);
        var later = HelicopterModel.Build(t, "Helicopter");
        // The second flight is fully set up, then switched off through the component Start
        // returns, so enabling that component is enough to send it off.
        CirclingFlight.Start(later, new Vector3(30f, 32f, 110f), 50f, 16f, 3f).enabled = false;

        var taxiing = SceneryCache.Place(t, "TaxiingAircraft", AircraftSeed, ComposeTaxiing);
        // The taxi line lies 0.66 of the runway's width in from RunwayNear, so it follows if
        // either constant changes.
        var runway = AirportDressing.RunwayNear + AirportDressing.RunwayWidth * 0.66f;
        var taxi = taxiing.AddComponent<PathFollower>();
        // The first leg covers 600 units along the runway towards +x. The other legs close the
        // loop by way of z = 500, so the aircraft returns to its start without coming back along
        // the runway.
        taxi.path = new WaypointPath([new(-300f, 0f, runway), new(300f, 0f, runway), new(300f, 0f, 500f), new(-300f, 0f, 500f)], closed: true);
        taxi.speed = 14f;
        taxi.enabled = false;
        // The follower is disabled, so the aircraft is put on its starting point by hand.
        taxiing.transform.localPosition = taxi.path[0];

        var release = root.AddComponent<helicoptermove>();
        // Despite the field's name, heli receives the airliner; only heli1 receives a helicopter.
        // Both have had their motion switched off above.
        release.heli = taxiing;
        release.heli1 = later;

        var radar = new GameObject("Radar", t);
        radar.transform.localPosition = AirportDressing.TowerTop;
        // The dish hangs from an empty pivot at the tower top, so the turn about y goes round the
        // tower's axis while the dish keeps its half-unit lift.
        ModelParts.Box(radar.transform, "Dish", AirportMaterials.White, new Vector3(0f, 0.5f, 0f), new Vector3(3f, 0.7f, 0.25f));
        radar.AddComponent<ObjectRotate>().speedVector = new Vector3(0f, 90f, 0f);

        var beacon = ModelParts.Box(t, "Beacon", AirportMaterials.Beacon, AirportDressing.TowerTop + new Vector3(0f, -1.4f, -4.9f), new Vector3(1.4f, 0.18f, 0.05f));
        beacon.AddComponent<rotateglow>();
        var pulse = beacon.AddComponent<TrignometricScale>();
        // Both vectors leave z at zero, so the pulse is set for width and height but not for the
        // 0.05 thickness.
        pulse.Speed = new Vector3(0.3f, 0.05f, 0f);
        pulse.Frequency = new Vector3(6f, 6f, 0f);
        beacon.GetComponent<MeshRenderer>()!.castShadows = false;

        Windsock(t, new Vector3(-16f, 0f, 40f));
        Balloon(t, new Vector3(-70f, 34f, 190f));

        var drift = root.AddComponent<SkyRotate>();
        drift.skyMaterial = sky;
        drift.Speed = 0.8f;
    }

    /// <summary>
    /// Composer handed to SceneryCache.Place. The geometry is split into one batch per material,
    /// because a batch is added to the scenery with a single material; AircraftModel.Add fills all
    /// five before they are handed over.
    /// </summary>
    private static void ComposeTaxiing(SceneryBuilder scenery, System.Random random)
    {
        var white = new MeshBatch("Fuselage");
        var livery = new MeshBatch("Livery");
        var engines = new MeshBatch("Engines");
        var dark = new MeshBatch("Dark");
        var shadows = new MeshBatch("Shadows");
        // Its nose along the path's direction of travel, which the follower turns to face.
        AircraftModel.Add(Vector3.zero, 0f, 0.8f, white, livery, engines, dark, shadows);
        scenery.Add(white, AirportMaterials.Fuselage);
        scenery.Add(livery, AirportMaterials.Red);
        scenery.Add(engines, AirportMaterials.Engine);
        scenery.Add(dark, AirportMaterials.Intake);
        scenery.Add(shadows, BlobShadow.Shade);
    }

    // A tug pulling three carts, each loaded with a few cases in random colours.
    private static void LuggageTrain(Transform parent, Vector3 front)
    {
        var train = new GameObject("LuggageTrain", parent);
        train.transform.localPosition = front;
        var t = train.transform;
        // The tug sits at the train's origin, so `front` is where the tug stands and the carts
        // trail towards -z. A parked train needs no wheel spin.
        Tug(t, Vector3.zero, rolling: false);
        ModelParts.Add(t, "Carts", CartFrames, AirportMaterials.Cart, Vector3.zero);
        ModelParts.Add(t, "CartWheels", CartWheels, AirportMaterials.Intake, Vector3.zero);
        for (int c = 0; c < 3; c++)
        {
            var at = CartAt(c);
            for (int k = 0; k < 4; k++)
            {
                // The index varies both size and place: k = 0 gives a 0.5 x 0.7 x 0.25 case at the
                // back left, k = 3 a 0.6 x 0.6 x 0.4 case at the front right. Adding half the
                // height to 0.56, the top of the cart bed, rests each case on it.
                var size = new Vector3(0.5f + 0.1f * (k % 2), 0.7f - 0.1f * (k / 2), 0.25f + 0.05f * k);
                var caseAt = at + new Vector3(k % 2 == 0 ? -0.35f : 0.35f, 0.56f + size.y / 2f, k < 2 ? -0.5f : 0.45f);
                var bag = ModelParts.Box(t, "Suitcase", AirportMaterials.Luggage[0], caseAt, size);
                // The changer gets the shared palette array itself, not a copy, so altering it for
                // one case would affect the others.
                bag.AddComponent<MaterialRandomChanger>().materials = AirportMaterials.Luggage;
            }
            BlobShadow.Add(t, at, new Vector2(1.8f, 2.6f), 0.8f);
        }
    }

    /// <summary>
    /// Filled on first use and reused by later loads. Trains and tugs share these mesh objects, so
    /// changing one at run time changes each object showing it.
    /// </summary>
    private static Mesh? cartFrames, cartWheels, tugFrame;

    /// <summary>
    /// Cart centres fall at z = -3.2, -5.8 and -8.4. The 2.6 spacing leaves 0.4 between the 2.2
    /// long beds, which the 0.6 tow bars bridge; a wider spacing needs longer bars.
    /// </summary>
    private static Vector3 CartAt(int c) => new(0f, 0f, -3.2f - 2.6f * c);

    // The three carts of a train, their beds and tow bars in one mesh and their wheels in another.
    private static Mesh CartFrames => cartFrames ??= CarModel.Merge("CartFrames",
        (CartAt(0) + new Vector3(0f, 0.5f, 0f), new Vector3(1.5f, 0.12f, 2.2f)), (CartAt(0) + new Vector3(0f, 0.5f, 1.35f), new Vector3(0.08f, 0.08f, 0.6f)),
        (CartAt(1) + new Vector3(0f, 0.5f, 0f), new Vector3(1.5f, 0.12f, 2.2f)), (CartAt(1) + new Vector3(0f, 0.5f, 1.35f), new Vector3(0.08f, 0.08f, 0.6f)),
        (CartAt(2) + new Vector3(0f, 0.5f, 0f), new Vector3(1.5f, 0.12f, 2.2f)), (CartAt(2) + new Vector3(0f, 0.5f, 1.35f), new Vector3(0.08f, 0.08f, 0.6f)));

    private static Mesh CartWheels
    {
        get
        {
            // The 90 degree turn about z lays each cylinder's axis across the cart. A centre
            // height equal to the 0.22 radius puts the wheel on the ground, with its top at 0.44
            // meeting the bed's underside (0.5 - 0.06).
            if (cartWheels is not null) return cartWheels;
            var parts = new List<(Mesh, Matrix4x4)>(12);
            for (int c = 0; c < 3; c++)
                foreach (var (x, z) in new[] { (-0.6f, -0.8f), (0.6f, -0.8f), (-0.6f, 0.8f), (0.6f, 0.8f) })
                    parts.Add((MeshFactory.Cylinder(0.22f, 0.14f, 12), Matrix4x4.TRS(CartAt(c) + new Vector3(x, 0.22f, z), Quaternion.Euler(0f, 0f, 90f), Vector3.one)));
            return cartWheels = CarModel.Merge("CartWheels", [.. parts]);
        }
    }

    private static Mesh TugFrame => tugFrame ??= CarModel.Merge("TugFrame",
        (new Vector3(0f, 1.2f, -0.5f), new Vector3(1.2f, 0.5f, 0.6f)),
        (new Vector3(0f, 2.05f, -0.3f), new Vector3(1.5f, 0.08f, 1.4f)),
        (new Vector3(-0.7f, 1.55f, -0.9f), new Vector3(0.06f, 1f, 0.06f)),
        (new Vector3(0.7f, 1.55f, -0.9f), new Vector3(0.06f, 1f, 0.06f)));

    /// <summary>
    /// Builds a tug facing +z with its origin on the ground between the wheels. Pass rolling: true
    /// only for one that drives, since that is what adds the wheel spin.
    /// </summary>
    private static GameObject Tug(Transform parent, Vector3 position, bool rolling)
    {
        var tug = new GameObject("Tug", parent);
        tug.transform.localPosition = position;
        var t = tug.transform;
        ModelParts.Box(t, "Body", AirportMaterials.Yellow, new Vector3(0f, 0.65f, 0f), new Vector3(1.6f, 0.7f, 2.6f));
        ModelParts.Add(t, "Cab", TugFrame, AirportMaterials.Cart, Vector3.zero);
        for (int i = 0; i < 4; i++)
        {
            var pivot = new GameObject("Wheel", t);
            // Bit 0 of the index picks the side and i < 2 the front axle. The pivot carries the
            // spin and the tyre beneath it carries the 90 degree tilt, so the two rotations don't
            // overwrite each other.
            pivot.transform.localPosition = new Vector3(i % 2 == 0 ? -0.75f : 0.75f, 0.3f, i < 2 ? 0.85f : -0.85f);
            ModelParts.Add(pivot.transform, "Tyre", MeshFactory.Cylinder(0.3f, 0.25f, 14), AirportMaterials.Intake, Vector3.zero, new Vector3(0f, 0f, 90f));
            if (rolling) pivot.AddComponent<tyresrotation>();
        }
        BlobShadow.Add(t, Vector3.zero, new Vector2(1.9f, 3f), 0.8f);
        return tug;
    }

    // A hot-air balloon far off over the field, drifting slowly across and bobbing in the air.
    private static void Balloon(Transform parent, Vector3 at)
    {
        // Drift and bob sit on two nested objects, so each behaviour has its own transform and the
        // motions add up.
        var drift = new GameObject("Balloon", parent);
        drift.transform.localPosition = at;
        var move = drift.AddComponent<TrignometricMovement>();
        move.movementMode = MovementMode.Horizontal;
        move.Distance = new Vector3(25f, 0f, 6f);
        move.Frequency = new Vector3(0.04f, 0f, 0.03f);
        var bob = new GameObject("Envelope", drift.transform);
        bob.transform.localPosition = new Vector3(0f, 1f, 0f);
        var noise = bob.AddComponent<smoothRandomNoise>();
        noise.PerlinMultipler = 0.3f;
        noise.posMultipler = 1.5f;
        ModelParts.Add(bob.transform, "Envelope", MeshFactory.Sphere(1f, 16, 12), AirportMaterials.Sock, new Vector3(0f, 7f, 0f), Vector3.zero, new Vector3(6f, 7f, 6f));
        ModelParts.Add(bob.transform, "Basket", MeshFactory.Box(1f), AirportMaterials.Cart, new Vector3(0f, -1.2f, 0f), Vector3.zero, new Vector3(1.4f, 1.1f, 1.4f));
    }

    private static void Windsock(Transform parent, Vector3 foot)
    {
        ModelParts.Add(parent, "WindsockPole", MeshFactory.Cylinder(0.06f, 6f, 8), AirportMaterials.Mast, foot + Vector3.up * 3f);
        var pivot = new GameObject("Windsock", parent);
        pivot.transform.localPosition = foot + Vector3.up * 5.8f;
        // The 1.3 offset is half the sock's 2.6 length, which puts one end at the pivot, so it
        // swings about the pole and not about its middle. The 95 degrees lay it 5 past level.
        ModelParts.Add(pivot.transform, "Sock", MeshFactory.Cone(0.35f, 2.6f, 12), AirportMaterials.Sock, new Vector3(1.3f, -0.15f, 0f), new Vector3(0f, 0f, 95f));
        var swing = pivot.AddComponent<TrignometricRotation>();
        swing.selectedAxis = RotateAxis.Y;
        swing.Angle = 18f;
        swing.Speed = 0.7f;
    }
}
