/*
 * Draws one image widget per call to Draw, which chooses between two routes. Textured, plain
 * rectangular and mesh-modified images go straight to DrawVertices, which trusts the widget's
 * vertices for position and colour. Other shapes are drawn from the widget's rectangle and colour,
 * with FillGeometry giving the scissor area or sector angles for a partial fill, and UiTransform
 * wrapped around the figure when it is rotated. Scissor and transform are global Raylib state, so
 * each one begun must be ended before Draw returns.
 */
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws images: plain and textured rectangles and anything a mesh modifier reshaped straight from the
/// widget's own vertices; rounded rectangles, circles, rings and icons procedurally, with filled images
/// cut to their fill (a scissor for horizontal and vertical fills, a sector for round shapes).
/// </summary>
public sealed class ShapePainter
{
    private const int CircleSegments = 64;
    private const int CornerSegments = 10;

    private readonly GpuTextureCache textures;

    public ShapePainter(GpuTextureCache textures) => this.textures = textures;

    public void Draw(in UIDrawItem item, Image image, float screenHeight)
    {
        if (image.texture is not null || image.shape == ImageShape.Rect || item.hasMeshModifier)
        {
            // Untextured vertices still need a texture to sample; with the white one their own
            // colours come through unchanged.
            DrawVertices(item, image.texture is null ? textures.White : textures.Get(image.texture), screenHeight);
            return;
        }

        var box = new ScreenBox(item.screenRect, screenHeight);
        var color = UiPalette.ToRaylib(item.color);
        bool filled = image.type == Image.Type.Filled;
        // Must stay ahead of the scissor and transform, because a return after they begin would
        // leave them on for later widgets.
        if (filled && image.fillAmount <= 0f) return;
        // A fill of 1 or more makes both flags false, so the whole shape is drawn without a sector
        // or scissor.
        bool radial = filled && image.fillMethod == Image.FillMethod.Radial360 && image.fillAmount < 1f;
        // A scissor is a rectangle aligned with the screen, hence the zero rotation; it also means
        // that scissor and transform are never active together.
        bool straight = filled && !radial && image.fillAmount < 1f && item.rotation == 0f;
        if (straight) BeginFillScissor(image, item.screenRect, screenHeight);

        bool turned = item.rotation != 0f;
        if (turned) UiTransform.Begin(item, screenHeight);
        switch (image.shape)
        {
            case ImageShape.RoundedRect:
                // The radius is in the widget's units and follows the smaller scale: 10 at a scale
                // of (2, 1.5) becomes 15 pixels. A partial radial fill uses the widget's own
                // triangles instead.
                if (radial) DrawVertices(item, textures.White, screenHeight);
                else RoundedRect(box, image.cornerRadius * MathF.Min(item.scale.x, item.scale.y), color);
                break;
            case ImageShape.Circle:
                Circle(box, image, radial, color);
                break;
            case ImageShape.Ring:
                Ring(box, image, image.ringThickness * MathF.Min(item.scale.x, item.scale.y), radial, color);
                break;
            default:
                // The result is dropped, so a shape that has no icon draws nothing.
                IconPainter.Draw(image.shape, box, color);
                break;
        }
        if (turned) UiTransform.End();
        if (straight) Raylib.EndScissorMode();
    }

    private static void RoundedRect(ScreenBox box, float radius, Raylib_cs.Color color)
    {
        float shorter = MathF.Max(1f, MathF.Min(box.Width, box.Height));
        // Radius 10 in a 200 by 40 box gives 20 / 40 = 0.5; from radius 20 up it stays at 1, with
        // fully round ends.
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(box.Rectangle, roundness, CornerSegments, color);
    }

    private static void Circle(ScreenBox box, Image image, bool radial, Raylib_cs.Color color)
    {
        var (from, to) = radial ? FillAngles(image) : (0f, 360f);
        var centre = box.Centre;
        // A difference under one pixel counts as round and skips the matrix work.
        if (image.preserveAspect || MathF.Abs(box.Width - box.Height) < 1f)
        {
            Raylib.DrawCircleSector(centre, MathF.Min(box.Width, box.Height) * 0.5f, from, to, CircleSegments, color);
            return;
        }
        // An ellipse: a unit circle stretched over the rectangle.
        Rlgl.PushMatrix();
        // The scale, given last, applies to the points first, so the centre itself is not
        // stretched. Sector angles stretch with the circle: in a 200 by 100 box an edge at 45
        // degrees appears at about 27.
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        Rlgl.Scalef(box.Width * 0.5f, box.Height * 0.5f, 1f);
        Raylib.DrawCircleSector(System.Numerics.Vector2.Zero, 1f, from, to, CircleSegments, color);
        Rlgl.PopMatrix();
    }

    private static void Ring(ScreenBox box, Image image, float thickness, bool radial, Raylib_cs.Color color)
    {
        var (from, to) = radial ? FillAngles(image) : (0f, 360f);
        float outer = MathF.Min(box.Width, box.Height) * 0.5f;
        // A thickness of the outer radius or more closes the hole and gives a full disc.
        float inner = MathF.Max(0f, outer - thickness);
        Raylib.DrawRing(box.Centre, inner, outer, from, to, CircleSegments, color);
    }

    /// <summary>
    /// The angles go to Raylib as they come, without the sign change IconPen.Arc makes.
    /// </summary>
    private static (float, float) FillAngles(Image image) =>
        FillGeometry.RadialDegrees(image.fillOrigin, image.fillAmount, image.fillClockwise);

    private static void BeginFillScissor(Image image, Rect r, float screenHeight)
    {
        var part = FillGeometry.StraightPart(image.fillMethod, image.fillOrigin, image.fillAmount, r);
        int x = (int)MathF.Floor(part.x);
        int top = (int)MathF.Floor(screenHeight - part.yMax);
        // Both edges are rounded outward before subtracting, so partly covered pixels are kept: x
        // from 10.4 to 50.2 gives 10 and a width of 51 - 10 = 41.
        Raylib.BeginScissorMode(x, top, (int)MathF.Ceiling(part.xMax) - x, (int)MathF.Ceiling(screenHeight - part.y) - top);
    }

    /// <summary>The widget's final triangles, textured by <paramref name="texture"/> through their first UV set.</summary>
    private static void DrawVertices(in UIDrawItem item, RlTexture texture, float screenHeight)
    {
        var vertices = item.vertices;
        var indices = item.indices;
        if (indices.Length < 3) return;
        Rlgl.SetTexture(texture.Id);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            // Makes room for a whole triangle before it begins, so a full batch is flushed between
            // triangles and not inside one.
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            for (int k = 0; k < 3; k++)
            {
                int index = indices[i + k];
                // The cast turns a negative index into a huge one, so a single comparison catches
                // both ends; a bad index falls back to vertex 0.
                if ((uint)index >= (uint)vertices.Length) index = 0;
                ref readonly var v = ref vertices[index];
                // Colour and texture coordinates apply to the vertex that follows, so Vertex2f
                // must come last.
                Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
                Rlgl.TexCoord2f(v.uv0.x, v.uv0.y);
                Rlgl.Vertex2f(v.position.x, screenHeight - v.position.y);
            }
            Rlgl.End();
        }
        // Returns to Raylib's default texture, so that later shapes do not sample this one.
        Rlgl.SetTexture(0);
    }
}
