namespace BottleShoot.Engine;

/// <summary>One corner of a widget's geometry: position, colour and texture coordinate.</summary>
public struct UIVertex
{
    /// <summary>In the widget's local rectangle space (reference units, relative to its pivot) while a mesh
    /// modifier sees it; in screen pixels (origin bottom-left) in the draw list.</summary>
    public Vector3 position;
    public Color32 color;
    public Vector4 uv0;

    public static UIVertex simpleVert => new() { position = Vector3.zero, color = new Color32(255, 255, 255, 255), uv0 = Vector4.zero };
}
