/*
 * Mesh particles go one by one through the SurfaceDrawer, while DrawFlat writes its quads straight
 * into Raylib's batch, trails first and billboards after. Trails and billboards share one soft dot
 * texture, made in the constructor, which therefore needs an open window. DrawFlat changes culling
 * and depth writing for its own quads and turns both back on at the end.
 */
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace BottleShoot.Desktop;

/// <summary>
/// Trails and particles. Trails are ribbons through their recorded points, turned to face the eye and
/// narrowing and fading with age; billboard particles are soft round squares facing the eye; both are
/// alpha-blended without writing depth. Mesh particles are drawn as lit meshes in the opaque pass.
/// </summary>
public sealed class EffectsRenderer : IDisposable
{
    private readonly RlTexture softDot;
    private readonly Material meshParticleDefault = new(ShaderNames.Lit);
    /// <summary>
    /// Rewritten for each particle, so tinting leaves the system's own material untouched. This
    /// holds only as long as SurfaceDrawer.Draw has used the values by the time it returns.
    /// </summary>
    private readonly Material meshParticleScratch = new(ShaderNames.Lit);

    public EffectsRenderer()
    {
        // Both ends of the gradient are white and only alpha falls towards the rim, so the vertex
        // colour alone gives the hue and filtering adds no dark fringe.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        softDot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(softDot, TextureFilter.Bilinear);
    }

    /// <summary>Particles drawn as meshes, each with its system's material tinted by the particle's colour.</summary>
    public void DrawMeshParticles(RenderWorld world, SurfaceDrawer surfaces)
    {
        foreach (var system in world.ParticleSystems)
        {
            if (system.renderMode != ParticleSystemRenderMode.Mesh || system.mesh is null || system.particleCount == 0) continue;
            var source = system.material ?? meshParticleDefault;
            var scratch = meshParticleScratch;
            scratch.shader = source.shader;
            scratch.CopyPropertiesFromMaterial(source);
            var baseColor = source.color;
            var toWorld = system.simulationToWorld;
            var live = system.particles;
            // With a stride of 2, five live particles draw as 0, 2 and 4, yet the statistics below
            // add all five. The stride must be at least 1, or the loop would not advance.
            for (int i = 0; i < live.Length; i += RenderQuality.ParticleStride)
            {
                ref readonly var p = ref live[i];
                scratch.color = baseColor * p.color;
                // An axis shorter than about 0.0001 gives no usable direction to turn about, so up
                // stands in.
                var axis = p.axisOfRotation.sqrMagnitude > 1e-8f ? p.axisOfRotation : Vector3.up;
                var model = toWorld * Matrix4x4.TRS(p.position, Quaternion.AngleAxis(p.rotation, axis), Vector3.one * p.size);
                surfaces.Draw(system.mesh, scratch, model, ref world.Statistics);
            }
            world.Statistics.particles += system.particleCount;
        }
    }

    /// <summary>Trails and billboard particles for <paramref name="camera"/>; call inside its 3D pass.</summary>
    public void DrawFlat(RenderWorld world, Camera camera)
    {
        var eye = camera.transform.position;
        int mask = camera.cullingMask;
        // Batched vertices are drawn with the state in force when the batch is flushed, so
        // whatever is pending goes out before culling and depth writing change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();

        foreach (var trail in world.Trails)
        {
            // The mask holds one bit per layer: layer 3 is tested with 8.
            if ((mask & (1 << trail.gameObject.layer)) == 0) continue;
            DrawTrail(trail, eye);
        }

        // All billboards share the camera's axes, so they lie parallel to the view plane instead
        // of each turning towards the eye's position.
        var right = camera.transform.right;
        var up = camera.transform.up;
        foreach (var system in world.ParticleSystems)
        {
            if (system.renderMode != ParticleSystemRenderMode.Billboard || system.particleCount == 0) continue;
            if ((mask & (1 << system.gameObject.layer)) == 0) continue;
            DrawBillboards(system, right, up);
            world.Statistics.particles += system.particleCount;
        }

        // Flushed before the state is restored, or the last quads would be culled and write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        int count = trail.positionCount;
        if (count < 2) return;
        var tint = SurfaceDrawer.TintOf(trail.sharedMaterial);
        Rlgl.SetTexture(softDot.Id);
        var previous = trail.GetPosition(0);
        var previousSide = Side(trail, 0, eye);
        var previousColor = trail.EvaluateColor(trail.GetPointAgeFraction(0)) * tint;
        for (int i = 1; i < count; i++)
        {
            var point = trail.GetPosition(i);
            var side = Side(trail, i, eye);
            var color = trail.EvaluateColor(trail.GetPointAgeFraction(i)) * tint;
            // Makes room for the whole quad before Begin, flushing a full batch if needed, so no
            // quad is split between two batches.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            // U stays at the dot's middle while V runs from 0 to 1 across the ribbon, so it is
            // solid along its centre line and fades out at both edges.
            Corner(previous - previousSide, previousColor, 0.5f, 0f);
            Corner(previous + previousSide, previousColor, 0.5f, 1f);
            Corner(point + side, color, 0.5f, 1f);
            Corner(point - side, color, 0.5f, 0f);
            Rlgl.End();
            // The next segment starts from this one's end corners and colour, which keeps the
            // ribbon free of gaps at bends.
            previous = point;
            previousSide = side;
            previousColor = color;
        }
    }

    /// <summary>Half the ribbon's width at point <paramref name="i"/>, across the trail and the line to the eye.</summary>
    private static Vector3 Side(TrailRenderer trail, int i, Vector3 eye)
    {
        int last = trail.positionCount - 1;
        var p = trail.GetPosition(i);
        // The direction comes from the neighbours on both sides, clamped at the ends: of three
        // points, the first uses 0 to 1, the middle 0 to 2 and the last 1 to 2.
        var along = trail.GetPosition(Math.Min(i + 1, last)) - trail.GetPosition(Math.Max(i - 1, 0));
        var across = Vector3.Cross(along, eye - p);
        float half = trail.EvaluateWidth(trail.GetPointAgeFraction(i)) * 0.5f;
        // The cross product vanishes when the neighbours coincide or the trail runs straight at
        // the eye; the ribbon then pinches to no width at that point instead of taking a random
        // side.
        return across.sqrMagnitude > 1e-12f ? across.normalized * half : Vector3.zero;
    }

    private void DrawBillboards(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var tint = SurfaceDrawer.TintOf(system.material);
        var toWorld = system.simulationToWorld;
        Rlgl.SetTexture(softDot.Id);
        var live = system.particles;
        for (int i = 0; i < live.Length; i += RenderQuality.ParticleStride)
        {
            ref readonly var p = ref live[i];
            var centre = toWorld.MultiplyPoint3x4(p.position);
            float half = p.size * 0.5f;
            float angle = p.rotation * Mathf.Deg2Rad;
            float cos = MathF.Cos(angle);
            float sin = MathF.Sin(angle);
            // Turns the camera's axes within the view plane: at 90 degrees r becomes up and u
            // becomes minus right, each half the particle's size long.
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            var color = p.color * tint;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Corner(centre - r - u, color, 0f, 0f);
            Corner(centre + r - u, color, 1f, 0f);
            Corner(centre + r + u, color, 1f, 1f);
            Corner(centre - r + u, color, 0f, 1f);
            Rlgl.End();
        }
    }

    private static void Corner(Vector3 position, Color color, float u, float v)
    {
        Color32 c = color;
        // Colour and texture coordinate are current state that Vertex3f attaches to its vertex, so
        // both must be set before it.
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.x, position.y, position.z);
    }

    /// <summary>
    /// Unloading needs the graphics context, so call this before the window closes.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(softDot);
}
