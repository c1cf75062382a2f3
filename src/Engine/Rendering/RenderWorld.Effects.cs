/*
 * Holds the objects that change over time and steps each list once per frame in OnLateUpdate.
 * ParticleSystem joins through Add when enabled and leaves through Remove when disabled, and other
 * component types have matching overloads. The host then reads trails and particle systems through
 * spans.
 */
using System.Runtime.InteropServices;

namespace BottleShoot.Engine;

public sealed partial class RenderWorld
{
    private readonly List<TrailRenderer> trails = new(32);
    private readonly List<ParticleSystem> particleSystems = new(32);
    private readonly List<Animator> animators = new(16);
    private readonly List<Animation> animations = new(16);

    /// <summary>
    /// A view straight onto the list's storage, not a copy, so the list must not grow or shrink
    /// while a caller holds it.
    /// </summary>
    public ReadOnlySpan<TrailRenderer> Trails => CollectionsMarshal.AsSpan(trails);

    public ReadOnlySpan<ParticleSystem> ParticleSystems => CollectionsMarshal.AsSpan(particleSystems);

    internal void Add(TrailRenderer t) => trails.Add(t);

    internal void Remove(TrailRenderer t) => trails.Remove(t);

    internal void Add(ParticleSystem p) => particleSystems.Add(p);

    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a) => animators.Remove(a);

    internal void Add(Animation a) => animations.Add(a);

    internal void Remove(Animation a) => animations.Remove(a);

    /// <summary>Clips pose objects first, so trails and emitters follow the animated pose of this frame.</summary>
    void IEngineModule.OnLateUpdate()
    {
        float dt = Time.deltaTime;
        float now = Time.time;
        // Indexing rereads Count each step, so a list changed during Advance does not throw as
        // foreach would.
        for (int i = 0; i < animators.Count; i++) animators[i].Advance(dt);
        for (int i = 0; i < animations.Count; i++) animations[i].Advance(dt);
        for (int i = 0; i < particleSystems.Count; i++) particleSystems[i].Advance(dt);
        for (int i = 0; i < trails.Count; i++) trails[i].Advance(now);
    }
}
