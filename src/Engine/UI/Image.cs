namespace BottleShoot.Engine;

/// <summary>
/// A flat widget: a procedural shape or icon in its colour, optionally only partly drawn
/// (<see cref="Type.Filled"/>) to show progress.
/// </summary>
public class Image : Graphic
{
    private const int RadialCorners = 4;

    private ImageShape shapeValue;
    private float cornerRadiusValue = 16f;
    private float ringThicknessValue = 8f;
    private Type typeValue;
    private FillMethod fillMethodValue = FillMethod.Radial360;
    private int fillOriginValue;
    private float fillAmountValue = 1f;
    private bool fillClockwiseValue = true;
    private bool preserveAspectValue;
    private Texture2D? textureValue;
    private readonly float[] cornerSweeps = new float[RadialCorners];

    public enum Type
    {
        Simple = 0,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial360 = 4,
    }

    public enum OriginHorizontal
    {
        Left = 0,
        Right = 1,
    }

    public enum OriginVertical
    {
        Bottom = 0,
        Top = 1,
    }

    public enum Origin360
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
    }

    public ImageShape shape { get => shapeValue; set => Set(ref shapeValue, value); }

    /// <summary>A picture drawn across the rectangle (tinted by the colour) in place of the shape.</summary>
    public Texture2D? texture { get => textureValue; set => Set(ref textureValue, value); }

    /// <summary>Corner radius of <see cref="ImageShape.RoundedRect"/>, in reference units.</summary>
    public float cornerRadius { get => cornerRadiusValue; set => Set(ref cornerRadiusValue, value); }

    /// <summary>Line width of <see cref="ImageShape.Ring"/> and of outlined icons, in reference units.</summary>
    public float ringThickness { get => ringThicknessValue; set => Set(ref ringThicknessValue, value); }

    public Type type { get => typeValue; set => Set(ref typeValue, value); }

    public FillMethod fillMethod { get => fillMethodValue; set => Set(ref fillMethodValue, value); }

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int fillOrigin { get => fillOriginValue; set => Set(ref fillOriginValue, value); }

    /// <summary>How much of a filled image is drawn, 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => Set(ref fillAmountValue, Mathf.Clamp01(value));
    }

    /// <summary>Direction of a radial fill as seen on the screen.</summary>
    public bool fillClockwise { get => fillClockwiseValue; set => Set(ref fillClockwiseValue, value); }

    /// <summary>Draw the shape in the largest centred square (icons, circles) instead of stretching it.</summary>
    public bool preserveAspect { get => preserveAspectValue; set => Set(ref preserveAspectValue, value); }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }

    /// <summary>Simple images are one quad; filled ones only cover the filled part (a fan for radial fills).</summary>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = GetPixelAdjustedRect();
        if (typeValue != Type.Filled)
        {
            AddQuad(vh, r, r, color);
            return;
        }
        if (fillAmountValue <= 0f) return;
        switch (fillMethodValue)
        {
            case FillMethod.Horizontal:
                float w = r.width * fillAmountValue;
                AddQuad(vh, fillOriginValue == (int)OriginHorizontal.Right ? new Rect(r.xMax - w, r.yMin, w, r.height) : new Rect(r.xMin, r.yMin, w, r.height), r, color);
                break;
            case FillMethod.Vertical:
                float h = r.height * fillAmountValue;
                AddQuad(vh, fillOriginValue == (int)OriginVertical.Top ? new Rect(r.xMin, r.yMax - h, r.width, h) : new Rect(r.xMin, r.yMin, r.width, h), r, color);
                break;
            default:
                AddRadialFan(vh, r);
                break;
        }
    }

    /// <summary>
    /// The filled sector as a fan from the centre, with the rectangle's corners where the sector passes
    /// them; triangles turn clockwise on the screen like the quads'.
    /// </summary>
    private void AddRadialFan(VertexHelper vh, Rect r)
    {
        if (fillAmountValue >= 1f)
        {
            AddQuad(vh, r, r, color);
            return;
        }
        float start = (fillOriginValue & 3) switch
        {
            (int)Origin360.Right => 0f,
            (int)Origin360.Top => MathF.PI * 0.5f,
            (int)Origin360.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        float dir = fillClockwiseValue ? -1f : 1f;
        float sweep = fillAmountValue * MathF.PI * 2f;
        float cornerAngle = MathF.Atan2(r.height, r.width);
        int corners = 0;
        for (int i = 0; i < RadialCorners; i++)
        {
            float a = i switch { 0 => cornerAngle, 1 => MathF.PI - cornerAngle, 2 => MathF.PI + cornerAngle, _ => 2f * MathF.PI - cornerAngle };
            float s = (a - start) * dir;
            s -= MathF.Floor(s / (2f * MathF.PI)) * 2f * MathF.PI;
            if (s > 0f && s < sweep) InsertSorted(s, ref corners);
        }

        Color32 c = color;
        var centre = r.center;
        vh.AddVert(new Vector3(centre.x, centre.y), c, Uv(centre.x, centre.y, r));
        AddEdgePoint(vh, r, start, c);
        for (int i = 0; i < corners; i++) AddEdgePoint(vh, r, start + dir * cornerSweeps[i], c);
        AddEdgePoint(vh, r, start + dir * sweep, c);
        int last = vh.currentVertCount - 1;
        for (int i = 1; i < last; i++)
        {
            if (fillClockwiseValue) vh.AddTriangle(0, i, i + 1);
            else vh.AddTriangle(0, i + 1, i);
        }
    }

    private void InsertSorted(float s, ref int count)
    {
        int i = count++;
        while (i > 0 && cornerSweeps[i - 1] > s)
        {
            cornerSweeps[i] = cornerSweeps[i - 1];
            i--;
        }
        cornerSweeps[i] = s;
    }

    private static void AddEdgePoint(VertexHelper vh, Rect r, float angle, Color32 c)
    {
        float dx = MathF.Cos(angle);
        float dy = MathF.Sin(angle);
        float hw = r.width * 0.5f;
        float hh = r.height * 0.5f;
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        var centre = r.center;
        float x = centre.x + dx * t;
        float y = centre.y + dy * t;
        vh.AddVert(new Vector3(x, y), c, Uv(x, y, r));
    }
}
