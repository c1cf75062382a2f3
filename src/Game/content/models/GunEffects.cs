/*
 * Sets up the visible side of a shot: two particle systems and a recoil clip. Both systems have
 * emission and play-on-awake turned off, so nothing appears until a caller emits particles
 * explicitly. The flash material and shell mesh are built once and shared by later systems, while
 * each call creates a new object under the given parent.
 */
namespace BottleShoot.Game;

/// <summary>The particles of a shot: the muzzle flash and the spent shell thrown out to the right.</summary>
public static class GunEffects
{
    private static Material? flash;
    private static Mesh? shell;

    /// <summary>One bright, short-lived flash that follows the muzzle.</summary>
    public static ParticleSystem MuzzleFlash(Transform muzzle)
    {
        var go = new GameObject("MuzzleFlash", muzzle);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.maxParticles = 4;
        main.startLifetime = 0.06f;
        main.startSpeed = 0f;
        main.startSize = new ParticleSystem.MinMaxCurve(0.07f, 0.1f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 360f);
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(1f, 0.78f, 0.35f, 1f), new Color(1f, 0.95f, 0.7f, 1f));
        // Local space carries a live flash along with the muzzle as the gun kicks.
        main.simulationSpace = ParticleSystemSimulationSpace.Local;
        ps.emission.enabled = false;
        ps.shape.enabled = false;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.start = 1f;
        // Growth multiplies the start size, so a flash of 0.1 ends at 0.16 while its alpha fades
        // to 0.
        ps.sizeOverLifetime.end = 1.6f;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.start = Color.white;
        ps.colorOverLifetime.end = new Color(1f, 0.6f, 0.2f, 0f);
        ps.material = flash ??= MaterialFactory.Particles(new Color(1f, 0.85f, 0.5f, 1f));
        return ps;
    }

    /// <summary>A brass shell kicked up and to the right, tumbling, falling out of view.</summary>
    public static ParticleSystem ShellEjector(Transform parent, Vector3 port)
    {
        var go = new GameObject("BulletShell", parent);
        go.transform.localPosition = port;
        // Turns the emission axis 50 degrees up and 75 degrees to the right of the parent's
        // forward, roughly (0.62, 0.77, 0.17).
        go.transform.localRotation = Quaternion.Euler(-50f, 75f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        // Shells live 0.7 seconds, so at one per shot the cap is reached only above about 22 shots
        // a second.
        main.maxParticles = 16;
        main.startLifetime = 0.7f;
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 1.8f);
        main.startSize = 0.011f;
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 360f);
        main.startAngularVelocity = new ParticleSystem.MinMaxCurve(-900f, 900f);
        main.gravityModifier = 0.6f;
        // World space lets a thrown shell keep its own path when the gun moves or turns.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startColor = Color.white;
        ps.emission.enabled = false;
        ps.shape.enabled = true;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 15f;
        ps.shape.radius = 0.001f;
        ps.renderMode = ParticleSystemRenderMode.Mesh;
        // Modelled at unit scale and shrunk by the start size of 0.011, giving a shell about 0.010
        // wide and 0.019 long.
        ps.mesh = shell ??= MeshFactory.Cylinder(0.45f, 1.7f, 10);
        ps.material = ContentMaterials.Brass;
        return ps;
    }

    /// <summary>The "Shoot" motion: the gun kicks back and up, then settles.</summary>
    public static AnimationClip RecoilClip() => new AnimationClip("Shoot")
        .AddPositionKey(0f, Vector3.zero)
        .AddPositionKey(0.035f, new Vector3(0f, 0.012f, -0.045f))
        .AddPositionKey(0.16f, Vector3.zero)
        .AddRotationKey(0f, Vector3.zero)
        .AddRotationKey(0.035f, new Vector3(-11f, 0f, 0f))
        .AddRotationKey(0.16f, Vector3.zero);
}
