using Raylib_cs;
using Num = System.Numerics;
using RlShader = Raylib_cs.Shader;

namespace BottleShoot.Desktop;

/// <summary>
/// Draws a text's outline in one quad per letter: each quad shows the letter's outline field
/// (<see cref="OutlineAtlas"/>) cut at the outline's width, and the letters themselves go on top after.
/// </summary>
public sealed unsafe class OutlinePainter : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 cut;
        out vec4 finalColor;
        void main()
        {
            float field = texture(texture0, fragTexCoord).r;
            float cover = clamp((field - cut.x) * cut.y, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * cover);
        }
        """;

    private readonly RlShader shader;
    private readonly int cutLocation;

    public OutlinePainter()
    {
        shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        cutLocation = Raylib.GetShaderLocation(shader, "cut");
    }

    /// <summary>Whether the outline shader compiled; without it outlines are left out.</summary>
    public bool Ready => Raylib.IsShaderValid(shader) && cutLocation >= 0;

    /// <summary>Starts the outlines of one text at <paramref name="size"/> pixels, <paramref name="width"/> pixels wide.</summary>
    public void Begin(float size, float baseSize, float width)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        // The field falls by one step per half-resolution atlas pixel; on screen that is this many pixels.
        float span = OutlineAtlas.Pad * 2f * size / baseSize;
        var cut = new Num.Vector2(1f - (width + 0.5f) / span, span);
        Raylib.SetShaderValue(shader, cutLocation, &cut, ShaderUniformDataType.Vec2);
    }

    /// <summary>One letter's outline with its pen at (<paramref name="penX"/>, <paramref name="penY"/>).</summary>
    public static void Letter(UiFont face, OutlineAtlas atlas, int codepoint, float penX, float penY, float size, Raylib_cs.Color color)
    {
        int index = face.GlyphIndex(codepoint);
        var glyph = face.Font.Glyphs[index];
        var cell = atlas.Cell(index);
        float scale = size / face.BaseSize;
        // A field pixel stands for two glyph pixels; the cell starts Pad field pixels before the glyph's box.
        const float reach = 2f * OutlineAtlas.Pad;
        var dest = new Rectangle(penX + (glyph.OffsetX - reach) * scale, penY + (glyph.OffsetY - reach) * scale,
            cell.Width * 2f * scale, cell.Height * 2f * scale);
        Raylib.DrawTexturePro(atlas.Texture, cell, dest, Num.Vector2.Zero, 0f, color);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
