/*
 * Checks the components that pick a random material, tint or texture, by repeating the pick many
 * times and collecting the results in a set. The set has to match the candidates exactly, which
 * catches both a choice that never comes up and a value from outside the list. The other tests
 * look at who sees a change: tints are written to the shared material, while textures go to the
 * renderer's own copy. The picks happen during Host.Frame or on enabling, so the fields are filled
 * in before that.
 */
namespace BottleShoot.Game.Tests.Dressing;

public class MaterialRandomiserTests : GameTest
{
    private static Material[] Materials(int count)
    {
        var list = new Material[count];
        for (int i = 0; i < count; i++) list[i] = MaterialFactory.Lit(new Color(i / 10f, 0f, 0f, 1f));
        return list;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_random_material_can_be_any_of_the_candidates(int count)
    {
        var candidates = Materials(count);
        var seen = new HashSet<Material>();
        // With three candidates and even odds, 60 picks would miss one of them less than once in a
        // billion runs, so the test is random but steady.
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject("Car");
            go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Box(1f);
            go.AddComponent<MeshRenderer>();
            go.AddComponent<MaterialRandomChanger>().materials = candidates;
            Host.Frame();
            seen.Add(go.GetComponent<MeshRenderer>()!.sharedMaterial!);
        }
        Assert.Equal(count, seen.Count);
        // Together with the count above, this makes the set equal to the candidates.
        Assert.Subset(candidates.ToHashSet(), seen);
    }

    // Number of colours, and the indices a tint lands on: every one of them, the last included.
    public static TheoryData<int, int[]> TintLists() => new()
    {
        { 1, [0] },
        { 2, [0, 1] },
        { 3, [0, 1, 2] },
        { 5, [0, 1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(TintLists))]
    public void Tints_are_drawn_from_every_colour_each_material_on_its_own(int colours, int[] allowed)
    {
        var palette = new Color[colours];
        // Red rises by 0.1 per entry, so the colours are distinct and IndexOf can tell which one
        // was picked.
        for (int i = 0; i < colours; i++) palette[i] = new Color(0.1f * (i + 1), 0.5f, 0.5f, 1f);
        var seen = new HashSet<int>();
        var pairsDiffer = false;
        for (int run = 0; run < 120; run++)
        {
            var a = MaterialFactory.Particles(Color.white);
            var b = MaterialFactory.Particles(Color.white);
            var tint = new GameObject("Signs").AddComponent<MeterialcolorChange>();
            tint.materials = [a, b];
            tint.Colors = palette;
            Host.Frame();
            // A tint from outside the palette gives −1, which is in none of the allowed lists and
            // so fails the check after the loop.
            int ia = Array.IndexOf(palette, a.GetColor(Material.TintColorId));
            int ib = Array.IndexOf(palette, b.GetColor(Material.TintColorId));
            seen.Add(ia);
            seen.Add(ib);
            // One differing pair in 120 runs is enough to show that the two materials get separate
            // draws.
            pairsDiffer |= ia != ib;
        }
        Assert.Equal(allowed, seen.Order());
        // With a single colour the pair can never differ; with two or more it has to at least
        // once.
        Assert.Equal(allowed.Length > 1, pairsDiffer);
    }

    [Fact]
    public void Objects_sharing_a_tinted_material_show_the_same_new_tint()
    {
        var shared = MaterialFactory.Particles(Color.white);
        var one = new GameObject("One").AddComponent<MeshRenderer>();
        var two = new GameObject("Two").AddComponent<MeshRenderer>();
        // Both renderers hold the same material object, so a single write to it shows on both.
        one.sharedMaterial = two.sharedMaterial = shared;
        var tint = new GameObject("Tint").AddComponent<MeterialcolorChange>();
        tint.materials = [shared];
        tint.Colors = [Color.red, Color.green, Color.blue];
        Host.Frame();
        var chosen = one.sharedMaterial!.GetColor(Material.TintColorId);
        Assert.Contains(chosen, new[] { Color.red, Color.green, Color.blue });
        Assert.Equal(chosen, two.sharedMaterial!.GetColor(Material.TintColorId));
    }

    [Fact]
    public void A_random_texture_goes_into_the_named_slot_of_the_renderers_own_material_each_time_it_is_switched_on()
    {
        var textures = new Texture[] { TextureFactory.Checker(8, 2, Color.white, Color.black), TextureFactory.Checker(8, 4, Color.white, Color.black), TextureFactory.Checker(8, 8, Color.white, Color.black) };
        var shared = MaterialFactory.Lit(Color.white);
        var renderer = new GameObject("Crate").AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        var pick = renderer.gameObject.AddComponent<SetRandomTextureToMaterial>();
        pick.render = renderer;
        pick.TextureName = "_MainTex";
        pick.Tex = textures;
        var seen = new HashSet<Texture>();
        for (int i = 0; i < 40; i++)
        {
            // Switching off and on again triggers a new pick without waiting for a frame.
            pick.enabled = false;
            pick.enabled = true;
            // Reading material gives the renderer's own instance, where the pick lands; the last
            // check shows that the shared one still has nothing in that slot.
            seen.Add(renderer.material.GetTexture("_MainTex")!);
        }
        Assert.Equal(new HashSet<Texture>(textures), seen);
        Assert.Null(shared.GetTexture("_MainTex"));
    }

    [Fact]
    public void Empty_candidate_lists_leave_everything_as_it_was()
    {
        var material = MaterialFactory.Particles(Color.white);
        var renderer = new GameObject("Thing").AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        renderer.gameObject.AddComponent<MaterialRandomChanger>();
        var tint = renderer.gameObject.AddComponent<MeterialcolorChange>();
        // The material is given but no colours, so the component has something to tint and nothing
        // to choose from; the other two components likewise get no candidates.
        tint.materials = [material];
        var pick = renderer.gameObject.AddComponent<SetRandomTextureToMaterial>();
        pick.render = renderer;
        Host.Frame();
        Assert.Same(material, renderer.sharedMaterial);
        Assert.Equal(Color.white, material.GetColor(Material.TintColorId));
        Assert.Null(material.GetTexture("_mask3"));
    }
}
