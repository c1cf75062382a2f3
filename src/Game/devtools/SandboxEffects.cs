/*
 * Configures two particle systems wholly in code. One is attached to an object the caller owns and
 * emits continuously; the other gets its own object and is fired in batches by a SandboxBurst
 * beside it. Both simulate in world space, so particles already released don't follow their
 * emitter.
 */
namespace BottleShoot.Game;

/// <summary>The sandbox's particle effects: sparks streaming off the orb and glass chips bursting over the crate.</summary>
internal static class SandboxEffects
{
    /// <summary>
    /// At 60 sparks a second living at most 0.8 s, about 48 are alive at once, well under the cap
    /// of 120; raise the cap along with rate or lifetime.
    /// </summary>
    public static void Sparks(GameObject orb)
    {
        var sparks = orb.AddComponent<ParticleSystem>();
        var main = sparks.main;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.4f, 0.8f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.1f, 0.35f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.02f, 0.045f);
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(1f, 0.9f, 0.5f), new Color(1f, 0.6f, 0.2f));
        main.gravityModifier = 0.05f;
        main.maxParticles = 120;
        sparks.emission.rateOverTime = 60f;
        sparks.shape.shapeType = ParticleSystemShapeType.Sphere;
        sparks.shape.radius = 0.03f;
        sparks.colorOverLifetime.enabled = true;
        sparks.colorOverLifetime.end = new Color(1f, 0.4f, 0.1f, 0f);
        sparks.sizeOverLifetime.enabled = true;
        sparks.sizeOverLifetime.end = 0.3f;
        sparks.material = MaterialFactory.Particles(Color.white);
    }

    public static void GlassBurst(Vector3 position)
    {
        var go = new GameObject("GlassBurst");
        go.transform.position = position;
        // Tips the cone's forward axis to point straight up, so the chips fly upwards before
        // gravity pulls them back.
        go.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var chips = go.AddComponent<ParticleSystem>();
        var main = chips.main;
        main.playOnAwake = false;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1f, 1.4f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.6f, 2.6f);
        // Scales the chip mesh, not metres: the 0.03 wide box comes out 0.024 to 0.045 wide.
        main.startSize = new ParticleSystem.MinMaxCurve(0.8f, 1.5f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 360f);
        main.startAngularVelocity = new ParticleSystem.MinMaxCurve(-400f, 400f);
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(0.55f, 0.85f, 0.6f), new Color(0.8f, 0.95f, 0.85f));
        main.gravityModifier = 0.35f;
        main.maxParticles = 64;
        chips.shape.shapeType = ParticleSystemShapeType.Cone;
        chips.shape.angle = 35f;
        chips.shape.radius = 0.05f;
        chips.renderMode = ParticleSystemRenderMode.Mesh;
        chips.mesh = MeshFactory.Box(new Vector3(0.03f, 0.008f, 0.02f));
        chips.material = MaterialFactory.Lit(Color.white, 0.9f);
        // Added after the particle system it emits into. Its default 24 chips every 1.2 s, living
        // up to 1.4 s, let two bursts overlap: 48 chips, within the cap of 64.
        go.AddComponent<SandboxBurst>().interval = 1.2f;
    }
}
