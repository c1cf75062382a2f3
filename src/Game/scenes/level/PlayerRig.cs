namespace BottleShoot.Game;

/// <summary>
/// The first-person rig of a gun: a camera at eye height with the gun model held to the lower right,
/// the muzzle <c>GunPosition1</c>, the flash and shell emitters, and the recoil animation.
/// </summary>
public static class PlayerRig
{
    public const string PlayerTag = "Player";
    public const string CameraTag = "PlayerCamera";
    public const string CameraName = "PlayerCamera";
    public const string MuzzleName = "GunPosition1";

    /// <summary>Where the gun is held, seen from the eye.</summary>
    public static readonly Vector3 GunHold = new(0.118f, -0.122f, 0.43f);

    /// <summary>The rig of a gun, with the store upgrades bought so far applied when it is spawned.</summary>
    public static Prefab Template(GunProfile gun) => new("PlayerRig_" + gun.Name, root => Build(root, GunUpgrades.Apply(gun)));

    private static void Build(GameObject root, GunProfile gun)
    {
        root.tag = PlayerTag;

        var eye = new GameObject(CameraName, root.transform);
        eye.tag = CameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = gun.FieldOfView;
        camera.nearClipPlane = 0.03f;
        camera.farClipPlane = 400f;
        eye.AddComponent<QualityManager>();
        eye.AddComponent<CameraShake>().shakeAmount = CameraKick.PlayerRadius;

        var gunMesh = new GameObject("GunMesh", root.transform);
        gunMesh.transform.localPosition = gun.Model.Hold;
        gunMesh.transform.localScale = new Vector3(gun.Model.HandScale, gun.Model.HandScale, gun.Model.HandScale);
        var recoil = new GameObject("Recoil", gunMesh.transform);
        recoil.transform.localRotation = Quaternion.Euler(0f, -4f, 0f);
        gun.Model.Build(recoil.transform);
        var animator = recoil.AddComponent<Animator>();
        animator.AddClip("Shoot", GunEffects.RecoilClip());

        var muzzle = new GameObject(MuzzleName, gunMesh.transform);
        muzzle.transform.localPosition = gun.Model.Muzzle;
        var flash = GunEffects.MuzzleFlash(muzzle.transform);
        var shells = GunEffects.ShellEjector(gunMesh.transform, gun.Model.EjectionPort);

        var controller = root.AddComponent<PlayerGunController>();
        controller.GunPosition1 = muzzle.transform;
        controller.GunMeshTrans = gunMesh.transform;
        controller.timeBetweenEachFiring = gun.FireInterval;
        controller.ShootAnim = animator;
        controller.XRotationLimits = gun.YawLimits;
        controller.YRotationLimits = gun.PitchLimits;
        controller.MouseSensitivity = gun.MouseSensitivity * GameSettings.AimSensitivity / 100f;
        controller.invertVertical = GameSettings.InvertAim;
        controller.MuzzleFlash = flash;
        controller.BulletShell = shells;
        controller.RemapNoise = gun.Sway;
    }
}
