/*
 * Loads scenes through a TestHost and looks at the objects that result, to tell shared assets from
 * fresh ones. LoadForest does the set-up for the forest tests, while the cache test calls
 * SceneryCache.Place directly with a composer that counts its own calls.
 */
namespace BottleShoot.Game.Tests;

/// <summary>A second load of a world scene hangs the scenery the first one composed, and builds only the level it plays.</summary>
public class SceneryReuseTests : GameTest
{
    /// <summary>
    /// The saved level has to be written before the load, since the scene takes it from
    /// PlayerPrefs. One frame runs before the dressing is looked up, and the pairs are listed in
    /// hierarchy order, so two loads can be compared index by index.
    /// </summary>
    private static (GameObject root, List<(Mesh mesh, Material material)> drawn) LoadForest(TestHost host, int level)
    {
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 5);
        PlayerPrefs.SetInt(SavedKeys.Level, level);
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        host.Load(ForestLevelScene.Name);
        host.Frame();
        var root = GameObject.Find(ForestDressing.Name)!;
        var drawn = new List<(Mesh, Material)>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            drawn.Add((r.GetComponent<MeshFilter>()!.sharedMesh!, r.sharedMaterial!));
        return (root, drawn);
    }

    [Fact]
    public void Reloading_the_forest_hangs_the_same_meshes_and_materials_on_fresh_objects()
    {
        var (firstRoot, first) = LoadForest(Host, 10);
        var (secondRoot, second) = LoadForest(Host, 10);

        Assert.NotSame(firstRoot, secondRoot);
        Assert.True(first.Count > 10, "the forest drew almost nothing");
        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++)
        {
            Assert.Same(first[i].mesh, second[i].mesh);
            Assert.Same(first[i].material, second[i].material);
        }
    }

    [Fact]
    public void Scenery_is_composed_once_per_name_and_seed()
    {
        int composed = 0;
        void Compose(SceneryBuilder b, System.Random random)
        {
            composed++;
            // The random x position makes the seed visible in the result.
            b.Add("Stone", MeshFactory.Sphere(1f, 8, 6), ContentMaterials.Rock, new Vector3((float)random.NextDouble(), 0f, 0f));
        }

        GameObject? a = null, b = null, c = null;
        Host.Load("Reuse", _ =>
        {
            a = SceneryCache.Place(new GameObject("A").transform, "TestStones", 1, Compose);
            b = SceneryCache.Place(new GameObject("B").transform, "TestStones", 1, Compose);
            c = SceneryCache.Place(new GameObject("C").transform, "TestStones", 2, Compose);
        });

        // The second call repeats name and seed and reuses the first result; the new seed composes
        // again, which gives 2.
        Assert.Equal(2, composed);
        var pa = a!.transform.GetChild(0).localPosition;
        Assert.Equal(pa, b!.transform.GetChild(0).localPosition);
        Assert.NotEqual(pa, c!.transform.GetChild(0).localPosition);
    }

    [Fact]
    public void Only_the_level_played_is_built_and_another_gets_its_bottles_when_switched_on()
    {
        LoadForest(Host, 10);
        var levels = GameController.Static!.Level;
        // The array counts from 0, so level 10 is at index 9 and level 3 at index 2.
        var ten = levels[9]!;
        var three = levels[2]!;

        Assert.True(ten.transform.childCount > 0);
        Assert.Equal(0, three.transform.childCount);

        ten.SetActive(false);
        three.SetActive(true);
        int bottles = 0;
        // No frame runs after the switch, so the bottles must already be built when SetActive
        // returns.
        foreach (var t in three.GetComponentsInChildren<Target>()) bottles++;
        Assert.Equal(LevelCatalog.Embedded.Get(3)!.Targets.Count, bottles);
    }
}
