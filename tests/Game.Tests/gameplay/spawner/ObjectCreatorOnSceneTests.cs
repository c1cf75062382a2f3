/*
 * Tests a spawner that lays pieces in a scene, either reusing a ring of pooled objects or making
 * new ones and destroying the oldest. Load builds a SpawnerRig with an owner, a cursor and
 * templates, applies the test's settings before the spawner becomes active, and runs the first
 * frame, in which any starting pieces are made. Tests then ask for objects directly or move the
 * owner and step frames. Positions are checked against the cursor, which marks where the next
 * piece goes, and TemplateMark tells which template an object came from.
 */
namespace BottleShoot.Game.Tests;

public class ObjectCreatorOnSceneTests : GameTest
{
    private SpawnerRig Load(Action<ObjectCreatorOnScene> configure, int easy = 6, int hard = 0, Vector3 ownerAt = default)
    {
        var rig = new SpawnerRig { EasyCount = easy, HardCount = hard, Configure = configure, OwnerStart = ownerAt };
        rig.Load(Host);
        Host.Frame();
        return rig;
    }

    /// <summary>
    /// Reads the template from the mark because creation gives pieces names of their own, such as
    /// Track_3.
    /// </summary>
    private static string TemplateOf(GameObject go) => go.GetComponent<TemplateMark>()!.Template;

    [Fact]
    public void The_pool_ring_grows_to_one_fewer_than_the_templates_then_hands_back_its_oldest_object()
    {
        // Six templates give a ring of five, so the sixth and seventh requests return the first
        // two objects again.
        var rig = Load(s => s.SelectedGenType = Generationtype.poolBased);
        var s = rig.Spawner;

        var made = new List<GameObject>();
        for (int i = 0; i < 7; i++) made.Add(s.GetObjectFromPool());

        var firstFive = made.Take(5).ToList();
        Assert.Equal(5, firstFive.Distinct().Count());
        Assert.Equal(s.AllObjects.Take(5).Select(t => t.name), firstFive.Select(TemplateOf));
        Assert.Same(made[0], made[5]);
        Assert.Same(made[1], made[6]);
        // A reused object moves to the end of the list, which keeps the oldest at the front, next
        // to be handed out.
        Assert.Equal(new[] { made[2], made[3], made[4], made[0], made[1] }, s.poolList);
        // The message is sent on each hand-out, the first included, so the two reused objects have
        // heard it twice.
        Assert.Equal(new[] { 2, 2, 1, 1, 1 }, firstFive.Select(g => g.GetComponent<TemplateMark>()!.Rebuilds));
    }

    [Fact]
    public void Made_new_each_time_the_oldest_beyond_the_limit_is_destroyed_four_seconds_later()
    {
        var rig = Load(s => s.SelectedGenType = Generationtype.NewObjectEveryTime);
        var s = rig.Spawner;

        var made = new List<GameObject>();
        for (int i = 0; i < 4; i++) made.Add(s.GetObject());
        // The fourth object goes past the limit of three, so the first leaves the list at once,
        // though it stays in the scene until its delay ends.
        Assert.Equal(made.Skip(1), s.DestroyList);
        Assert.Equal(s.AllObjects.Take(4).Select(t => t.name), made.Select(TemplateOf));

        Host.Seconds(3.9f);
        Assert.False(made[0].IsDestroyed);
        Host.Seconds(0.2f);
        Assert.True(made[0].IsDestroyed);
        Assert.All(made.Skip(1), go => Assert.False(go.IsDestroyed));
    }

    [Fact]
    public void After_the_switch_time_the_hard_templates_join_the_easy_ones_and_creation_starts_from_the_first()
    {
        var rig = Load(s => s.SwitchObjectTime = 2, easy: 5, hard: 3);
        var s = rig.Spawner;
        Assert.Same(s.EasyObjects, s.AllObjects);
        // Two requests move the creation counter off zero, so that the reset at the switch can be
        // seen.
        s.GetObjectFromPool();
        s.GetObjectFromPool();

        Host.Seconds(1.9f);
        Assert.Equal(5, s.AllObjects.Count);
        Host.Seconds(0.2f);

        Assert.True(Logged("Switched to Hard objects"));
        // The switch gathers all templates in the hard list, 5 + 3 = 8, makes that the active list
        // and empties the easy one.
        Assert.Same(s.HardObjects, s.AllObjects);
        Assert.Equal(8, s.AllObjects.Distinct().Count());
        Assert.Empty(s.EasyObjects);
        Assert.Equal(0, s.instantiationCount);
        var next = s.GetObjectFromPool();
        Assert.Equal(s.AllObjects[0].name, TemplateOf(next));
        // The two objects pooled before the switch stay in the ring and the new one joins them.
        Assert.Equal(3, s.poolList.Count);
    }

    [Fact]
    public void From_the_player_a_piece_less_than_10_beyond_the_last_goes_100_further_with_one_either_side()
    {
        var rig = Load(s =>
        {
            s.currentSelection = ReferencePoint.FromPlayer;
            s.SelectedGenType = Generationtype.NewObjectEveryTime;
            // Nine pieces are made, so a limit of 20 keeps them all listed.
            s.DestroyCountLimit = 20;
            s.CreateObjectsOnStartCount = 3;
            s.OffsetPosition_Y = 7f;
        }, ownerAt: new Vector3(3f, 2f, 50f));

        var placed = rig.Spawner.DestroyList.Select(g => g.transform.position).ToList();
        // The first row lands at the owner's z of 50. Asked again with the owner still there, 50
        // is less than 10 beyond the last piece, so the row goes to 50 + 100 = 150; the third
        // request is also measured from the owner and lands at 150 again. Side pieces sit 90 to
        // each side, and height stays 0 despite the owner's 2 and the offset of 7.
        Assert.Equal(new[]
        {
            new Vector3(3f, 0f, 50f), new Vector3(93f, 0f, 50f), new Vector3(-87f, 0f, 50f),
            new Vector3(3f, 0f, 150f), new Vector3(93f, 0f, 150f), new Vector3(-87f, 0f, 150f),
            new Vector3(3f, 0f, 150f), new Vector3(93f, 0f, 150f), new Vector3(-87f, 0f, 150f),
        }, placed);
        // The number counts creations, not objects: the ninth object belongs to the third
        // creation.
        Assert.Equal("Track_3", rig.Spawner.DestroyList[^1].name);
    }

    [Fact]
    public void Owner_travel_lays_pieces_end_to_end_only_at_normal_speed_and_not_once_the_owner_is_far_from_the_cursor()
    {
        var rig = Load(s =>
        {
            s.currentSelection = ReferencePoint.lastObjectPostion;
            s.OffsetPosition_Z = 4f;
            s.DistanceToCreate = 3f;
            s.DistanceToStopCreating = 13f;
            s.CreateObjectsOnStartCount = 2;
        });
        var s = rig.Spawner;
        Assert.Equal((2, new Vector3(0f, 0f, 8f)), (s.CreatedObjCount, rig.Cursor.position));

        Time.timeScale = 0.5f;
        // Moving 4 is more than the 3 needed for a new piece, so only the slowed time holds
        // creation back.
        rig.Owner.position = new Vector3(0f, 0f, 4f);
        Host.Frames(5);
        Assert.Equal(2, s.CreatedObjCount);

        Time.timeScale = 1f;
        // Each stop is at least 3 beyond the one before and yields one piece, which takes the
        // count from 2 to 5 and the cursor from 8 to 20.
        foreach (float z in new[] { 8f, 12f, 16f })
        {
            rig.Owner.position = new Vector3(0f, 0f, z);
            Host.Frames(5);
        }
        Assert.Equal((5, new Vector3(0f, 0f, 20f)), (s.CreatedObjCount, rig.Cursor.position));

        // The owner is now 20 from the cursor, past the stopping distance of 13, so its long move
        // creates nothing.
        rig.Owner.position = new Vector3(0f, 0f, 40f);
        Host.Frames(5);
        Assert.Equal((5, new Vector3(0f, 0f, 20f)), (s.CreatedObjCount, rig.Cursor.position));
        Assert.Equal(5, s.lastObjectCount);
    }

    [Fact]
    public void End_to_end_pieces_follow_each_pieces_end_point_plus_a_random_offset_within_its_range()
    {
        var rig = Load(s =>
        {
            s.currentSelection = ReferencePoint.EndObjectPosition;
            // The x range of -1 to 1 is multiplied by 2, giving -2 to 2. Equal limits for y make
            // its offset exactly 0.5.
            s.RandomizeLastValueForX_negative = -1f;
            s.RandomizeLastValueForX_positive = 1f;
            s.X_multipler = 2;
            s.RandomizeLastValueForY_negative = 0.5f;
            s.RandomizeLastValueForY_positive = 0.5f;
        });
        var s = rig.Spawner;
        var previousEnd = rig.Cursor.position;
        // Eight pieces are more than the ring of five holds, so reused pieces are checked too.
        for (int i = 0; i < 8; i++)
        {
            s.CreateObject();
            var piece = s.poolList[^1];
            var offset = piece.transform.position - previousEnd;
            Assert.InRange(offset.x, -2f, 2f);
            Assert.Equal((0.5f, 0f), (offset.y, offset.z));
            // The cursor moves to the piece's End child, which the template places 4 ahead.
            Assert.Equal(piece.transform.position + new Vector3(0f, 0f, 4f), rig.Cursor.position);
            previousEnd = rig.Cursor.position;
        }
    }

    [Fact]
    public void Too_few_templates_or_no_owner_give_their_error_lines()
    {
        Host.Load("Spawner", _ =>
        {
            // No object here is tagged "Player" and there is just one template, so both errors
            // arise from a single load.
            var s = new GameObject("Lonely", new GameObject("Cursor").transform).AddComponent<ObjectCreatorOnScene>();
            s.EasyObjects.Add(new Prefab("One", _ => { }));
            s.ObjectName = "Lonely";
            s.CreateObjectsOnStartCount = 2;
        });
        Host.Frame();

        Assert.True(Logged("All Object Array Lenth Must be > 5"));
        Assert.True(Logged("UNABLE TO FIND PLAYER FOR OBJECT CREATOR Lonely"));
        // Neither error stops creation: the second starting piece still exists under its numbered
        // name.
        Assert.NotNull(GameObject.Find("Lonely_2"));
    }
}
