namespace BottleShoot.Engine;

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particle positions are in the emitter's space and move with it.</summary>
    Local = 0,

    /// <summary>Particle positions are in world space and stay behind when the emitter moves.</summary>
    World = 1,
}

public enum ParticleSystemShapeType
{
    /// <summary>From a disc of <c>radius</c> across the emitter's z axis, spreading up to <c>angle</c> degrees from +z.</summary>
    Cone = 0,

    /// <summary>From inside a ball of <c>radius</c>, outward in every direction.</summary>
    Sphere = 1,

    /// <summary>Like Sphere, only towards the emitter's +z side.</summary>
    Hemisphere = 2,
}

public enum ParticleSystemRenderMode
{
    /// <summary>Camera-facing squares of the particle's size.</summary>
    Billboard = 0,

    /// <summary>The <c>mesh</c> scaled by the particle's size and turned by its rotation.</summary>
    Mesh = 4,
}

public sealed partial class ParticleSystem
{
    /// <summary>How each particle starts, and how the system runs.</summary>
    public sealed class MainModule
    {
        private int maxParticlesValue = 1000;

        internal bool capacityChanged;

        /// <summary>Seconds of one emission cycle.</summary>
        public float duration { get; set; } = 5f;

        /// <summary>Start the cycle over when it ends, instead of stopping emission.</summary>
        public bool loop { get; set; } = true;

        /// <summary>Start playing when the object becomes active.</summary>
        public bool playOnAwake { get; set; } = true;

        public MinMaxCurve startLifetime { get; set; } = 5f;

        public MinMaxCurve startSpeed { get; set; } = 5f;

        public MinMaxCurve startSize { get; set; } = 1f;

        /// <summary>Degrees about the view axis (billboards) or about the particle's own axes (meshes).</summary>
        public MinMaxCurve startRotation { get; set; } = 0f;

        /// <summary>Degrees per second a particle keeps turning.</summary>
        public MinMaxCurve startAngularVelocity { get; set; } = 0f;

        public MinMaxGradient startColor { get; set; } = Color.white;

        /// <summary>Multiple of the standard gravity (9.81 down) pulling the particles.</summary>
        public float gravityModifier { get; set; }

        public float simulationSpeed { get; set; } = 1f;

        public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

        /// <summary>Particles alive at once; further emission is dropped.</summary>
        public int maxParticles
        {
            get => maxParticlesValue;
            set
            {
                int n = Math.Max(0, value);
                if (n == maxParticlesValue) return;
                maxParticlesValue = n;
                capacityChanged = true;
            }
        }
    }

    /// <summary>Continuous emission while playing.</summary>
    public sealed class EmissionModule
    {
        public bool enabled { get; set; } = true;

        /// <summary>Particles per second.</summary>
        public MinMaxCurve rateOverTime { get; set; } = 10f;
    }

    /// <summary>Where particles appear and which way they fly.</summary>
    public sealed class ShapeModule
    {
        /// <summary>Off: every particle starts at the emitter and flies along its +z.</summary>
        public bool enabled { get; set; } = true;

        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;

        /// <summary>Cone spread in degrees from +z.</summary>
        public float angle { get; set; } = 25f;

        public float radius { get; set; } = 1f;
    }

    /// <summary>Size multiplier going from <see cref="start"/> at birth to <see cref="end"/> at death.</summary>
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled { get; set; }

        public float start { get; set; } = 1f;

        public float end { get; set; }
    }

    /// <summary>Colour multiplier going from <see cref="start"/> at birth to <see cref="end"/> at death.</summary>
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled { get; set; }

        public Color start { get; set; } = Color.white;

        public Color end { get; set; } = new(1f, 1f, 1f, 0f);
    }

    /// <summary>One live particle as the host draws it.</summary>
    public struct Particle
    {
        /// <summary>In the system's simulation space (see <see cref="simulationToWorld"/>).</summary>
        public Vector3 position;
        public Vector3 velocity;
        public float startLifetime;
        public float remainingLifetime;
        public float startSize;

        /// <summary>The size now, after size over lifetime.</summary>
        public float size;
        public Color startColor;

        /// <summary>The colour now, after colour over lifetime.</summary>
        public Color color;

        /// <summary>Degrees.</summary>
        public float rotation;
        public float angularVelocity;

        /// <summary>Fixed per particle, for turning mesh particles about a tumbling axis.</summary>
        public Vector3 axisOfRotation;

        /// <summary>0 at birth, 1 at death.</summary>
        public readonly float normalizedAge => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
    }
}
