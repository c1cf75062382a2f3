/*
 * Checks LevelCatalog from two sides: the embedded level list that ships with the game, and small
 * JSON texts handed to Parse. The parsing tests build their text with File and Entry, usually as a
 * bad entry between good levels 3 and 5, so that they can show what is lost and what survives.
 * Errors come back as text in catalog.Errors instead of as exceptions, so the exact wording and
 * the field paths are part of what is tested. A change to a message in the parser therefore needs
 * the same change in the rows here.
 */
namespace BottleShoot.Game.Tests;

public class LevelFileTests
{
    [Fact]
    public void The_game_file_loads_without_errors_and_holds_all_45_levels()
    {
        var catalog = LevelCatalog.Embedded;

        Assert.Empty(catalog.Errors);
        // The count alone would not show a gap or a misfiled layout, so the loop also asks for
        // each number from 1 up and checks that the layout carries that same number.
        Assert.Equal(LevelBudget.LastLevel, catalog.Count);
        for (int level = 1; level <= LevelBudget.LastLevel; level++)
        {
            var layout = catalog.Get(level);
            Assert.NotNull(layout);
            Assert.Equal(level, layout.Number);
        }
    }

    [Fact]
    public void Difficulty_rises_with_the_level_number()
    {
        var catalog = LevelCatalog.Embedded;
        for (int level = 2; level <= LevelBudget.LastLevel; level++)
        {
            var before = catalog.Get(level - 1)!;
            var now = catalog.Get(level)!;
            // Equal neighbours pass both checks: a level may repeat the bottle count or mean
            // distance of the one before, but may not drop below it.
            Assert.True(now.Targets.Count >= before.Targets.Count, $"level {level} has fewer bottles than level {level - 1}");
            Assert.True(MeanDistance(now) >= MeanDistance(before), $"level {level} is nearer than level {level - 1}");
        }
        // Level 10 needs at least one moving bottle, while level 1 may have none.
        Assert.Contains(catalog.Get(10)!.Targets, t => t.Motion.Kind != MotionKind.None);
        Assert.All(catalog.Get(1)!.Targets, t => Assert.Equal(MotionKind.None, t.Motion.Kind));
    }

    /// <summary>
    /// Averages the straight-line distance from the spawn point to each rest position, leaving
    /// motion out. A layout without targets would give 0 / 0, which is NaN, and every &gt;=
    /// comparison with NaN is false, so the difficulty test would fail.
    /// </summary>
    private static float MeanDistance(LevelLayout layout)
    {
        float sum = 0f;
        foreach (var t in layout.Targets) sum += Vector3.Distance(PlayArea.SpawnPosition, t.Position);
        return sum / layout.Targets.Count;
    }

    [Fact]
    public void Fields_are_read_into_the_layout()
    {
        var catalog = LevelCatalog.Parse(File(
            """
            { "level": 7,
              "props": [ { "type": "shelf", "position": [1, 0, 9], "rotationY": 12, "size": [2, 1.5, 0.4], "tiers": 2 } ],
              "cover": [ { "type": "log", "position": [0, 0, 6], "size": [0.4, 0.4, 2] } ],
              "targets": [
                { "kind": "soda", "position": [0.5, 1.5, 9], "scale": 0.8, "color": "#FF8000",
                  "motion": { "type": "slide", "axis": "z", "amplitude": 0.2, "speed": 0.1, "phase": 0.25 } },
                { "kind": "beer", "position": [1, 0.75, 9] } ] }
            """));

        Assert.Empty(catalog.Errors);
        var level = catalog.Get(7)!;
        var shelf = Assert.Single(level.Props);
        // Compares the whole prop at once, so a field read into the wrong place shows up here. The
        // expected arguments follow the JSON: type, position, rotationY, size, tiers.
        Assert.Equal(new PropLayout(PropKind.Shelf, new Vector3(1f, 0f, 9f), 12f, new Vector3(2f, 1.5f, 0.4f), 2), shelf);
        // Tier 0 is the lowest surface: a shelf 1.5 m high with 2 tiers has one every 1.5 / 2 =
        // 0.75 m.
        Assert.Equal(0.75f, shelf.SurfaceHeight(0), 1e-6f);
        Assert.Equal(PropKind.Log, Assert.Single(level.Cover).Kind);
        var soda = level.Targets[0];
        Assert.Equal(BottleKind.Soda, soda.Kind);
        Assert.Equal(0.8f, soda.Scale);
        // Hex 80 is 128, so the green channel is 128 / 255 and not exactly one half. Alpha is 1
        // although the text gives none.
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 1f), soda.Label);
        // The 0f before the phase has no field in the JSON above; it is the value a slide gets
        // when nothing is written for it.
        Assert.Equal(new MotionLayout(MotionKind.Slide, MotionAxis.Z, 0.2f, 0.1f, 0f, 0.25f), soda.Motion);
        var beer = level.Targets[1];
        // The beer entry gives only kind and position, so these lines fix the defaults: scale 1,
        // no label colour and no motion.
        Assert.Equal(1f, beer.Scale);
        Assert.Null(beer.Label);
        Assert.Equal(MotionKind.None, beer.Motion.Kind);
    }

    [Fact]
    public void A_path_runs_round_its_points_from_the_rest_position_at_its_speed()
    {
        var catalog = LevelCatalog.Parse(File(
            """
            { "level": 2, "targets": [ { "kind": "beer", "position": [0, 0.7, 12],
                "motion": { "type": "path", "speed": 0.5, "phase": 0.25, "points": [ [-1, 0, 0], [1, 0, 0], [1, 0, 1], [-1, 0, 1] ] } } ] }
            """));

        Assert.Empty(catalog.Errors);
        var motion = catalog.Get(2)!.Targets[0].Motion;
        Assert.Equal(MotionKind.Path, motion.Kind);
        // The loop includes the closing leg from the last point to the first: 2 + 1 + 2 + 1 = 6 m,
        // and at 0.5 m/s that takes 12 s.
        Assert.Equal(12f, MotionPath.Period(motion), 1e-4f);
        // A quarter of the 6 m loop in (1.5 m) is three quarters along the front edge; then on at half a metre a second.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), MotionPath.Offset(motion, 0f));
        // After 1 s the bottle is 1.5 + 0.5 = 2 m along, at the second point; after 3 s it is 3 m
        // along, at the third.
        Assert.Equal(new Vector3(1f, 0f, 0f), MotionPath.Offset(motion, 1f));
        Assert.Equal(new Vector3(1f, 0f, 1f), MotionPath.Offset(motion, 3f));
        // 14 s is 2 s plus one period of 12 s, so the offset must repeat.
        Assert.Equal(MotionPath.Offset(motion, 2f), MotionPath.Offset(motion, 14f));
    }

    /// <summary>
    /// A valid target shared by Entry and by the rows whose fault lies elsewhere. It has to be a
    /// const, because attribute arguments are compile-time constants.
    /// </summary>
    private const string GoodTarget = """{ "kind": "wine", "position": [0, 0.8, 6] }""";

    [Theory]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "whisky", "position": [0, 0.8, 6] } ] }""",
        "level 4: targets[0].kind: \"whisky\" is not one of wine, beer, soda; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "motion": { "type": "slide", "axis": "w", "amplitude": 1, "speed": 1 } } ] }""",
        "level 4: targets[0].motion.axis: \"w\" is not one of x, y, z; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "motion": { "type": "bob", "amplitude": 0.2 } } ] }""",
        "level 4: targets[0].motion.speed: missing; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "motion": { "type": "spin", "speed": 30, "axis": "x" } } ] }""",
        "level 4: targets[0].motion.axis: does not apply to the motion \"spin\"; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 60] } ] }""",
        "level 4: targets[0].position: (0, 0.8, 60) is outside the play area")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8] } ] }""",
        "level 4: targets[0].position: must be a list of three numbers; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "scale": 5 } ] }""",
        "level 4: targets[0].scale: 5 is outside 0.3 to 2; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "colour": "#FFFFFF" } ] }""",
        "level 4: targets[0].colour: unknown field; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "color": "red" } ] }""",
        "level 4: targets[0].color: \"red\" is not a colour written as \"#RRGGBB\"; level skipped")]
    [InlineData("""{ "level": 4, "targets": [] }""",
        "level 4: targets: a level needs at least one target; level skipped")]
    [InlineData("""{ "level": 4, "props": [ { "type": "table", "position": [0, 0, 6], "size": [1, -0.8, 1] } ], "targets": [ """ + GoodTarget + " ] }",
        "level 4: props[0].size: every side must be above 0 and at most 12; level skipped")]
    [InlineData("""{ "level": 4, "props": [ { "type": "table", "position": [0, 0, 6], "size": [1, 0.8, 1], "tiers": 2 } ], "targets": [ """ + GoodTarget + " ] }",
        "level 4: props[0].tiers: only a shelf has tiers; level skipped")]
    [InlineData("""{ "level": 4, "cover": [ { "type": "table", "position": [0, 0, 6], "size": [1, 0.8, 1] } ], "targets": [ """ + GoodTarget + " ] }",
        "level 4: cover[0].type: \"table\" is not one of crate, barrel, log, fence; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "motion": { "type": "path", "speed": 0.3, "points": [ [0, 0, 0] ] } } ] }""",
        "level 4: targets[0].motion.points: must be a list of 2 to 8 points; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "motion": { "type": "path", "speed": 0.3, "points": [ [0, 0, 0], [4, 0, 0] ] } } ] }""",
        "level 4: targets[0].motion.points[1]: must lie within 3 m of the rest position; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "motion": { "type": "path", "speed": 0.3, "points": [ [0, 0, 0], [0, 0, 0.01] ] } } ] }""",
        "level 4: targets[0].motion.points: the points must be apart; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wine", "position": [0, 0.8, 6], "motion": { "type": "slide", "axis": "x", "amplitude": 0.2, "speed": 0.1, "points": [ [0, 0, 0], [1, 0, 0] ] } } ] }""",
        "level 4: targets[0].motion.points: does not apply to the motion \"slide\"; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "kind": "wi\ud800ne", "position": [0, 0.8, 6] } ] }""",
        "level 4: a field name or text is not valid Unicode; level skipped")]
    [InlineData("""{ "level": 4, "targets": [ { "ki\udc00nd": "wine", "position": [0, 0.8, 6] } ] }""",
        "level 4: a field name or text is not valid Unicode; level skipped")]
    [InlineData("""{ "level": 4, "pr\ud83dps": [], "targets": [ """ + GoodTarget + " ] }",
        "level 4: a field name or text is not valid Unicode; level skipped")]
    public void A_bad_entry_is_reported_by_level_and_field_and_only_that_level_is_lost(string badEntry, string expected)
    {
        // The sink must be added before Parse to catch the logged line. Debug is static, so the
        // finally block removes the sink again; otherwise it would go on collecting lines from
        // later tests.
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            var catalog = LevelCatalog.Parse(File(Entry(3), badEntry, Entry(5)));

            var error = Assert.Single(catalog.Errors);
            // Matches only the start, because the row for the position outside the play area
            // leaves out the end of its message.
            Assert.StartsWith("levels.json: " + expected, error);
            // The error must reach the log exactly once, with the same text as in the catalogue.
            Assert.Equal(error, Assert.Single(sink.Lines));
            Assert.Null(catalog.Get(4));
            Assert.False(catalog.IsPlayable(4));
            // The neighbours on both sides must survive, which shows that reading goes on after
            // the bad entry as well as keeping what came before it.
            Assert.True(catalog.IsPlayable(3) && catalog.IsPlayable(5));
            Assert.NotNull(catalog.Get(3));
            Assert.NotNull(catalog.Get(5));
            Assert.Equal(2, catalog.Count);
        }
        finally
        {
            Debug.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Places count from 0, so the middle entry is levels[1]. The first two rows also have an empty
    /// target list, yet only the level number is reported: without a usable number the rest of the
    /// entry raises no error. A repeated number is usable, so that message names the level instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "level": 99, "targets": [] }""", "levels.json: levels[1].level: 99 is outside 1 to 45; entry skipped")]
    [InlineData("""{ "targets": [] }""", "levels.json: levels[1].level: missing; entry skipped")]
    [InlineData("""{ "level": "four" }""", "levels.json: levels[1].level: must be a whole number; entry skipped")]
    [InlineData("""{ "level": 3, "targets": [ { "kind": "beer", "position": [0, 0.8, 6] } ] }""", "levels.json: level 3: level: appears twice; the second entry is skipped")]
    public void An_entry_without_a_usable_level_number_is_named_by_its_place_in_the_list(string badEntry, string expected)
    {
        var catalog = LevelCatalog.Parse(File(Entry(3), badEntry, Entry(5)));

        Assert.Equal(expected, Assert.Single(catalog.Errors));
        Assert.Equal(2, catalog.Count);
        // The duplicate in the last row holds a beer bottle, so finding wine proves that the first
        // entry was kept and not overwritten.
        Assert.Equal(BottleKind.Wine, catalog.Get(3)!.Targets[0].Kind);
    }

    /// <summary>
    /// The rows are JSON that breaks off, a root that is a list instead of an object, and an object
    /// without a levels field.
    /// </summary>
    [Theory]
    [InlineData("{ \"levels\": [ ")]
    [InlineData("[ 1, 2 ]")]
    [InlineData("{ \"stages\": [] }")]
    public void A_file_that_is_not_a_level_list_gives_one_error_and_no_levels(string text)
    {
        var catalog = LevelCatalog.Parse(text);

        Assert.Single(catalog.Errors);
        Assert.Equal(0, catalog.Count);
        Assert.Null(catalog.Get(1));
    }

    /// <summary>
    /// With two dollar signs only double braces mark a value to insert, so the single braces stay
    /// as JSON.
    /// </summary>
    private static string Entry(int level) => $$"""{ "level": {{level}}, "targets": [ {{GoodTarget}} ] }""";

    /// <summary>
    /// Keeps the order of its arguments, which the levels[1] messages depend on.
    /// </summary>
    private static string File(params string[] entries) => "{ \"levels\": [ " + string.Join(", ", entries) + " ] }";
}
