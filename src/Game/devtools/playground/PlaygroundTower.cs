/*
 * Builds the prefab templates for the tower, six easy and four hard, on first request and keeps
 * them in static arrays. BuildEasy and BuildHard make the meshes and materials once, and each
 * prefab's callback captures them and assembles a piece through Piece and Part. A piece is a deck
 * on its origin, a post above it, an "End" point at PieceHeight and a PlaygroundPiece that turns
 * it.
 */
namespace BottleShoot.Game;

/// <summary>
/// The tower pieces the Playground's spawner stacks: six calm platforms to begin with, then four
/// spiky red ones mixed in. Meshes, materials and templates are made once; each piece only arranges
/// them. The lists handed out are fresh each time, since the spawner reshapes its lists as it goes.
/// </summary>
internal static class PlaygroundTower
{
    /// <summary>
    /// Sets both the post lengths and the "End" point, so changing it keeps pieces and posts in
    /// step.
    /// </summary>
    public const float PieceHeight = 1.5f;

    private static Prefab[]? easy;
    private static Prefab[]? hard;

    public static List<Prefab> EasyPieces() => new(easy ??= BuildEasy());

    public static List<Prefab> HardPieces() => new(hard ??= BuildHard());

    private static readonly Color[] Calm =
    [
        new(0.25f, 0.68f, 0.72f), new(0.95f, 0.62f, 0.25f), new(0.55f, 0.42f, 0.8f),
        new(0.45f, 0.72f, 0.35f), new(0.9f, 0.85f, 0.7f), new(0.3f, 0.5f, 0.85f),
    ];

    private static Prefab[] BuildEasy()
    {
        var disc = MeshFactory.Cylinder(1.1f, 0.18f, 40);
        var hex = MeshFactory.Cylinder(1f, 0.2f, 6);
        var slab = MeshFactory.Box(new Vector3(1.9f, 0.2f, 1.3f));
        // One deck thickness shorter than a piece: 1.3 long and centred at 0.75, it runs from 0.1
        // to 1.4, between the faces of two 0.2 thick decks.
        var post = MeshFactory.Cylinder(0.08f, PieceHeight - 0.2f, 12);
        var tree = MeshFactory.Cone(0.35f, 0.8f, 16);
        var lamp = MeshFactory.Sphere(0.18f, 16, 10);
        var posts = MaterialFactory.Lit(new Color(0.85f, 0.86f, 0.88f), 0.6f);
        var leaves = MaterialFactory.Lit(new Color(0.2f, 0.5f, 0.25f), 0.1f);
        var glow = MaterialFactory.Lit(new Color(1f, 0.9f, 0.6f), 0.9f);
        glow.SetColor(Material.EmissionColorId, new Color(0.8f, 0.6f, 0.3f));

        var pieces = new List<Prefab>();
        // Needs an entry for each colour in Calm, since the loop below indexes both with i.
        Mesh[] decks = [disc, slab, hex, disc, slab, hex];
        for (int i = 0; i < Calm.Length; i++)
        {
            var deck = decks[i];
            var color = MaterialFactory.Lit(Calm[i], 0.45f);
            // A copy for the callback: a for loop's variable is shared by its closures, so a
            // callback run after the loop would see i as 6.
            int kind = i;
            pieces.Add(new Prefab("Calm" + i, root =>
            {
                Piece(root, deck, color, posts, post);
                // Pieces 1 and 4, the slabs, get a tree; 2 and 5, the hexagons, get a lamp; the
                // discs stay bare.
                if (kind % 3 == 1) Part(root, "Tree", tree, leaves, new Vector3(0.5f, 0.5f, 0.2f));
                if (kind % 3 == 2) Part(root, "Lamp", lamp, glow, new Vector3(-0.55f, 0.3f, -0.3f));
            }));
        }
        return pieces.ToArray();
    }

    private static Prefab[] BuildHard()
    {
        var beam = MeshFactory.Box(new Vector3(2.2f, 0.16f, 0.5f));
        var spike = MeshFactory.Cone(0.14f, 0.45f, 12);
        var post = MeshFactory.Cylinder(0.08f, PieceHeight - 0.16f, 12);
        var red = MaterialFactory.Lit(new Color(0.82f, 0.16f, 0.12f), 0.5f);
        var dark = MaterialFactory.Lit(new Color(0.18f, 0.18f, 0.2f), 0.7f);
        var steel = MaterialFactory.Lit(new Color(0.7f, 0.72f, 0.76f), 0.8f);

        var pieces = new List<Prefab>();
        for (int i = 0; i < 4; i++)
        {
            // From 3 to 6 spikes, so the division by spikes - 1 below never meets zero.
            int spikes = 3 + i;
            var deck = i % 2 == 0 ? red : dark;
            pieces.Add(new Prefab("Spiky" + i, root =>
            {
                Piece(root, beam, deck, steel, post);
                // Spreads the spikes evenly from -0.9 to 0.9, just inside the 2.2 wide beam: three
                // stand at -0.9, 0 and 0.9.
                for (int s = 0; s < spikes; s++)
                    Part(root, "Spike", spike, steel, new Vector3(-0.9f + 1.8f * s / (spikes - 1), 0.3f, 0f));
            }));
        }
        return pieces.ToArray();
    }

    // A deck at the piece's origin on a post, the "End" point one piece higher, and the re-dressing behaviour.
    private static void Piece(GameObject root, Mesh deck, Material deckMaterial, Material postMaterial, Mesh post)
    {
        Part(root, "Deck", deck, deckMaterial, Vector3.zero);
        Part(root, "Post", post, postMaterial, new Vector3(0f, PieceHeight / 2f, 0f));
        // On the piece's own y axis, so the random turn in PlaygroundPiece leaves this point where
        // it is.
        new GameObject("End", root.transform).transform.localPosition = new Vector3(0f, PieceHeight, 0f);
        root.AddComponent<PlaygroundPiece>();
    }

    private static void Part(GameObject root, string name, Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = at;
        // Shared mesh and material: altering either one at run time alters every piece that uses
        // it.
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }
}
