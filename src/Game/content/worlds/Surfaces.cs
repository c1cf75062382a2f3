namespace BottleShoot.Game;

/// <summary>
/// Flat textured panels for scenery: a wall, a floor or a sign, with its texture repeated once per
/// tile so a facade of any size shows windows of the same size.
/// </summary>
public static class Surfaces
{
    /// <summary>A panel of <paramref name="width"/> × <paramref name="height"/> centred on its origin, facing +y, its texture repeated every tile.</summary>
    public static Mesh Panel(float width, float height, float tileWidth, float tileHeight)
    {
        var mesh = MeshFactory.Plane(width, height, 1).Copy();
        var uv = mesh.uv;
        for (int i = 0; i < uv.Length; i++) uv[i] = new Vector2(uv[i].x * width / tileWidth, uv[i].y * height / tileHeight);
        mesh.uv = uv;
        return mesh;
    }

    /// <summary>Places a panel upright at <paramref name="centre"/>, its face looking along <paramref name="facing"/> (horizontal).</summary>
    public static Matrix4x4 Upright(Vector3 centre, Vector3 facing) =>
        Matrix4x4.TRS(centre, Quaternion.LookRotation(Vector3.up, facing), Vector3.one);

    /// <summary>Places a panel flat on the ground at <paramref name="centre"/>, turned <paramref name="turn"/> degrees about y.</summary>
    public static Matrix4x4 Flat(Vector3 centre, float turn = 0f) =>
        Matrix4x4.TRS(centre, Quaternion.Euler(0f, turn, 0f), Vector3.one);

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="centre"/>, turned about y.</summary>
    public static Matrix4x4 Box(Vector3 centre, Vector3 size, float turn = 0f) =>
        Matrix4x4.TRS(centre, Quaternion.Euler(0f, turn, 0f), size);
}
