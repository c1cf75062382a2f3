namespace BottleShoot.Game;

/// <summary>Colours the widget beside it with a vertical blend from <see cref="bottomColor"/> to <see cref="topColor"/>.</summary>
public class Gradient : BaseMeshEffect
{
    public Color32 topColor = new(255, 255, 255, 255);
    public Color32 bottomColor = new(0, 0, 0, 255);

    public override void ModifyMesh(VertexHelper vh)
    {
        int count = vh.currentVertCount;
        if (count == 0) return;
        var vertex = new UIVertex();
        float lowest = float.PositiveInfinity;
        float highest = float.NegativeInfinity;
        for (int i = 0; i < count; i++)
        {
            vh.PopulateUIVertex(ref vertex, i);
            lowest = Mathf.Min(lowest, vertex.position.y);
            highest = Mathf.Max(highest, vertex.position.y);
        }
        float span = highest - lowest;
        for (int i = 0; i < count; i++)
        {
            vh.PopulateUIVertex(ref vertex, i);
            // Flat geometry has no height to spread the blend over; it takes the bottom colour.
            float t = span > 0f ? Mathf.Clamp01((vertex.position.y - lowest) / span) : 0f;
            vertex.color = Blend(bottomColor, topColor, t);
            vh.SetUIVertex(vertex, i);
        }
    }

    private static Color32 Blend(Color32 from, Color32 to, float t) => new(
        Channel(from.r, to.r, t),
        Channel(from.g, to.g, t),
        Channel(from.b, to.b, t),
        Channel(from.a, to.a, t));

    private static byte Channel(byte from, byte to, float t) => (byte)(from + (to - from) * t);
}
