namespace BottleShoot.Game;

/// <summary>
/// A fired bullet: flies to its aim point at a fixed speed, sweeping a small sphere ahead of
/// itself. Every target it touches breaks and the flight goes on; anything else stops it. At the
/// end of its flight it scores, counts a miss if it broke nothing, and reports its landing to the
/// level's outcome, which ends the level when the last bullet or the time is gone with targets left.
/// </summary>
public class playerBullet : Ace
{
    private const string TargetWord = SharedNames.TargetTag;
    private const string UpdateUi = SharedNames.UpdateUi;
    private const float FlightSeconds = 1f;
    private const float ArrivalDistance = 0.01f;
    private const int SweepCapacity = 16;
    // Float sums of many frame steps land a hair short of a round deadline; accept that as on time.
    private const double DeadlineTolerance = 1e-5;

    /// <summary>Physics layers the sweep detects.</summary>
    public LayerMask mask;

    /// <summary>The bullet is in flight.</summary>
    public bool canUpdate;

    public Vector3 targetPos;

    /// <summary>Flight speed in units per second.</summary>
    public float BulletSpeed = 2f;

    /// <summary>Radius and length of the per-frame sweep.</summary>
    public float radius;

    /// <summary>Targets broken by this bullet's current flight; cleared when it is fired.</summary>
    public int DestroyedBySingleBulletCount;

    public TrailRenderer? trailRender;

    /// <summary>The current flight has broken at least one target.</summary>
    public bool isHitedTarget;

    /// <summary>Raised at every end of flight with the bullet's position.</summary>
    public static event EventHandler? OnReachPoint;

    private readonly RaycastHit[] sweepHits = new RaycastHit[SweepCapacity];
    private double flightDeadline;
    private bool deadlinePending;

    /// <summary>Starts a flight from where the bullet stands towards <paramref name="target"/>.</summary>
    public void FireBullet(Vector3 target)
    {
        targetPos = target;
        thisTrans.LookAt(target);
        flightDeadline = World.Current.Clock.TimeExact + FlightSeconds;
        deadlinePending = true;
        canUpdate = true;
        isHitedTarget = false;
        DestroyedBySingleBulletCount = 0;
        if (trailRender != null)
        {
            // The bullet was parked at the origin; the trail starts at the muzzle.
            trailRender.Clear();
            trailRender.emitting = true;
        }
    }

    protected override void Update()
    {
        if (!canUpdate) return;
        var t = thisTrans;
        t.position = Vector3.MoveTowards(t.position, targetPos, BulletSpeed * Time.deltaTime);

        Vector3 forward = t.forward;
        int count = Physics.SphereCastNonAlloc(t.position + forward * radius, radius, forward, sweepHits, radius, mask);
        for (int i = 0; i < count; i++) HandleHit(sweepHits[i].transform);

        if (canUpdate && Vector3.Distance(t.position, targetPos) < ArrivalDistance) Reset();
        else if (deadlinePending && World.Current.Clock.TimeExact + DeadlineTolerance >= flightDeadline) Reset();
    }

    private void HandleHit(Transform? hit)
    {
        if (hit == null) return;
        if (hit.tag.Contains(TargetWord, StringComparison.Ordinal))
        {
            DestroyedBySingleBulletCount += 1;
            var target = hit.GetComponent<Target>();
            if (target != null) target.OnDestroyed();
            isHitedTarget = true;
            if (DestroyedBySingleBulletCount == CameraKick.SeveralBottles) CameraKick.SeveralBroken();
        }
        else if (canUpdate)
        {
            // The rest of this sweep is still handled: a target listed after the wall still breaks,
            // but a second obstacle does not end the same flight again.
            Reset();
        }
    }

    /// <summary>
    /// Ends the flight (and cancels its one-second limit): scores, parks the bullet and checks
    /// whether the level is lost.
    /// </summary>
    public void Reset()
    {
        deadlinePending = false;
        if (!isHitedTarget)
        {
            missedShots += 1;
            KillStreak = 0;
        }
        OnReachPoint?.Invoke(thisTrans.position, EventArgs.Empty);
        canUpdate = false;
        int landed = DestroyedBySingleBulletCount * MaxPointForBottleShoot;
        GameScore += landed;
        LevelOutcome.Current.Score.AddBullet(landed);
        LevelOutcome.Current.Tally.NoteBulletLanded(DestroyedBySingleBulletCount);
        thisTrans.position = Vector3.zero;
        gameObject.SetActive(false);
        AceEvents.RaiseAceActionCall(UpdateUi);
        // A bullet still flying may yet break the last bottle, so the level is not lost before it lands.
        LevelOutcome.Current.ReportBulletLanded(AnyOtherInFlight(transform.parent));
        if (trailRender != null) trailRender.emitting = false;
    }

    private static bool AnyOtherInFlight(Transform? pool)
    {
        if (pool == null) return false;
        for (int i = 0; i < pool.childCount; i++)
        {
            var other = pool.GetChild(i).GetComponent<playerBullet>();
            if (other != null && other.canUpdate) return true;
        }
        return false;
    }

    internal static void ResetReachPointListeners() => OnReachPoint = null;
}
