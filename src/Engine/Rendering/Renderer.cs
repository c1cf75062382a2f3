namespace BottleShoot.Engine;

/// <summary>
/// Something drawn with materials. <see cref="sharedMaterial"/> is the material as assigned, possibly
/// shared with other renderers; the first read of <see cref="material"/> swaps in a copy owned by this
/// renderer, so edits through it touch this object only. Renderers join their world's
/// <see cref="RenderWorld"/> while enabled and active.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] slots = { null };
    private Material?[] ownCopies = { null };
    private RenderWorld? registeredWith;

    /// <summary>Whether this renderer is drawn into the shadow map.</summary>
    public bool castShadows { get; set; } = true;

    public bool receiveShadows { get; set; } = true;

    public Material? sharedMaterial
    {
        get => slots[0];
        set => Assign(0, value);
    }

    /// <summary>This renderer's own material: made from the shared one on first read, the same copy afterwards.</summary>
    public Material material
    {
        get => OwnCopy(0);
        set => Assign(0, value);
    }

    /// <summary>A copy of the slot list; assigning replaces every slot.</summary>
    public Material?[] sharedMaterials
    {
        get => (Material?[])slots.Clone();
        set
        {
            int n = Math.Max(1, value.Length);
            slots = new Material?[n];
            ownCopies = new Material?[n];
            for (int i = 0; i < value.Length; i++) slots[i] = value[i];
        }
    }

    /// <summary>Own copies of every slot (made where missing), as a new array.</summary>
    public Material[] materials
    {
        get
        {
            var result = new Material[slots.Length];
            for (int i = 0; i < slots.Length; i++) result[i] = OwnCopy(i);
            return result;
        }
        set => sharedMaterials = value;
    }

    public int materialCount => slots.Length;

    /// <summary>The material in slot <paramref name="index"/> as the host draws it, without copying.</summary>
    public Material? GetSharedMaterial(int index) => slots[index];

    /// <summary>World-space box around what this renderer draws.</summary>
    public abstract Bounds bounds { get; }

    public Matrix4x4 localToWorldMatrix => transform.localToWorldMatrix;

    protected override void OnEnable()
    {
        registeredWith = RenderWorld.Current;
        Register(registeredWith);
    }

    protected override void OnDisable()
    {
        if (registeredWith is null) return;
        Unregister(registeredWith);
        registeredWith = null;
    }

    private protected abstract void Register(RenderWorld world);

    private protected abstract void Unregister(RenderWorld world);

    private void Assign(int index, Material? value)
    {
        slots[index] = value;
        if (!ReferenceEquals(value, ownCopies[index])) ownCopies[index] = null;
    }

    private Material OwnCopy(int index)
    {
        var current = slots[index];
        if (current is not null && ReferenceEquals(current, ownCopies[index])) return current;
        var copy = current is null ? new Material(ShaderNames.Lit) : new Material(current) { name = current.name + " (Instance)" };
        slots[index] = copy;
        ownCopies[index] = copy;
        return copy;
    }
}
