namespace BottleShoot.Engine;

/// <summary>Base of behaviours that edit the geometry of the widget beside them.</summary>
public abstract class BaseMeshEffect : MonoBehaviour, IMeshModifier
{
    /// <summary>The widget on the same object, if any.</summary>
    public Graphic? graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vh);

    protected override void OnEnable() => graphic?.SetVerticesDirty();

    protected override void OnDisable() => graphic?.SetVerticesDirty();
}
