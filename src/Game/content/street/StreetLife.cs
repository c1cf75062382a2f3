namespace BottleShoot.Game;

/// <summary>
/// What moves in the Street: parked cars in random paints, traffic crossing the junction one car
/// after another, pigeons circling over the roofs, a swinging shop sign, signs that light up in
/// random colours and a slowly drifting sky. Built on every load; the meshes are shared.
/// </summary>
public static class StreetLife
{
    private static readonly Vector3[] Parked =
    {
        new(7.3f, 0f, 3.5f), new(7.3f, 0f, 12f), new(7.3f, 0f, 26.5f), new(-7.3f, 0f, 7f), new(-7.3f, 0f, 19.5f), new(-7.3f, 0f, 29f),
    };

    public static void Build(Transform parent, Material sky)
    {
        var root = new GameObject("StreetLife", parent);
        var t = root.transform;

        for (int i = 0; i < Parked.Length; i++)
            CarModel.Build(t, "ParkedCar", Parked[i], Parked[i].x > 0f ? 0f : 180f, rolling: false);

        // Two lanes of the cross street joined at both ends, far out of sight behind the corner blocks.
        float near = StreetDressing.CrossNear + 3.5f, far = StreetDressing.CrossFar - 3.5f;
        var loop = new WaypointPath([new(-75f, 0f, near), new(75f, 0f, near), new(75f, 0f, far), new(-75f, 0f, far)], closed: true);
        var traffic = root.AddComponent<truckactive>();
        var cars = new GameObject[5];
        for (int i = 0; i < cars.Length; i++)
        {
            cars[i] = CarModel.Build(t, "TrafficCar", loop[0], 90f, rolling: true);
            var drive = cars[i].AddComponent<PathFollower>();
            drive.path = loop;
            drive.speed = 9f;
            drive.enabled = false;
        }
        (traffic.truck1, traffic.truck2, traffic.truck3, traffic.truck4, traffic.truck5) = (cars[0], cars[1], cars[2], cars[3], cars[4]);
        // One car is already on its way when the level starts, half a lap ahead.
        var early = CarModel.Build(t, "TrafficCar", loop.PointAt(loop.Length * 0.45f), 270f, rolling: true).AddComponent<PathFollower>();
        early.path = loop;
        early.speed = 8f;
        early.travelled = loop.Length * 0.45f;

        for (int i = 0; i < 4; i++)
        {
            var bird = BirdModel.Build(t, "Pigeon", new Color(0.55f, 0.57f, 0.62f), 16f + i);
            CirclingFlight.Start(bird, new Vector3(-4f + 3f * i, 15f + i, 30f + 2f * i), 9f + i, 5.5f, i * 1.7f);
        }

        HangingSign(t, new Vector3(StreetDressing.FrontX, 5.4f, 17f), -1);
        HangingSign(t, new Vector3(-StreetDressing.FrontX, 5.4f, 9f), 1);

        var glow = root.AddComponent<MeterialcolorChange>();
        glow.materials = StreetMaterials.Signs;
        glow.Colors = StreetMaterials.SignColours;

        var drift = root.AddComponent<SkyRotate>();
        drift.skyMaterial = sky;
        drift.Speed = 0.6f;
    }

    // A board on a bracket sticking out of the facade, swinging gently about the bracket.
    private static void HangingSign(Transform parent, Vector3 wall, int outward)
    {
        var bracket = ModelParts.Box(parent, "SignBracket", StreetMaterials.LampMetal, wall + new Vector3(outward * 0.6f, 0f, 0f), new Vector3(1.2f, 0.06f, 0.06f));
        var pivot = new GameObject("SignPivot", parent);
        pivot.transform.localPosition = wall + new Vector3(outward * 0.75f, -0.03f, 0f);
        var board = ModelParts.Box(pivot.transform, "Board", StreetMaterials.Awnings[outward > 0 ? 0 : 2], new Vector3(0f, -0.45f, 0f), new Vector3(0.8f, 0.8f, 0.06f));
        board.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        var swing = pivot.AddComponent<TrignometricRotation>();
        swing.selectedAxis = RotateAxis.X;
        swing.Angle = 6f;
        swing.Speed = 1.3f;
        bracket.GetComponent<MeshRenderer>()!.castShadows = false;
    }
}
