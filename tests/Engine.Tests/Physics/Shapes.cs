/*
 * Each collider builder goes through Place, which creates and poses the object, and then sets the
 * collider's dimensions; WithBody adds a rigidbody to the same object. PhysicsOf and Steps advance
 * the physics module without running a host frame.
 */
namespace BottleShoot.Engine.Tests;

/// <summary>Small builders for physics scenes: a named object with one collider.</summary>
internal static class Shapes
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var c = Place(name, position, rotation).AddComponent<BoxCollider>();
        c.size = size;
        return c;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var c = Place(name, position, null).AddComponent<SphereCollider>();
        c.radius = radius;
        return c;
    }

    /// <summary>
    /// The height includes the round ends: a capsule of 0.8 rests with its centre at 0.4. Direction
    /// 1 stands it upright along y.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction)
    {
        var c = Place(name, position, null).AddComponent<CapsuleCollider>();
        c.radius = radius;
        c.height = height;
        c.direction = direction;
        return c;
    }

    public static Rigidbody WithBody(this Collider c) => c.gameObject.AddComponent<Rigidbody>();

    public static PhysicsWorld PhysicsOf(TestHost host) => host.World.GetModule<PhysicsWorld>();

    /// <summary>
    /// Tests compute their expected values from this 0.02 s step, so changing it breaks them. A
    /// count of zero does nothing.
    /// </summary>
    public static void Steps(this PhysicsWorld physics, int count)
    {
        for (int i = 0; i < count; i++) physics.OnFixedStep(0.02f);
    }

    private static GameObject Place(string name, Vector3 position, Quaternion? rotation)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(position, rotation ?? Quaternion.identity);
        return go;
    }
}
