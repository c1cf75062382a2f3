namespace BottleShoot.Game;

/// <summary>A solid box of a prop, in the prop's own frame (origin on the floor under its centre, before its turn).</summary>
public readonly record struct PropPart(Vector3 Center, Vector3 Size);

/// <summary>A flat rectangle a bottle can stand on, in the prop's own frame.</summary>
public readonly record struct PropSurface(float Height, Vector2 Center, Vector2 Size);

/// <summary>
/// The solid parts and standing surfaces of each kind of prop. The models and their colliders
/// are built from these boxes, and the level checks test sight lines and footing against them.
/// </summary>
public static class PropGeometry
{
    public const float TableTopThickness = 0.06f;
    public const float TableLeg = 0.07f;
    public const float ShelfPost = 0.05f;
    public const float ShelfBoard = 0.035f;
    public const float ShelfBack = 0.02f;
    public const float StandPost = 0.08f;
    public const float StandPlate = 0.04f;

    public static List<PropPart> Parts(in PropLayout prop)
    {
        var s = prop.Size;
        var parts = new List<PropPart>(8);
        switch (prop.Kind)
        {
            case PropKind.Table:
                parts.Add(new PropPart(new Vector3(0f, s.y - TableTopThickness / 2f, 0f), new Vector3(s.x, TableTopThickness, s.z)));
                float legHeight = s.y - TableTopThickness;
                float lx = s.x / 2f - 0.08f, lz = s.z / 2f - 0.08f;
                for (int i = 0; i < 4; i++)
                    parts.Add(new PropPart(new Vector3(i % 2 == 0 ? -lx : lx, legHeight / 2f, i < 2 ? -lz : lz), new Vector3(TableLeg, legHeight, TableLeg)));
                break;
            case PropKind.Shelf:
                float px = s.x / 2f - ShelfPost / 2f;
                parts.Add(new PropPart(new Vector3(-px, s.y / 2f, 0f), new Vector3(ShelfPost, s.y, s.z)));
                parts.Add(new PropPart(new Vector3(px, s.y / 2f, 0f), new Vector3(ShelfPost, s.y, s.z)));
                parts.Add(new PropPart(new Vector3(0f, s.y / 2f, s.z / 2f - ShelfBack / 2f), new Vector3(s.x, s.y, ShelfBack)));
                parts.Add(new PropPart(new Vector3(0f, 0.03f, 0f), new Vector3(s.x, 0.06f, s.z)));
                for (int t = 0; t < prop.SurfaceCount; t++)
                    parts.Add(new PropPart(new Vector3(0f, prop.SurfaceHeight(t) - prop.Position.y - ShelfBoard / 2f, 0f), new Vector3(s.x, ShelfBoard, s.z)));
                break;
            case PropKind.Stand:
                parts.Add(new PropPart(new Vector3(0f, s.y - StandPlate / 2f, 0f), new Vector3(s.x, StandPlate, s.z)));
                parts.Add(new PropPart(new Vector3(0f, (s.y - StandPlate) / 2f, 0f), new Vector3(StandPost, s.y - StandPlate, StandPost)));
                parts.Add(new PropPart(new Vector3(0f, 0.015f, 0f), new Vector3(s.x * 1.2f, 0.03f, s.z * 1.2f)));
                break;
            default:
                parts.Add(new PropPart(new Vector3(0f, s.y / 2f, 0f), s));
                break;
        }
        return parts;
    }

    /// <summary>Where bottles may stand on the prop; a barrel's round top counts as its inscribed square.</summary>
    public static List<PropSurface> Surfaces(in PropLayout prop)
    {
        var s = prop.Size;
        var surfaces = new List<PropSurface>(prop.SurfaceCount);
        switch (prop.Kind)
        {
            case PropKind.Shelf:
                for (int t = 0; t < prop.SurfaceCount; t++)
                    surfaces.Add(new PropSurface(prop.SurfaceHeight(t), Vector2.zero, new Vector2(s.x - 2f * ShelfPost, s.z - ShelfBack)));
                break;
            case PropKind.Barrel:
                surfaces.Add(new PropSurface(prop.SurfaceHeight(0), Vector2.zero, new Vector2(s.x, s.z) * 0.7071f));
                break;
            case PropKind.Log:
            case PropKind.Fence:
                break;
            default:
                surfaces.Add(new PropSurface(prop.SurfaceHeight(0), Vector2.zero, new Vector2(s.x, s.z)));
                break;
        }
        return surfaces;
    }

    /// <summary>
    /// The surface <paramref name="footing"/> stands on: its centre in the world (at its height), its
    /// half width and depth and its turn about y. False when the point stands on none of the props.
    /// </summary>
    public static bool TryFindFooting(IReadOnlyList<PropLayout> props, Vector3 footing, out Vector3 centre, out Vector2 halfSize, out float turn)
    {
        foreach (var prop in props)
        {
            var local = ToLocal(prop, footing);
            foreach (var surface in Surfaces(prop))
            {
                if (MathF.Abs(local.y + prop.Position.y - surface.Height) > 0.005f) continue;
                if (MathF.Abs(local.x - surface.Center.x) > surface.Size.x / 2f || MathF.Abs(local.z - surface.Center.y) > surface.Size.y / 2f) continue;
                centre = prop.Position + Rotation(prop) * new Vector3(surface.Center.x, 0f, surface.Center.y);
                centre.y = surface.Height;
                halfSize = surface.Size / 2f;
                turn = prop.RotationY;
                return true;
            }
        }
        centre = Vector3.zero;
        halfSize = Vector2.zero;
        turn = 0f;
        return false;
    }

    public static Quaternion Rotation(in PropLayout prop) => Quaternion.Euler(0f, prop.RotationY, 0f);

    /// <summary>A world point in the prop's own frame.</summary>
    public static Vector3 ToLocal(in PropLayout prop, Vector3 world) =>
        Quaternion.Inverse(Rotation(prop)) * (world - prop.Position);
}
