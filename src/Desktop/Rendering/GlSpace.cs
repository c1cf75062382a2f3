using Raylib_cs;
using Num = System.Numerics;

namespace BottleShoot.Desktop;

/// <summary>
/// The one place where our left-handed space (x right, y up, z forward) meets OpenGL's right-handed one.
/// <para>
/// Vertices, normals, model matrices and every lighting and fog computation stay in our space, unchanged.
/// The camera's own matrices (<see cref="Camera.worldToCameraMatrix"/> and <see cref="Camera.projectionMatrix"/>)
/// already take our view space, looking down +z, straight to OpenGL's clip space, so the picture drawn
/// is exactly the one the game's screen-to-world rays see.
/// </para>
/// <para>
/// What that leaves is winding. A front face (corners clockwise seen from its front in our space) still runs
/// clockwise on screen, where OpenGL calls counter-clockwise the front. So while the 3D scene is drawn, the
/// faces OpenGL calls front are the ones culled; 2D drawing gets OpenGL's usual culling back.
/// </para>
/// </summary>
public static class GlSpace
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Our column-vector matrix as Raylib takes it (Raylib's element m[r + 4c] is row r, column c).</summary>
    public static Num.Matrix4x4 ToGl(in Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    /// <summary>Culls our back faces while the 3D scene is drawn.</summary>
    public static void BeginSceneWinding()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Back to OpenGL's own culling, which Raylib's 2D drawing expects.</summary>
    public static void EndSceneWinding() => Rlgl.SetCullFace(CullBack);
}
