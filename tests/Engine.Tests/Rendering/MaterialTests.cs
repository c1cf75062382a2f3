/*
 * Checks when renderers share a Material and when they get their own copy, how material properties
 * are stored and copied, and how textures wrap and are cached. Reading a renderer's material makes
 * a private copy and puts it in place of the shared one, whereas sharedMaterial hands out the
 * current object without copying. xUnit creates the class anew for each test case, so the host
 * field gives each case a fresh TestHost before MakeRenderer builds anything.
 */
namespace BottleShoot.Engine.Tests.Rendering;

public class MaterialTests
{
    // Every test builds its objects in a world of its own.
    private readonly TestHost host = new();

    private static MeshRenderer MakeRenderer(string name, Material shared)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Box(1f);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = shared;
        return r;
    }

    [Fact]
    public void Material_is_cloned_once_per_renderer_and_leaves_the_shared_material_alone()
    {
        var shared = MaterialFactory.Lit(Color.red);
        var a = MakeRenderer("A", shared);
        var b = MakeRenderer("B", shared);

        // The first read clones the shared material and stores the clone in the renderer. Later
        // reads return that clone, and sharedMaterial now returns it too, while B keeps the
        // original.
        var own = a.material;
        own.color = Color.blue;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(Color.red, b.sharedMaterial!.color);
        Assert.Equal(shared.shaderName, own.shaderName);
    }

    [Fact]
    public void Edits_through_sharedMaterial_reach_every_renderer_using_it()
    {
        var shared = MaterialFactory.Lit(Color.white);
        var a = MakeRenderer("A", shared);
        var b = MakeRenderer("B", shared);

        // Reading sharedMaterial does not clone, so the edit lands in the one object that both
        // renderers hold.
        a.sharedMaterial!.SetColor("_TintColor", Color.green);

        Assert.Equal(Color.green, b.sharedMaterial!.GetColor("_TintColor"));
    }

    [Fact]
    public void Assigning_a_material_again_makes_the_next_read_copy_the_new_one()
    {
        var first = MaterialFactory.Lit(Color.red);
        var second = MaterialFactory.Lit(Color.yellow);
        var r = MakeRenderer("A", first);
        // This read leaves a private copy in the renderer. The assignment below must discard it,
        // or the next read would still return the copy of the first material.
        var copyOfFirst = r.material;

        r.material = second;
        var copyOfSecond = r.material;
        copyOfSecond.color = Color.black;

        Assert.NotSame(copyOfFirst, copyOfSecond);
        Assert.NotSame(second, copyOfSecond);
        Assert.Equal(Color.yellow, second.color);
    }

    [Fact]
    public void Properties_are_kept_by_name_and_copied_by_value()
    {
        var sky = MaterialFactory.GradientSky(Color.blue, Color.white, Color.gray);
        Assert.True(sky.HasProperty("_Rotation"));
        Assert.False(sky.HasProperty("_mask3"));
        sky.SetFloat("_Rotation", 45f);
        var tex = TextureFactory.Checker(8, 2, Color.white, Color.black);
        // Setting a property that the material does not have yet adds it under that name.
        sky.SetTexture("_mask3", tex);

        // The copy is taken before the next two edits, so it must keep 45 and blue. The texture is
        // copied as a reference: both materials point to the same object.
        var copy = new Material(sky);
        sky.SetFloat("_Rotation", 90f);
        sky.SetColor("_TopColor", Color.red);

        Assert.Equal(45f, copy.GetFloat("_Rotation"));
        Assert.Equal(Color.blue, copy.GetColor("_TopColor"));
        Assert.Same(tex, copy.GetTexture("_mask3"));
        Assert.Equal(90f, sky.GetFloat("_Rotation"));
        // A property set as a colour can be read as a vector, with r, g, b, a in x, y, z, w.
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), sky.GetVector("_TopColor"));
    }

    [Theory]
    [InlineData(ShaderNames.Lit, false)]
    [InlineData(ShaderNames.Particles, true)]
    [InlineData(ShaderNames.Transparent, true)]
    public void Shader_sets_the_default_queue_and_the_flag_overrides_it(string shader, bool transparent)
    {
        var m = new Material(shader);
        Assert.Equal(transparent, m.transparent);
        m.transparent = !transparent;
        Assert.Equal(!transparent, m.transparent);
        // The copy must carry the overridden flag, not go back to the default of its shader.
        Assert.Equal(!transparent, new Material(m).transparent);
    }

    [Fact]
    public void Property_reads_and_writes_do_not_allocate()
    {
        var m = MaterialFactory.Lit(Color.white);
        // Both properties are written once before measuring, so that adding them is not counted in
        // the loop.
        m.SetColor("_TintColor", Color.red);
        m.SetFloat("_Rotation", 0f);
        float sum = 0f;
        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            m.SetFloat("_Rotation", i);
            m.SetColor("_TintColor", new Color(i, 0f, 0f));
            sum += m.GetFloat("_Rotation") + m.GetColor("_TintColor").r + m.color.g;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        Assert.True(sum > 0f);
    }

    [Fact]
    public void Texture_pixels_wrap_and_apply_bumps_the_version()
    {
        var t = new Texture2D(4, 2);
        // Coordinates wrap around the 4×2 size: 5 becomes 1 and -1 becomes 1, so the pixel is
        // found at (1, 1).
        t.SetPixel(5, -1, Color.red);
        Assert.Equal(Color.red, t.GetPixel(1, 1));
        int v = t.version;
        t.Apply();
        Assert.Equal(v + 1, t.version);

        var checker = TextureFactory.Checker(8, 2, Color.white, Color.black);
        // Equal arguments return the same cached texture, so changing its pixels would affect
        // everyone who asked for it.
        Assert.Same(checker, TextureFactory.Checker(8, 2, Color.white, Color.black));
        // Two cells across 8 pixels make each cell 4 wide, so (4, 0) is in the next cell and (4,
        // 4) is diagonal to the first.
        Assert.Equal(Color.white, checker.GetPixel(0, 0));
        Assert.Equal(Color.black, checker.GetPixel(4, 0));
        Assert.Equal(Color.white, checker.GetPixel(4, 4));
    }
}
