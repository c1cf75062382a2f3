/*
 * Checks Quaternion: its Euler convention, reading angles back, composition, look rotations,
 * interpolation and axis-angle conversion. The Euler tests come first because most later tests use
 * Quaternion.Euler to build inputs and expected results, so a failure there can bring down others.
 * Rotations are mostly compared through MathAssert.SameRotation, since a quaternion and its
 * negation describe the same turn, and other tests check where a rotation sends a known vector.
 */
namespace BottleShoot.Engine.Tests;

public class QuaternionTests
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Columns are Euler angles, input vector and expected result. For (90, 90, 0) the pitch takes
    /// forward to down and the yaw leaves down alone; with yaw first, forward would become right
    /// and the pitch would leave it there.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> EulerTurns => new()
    {
        // Single axes: yaw right, nose down, roll left.
        { V(0, 90, 0), Vector3.forward, Vector3.right },
        { V(90, 0, 0), Vector3.forward, Vector3.down },
        { V(0, 0, 90), Vector3.right, Vector3.up },
        // Pairs whose result shows which turn comes first: z, then x, then y.
        { V(90, 90, 0), Vector3.forward, Vector3.down },
        { V(0, 90, 90), Vector3.right, Vector3.up },
        { V(90, 0, 90), Vector3.right, Vector3.forward },
    };

    [Theory]
    [MemberData(nameof(EulerTurns))]
    public void EulerTurnsAboutZThenXThenY(Vector3 euler, Vector3 input, Vector3 expected)
    {
        MathAssert.Near(expected, Quaternion.Euler(euler) * input);
        // The matrix route must follow the same convention as the quaternion.
        MathAssert.Near(expected, Matrix4x4.Rotate(Quaternion.Euler(euler)).MultiplyVector(input));
    }

    [Theory]
    [InlineData(30f, -50f, 75f)]
    [InlineData(-120f, 200f, 10f)]
    public void EulerEqualsYawTimesPitchTimesRoll(float x, float y, float z)
    {
        // The rightmost factor acts first, so this product rolls, then pitches, then yaws.
        Quaternion composed = Quaternion.AngleAxis(y, Vector3.up) * Quaternion.AngleAxis(x, Vector3.right) * Quaternion.AngleAxis(z, Vector3.forward);
        MathAssert.SameRotation(composed, Quaternion.Euler(x, y, z));
    }

    /// <summary>
    /// Columns are the angles put in and the triple expected back, with every angle brought into
    /// 0..360, so -30 reads as 330 and 400 as 40. When the pitch is vertical, z reads 0 and y takes
    /// over the roll: looking down gives y - z (30 - 20 = 10), looking up gives y + z (30 + 20 =
    /// 50).
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerReadBack => new()
    {
        { V(10, 20, 30), V(10, 20, 30) },
        { V(-30, 400, -10), V(330, 40, 350) },
        { V(0, -90, 0), V(0, 270, 0) },
        { V(45, 180, 270), V(45, 180, 270) },
        { V(80, 720.5f, -359), V(80, 0.5f, 1) },
        { V(-89, 10, 5), V(271, 10, 5) },
        { V(360, -360, 720), V(0, 0, 0) },
        // A pitch past vertical reads back as the equivalent upright triple.
        { V(120, 0, 0), V(60, 180, 180) },
        // Gimbal lock: the turn about the vertical goes to y.
        { V(90, 30, 0), V(90, 30, 0) },
        { V(90, 30, 20), V(90, 10, 0) },
        { V(-90, 30, 20), V(270, 50, 0) },
    };

    [Theory]
    [MemberData(nameof(EulerReadBack))]
    public void EulerAnglesReadBackNormalized(Vector3 euler, Vector3 expected)
    {
        Vector3 read = Quaternion.Euler(euler).eulerAngles;
        for (int i = 0; i < 3; i++)
        {
            // The range needs its own check, because SameAngle would accept -30 in place of 330.
            Assert.InRange(read[i], 0f, 359.99999f);
            MathAssert.SameAngle(expected[i], read[i], 0.01f);
        }
    }

    [Fact]
    public void EulerAnglesRebuildTheSameRotationEverywhere()
    {
        // Several pitches sit at or just beside ±90, where reading angles back switches to the
        // gimbal lock case. With six yaws and six rolls this makes 432 combinations.
        float[] pitches = { -180f, -135f, -90.01f, -90f, -89.99f, -45f, 0f, 30f, 89.9f, 90f, 90.05f, 150f };
        float[] turns = { -170f, -60f, 0f, 45f, 135f, 300f };
        foreach (float x in pitches)
        foreach (float y in turns)
        foreach (float z in turns)
        {
            Quaternion q = Quaternion.Euler(x, y, z);
            Vector3 e = q.eulerAngles;
            // Compares rotations and not angles, since different triples can describe the same
            // turn.
            MathAssert.SameRotation(q, Quaternion.Euler(e), 0.01f);
            // Pitch may only read as 0..90 or 270..360; anything past vertical has to be expressed
            // through y and z.
            Assert.True(e.x <= 90.0001f || e.x >= 269.9999f, $"pitch {e.x} read from ({x}, {y}, {z})");
        }
    }

    /// <summary>
    /// Columns are pitch, yaw, roll, then the expected x and y. In the second row the yaw left over
    /// is -40 - 25 = -65, which reads as 295.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f, 90f, 30f)]
    [InlineData(90f, -40f, 25f, 90f, 295f)]
    [InlineData(-90f, 30f, 20f, 270f, 50f)]
    public void ComposedVerticalPitchReadsAsGimbalLock(float pitch, float yaw, float roll, float expectedX, float expectedY)
    {
        // Built as a product, the quaternion carries the rounding a real transform chain would.
        Quaternion q = Quaternion.AngleAxis(yaw, Vector3.up) * Quaternion.AngleAxis(pitch * 0.5f, Vector3.right)
            * Quaternion.AngleAxis(pitch * 0.5f, Vector3.right) * Quaternion.AngleAxis(roll, Vector3.forward);
        Vector3 e = q.eulerAngles;
        MathAssert.SameAngle(expectedX, e.x);
        MathAssert.SameAngle(expectedY, e.y, 0.01f);
        // The comparison is exact: despite the rounding in the product, the lock must be
        // recognised and the roll set to 0, not to a small remainder.
        Assert.Equal(0f, e.z);
    }

    [Fact]
    public void SettingEulerAnglesSetsTheRotation()
    {
        Quaternion q = Quaternion.identity;
        q.eulerAngles = V(0, 90, 0);
        // Forward ends up on right only if the setter replaced the identity with a yaw of 90.
        MathAssert.Near(Vector3.right, q * Vector3.forward);
    }

    [Fact]
    public void ProductAppliesTheRightFactorFirst()
    {
        Quaternion a = Quaternion.Euler(0, 90, 0);
        Quaternion b = Quaternion.Euler(90, 0, 0);
        Vector3 v = V(0.3f, -0.2f, 0.9f);
        MathAssert.Near(a * (b * v), (a * b) * v);
        // b pitches forward to down, and the yaw in a leaves down unchanged. The opposite order
        // would give right, so this fixes the order of the factors.
        MathAssert.Near(Vector3.down, (a * b) * Vector3.forward);
    }

    /// <summary>
    /// Directions need not have unit length: (0, -1, 1) is a nose-down turn of 45. A zero direction
    /// has nothing to look at and gives the identity.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookCases => new()
    {
        { Vector3.right, V(0, 90, 0) },
        { Vector3.back, V(0, 180, 0) },
        { Vector3.left, V(0, 270, 0) },
        { V(0, -1, 1), V(45, 0, 0) },
        // Straight down has no up to match; the rotation is the plain nose-down turn.
        { Vector3.down, V(90, 0, 0) },
        { Vector3.zero, V(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookRotationTurnsForwardOntoTheDirection(Vector3 forward, Vector3 euler)
    {
        MathAssert.SameRotation(Quaternion.Euler(euler), Quaternion.LookRotation(forward));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(-2f, 0.5f, 3f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0.2f, -0.9f, 0.1f, 0.3f, 1f, 0.2f)]
    public void LookRotationKeepsUpAsCloseAsPossible(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        Vector3 forward = V(fx, fy, fz), up = V(ux, uy, uz);
        Quaternion q = Quaternion.LookRotation(forward, up);
        MathAssert.Near(forward.normalized, q * Vector3.forward);
        // The closest up lies in the plane of forward and the wanted up, on the wanted side.
        MathAssert.Near(0f, Vector3.Dot(q * Vector3.right, up));
        // A right axis perpendicular to the wanted up also fits an upside-down result, so the sign
        // decides between the two.
        Assert.True(Vector3.Dot(q * Vector3.up, up) > 0f);
        // The rotation must be a unit quaternion even though the inputs are not unit vectors.
        MathAssert.Near(1f, Quaternion.Dot(q, q));
    }

    [Theory]
    [InlineData(30f, 40f, -50f)]
    [InlineData(89f, 200f, 10f)]
    public void InverseUndoesTheRotation(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 v = V(1f, -2f, 3f);
        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v));
        MathAssert.SameRotation(Quaternion.identity, q * Quaternion.Inverse(q));
    }

    /// <summary>
    /// Between yaw 10 and 350 the short way is 20 degrees through 0, so the halfway point is 0 and
    /// not 180. A t of 3 is clamped and returns the end rotation.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.25f, 22.5f)]
    [InlineData(0f, 90f, 3f, 90f)]
    public void SlerpTurnsAtConstantSpeedTheShortWay(float fromYaw, float toYaw, float t, float expectedYaw)
    {
        Quaternion result = Quaternion.Slerp(Quaternion.Euler(0, fromYaw, 0), Quaternion.Euler(0, toYaw, 0), t);
        MathAssert.SameRotation(Quaternion.Euler(0, expectedYaw, 0), result);
    }

    [Fact]
    public void LerpMidpointOfASymmetricPairIsTheSlerpMidpoint()
    {
        Quaternion a = Quaternion.Euler(20, 0, 0), b = Quaternion.Euler(20, 120, 0);
        // Halfway, the normalized blend of two unit quaternions falls in the middle of the arc
        // between them, so both methods agree. At other values of t they can differ, because only
        // Slerp turns at constant speed.
        MathAssert.SameRotation(Quaternion.Slerp(a, b, 0.5f), Quaternion.Lerp(a, b, 0.5f));
    }

    [Fact]
    public void RotateTowardsStepsByAtMostTheGivenAngle()
    {
        Quaternion target = Quaternion.Euler(0, 90, 0);
        // A step of 30 out of 90 degrees leaves 60, which also shows that the turn goes straight
        // towards the target. A limit of 200 stops at the target.
        Quaternion step = Quaternion.RotateTowards(Quaternion.identity, target, 30f);
        MathAssert.Near(30f, Quaternion.Angle(Quaternion.identity, step), 0.01f);
        MathAssert.Near(60f, Quaternion.Angle(step, target), 0.01f);
        MathAssert.SameRotation(target, Quaternion.RotateTowards(Quaternion.identity, target, 200f));
    }

    /// <summary>
    /// The second and fourth rows use opposite directions. Their cross product is zero and gives no
    /// axis, so some perpendicular axis has to be chosen.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f, -3f, 0.5f, 2f)]
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f)]
    public void FromToRotationTakesOneDirectionToTheOther(float ax, float ay, float az, float bx, float by, float bz)
    {
        Vector3 from = V(ax, ay, az), to = V(bx, by, bz);
        // Rotation keeps length, so both vectors are normalized before they are compared.
        MathAssert.Near(to.normalized, Quaternion.FromToRotation(from, to) * from.normalized);
    }

    [Theory]
    [InlineData(73f, 1f, 2f, -1f)]
    [InlineData(270f, 0f, 1f, 0f)]
    public void AngleAxisRoundTrips(float angle, float ax, float ay, float az)
    {
        Quaternion q = Quaternion.AngleAxis(angle, V(ax, ay, az));
        q.ToAngleAxis(out float readAngle, out Vector3 readAxis);
        // The angle comes back as given: 270 stays 270 and does not become 90 about the reversed
        // axis. Quaternion.Angle measures the shortest turn instead, so it reports 360 - 270 = 90.
        MathAssert.Near(angle, readAngle, 1e-3f);
        MathAssert.Near(V(ax, ay, az).normalized, readAxis);
        MathAssert.Near(MathF.Min(angle, 360f - angle), Quaternion.Angle(Quaternion.identity, q), 0.01f);
    }

    [Fact]
    public void EqualityIsApproximate()
    {
        Quaternion q = Quaternion.Euler(10, 20, 30);
        // The == operator tolerates a difference of 0.01 degrees but not one of 1 degree.
        Assert.True(q == Quaternion.Euler(10, 20, 30.01f));
        Assert.False(q == Quaternion.Euler(10, 20, 31f));
        // Components print in the order x, y, z, w with five decimals, so the identity ends in 1.
        Assert.Equal("(0.00000, 0.00000, 0.00000, 1.00000)", Quaternion.identity.ToString());
    }
}
