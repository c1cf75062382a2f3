/*
 * Checks that a gradient mesh modifier colours vertices by height, first on a hand-built vertex
 * list and then on an image drawn through the canvas. Modify feeds heights straight to ModifyMesh
 * and reads the colours back in the same order, so results match inputs by index. A UI scene has
 * to be started before it is called.
 */
namespace BottleShoot.Game.Tests.UiFramework;

public class GradientTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 128);

    private static Color32[] Modify(params float[] ys)
    {
        var gradient = new GameObject("G", isUI: true).AddComponent<Gradient>();
        gradient.topColor = Red;
        gradient.bottomColor = Blue;
        var vh = new VertexHelper();
        // The starting colour 9,9,9,9 matches neither end of the gradient, so a vertex left
        // untouched would show in the results.
        foreach (float y in ys) vh.AddVert(new Vector3(0f, y, 0f), new Color32(9, 9, 9, 9), Vector4.zero);

        gradient.ModifyMesh(vh);

        var result = new Color32[ys.Length];
        var v = new UIVertex();
        for (int i = 0; i < ys.Length; i++)
        {
            vh.PopulateUIVertex(ref v, i);
            result[i] = v.color;
        }
        return result;
    }

    [Fact]
    public void Vertices_blend_from_the_bottom_colour_at_the_lowest_to_the_top_colour_at_the_highest()
    {
        UiScene.Start();

        var colors = Modify(-50f, 50f, 0f, 25f);

        Assert.Equal(Blue, colors[0]);
        Assert.Equal(Red, colors[1]);
        // Height 0 is halfway from -50 to 50: 127.5 is cut to 127 and alpha 191.5 to 191. Height
        // 25 is three quarters up, giving 191.25, 63.75 and 223.25, also cut down.
        Assert.Equal(new Color32(127, 0, 127, 191), colors[2]);
        Assert.Equal(new Color32(191, 0, 63, 223), colors[3]);
    }

    [Fact]
    public void Flat_geometry_takes_the_bottom_colour()
    {
        UiScene.Start();

        // Lowest and highest are equal here, so there is no height range to divide by; the result
        // must still be a definite colour.
        Assert.All(Modify(7f, 7f, 7f), c => Assert.Equal(Blue, c));
    }

    [Fact]
    public void A_new_gradient_runs_white_at_the_top_to_black_at_the_bottom_over_a_drawn_image()
    {
        var host = UiScene.Start();
        var image = ScreenEffectScene.Widget("Panel", ScreenEffectScene.Canvas()).AddComponent<Image>();
        var gradient = image.gameObject.AddComponent<Gradient>();
        host.Frame();

        Assert.True(image.hasMeshModifier);
        var verts = image.drawVertices.ToArray();
        float top = verts.Max(v => v.position.y);
        Assert.All(verts, v => Assert.Equal(v.position.y == top ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 255), v.color));

        // Disabling must make the image rebuild its mesh by the next frame, which brings back its
        // own white.
        gradient.enabled = false;
        host.Frame();
        Assert.All(image.drawVertices.ToArray(), v => Assert.Equal(new Color32(255, 255, 255, 255), v.color));
    }
}
