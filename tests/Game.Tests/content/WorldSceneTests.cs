/*
 * Loads the world scenes through the test host and checks them as a running game would see them.
 * LoadLevel saves the level number, installs the build list, loads the scene and runs one frame;
 * the tests then look at the shared GameController, the objects found in the scene and the render
 * settings. Two theories go on to let time pass or load again, to check moving traffic, random
 * paints and meshes shared between loads. The last test builds levels from a small catalogue of
 * its own, with one bad entry.
 */
namespace BottleShoot.Game.Tests;

/// <summary>Every world scene as the level controller and the player meet it, and its scenery coming to life.</summary>
public class WorldSceneTests : GameTest
{
    /// <summary>
    /// The saved values must be in place before Host.Load, since the scene picks its level from
    /// them; the frame afterwards lets the new objects run once before anything is checked.
    /// </summary>
    private void LoadLevel(string scene, int level)
    {
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 5);
        PlayerPrefs.SetInt(SavedKeys.Level, level);
        Host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        Host.Load(scene);
        Host.Frame();
    }

    [Theory]
    [InlineData(ForestLevelScene.Name, 2)]
    [InlineData(StreetLevelScene.Name, 3)]
    [InlineData(AirportLevelScene.Name, 4)]
    public void Each_world_sits_at_its_build_position_and_holds_every_level_with_its_own_bottles(string scene, int position)
    {
        LoadLevel(scene, 33);

        Assert.Equal(position, Host.World.Scenes.IndexOf(scene));
        var controller = GameController.Static!;
        Assert.Equal(45, controller.Level.Length);
        Assert.All(controller.Level, Assert.NotNull);
        // Levels count from 1 and the array from 0, so level 33 is entry 32, and the next check
        // allows no second active entry.
        Assert.True(controller.Level[32]!.activeSelf);
        Assert.Equal(1, controller.Level.Count(l => l!.activeSelf));
        Assert.Equal(PlayArea.SpawnPosition, controller.spwanPoint!.position);
        Assert.Equal("BulletPool", GameController.currentPlayer!.GetComponent<PlayerGunController>()!.BulletPool!.name);
        // The scene holds 45 level entries, yet the targets found must number just those in the
        // layout of level 33.
        Assert.Equal(LevelCatalog.Embedded.Get(33)!.Targets.Count, EngineObject.FindObjectsOfType<Target>().Length);
        Assert.NotNull(RenderSettings.skybox);
        Assert.NotNull(RenderSettings.sun);
    }

    [Theory]
    [InlineData(StreetLevelScene.Name)]
    [InlineData(AirportLevelScene.Name)]
    public void The_scenery_comes_to_life_vehicles_set_off_in_turn_and_paints_vary(string scene)
    {
        LoadLevel(scene, 1);
        // Something is on the move from the first frame; the rest waits for its turn.
        var followers = EngineObject.FindObjectsOfType<PathFollower>();
        Assert.NotEmpty(followers);
        var starts = new Dictionary<PathFollower, Vector3>();
        // Start positions are noted before any time passes, so the later check can tell real
        // movement from mere presence.
        foreach (var f in followers) starts[f] = f.transform.position;
        var waiting = new List<PathFollower>();
        foreach (var behaviour in EngineObject.FindObjectsOfType<truckactive>())
            foreach (var vehicle in new[] { behaviour.truck1, behaviour.truck2, behaviour.truck3, behaviour.truck4, behaviour.truck5 })
                waiting.Add(vehicle!.GetComponent<PathFollower>()!);
        // Five in total means that a single truckactive is found, as each contributes five
        // vehicles. Their followers begin switched off and are switched on in turn.
        Assert.Equal(5, waiting.Count);
        Assert.All(waiting, w => Assert.False(w.enabled));

        // With departures 10 s apart, 21 s is past the first (10 s) and second (20 s) but short of
        // the third (30 s). The first has then driven for about 11 s, and 40 m in that time needs
        // a little under 4 m/s.
        Host.Seconds(21f);

        Assert.True(waiting[0].enabled && waiting[1].enabled && !waiting[2].enabled, "the vehicles did not set off 10 s apart");
        Assert.True(waiting[0].travelled > 40f, $"the first vehicle has gone {waiting[0].travelled} m in 11 s");
        // One follower that was there at the start and has moved over 20 m is enough; followers
        // missing from the starting record are passed over.
        Assert.Contains(EngineObject.FindObjectsOfType<PathFollower>(), f => starts.TryGetValue(f, out var p) && Vector3.Distance(p, f.transform.position) > 20f);
        Assert.NotEmpty(EngineObject.FindObjectsOfType<TrignometricRotation>());
        var sky = RenderSettings.skybox!.GetFloat(Material.RotationId);
        Assert.True(sky > 5f, $"the sky has turned {sky}°");

        // Compares materials by reference, so two separate materials with equal contents still
        // count as two paints.
        var painted = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        foreach (var changer in EngineObject.FindObjectsOfType<MaterialRandomChanger>())
        {
            var chosen = changer.GetComponent<MeshRenderer>()!.sharedMaterial!;
            Assert.Contains(chosen, changer.materials);
            painted.Add(chosen);
        }
        Assert.True(painted.Count >= 3, $"only {painted.Count} different paints");
    }

    [Theory]
    [InlineData(StreetLevelScene.Name, StreetDressing.Name)]
    [InlineData(AirportLevelScene.Name, AirportDressing.Name)]
    public void Loading_a_world_again_hangs_the_same_scenery_meshes(string scene, string scenery)
    {
        LoadLevel(scene, 1);
        var first = MeshesUnder(scenery);
        LoadLevel(scene, 2);
        var second = MeshesUnder(scenery);

        // Guards the loop below, which would pass without checking anything if the lists were
        // empty.
        Assert.True(first.Count > 10);
        Assert.Equal(first.Count, second.Count);
        // Assert.Same asks for the very same mesh objects, in the same child order, so a second
        // load that rebuilt equal meshes would fail.
        for (int i = 0; i < first.Count; i++) Assert.Same(first[i], second[i]);
    }

    /// <summary>
    /// Collects meshes from the direct children only, in child order. Each child must carry a
    /// MeshFilter, or the lookup throws.
    /// </summary>
    private static List<Mesh> MeshesUnder(string name)
    {
        var root = GameObject.Find(name)!.transform;
        var meshes = new List<Mesh>();
        for (int i = 0; i < root.childCount; i++) meshes.Add(root.GetChild(i).GetComponent<MeshFilter>()!.sharedMesh!);
        return meshes;
    }

    [Fact]
    public void A_level_whose_layout_was_rejected_gets_no_entry_and_starts_nothing()
    {
        // Level 1 is valid; level 2 asks for a "whisky" target, a kind the parser rejects. The
        // error must name the level and the path of the bad field.
        var catalog = LevelCatalog.Parse(
            """
            { "levels": [ { "level": 1, "targets": [ { "kind": "wine", "position": [0, 0.8, 6] } ] },
                          { "level": 2, "targets": [ { "kind": "whisky", "position": [0, 0.8, 6] } ] } ] }
            """);
        GameObject?[] entries = [];
        Host.Load("OneGoodLevel", _ =>
        {
            var controller = new GameObject("GameController").AddComponent<GameController>();
            // The built array is also kept in the local variable, so the checks after the load can
            // read it.
            controller.Level = entries = LevelContent.Build(new GameObject("Levels").transform, catalog);
        });

        Assert.NotNull(entries[0]);
        Assert.Null(entries[1]);
        // Levels the catalogue does not mention get null entries, just like the rejected one.
        Assert.All(entries[2..], Assert.Null);
        Assert.True(catalog.IsPlayable(1));
        Assert.False(catalog.IsPlayable(2));
        Assert.Contains(catalog.Errors, e => e.Contains("level 2: targets[0].kind", StringComparison.Ordinal));
    }
}
