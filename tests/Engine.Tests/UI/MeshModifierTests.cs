/*
 * Checks that a mesh effect on a widget can recolour its vertices, and that the geometry is
 * rebuilt only when needed. Scene loads a 400 × 100 image carrying VerticalBlend and runs one
 * frame, during which the effect is called once. Tests then change the image, its renderer or the
 * effect, run more frames and look at the single draw item or at the effect's run counter. Changes
 * show only after such a frame.
 */
using static BottleShoot.Engine.Tests.UI.UiBuilder;

namespace BottleShoot.Engine.Tests.UI;

public class MeshModifierTests
{
    /// <summary>Colours each vertex from bottom to top, as a vertical gradient effect does.</summary>
    private sealed class VerticalBlend : BaseMeshEffect
    {
        public Color32 top = new(255, 0, 0, 255);
        public Color32 bottom = new(0, 0, 255, 255);
        /// <summary>
        /// Counts the calls to ModifyMesh, which lets a test tell a rebuilt mesh from a reused one.
        /// </summary>
        public int runs;

        public override void ModifyMesh(VertexHelper vh)
        {
            runs++;
            // The first pass finds the vertical extent; colours must wait for the second, since no
            // vertex can be placed in the range before it is known.
            float low = float.MaxValue, high = float.MinValue;
            var v = new UIVertex();
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                vh.PopulateUIVertex(ref v, i);
                low = MathF.Min(low, v.position.y);
                high = MathF.Max(high, v.position.y);
            }
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                // The whole vertex is read back before it is written, so position and other data
                // are kept and only the colour changes.
                vh.PopulateUIVertex(ref v, i);
                // A mesh without height would divide by zero, so it takes the bottom colour. Here
                // y = 490 gives 0 and blue, y = 590 gives 1 and red.
                float t = high > low ? (v.position.y - low) / (high - low) : 0f;
                v.color = Color.Lerp(bottom, top, t);
                vh.SetUIVertex(v, i);
            }
        }
    }

    private static (TestHost host, Image image, VerticalBlend blend) Scene()
    {
        var host = new TestHost(1920, 1080);
        Image image = null!;
        VerticalBlend blend = null!;
        host.Load("Mesh", _ =>
        {
            image = Widget<Image>("Banner", Canvas(), Vector2.zero, new(400f, 100f));
            blend = image.gameObject.AddComponent<VerticalBlend>();
        });
        host.Frame();
        return (host, image, blend);
    }

    /// <summary>
    /// Fails unless exactly one item is drawn, so the callers need not check for strays.
    /// </summary>
    private static UIDrawItem Drawn(TestHost host) => Assert.Single(host.World.GetModule<UIWorld>().drawList.ToArray());

    [Fact]
    public void Modified_vertex_colours_reach_the_draw_list_faded_with_the_widget()
    {
        var (host, image, _) = Scene();
        image.canvasRenderer.SetAlpha(0.5f);
        host.Frame();
        var item = Drawn(host);
        Assert.True(item.hasMeshModifier);
        Assert.Equal(4, item.vertices.Length);
        foreach (var v in item.vertices)
        {
            // The banner covers y 490..590 about the screen's middle at 540, which separates the
            // two upper vertices from the two lower ones.
            bool atTop = v.position.y > 540f;
            Assert.Equal(atTop ? 255 : 0, v.color.r);
            Assert.Equal(atTop ? 0 : 255, v.color.b);
            // The effect wrote alpha 255; the renderer's 0.5 is applied on top, and 127.5 rounds
            // to 128.
            Assert.Equal(128, v.color.a);
            Assert.Equal(atTop ? 590f : 490f, v.position.y, 3);
        }
    }

    [Fact]
    public void Geometry_is_rebuilt_only_when_the_widget_changes()
    {
        var (host, image, blend) = Scene();
        host.Frames(10);
        // The one run is from Scene's own frame; ten idle frames add none.
        Assert.Equal(1, blend.runs);
        image.color = Color.green;
        host.Frame();
        Assert.Equal(2, blend.runs);
        // A size change moves vertices, so it costs a run just as the colour change did.
        image.rectTransform.sizeDelta = new Vector2(300f, 100f);
        host.Frame();
        Assert.Equal(3, blend.runs);
        image.canvasRenderer.SetAlpha(0.3f);
        host.Frames(3);
        // Renderer alpha is applied without calling the effect again, so a fade does not rebuild
        // the mesh on each frame.
        Assert.Equal(3, blend.runs);
    }

    [Fact]
    public void Disabling_the_modifier_gives_back_the_plain_colour()
    {
        var (host, image, blend) = Scene();
        image.color = new Color(0f, 1f, 0f, 1f);
        // With the effect off, the image's own green must replace the gradient it had overwritten,
        // which needs a rebuild from the plain mesh.
        blend.enabled = false;
        host.Frame();
        var item = Drawn(host);
        Assert.False(item.hasMeshModifier);
        foreach (var v in item.vertices) Assert.Equal(new Color32(0, 255, 0, 255), v.color);
    }
}
