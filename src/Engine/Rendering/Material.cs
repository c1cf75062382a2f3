/*
 * Stores a material's values in three tables, for colours, floats and textures, keyed by the
 * integer ids that Shader.PropertyToID gives for names. The string overloads turn the name into an
 * id and end in the id overloads, which do the table access. Construction and shader changes both
 * run SetShaderDefaults, which fills in only what is absent, so values already set survive. The
 * draw queue is kept apart from the tables and falls back to the shader's own while it is
 * negative.
 */
namespace BottleShoot.Engine;

/// <summary>
/// How a surface looks: a shader plus named colour, float and texture properties
/// ("_Color", "_TintColor", "_EmissionColor", "_MainTex", "_Rotation", "_Glossiness", "_Metallic"…).
/// A material is shared by every renderer that uses it; <see cref="Renderer.material"/> gives a
/// renderer its own copy.
/// </summary>
public sealed class Material : EngineObject
{
    /// <summary>
    /// These ids are resolved once, when the type is initialised, so code using them skips the name
    /// lookup that the string overloads make on each call.
    /// </summary>
    public static readonly int ColorId = Shader.PropertyToID("_Color");
    public static readonly int TintColorId = Shader.PropertyToID("_TintColor");
    public static readonly int EmissionColorId = Shader.PropertyToID("_EmissionColor");
    public static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    public static readonly int GlossinessId = Shader.PropertyToID("_Glossiness");
    public static readonly int MetallicId = Shader.PropertyToID("_Metallic");
    public static readonly int RotationId = Shader.PropertyToID("_Rotation");
    public static readonly int TopColorId = Shader.PropertyToID("_TopColor");
    public static readonly int HorizonColorId = Shader.PropertyToID("_HorizonColor");
    public static readonly int BottomColorId = Shader.PropertyToID("_BottomColor");
    public static readonly int ExposureId = Shader.PropertyToID("_Exposure");

    private readonly MaterialProperties<Color> colors;
    private readonly MaterialProperties<float> floats;
    private readonly MaterialProperties<Texture?> textures;
    private Shader shaderValue;
    /// <summary>
    /// Negative means no override, in which case renderQueue reads the shader's queue.
    /// </summary>
    private int queue = -1;

    public Material(string shaderName) : this(Shader.Find(shaderName))
    {
    }

    /// <summary>
    /// The three tables must exist before SetShaderDefaults runs, because it reads and writes them.
    /// </summary>
    public Material(Shader shader)
    {
        shaderValue = shader;
        name = shader.name;
        colors = new MaterialProperties<Color>();
        floats = new MaterialProperties<float>();
        textures = new MaterialProperties<Texture?>();
        SetShaderDefaults();
    }

    /// <summary>A copy with the same shader, queue and property values.</summary>
    public Material(Material source)
    {
        // Sets the fields directly and runs no defaults: the source's tables already hold its
        // shader's defaults along with any later changes. Copying the raw queue rather than
        // renderQueue keeps -1 as -1, so the copy still follows its shader.
        shaderValue = source.shaderValue;
        name = source.name;
        queue = source.queue;
        colors = new MaterialProperties<Color>(source.colors);
        floats = new MaterialProperties<float>(source.floats);
        textures = new MaterialProperties<Texture?>(source.textures);
    }

    /// <summary>Changing the shader keeps the values already set and adds the new shader's defaults.</summary>
    public Shader shader
    {
        get => shaderValue;
        set
        {
            // Must be assigned before the defaults are filled in, since they are chosen by the new
            // shader's name. Going from Unlit to a shader handled by the default case keeps _Color
            // and _MainTex and adds black emission, glossiness 0.5 and metallic 0. The material's
            // own name and queue override stay as they were.
            shaderValue = value;
            SetShaderDefaults();
        }
    }

    public string shaderName => shaderValue.name;

    /// <summary>The "_Color" property.</summary>
    public Color color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>The "_MainTex" property.</summary>
    public Texture? mainTexture
    {
        get => GetTexture(MainTexId);
        set => SetTexture(MainTexId, value);
    }

    /// <summary>Draw order; the shader's queue unless set. Set -1 to go back to the shader's.</summary>
    public int renderQueue
    {
        // An override of 0 counts as set; any negative number, not just -1, selects the shader's
        // queue.
        get => queue >= 0 ? queue : shaderValue.renderQueue;
        set => queue = value;
    }

    /// <summary>Alpha-blended and drawn after opaque geometry (queue above 2500).</summary>
    public bool transparent
    {
        get => renderQueue > RenderQueue.GeometryLast;
        // Either value writes an explicit override, replacing a custom queue. Setting false
        // therefore pins the Geometry queue instead of returning to the shader's; assign -1 to
        // renderQueue for that.
        set => queue = value ? RenderQueue.Transparent : RenderQueue.Geometry;
    }

    public bool HasProperty(string propertyName) => HasProperty(Shader.PropertyToID(propertyName));

    /// <summary>
    /// Tests for an entry, not for a useful value: a texture slot holding null still counts as
    /// present.
    /// </summary>
    public bool HasProperty(int id) => colors.Contains(id) || floats.Contains(id) || textures.Contains(id);

    public Color GetColor(string propertyName) => GetColor(Shader.PropertyToID(propertyName));

    /// <summary>
    /// A missing colour reads as Color.clear without an error, so use HasProperty to tell it from a
    /// stored clear colour.
    /// </summary>
    public Color GetColor(int id) => colors.TryGet(id, out var c) ? c : Color.clear;

    public void SetColor(string propertyName, Color value) => SetColor(Shader.PropertyToID(propertyName), value);

    public void SetColor(int id, Color value) => colors.Set(id, value);

    /// <summary>Vectors and colours share storage, as the host reads both as four floats.</summary>
    public Vector4 GetVector(string propertyName) => GetColor(propertyName);

    public Vector4 GetVector(int id) => GetColor(id);

    /// <summary>
    /// Writes to the colour table, so a vector and a colour set under the same name overwrite each
    /// other.
    /// </summary>
    public void SetVector(string propertyName, Vector4 value) => SetColor(propertyName, value);

    public void SetVector(int id, Vector4 value) => SetColor(id, value);

    public float GetFloat(string propertyName) => GetFloat(Shader.PropertyToID(propertyName));

    public float GetFloat(int id) => floats.TryGet(id, out var f) ? f : 0f;

    public void SetFloat(string propertyName, float value) => SetFloat(Shader.PropertyToID(propertyName), value);

    public void SetFloat(int id, float value) => floats.Set(id, value);

    /// <summary>
    /// Integers live in the float table. The cast drops the fraction, so a stored 2.9 reads as 2,
    /// and whole numbers beyond 16,777,216 may not survive the round trip exactly.
    /// </summary>
    public int GetInt(string propertyName) => (int)GetFloat(propertyName);

    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);

    public Texture? GetTexture(string propertyName) => GetTexture(Shader.PropertyToID(propertyName));

    public Texture? GetTexture(int id) => textures.TryGet(id, out var t) ? t : null;

    public void SetTexture(string propertyName, Texture? value) => SetTexture(Shader.PropertyToID(propertyName), value);

    public void SetTexture(int id, Texture? value) => textures.Set(id, value);

    /// <summary>Takes every property value of <paramref name="other"/>, keeping this material's shader.</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        // Merges instead of replacing: ids found in both take the other's value, and ids only this
        // material has are left alone. The queue override is not carried over.
        for (int i = 0; i < other.colors.Count; i++) colors.Set(other.colors.IdAt(i), other.colors.ValueAt(i));
        for (int i = 0; i < other.floats.Count; i++) floats.Set(other.floats.IdAt(i), other.floats.ValueAt(i));
        for (int i = 0; i < other.textures.Count; i++) textures.Set(other.textures.IdAt(i), other.textures.ValueAt(i));
    }

    private void SetShaderDefaults()
    {
        // Chosen by shader name; a name without its own case gets the surface set under default. A
        // new shader with other properties needs a case here, or HasProperty reports them absent
        // until they are set.
        switch (shaderValue.name)
        {
            case ShaderNames.SkyboxGradient:
                Default(TopColorId, new Color(0.25f, 0.45f, 0.85f));
                Default(HorizonColorId, new Color(0.8f, 0.87f, 0.95f));
                Default(BottomColorId, new Color(0.35f, 0.33f, 0.3f));
                DefaultFloat(RotationId, 0f);
                DefaultFloat(ExposureId, 1f);
                break;
            case ShaderNames.Particles:
                Default(TintColorId, Color.white);
                DefaultTexture(MainTexId);
                break;
            case ShaderNames.Unlit:
                Default(ColorId, Color.white);
                DefaultTexture(MainTexId);
                break;
            default:
                Default(ColorId, Color.white);
                DefaultTexture(MainTexId);
                Default(EmissionColorId, Color.black);
                DefaultFloat(GlossinessId, 0.5f);
                DefaultFloat(MetallicId, 0f);
                break;
        }
    }

    private void Default(int id, Color value)
    {
        // The check is what lets a shader change keep earlier values; without it, each change
        // would reset them.
        if (!colors.Contains(id)) colors.Set(id, value);
    }

    private void DefaultFloat(int id, float value)
    {
        if (!floats.Contains(id)) floats.Set(id, value);
    }

    private void DefaultTexture(int id)
    {
        // Storing null registers the slot, so HasProperty is true and CopyPropertiesFromMaterial
        // carries it across even with no texture assigned.
        if (!textures.Contains(id)) textures.Set(id, null);
    }
}
