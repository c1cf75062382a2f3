namespace BottleShoot.Desktop;

/// <summary>
/// Plays a gameplay scene through the input alone, as a player on a touch screen would: a tap to
/// pass the tutorial, drags over the touch area that turn the gun until the screen centre sits on
/// the nearest unbroken bottle, and a press on the Shoot button. It reads the scene only to decide
/// (where the bottles are, where the gun points); everything it does goes through
/// <see cref="World.Input"/>, before the frame it is meant for. Below expert skill it plays under a
/// <see cref="BotProfile"/>'s human limits, drawn from its own seeded random source.
/// </summary>
public sealed class AutoplayBot
{
    private const KeyCode Pointer = KeyCode.Mouse0;
    private const float Gain = 0.6f;
    private const float MaxStepOfWidth = 1f / 7f;
    private const float SettleMargin = 0.25f;

    private static readonly float[] SightHeights = { 0.5f, 0.65f, 0.35f, 0.8f, 0.22f };

    private readonly World world;
    private readonly InputState input;
    private readonly List<Target> targets = new(16);
    private readonly List<float> busyUntil = new(16);
    private readonly Func<Vector3, Vector3, Vector3> rayEnd;
    private readonly BotProfile profile;
    private readonly System.Random human;

    private Scene? scene;
    private PlayerGunController? gun;
    private Camera? eye;
    private RectTransform? shootButton;
    private Tutorial? tutorial;
    private float bulletSpeed;
    private bool holding;
    private bool tapping;
    private int shootStage;
    private int steadyFrames;
    private int current = -1;
    private int aimedAt = -1;
    private float readyAt;
    private Vector2 aimError;
    private float timingError;
    private float leadFactor = 1f;

    public AutoplayBot(World world) : this(world, BotProfile.For(BotSkill.Expert), 0)
    {
    }

    public AutoplayBot(World world, BotProfile profile, int seed)
    {
        this.world = world;
        input = world.Input;
        rayEnd = RayEnd;
        this.profile = profile;
        human = new System.Random(seed);
    }

    /// <summary>Shots the bot has fired since it started.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Decides and feeds the input of the coming frame.</summary>
    public void BeforeFrame()
    {
        world.MakeCurrent();
        if (!Ready()) return;

        if (shootStage == 1)
        {
            input.SetPointer(ButtonCentre());
            input.Press(Pointer);
            shootStage = 2;
            return;
        }
        if (shootStage == 2 || tapping)
        {
            input.Release(Pointer);
            shootStage = 0;
            tapping = false;
            return;
        }
        if (TutorialWaiting())
        {
            if (LetGo()) return;
            input.SetPointer(new Vector2(Screen.width * 0.3f, Screen.height * 0.55f));
            input.Press(Pointer);
            tapping = true;
            return;
        }
        if (Ace.CurrentBullets <= 0 || !gun!.isActiveAndEnabled)
        {
            LetGo();
            return;
        }
        Aim();
    }

    private void Aim()
    {
        float now = Time.timeSinceLevelLoad;
        if (current < 0 || !Standing(current) || busyUntil[current] > now) current = Nearest(now);
        if (current < 0)
        {
            LetGo();
            return;
        }

        if (current != aimedAt) PickedNew(now);
        var target = targets[current];
        var origin = eye!.transform.position;
        float shotTime = now + (holding ? 2f : 1f) * Time.deltaTime;
        var goal = Goal(target, origin, shotTime + timingError);
        var aimPoint = target.GetComponent<TargetMotion>() is null
            ? goal
            : AimMath.LeadPoint(origin, gun!.GunPosition1!.position, goal, rayEnd);

        var wanted = AimMath.YawPitch(aimPoint - origin) + aimError;
        var facing = AimMath.YawPitch(eye.transform.forward);
        var error = new Vector2(Mathf.DeltaAngle(facing.x, wanted.x), Mathf.DeltaAngle(facing.y, wanted.y));
        float tolerance = Tolerance(target, Vector3.Distance(origin, goal));
        steadyFrames = error.magnitude <= tolerance ? steadyFrames + 1 : 0;

        if (steadyFrames >= 2 && now >= readyAt)
        {
            Shoot(target, goal, shotTime);
            return;
        }
        Drag(error);
    }

    // A human takes a moment to settle on a new bottle, and will be a little off when firing at it.
    private void PickedNew(float now)
    {
        aimedAt = current;
        if (profile.Perfect) return;
        readyAt = now + MathF.Max(0.05f, profile.ReactionSeconds + profile.ReactionSpread * Gaussian());
        float pixelsToDegrees = PixelDegrees();
        aimError = new Vector2(Gaussian(), Gaussian()) * (profile.AimErrorPixels * pixelsToDegrees);
        timingError = profile.TimingErrorSeconds * Gaussian();
        leadFactor = 1f + profile.LeadErrorShare * Gaussian();
    }

    // Degrees the view turns per pixel at the centre of a 720-pixel-high screen.
    private float PixelDegrees()
    {
        float halfFov = (eye != null ? eye.fieldOfView : 60f) * 0.5f * Mathf.Deg2Rad;
        return MathF.Atan(MathF.Tan(halfFov) / (BotProfile.ReferenceHeight * 0.5f)) * Mathf.Rad2Deg;
    }

    private float Gaussian()
    {
        double u = 1.0 - human.NextDouble();
        double v = human.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }

    private void Shoot(Target target, Vector3 goal, float shotTime)
    {
        float flight = Vector3.Distance(gun!.GunPosition1!.position, goal) / bulletSpeed;
        busyUntil[current] = shotTime + flight + SettleMargin;
        current = -1;
        aimedAt = -1;
        steadyFrames = 0;
        ShotsFired++;
        if (LetGo())
        {
            shootStage = 1;
            return;
        }
        input.SetPointer(ButtonCentre());
        input.Press(Pointer);
        shootStage = 2;
    }

    private void Drag(Vector2 error)
    {
        int w = Screen.width, h = Screen.height;
        // With inverted vertical aim the same turn needs the opposite vertical hand movement.
        if (gun!.invertVertical) error.y = -error.y;
        if (gun.mouseLook)
        {
            // Mouse look: the mouse's travel turns the gun, no button held.
            var look = AimMath.DragFor(error * Gain, gun.MouseSensitivity, h);
            float most = MathF.Min(w * MaxStepOfWidth, profile.DragPixelsPerSecond * Time.deltaTime * h / BotProfile.ReferenceHeight);
            input.AddLook(look.magnitude > most ? look.normalized * most : look);
            return;
        }
        var anchor = new Vector2(w * 0.4f, h * 0.5f);
        if (!holding)
        {
            input.SetPointer(anchor);
            input.Press(Pointer);
            holding = true;
            return;
        }
        var step = AimMath.DragFor(error * Gain, gun!.MouseSensitivity, h);
        float longest = MathF.Min(w * MaxStepOfWidth, profile.DragPixelsPerSecond * Time.deltaTime * h / BotProfile.ReferenceHeight);
        if (step.magnitude > longest) step = step.normalized * longest;
        var next = input.pointerPosition + step;
        // Lift the finger before it runs into the Shoot button or off the screen, and start a new drag.
        if (next.x < w * 0.05f || next.x > w * 0.7f || next.y < h * 0.15f || next.y > h * 0.85f)
        {
            LetGo();
            return;
        }
        input.SetPointer(next);
    }

    private bool LetGo()
    {
        if (!holding) return false;
        input.Release(Pointer);
        holding = false;
        return true;
    }

    private int Nearest(float now)
    {
        var origin = eye!.transform.position;
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < targets.Count; i++)
        {
            if (!Standing(i) || busyUntil[i] > now) continue;
            float d = (targets[i].transform.position - origin).sqrMagnitude;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private bool Standing(int i) => targets[i] != null && targets[i].enabled && targets[i].gameObject.activeInHierarchy;

    // The point of the bottle the bullet should meet: for a still bottle the first part of it the eye
    // can see, for a moving one its middle where it will be when the bullet gets there.
    private Vector3 Goal(Target target, Vector3 origin, float shotTime)
    {
        var t = target.transform;
        float height = Height(target);
        if (target.GetComponent<TargetMotion>() is { } motion)
        {
            var middle = Vector3.up * (height * 0.5f);
            var at = t.position + middle;
            for (int i = 0; i < 2; i++)
            {
                float arrival = shotTime + Vector3.Distance(gun!.GunPosition1!.position, at) / bulletSpeed;
                at = motion.PositionAt(arrival) + middle;
            }
            // The lead as the player judges it: the way from where the bottle is at the shot to where it will be.
            var atShot = motion.PositionAt(shotTime) + middle;
            return atShot + (at - atShot) * leadFactor;
        }
        foreach (float f in SightHeights)
        {
            var point = t.position + Vector3.up * (height * f);
            var toPoint = point - origin;
            if (Physics.Raycast(origin, toPoint.normalized, out var hit, toPoint.magnitude + 0.5f, Physics.AllLayers) && hit.transform == t)
                return point;
        }
        return t.position + Vector3.up * (height * 0.5f);
    }

    private static float Height(Target target) =>
        target.GetComponent<CapsuleCollider>() is { } capsule ? capsule.height * target.transform.lossyScale.y : 0.3f;

    private static float Tolerance(Target target, float distance)
    {
        float radius = target.GetComponent<CapsuleCollider>() is { } capsule ? capsule.radius * target.transform.lossyScale.x : 0.04f;
        return MathF.Max(0.04f, 0.45f * MathF.Atan2(radius, distance) * Mathf.Rad2Deg);
    }

    private Vector3 RayEnd(Vector3 origin, Vector3 direction) =>
        Physics.Raycast(origin, direction, out var hit, 10000f, Physics.AllLayers) ? hit.point : direction * 10000f;

    // The HUD that holds the Shoot button wakes only when play begins, after the tutorial's tap, so the
    // button is looked for when the first shot needs it, not with the rest of the scene.
    private Vector2 ButtonCentre()
    {
        if (shootButton == null)
            foreach (var button in EngineObject.FindObjectsOfType<AceButton>())
                if (button.name.Contains("Shoot", StringComparison.Ordinal)) shootButton = button.transform as RectTransform;
        if (shootButton != null && EventSystem.current.TryGetScreenRect(shootButton, out var rect)) return rect.center;
        return new Vector2(Screen.width * 0.9f, Screen.height * 0.15f);
    }

    private bool TutorialWaiting() =>
        tutorial != null && tutorial.isActiveAndEnabled && tutorial.TutoContainer != null && tutorial.TutoContainer.activeInHierarchy;

    // Finds the rig, the Shoot button and the bottles once per scene, when the level has been set up.
    private bool Ready()
    {
        var active = SceneManager.GetActiveScene();
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            gun = null;
            targets.Clear();
            busyUntil.Clear();
            holding = tapping = false;
            shootStage = steadyFrames = 0;
            current = aimedAt = -1;
        }
        if (gun != null) return true;
        // The level controller activates the level's bottles during the scene's first frame.
        if (GameController.Static == null || GameController.currentPlayer == null || Time.timeSinceLevelLoad <= 0f) return false;
        gun = GameController.currentPlayer.GetComponent<PlayerGunController>();
        eye = gun != null ? gun.GetComponentInChildren<Camera>() : null;
        if (gun == null || eye == null || gun.GunPosition1 == null)
        {
            gun = null;
            return false;
        }
        // Found now or never: once play has begun the tutorial's object is switched off for good.
        tutorial = EngineObject.FindObjectOfType<Tutorial>();
        shootButton = null;
        foreach (var target in EngineObject.FindObjectsOfType<Target>())
        {
            targets.Add(target);
            busyUntil.Add(0f);
        }
        if (targets.Count == 0)
        {
            gun = null;
            return false;
        }
        bulletSpeed = GunCatalog.Pistol.BulletSpeed;
        foreach (var pool in EngineObject.FindObjectsOfType<PoolManager>())
            if (pool.Prefab is not null && pool.name.Contains("BulletPool", StringComparison.Ordinal)) bulletSpeed = BulletSpeedOf(pool);
        return true;
    }

    private static float BulletSpeedOf(PoolManager pool)
    {
        foreach (var pooled in pool.AllObjects)
            if (pooled != null && pooled.GetComponent<playerBullet>() is { } bullet) return bullet.BulletSpeed;
        return GunCatalog.Pistol.BulletSpeed;
    }
}
