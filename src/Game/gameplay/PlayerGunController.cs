namespace BottleShoot.Game;

/// <summary>
/// The first-person gun: turns the drag delta plus a slow sway into the rig's rotation within the
/// gun's limits, tilts the gun model with sideways motion, and fires pooled bullets at whatever
/// lies under the centre of the screen.
/// </summary>
public class PlayerGunController : Ace
{
    private const string ShootWord = "Shoot";
    private const string UpdateUi = SharedNames.UpdateUi;
    private const float AimDistance = 10000f;
    private const float TiltDegreesPerAxis = -15f;
    private const float TiltSpeed = 5f;

    public PoolManager? BulletPool;

    /// <summary>Muzzle: bullets start at its position and rotation.</summary>
    public Transform? GunPosition1;

    /// <summary>The gun model, tilted sideways while aiming.</summary>
    public Transform? GunMeshTrans;

    /// <summary>Minimum seconds between two shots.</summary>
    public float timeBetweenEachFiring;

    public Animator? ShootAnim;

    /// <summary>Time of the last shot, in seconds since the level loaded.</summary>
    public float currentFireTime;

    /// <summary>Minimum (x) and maximum (y) yaw of the rig, in degrees.</summary>
    public Vector2 XRotationLimits;

    /// <summary>Minimum (x) and maximum (y) pitch of the rig, in degrees.</summary>
    public Vector2 YRotationLimits;

    public float MouseSensitivity = 1f;

    /// <summary>Vertical aim turns the other way (a setting).</summary>
    public bool invertVertical;

    /// <summary>Aims by mouse look (the captured pointer's travel; the left button fires) instead of by dragging.</summary>
    public bool mouseLook;

    public ParticleSystem? MuzzleFlash;
    public ParticleSystem? BulletShell;

    /// <summary>The rig's camera; shots aim through its screen centre.</summary>
    public Camera? playerCam;

    /// <summary>This frame's yaw increment in degrees, sway included.</summary>
    public float HorizontalAxis;

    /// <summary>This frame's pitch increment in degrees, sway included.</summary>
    public float VerticalAxis;

    /// <summary>Amplitude of the sway, in degrees per frame.</summary>
    public float RemapNoise;

    /// <summary>This frame's sway.</summary>
    public float perlinVal;

    protected override void Start()
    {
        playerCam = GetComponentInChildren<Camera>();
        missedShots = 0;
        mouseLook = AimScheme.Current == AimScheme.Tilt;
        foreach (var pool in FindObjectsOfType<PoolManager>())
            if (pool.name.Contains("BulletPool", StringComparison.Ordinal)) BulletPool = pool;
    }

    protected override void Update()
    {
        Vector2 pixels = (mouseLook ? Input.lookDelta : DragPixels(DragInput.staticAxis)) + PadAim.Axis();
        Vector2 turn = AimTurn.TurnFor(pixels, MouseSensitivity, Screen.height, invertVertical);
        HorizontalAxis = turn.x;
        VerticalAxis = turn.y;

        perlinVal = Mathf.PerlinNoise(0f, Time.timeSinceLevelLoad).Remap(0f, 1f, -RemapNoise, RemapNoise, false);
        HorizontalAxis += perlinVal;
        VerticalAxis += perlinVal;

        var rig = thisTrans;
        rig.eulerAngles += new Vector3(VerticalAxis, HorizontalAxis, 0f);
        Vector3 e = rig.eulerAngles;
        rig.eulerAngles = new Vector3(
            ClampAngle(e.x, YRotationLimits.x, YRotationLimits.y),
            ClampAngle(e.y, XRotationLimits.x, XRotationLimits.y),
            0f);

        if (GunMeshTrans != null)
        {
            var tilt = Quaternion.Euler(0f, 0f, HorizontalAxis * TiltDegreesPerAxis);
            GunMeshTrans.localRotation = Quaternion.Slerp(GunMeshTrans.localRotation, tilt, Time.deltaTime * TiltSpeed);
        }

        if (KeyBindings.Down(BoundAction.Fire) || PadAim.FireDown()) Fire();
        if (mouseLook && Input.pointerCaptured && Input.GetMouseButtonDown(0)) Fire();
    }

    // The touch area publishes its delta as a fraction of the screen on each axis; back in pixels,
    // both axes share one angle per pixel.
    private static Vector2 DragPixels(Vector2 axis) => new(axis.x * Screen.width, axis.y * Screen.height);

    public override void OnButtonClick(object? sender, EventArgs args)
    {
        if (sender?.ToString() is { } name && name.Contains(ShootWord, StringComparison.Ordinal)) Fire();
    }

    /// <summary>
    /// Fires if a bullet is left and the level is still being played: once the last bottle is broken
    /// or the time is out no shot is fired or counted. A shot dropped by the cool-down still plays the
    /// animation.
    /// </summary>
    public void Fire()
    {
        if (CurrentBullets <= 0 || !LevelOutcome.Current.ShotsAllowed) return;
        Shoot();
        if (ShootAnim != null) ShootAnim.SetTrigger(ShootWord);
    }

    private void Shoot()
    {
        float now = Time.timeSinceLevelLoad;
        if (now - currentFireTime <= timeBetweenEachFiring) return;
        if (BulletPool == null || GunPosition1 == null || playerCam == null) return;

        var pooled = BulletPool.GetPoolObject();
        if (pooled == null) return;
        pooled.transform.SetPositionAndRotation(GunPosition1.position, GunPosition1.rotation);
        var bullet = pooled.GetComponent<playerBullet>();
        if (bullet == null) return;

        var centre = new Vector3(Screen.width / 2, Screen.height / 2, 0f);
        Vector3 aimPoint = Physics.Raycast(playerCam.ScreenPointToRay(centre), out RaycastHit hit, AimDistance, Physics.AllLayers)
            ? hit.point
            : GunPosition1.forward * AimDistance;
        bullet.FireBullet(aimPoint);

        CurrentBullets -= 1;
        currentFireTime = now;
        AceEvents.RaiseAceActionCall(UpdateUi);
        AceEvents.RaiseAceTweenCall("crossHairUI");
        PlayerSingleShotSound(ShootWord);
        if (MuzzleFlash != null) MuzzleFlash.Emit(1);
        if (BulletShell != null) BulletShell.Emit(1);
        FiredShotCount += 1;
        AceEvents.RaiseAceTweenCall("ShootButton");
        CameraKick.Shot();
    }

    /// <summary>
    /// Clamps an angle to [min, max] after bringing all three into (−180, 180], so limits may be
    /// authored as −30..30 or 330..30 alike.
    /// </summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        return Mathf.Clamp(Signed(angle), Signed(min), Signed(max));

        static float Signed(float a)
        {
            while (a > 360f) a -= 360f;
            while (a < 0f) a += 360f;
            if (a > 180f) a -= 360f;
            return a;
        }
    }
}
