/*
 * Turns a prop layout into drawn objects under one root that carries the prop's position and
 * rotation, so parts are laid out in a local frame with the base at y = 0 and x and z centred.
 * Build picks the parts by kind: tables, shelves and stands take boxes from PropGeometry.Parts,
 * whereas crates, barrels, logs and fences are worked out from the size alone. A kind without a
 * case still returns its root, with no furniture under it.
 */
namespace BottleShoot.Game;

/// <summary>
/// Furniture and cover of the levels, built from the solid boxes of <see cref="PropGeometry"/>
/// (the same boxes the colliders use) plus a little trim that only shows.
/// </summary>
public static class PropModel
{
    public static GameObject Build(Transform parent, in PropLayout prop, string name)
    {
        var root = new GameObject(name, parent);
        root.transform.localPosition = prop.Position;
        root.transform.localRotation = PropGeometry.Rotation(prop);
        var t = root.transform;
        var s = prop.Size;
        // Only a prop standing at floor level gets a shadow; for one stacked higher, say at y =
        // 0.75, the blob would hang in the air at the prop's own base.
        if (prop.Position.y < 0.01f) BlobShadow.Add(t, Vector3.zero, new Vector2(s.x, s.z) * 1.15f, s.y);
        switch (prop.Kind)
        {
            case PropKind.Table:
                AddParts(t, prop, ContentMaterials.TableWood);
                float apron = 0.09f;
                // Puts the apron's top edge against the underside of the table top: down by the
                // top's thickness, then by half the apron's height to reach its centre.
                float ay = s.y - PropGeometry.TableTopThickness - apron / 2f;
                ModelParts.Box(t, "Apron", ContentMaterials.DarkWood, new Vector3(0f, ay, -s.z / 2f + 0.08f), new Vector3(s.x - 0.16f, apron, 0.025f));
                ModelParts.Box(t, "Apron", ContentMaterials.DarkWood, new Vector3(0f, ay, s.z / 2f - 0.08f), new Vector3(s.x - 0.16f, apron, 0.025f));
                break;
            case PropKind.Shelf:
                AddParts(t, prop, ContentMaterials.DarkWood);
                break;
            case PropKind.Crate:
                ModelParts.Box(t, "Crate", ContentMaterials.CrateWood, new Vector3(0f, s.y / 2f, 0f), s);
                CrateFrame(t, s);
                break;
            case PropKind.Barrel:
                Barrel(t, s);
                break;
            case PropKind.Stand:
                // The order of the parts matters: 0 is the plate, 1 the post, 2 the foot. Post and
                // foot are drawn as cylinders, so only their centres and the post's height come
                // from the boxes.
                var parts = PropGeometry.Parts(prop);
                ModelParts.Box(t, "Plate", ContentMaterials.TableWood, parts[0].Center, parts[0].Size);
                ModelParts.Add(t, "Post", MeshFactory.Cylinder(PropGeometry.StandPost / 2f, parts[1].Size.y, 12), ContentMaterials.StandMetal, parts[1].Center);
                ModelParts.Add(t, "Foot", MeshFactory.Cylinder(s.x * 0.6f, 0.03f, 16), ContentMaterials.StandMetal, parts[2].Center);
                break;
            case PropKind.Log:
                // The smaller of width and height sets the radius, and the centre is raised by it
                // so the log rests on y = 0: a size of (0.4, 0.3, 1.2) gives radius 0.15 and a
                // centre at y = 0.15.
                float radius = Mathf.Min(s.x, s.y) / 2f;
                ModelParts.Add(t, "Log", MeshFactory.Cylinder(radius, s.z, 14), ContentMaterials.Bark, new Vector3(0f, radius, 0f), new Vector3(90f, 0f, 0f));
                ModelParts.Add(t, "Cut", MeshFactory.Cylinder(radius * 0.92f, 0.01f, 14), ContentMaterials.LogEnd, new Vector3(0f, radius, s.z / 2f), new Vector3(90f, 0f, 0f));
                ModelParts.Add(t, "Cut", MeshFactory.Cylinder(radius * 0.92f, 0.01f, 14), ContentMaterials.LogEnd, new Vector3(0f, radius, -s.z / 2f), new Vector3(90f, 0f, 0f));
                break;
            case PropKind.Fence:
                Fence(t, s);
                break;
        }
        return root;
    }

    private static void AddParts(Transform t, in PropLayout prop, Material material)
    {
        foreach (var part in PropGeometry.Parts(prop)) ModelParts.Box(t, "Board", material, part.Center, part.Size);
    }

    // Darker battens along the twelve edges and a brace across the front and back.
    private static void CrateFrame(Transform t, Vector3 s)
    {
        const float w = 0.05f;
        var half = s / 2f;
        for (int i = 0; i < 4; i++)
        {
            // Each pass adds one upright, one batten along x and one along z; the two tests on i
            // give the four sign pairs, hence twelve edges. The 0.004 lifts the outer faces clear
            // of the crate's own, which would otherwise share a plane and flicker: at a width of
            // 0.6 the batten's centre is at 0.279 and its face at 0.304, against 0.3.
            float x = (i % 2 == 0 ? -1f : 1f) * (half.x - w / 2f + 0.004f);
            float z = (i < 2 ? -1f : 1f) * (half.z - w / 2f + 0.004f);
            ModelParts.Box(t, "Edge", ContentMaterials.CrateFrame, new Vector3(x, half.y, z), new Vector3(w, s.y + 0.004f, w));
            float y = i < 2 ? w / 2f : s.y - w / 2f;
            float zz = (i % 2 == 0 ? -1f : 1f) * (half.z - w / 2f + 0.004f);
            ModelParts.Box(t, "Edge", ContentMaterials.CrateFrame, new Vector3(0f, y, zz), new Vector3(s.x + 0.008f, w, w));
            float xx = (i % 2 == 0 ? -1f : 1f) * (half.x - w / 2f + 0.004f);
            ModelParts.Box(t, "Edge", ContentMaterials.CrateFrame, new Vector3(xx, y, 0f), new Vector3(w, w, s.z + 0.008f));
        }
        // The brace follows the face's diagonal, cut short by 0.08: a 0.6 by 0.6 face gives 0.849
        // - 0.08 = 0.769 at 45 degrees. The opposite angles below make both braces rise the same
        // way when each is seen from its own side.
        float diagonal = MathF.Sqrt(s.x * s.x + s.y * s.y);
        float angle = MathF.Atan2(s.y, s.x) * Mathf.Rad2Deg;
        ModelParts.Box(t, "Brace", ContentMaterials.CrateFrame, new Vector3(0f, half.y, -half.z - 0.006f), new Vector3(diagonal - 0.08f, w * 0.8f, 0.012f), new Vector3(0f, 0f, angle));
        ModelParts.Box(t, "Brace", ContentMaterials.CrateFrame, new Vector3(0f, half.y, half.z + 0.006f), new Vector3(diagonal - 0.08f, w * 0.8f, 0.012f), new Vector3(0f, 0f, -angle));
    }

    private static void Barrel(Transform t, Vector3 s)
    {
        float r = s.x / 2f;
        // Points are (radius, height), from the axis at the bottom, up the bulging side and back
        // to the axis at the top, which closes both ends. The radius comes from s.x; s.z is not
        // read.
        var staves = new[]
        {
            new Vector2(0f, 0f), new Vector2(r * 0.86f, 0f), new Vector2(r * 0.86f, 0f), new Vector2(r * 0.96f, s.y * 0.25f),
            new Vector2(r, s.y * 0.5f), new Vector2(r * 0.96f, s.y * 0.75f), new Vector2(r * 0.86f, s.y), new Vector2(r * 0.86f, s.y),
            new Vector2(0f, s.y),
        };
        ModelParts.Add(t, "Staves", MeshFactory.Lathe(staves, 20), ContentMaterials.BarrelWood, Vector3.zero);
        float[] rings = { 0.1f, 0.3f, 0.7f, 0.9f };
        foreach (float f in rings)
        {
            // Grows linearly from 0.86r at either end to r at mid-height, plus 6 mm: f = 0.1 and
            // 0.9 give 0.888r, 0.3 and 0.7 give 0.944r.
            float rr = Mathf.Lerp(r * 0.86f, r, 1f - MathF.Abs(f - 0.5f) * 2f) + 0.006f;
            ModelParts.Add(t, "Hoop", MeshFactory.Cylinder(rr, 0.035f, 20), ContentMaterials.HoopMetal, new Vector3(0f, s.y * f, 0f));
        }
    }

    private static void Fence(Transform t, Vector3 s)
    {
        const float plank = 0.14f;
        // Rounds to whole planks, then stretches them to fill the length exactly: 2.0 / 0.14
        // rounds to 14 planks of 0.143. The minimum of one keeps a very short fence from dividing
        // by zero.
        int count = Math.Max(1, (int)MathF.Round(s.x / plank));
        float width = s.x / count;
        for (int i = 0; i < count; i++)
        {
            // Tops drop by 0, 3 and 6 cm in turn for a ragged edge; centring each plank at h / 2
            // keeps the feet level on the ground.
            float h = s.y - (i % 3) * 0.03f;
            float x = -s.x / 2f + width * (i + 0.5f);
            ModelParts.Box(t, "Plank", i % 2 == 0 ? ContentMaterials.TableWood : ContentMaterials.CrateFrame, new Vector3(x, h / 2f, 0f), new Vector3(width - 0.012f, h, s.z * 0.6f));
        }
        // Rails overlap the planks' -z side and stand out beyond it, so they show from that side
        // only.
        ModelParts.Box(t, "Rail", ContentMaterials.DarkWood, new Vector3(0f, s.y * 0.25f, -s.z * 0.35f), new Vector3(s.x, 0.07f, s.z * 0.4f));
        ModelParts.Box(t, "Rail", ContentMaterials.DarkWood, new Vector3(0f, s.y * 0.75f, -s.z * 0.35f), new Vector3(s.x, 0.07f, s.z * 0.4f));
    }
}
