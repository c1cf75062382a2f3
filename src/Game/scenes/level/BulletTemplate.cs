/*
 * Describes how a bullet is made for a given gun and sets up the scene's pool of them. Pool passes
 * the recipe from Build to a PoolManager and prewarms it, so speed and hit radius are those of the
 * gun given at that time.
 */
namespace BottleShoot.Game;

/// <summary>The pooled bullet: a small glowing slug with a fading tracer trail behind it.</summary>
public static class BulletTemplate
{
    public const string PoolName = "BulletPool";
    public const string BulletName = "Bullet";

    /// <summary>
    /// Made on first use and then shared by all bullets, in later scenes too.
    /// </summary>
    private static Material? trail;

    public static Prefab Build(GunProfile gun) => new(BulletName, root =>
    {
        // The quarter turn about X lays the mesh's Y axis along Z.
        var body = ModelParts.Add(root.transform, "Slug", MeshFactory.Capsule(0.5f, 2.6f, 10), ContentMaterials.Bullet,
            Vector3.zero, new Vector3(90f, 0f, 0f), new Vector3(0.018f, 0.018f, 0.018f));
        body.GetComponent<MeshRenderer>()!.castShadows = false;

        var tracer = root.AddComponent<TrailRenderer>();
        tracer.time = 0.09f;
        tracer.startWidth = 0.022f;
        tracer.endWidth = 0f;
        tracer.startColor = new Color(1f, 0.9f, 0.55f, 0.9f);
        tracer.endColor = new Color(1f, 0.6f, 0.2f, 0f);
        tracer.minVertexDistance = 0.05f;
        tracer.emitting = false;
        tracer.sharedMaterial = trail ??= MaterialFactory.Particles(Color.white);

        var bullet = root.AddComponent<playerBullet>();
        bullet.mask = GameLayers.BulletMask;
        bullet.BulletSpeed = gun.BulletSpeed;
        bullet.radius = gun.BulletRadius;
        bullet.trailRender = tracer;
        // Left inactive, so a pooled bullet rests until it is switched on.
        root.SetActive(false);
    });

    /// <summary>The scene's bullet pool, named so the gun finds it.</summary>
    public static PoolManager Pool(Transform parent, GunProfile gun)
    {
        var go = new GameObject(PoolName, parent);
        var pool = go.AddComponent<PoolManager>();
        pool.Prefab = Build(gun);
        pool.NameToAppend = BulletName;
        pool.NoOfObjectsToBeCreated = 30;
        // Comes last because it relies on the prefab, name and count set above.
        pool.Prewarm();
        return pool;
    }
}
