/*
 * Looks up the game's types by reflection and compares their static members, events and enum
 * numbers with tables of literal names. The names are strings on purpose: a rename done by a tool
 * changes the code but not the table, so the test fails. Each lookup starts in GameType, which
 * finds a type by its simple name in the assembly that holds Ace. Names are matched exactly, so
 * the odd spellings in the tables have to stay as the code has them.
 */
using System.Reflection;

namespace BottleShoot.Game.Tests;

/// <summary>
/// Scenes and saved data refer to the game's types, statics, events and enum values by name and number: a rename or a
/// renumbering compiles, but silently breaks them. These tables are the names they rely on.
/// </summary>
public class StoredNamesTests
{
    private static readonly Assembly Game = typeof(Ace).Assembly;

    /// <summary>
    /// Searches by simple name in all namespaces, nested types included. Single fails both when the
    /// type is gone and when a second type takes the same name, since the name would then be
    /// ambiguous.
    /// </summary>
    private static Type GameType(string name)
    {
        var found = Game.GetTypes().Where(t => t.Name == name).ToArray();
        return Assert.Single(found);
    }

    public static TheoryData<string, string> StaticState => new()
    {
        { "Ace", "CurrentBullets" }, { "Ace", "MaxBullets" }, { "Ace", "gameTime" }, { "Ace", "MaxGameTime" },
        { "Ace", "TargetDestroyed" }, { "Ace", "TotalTargets" }, { "Ace", "missedShots" }, { "Ace", "GameScore" },
        { "Ace", "KillStreak" }, { "Ace", "FiredShotCount" }, { "Ace", "MaxPointForBottleShoot" }, { "Ace", "GameWon" },
        { "Ace", "GameRestart" }, { "Ace", "IsGameOver" },
        { "GameController", "Check" }, { "GameController", "StartTime" }, { "GameController", "TimeEnd" },
        { "AceEvents", "isEffectsEnabled" }, { "AceEvents", "isVideoAvailableToShow" },
        { "Menus", "currentMenu" }, { "Menus", "previousMenu" },
        { "AdScript", "adScript" },
    };

    [Theory]
    [MemberData(nameof(StaticState))]
    public void The_shared_match_state_keeps_its_static_names(string type, string member)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Static;
        var owner = GameType(type);
        // Either a field or a property will do, so one may replace the other under the same name;
        // a property needs both a getter and a setter. Inherited statics are not found with these
        // flags, so the member must be declared on the named type itself.
        bool found = owner.GetField(member, flags) is not null || owner.GetProperty(member, flags) is { CanRead: true, CanWrite: true };
        Assert.True(found, $"{type}.{member} is no longer a public static that can be read and written");
    }

    [Fact]
    public void The_event_bus_keeps_every_message_name()
    {
        string[] events =
        [
            "OnGameStart", "OnGameEnd", "AceActionCall", "AceTweenCall", "PlayMenuTween", "OnBackButtonPress", "OnPlayerRespawn",
            "OnSwipeRight", "OnSwipeLeft", "OnSwipeUp", "OnSwipeDown", "AddScore", "AddCoins", "playSound", "MuteSound",
            "PlaySingleShotSound", "PlayLoopSound", "StopLoopSound", "showAdd", "showVideo", "CheckIfVideoAvailable",
            "silentScoreSubmit", "displayLeaderBoard", "OnGameComplete", "OpenReview", "OpenMoreGames", "StartADs",
        ];
        var bus = GameType("AceEvents");
        // Gathers the missing names before asserting, so that one failure lists them all. An event
        // added to the bus but not to the table passes.
        var missing = events.Where(e => bus.GetEvent(e, BindingFlags.Public | BindingFlags.Static) is null).ToArray();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Each row is an enum and its members as "name=number" pairs parted by single spaces. Where a
    /// list runs over several strings, each piece but the last must end in a space, or two pairs
    /// would fuse into one that cannot be parsed.
    /// </summary>
    public static TheoryData<string, string> StoredEnums => new()
    {
        { "TweenerType", "Position=0 Scale=1 UIPosition=2" },
        { "TweenType", "TweenPosition=0 TweenRotation=1 TweenAlpha=2" },
        { "ButtonType", "EventGenerator=0 TargetActiveDeactiveParent=1 TargetActiveOnly=2 ScriptActive=3 ScriptDisable=4 " +
            "SetPlayerPrefence=5 SetPlayerPrefenceInt=6 OpenUrl=7 ApplicationQuit=8 LoadNextLevel=9 LoadLevel=10 LoadedLevel=11 " +
            "GamePaused=12 Gameresumed=13 FbLike=14 StopMusic=15 StartMusic=16 PramoteGame=17 OpenReview=18 " +
            "AceActionScriptCall=19 AceTweenScriptCall=20" },
        { "ActionState", "Enabled=0 Disabled=1 TriggerEnter=2 TriggerExit=3 CollisionEnter=4 CollisionExit=5 ScriptCall=6" },
        { "ActionType", "GameEvents=0 MivoEvents=1" },
        { "OtherObject", "AnyOne=0 SpecifiedName=1 SpecifiedTag=2" },
        { "TargetFindMedhtod", "thisObject=0 byCollision=1 byTriggered=2 byTag=3 byName=4" },
        { "TaskType", "Activate=0 Deactivate=1 SendMessage=2 BroadCastMessage=3 AceActionScriptCall=4 DestroyThisObject=5 " +
            "DestroyTarget=6 PlaySingleShotSound=7 PlayLoopSound=8 StopLoopSound=9 AddCoins=10 AddScore=11 SetPosition=12 " +
            "SetRotation=13 SetScale=14 SetTransfrom=15 Translate=16 Rotate=17" },
        { "scorecardstates", "Show_Ui=0 show_score=1 show_bestScore=2 show_buttons=3 show_currency=4 show_Stats=5 None=6" },
        { "MenuStates", "mainMenu=0 PlaySelections=1 loading=2 Exit=3 LevelSelection=4 ControllerSelection=5 " +
            "StoreSelection=6 CreditMenu=7 InAppMenu=8 FreeCoinsScene=9" },
    };

    [Theory]
    [MemberData(nameof(StoredEnums))]
    public void A_stored_enum_keeps_its_names_and_numbers(string type, string expected)
    {
        var e = GameType(type);
        Assert.True(e.IsEnum);
        // Must come before the cast below: unboxing an enum value to int throws if the enum is
        // stored as another type.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(e));
        foreach (var pair in expected.Split(' '))
        {
            // Splits at the equals sign: "Scale=1" gives the name "Scale" and the number 1.
            var (name, number) = (pair[..pair.IndexOf('=')], int.Parse(pair[(pair.IndexOf('=') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(Enum.TryParse(e, name, ignoreCase: false, out var value), $"{type}.{name} is gone");
            // Only the listed members are checked, so a new member may be added to an enum as long
            // as the old numbers stay.
            Assert.Equal(number, (int)value!);
        }
    }

    [Fact]
    public void The_curve_enum_numbers_every_family_in_order()
    {
        var e = GameType("Ease");
        string[] families = ["Quad", "Cubic", "Quart", "Quint", "Sine", "Expo", "Circ", "Elastic", "Back", "Bounce"];
        string[] kinds = ["In", "Out", "InOut", "OutIn"];
        Assert.Equal(0, (int)Enum.Parse(e, "Linear"));
        // Linear holds 0 and each family takes the next four numbers. EaseOutCubic is family 1,
        // kind 1, so 1 + 4 + 1 = 6; the last, EaseOutInBounce, is 1 + 36 + 3 = 40.
        for (int f = 0; f < families.Length; f++)
            for (int k = 0; k < kinds.Length; k++)
                Assert.Equal(1 + f * 4 + k, (int)Enum.Parse(e, "Ease" + kinds[k] + families[f]));
        // Ten families of four and Linear make 41, so a curve added anywhere, even at the end,
        // fails until the lists here include it.
        Assert.Equal(41, Enum.GetValues(e).Length);
    }
}
