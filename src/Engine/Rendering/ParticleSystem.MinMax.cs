namespace BottleShoot.Engine;

public enum ParticleSystemCurveMode
{
    Constant = 0,
    TwoConstants = 3,
}

public enum ParticleSystemGradientMode
{
    Color = 0,
    TwoColors = 2,
}

public sealed partial class ParticleSystem
{
    /// <summary>A value that is either fixed or drawn between two bounds for each new particle.</summary>
    public struct MinMaxCurve
    {
        public ParticleSystemCurveMode mode;
        public float constant;
        public float constantMin;
        public float constantMax;

        public MinMaxCurve(float constant)
        {
            mode = ParticleSystemCurveMode.Constant;
            this.constant = constant;
            constantMin = constant;
            constantMax = constant;
        }

        public MinMaxCurve(float min, float max)
        {
            mode = ParticleSystemCurveMode.TwoConstants;
            constant = max;
            constantMin = min;
            constantMax = max;
        }

        public static implicit operator MinMaxCurve(float constant) => new(constant);

        /// <summary>The value for a new particle (draws from <see cref="Random"/> in TwoConstants mode).</summary>
        public readonly float Evaluate() =>
            mode == ParticleSystemCurveMode.TwoConstants ? Random.Range(constantMin, constantMax) : constant;
    }

    /// <summary>A colour that is either fixed or, for each new particle, a random blend between two colours.</summary>
    public struct MinMaxGradient
    {
        public ParticleSystemGradientMode mode;
        public Color color;
        public Color colorMin;
        public Color colorMax;

        public MinMaxGradient(Color color)
        {
            mode = ParticleSystemGradientMode.Color;
            this.color = color;
            colorMin = color;
            colorMax = color;
        }

        public MinMaxGradient(Color min, Color max)
        {
            mode = ParticleSystemGradientMode.TwoColors;
            color = max;
            colorMin = min;
            colorMax = max;
        }

        public static implicit operator MinMaxGradient(Color color) => new(color);

        public readonly Color Evaluate() =>
            mode == ParticleSystemGradientMode.TwoColors ? Color.Lerp(colorMin, colorMax, Random.value) : color;
    }
}
