/*
 * Drives the game to one named screen at one window size per test case and fails on whatever
 * LayoutAudit.Faults reports there. Cases pairs the names in Screens with the sizes in Shapes, and
 * Open turns a name into a scene load, a played level or a chain of menu presses. The window size
 * is set first, so the screen opens in the shape under test. A new screen needs its name in
 * Screens and a matching arm in Open, because a name without one ends in an ArgumentException.
 */
using BottleShoot.Game.Tests.Results;

namespace BottleShoot.Game.Tests.Layout;

/// <summary>
/// Every screen, pop-up and panel at the window shapes players use, from a small 16:9 window to a tall
/// phone-shaped one and a very wide one: everything shown sits inside the window, no two usable controls
/// overlap, and no text is too small to read.
/// </summary>
public class WindowShapeTests : MenuTest
{
    private static readonly (int width, int height)[] Shapes =
        [(640, 360), (800, 600), (1280, 720), (1920, 1080), (2560, 720), (720, 1280)];

    private static readonly string[] Screens =
    [
        "splash", "privacy notice", "quit from the notice",
        "home", "quit", "credits", "free coins", "store", "store short of coins", "settings", "controls", "reset question",
        "statistics", "achievements",
        "guns", "buy question", "short of coins", "levels", "video unlock", "loading",
        "hud", "tutorial", "pause", "pause settings", "scorecard", "failed",
    ];

    /// <summary>
    /// Crosses the 26 names with the 6 shapes, which makes 156 separate cases, so a failure names
    /// one screen at one size and the rest still run.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in Screens)
            foreach (var (w, h) in Shapes) data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_screen_fits_the_window_with_readable_text_and_no_control_over_another(string screen, int width, int height)
    {
        Host.World.Display.SetWindowSize(width, height);
        Open(screen);

        // The audit gives back a list instead of stopping at the first fault, so one failing case
        // reports all it found at that size.
        var faults = LayoutAudit.Faults(width, height);
        Assert.True(faults.Count == 0, $"{screen} at {width}×{height}:\n" + string.Join("\n", faults));
    }

    private void Open(string screen)
    {
        // Screens that need a scene load or a running level are reached here, and each case
        // returns. Only names reached by presses from the home screen fall through to the table
        // below.
        switch (screen)
        {
            case "splash":
                // This case saves the privacy key as 1, while the two notice cases below leave it
                // unsaved and wait 1.5 seconds for the notice.
                Saved(SavedKeys.PrivacyPolicy, 1);
                Host.Load(SceneCatalog.Splash);
                Host.Seconds(0.5f);
                return;
            case "privacy notice":
                Host.Load(SceneCatalog.Splash);
                Host.Seconds(1.5f);
                return;
            case "quit from the notice":
                Host.Load(SceneCatalog.Splash);
                Host.Seconds(1.5f);
                Escape();
                return;
            case "hud":
                // The level is created for its effect on the host; the object itself is not needed
                // here, unlike in the scorecard and failed cases.
                _ = new PlayedLevel(Host, 5);
                Host.Seconds(1.1f);
                return;
            case "tutorial":
                Saved(SavedKeys.Level, 1);
                Host.Load(ForestLevelScene.Name);
                Host.Seconds(1.1f);
                return;
            case "pause":
                _ = new PlayedLevel(Host, 5);
                Host.Seconds(1.1f);
                Host.ClickWidget(HudBar.PauseButtonName);
                Host.Seconds(Settle);
                return;
            case "pause settings":
                _ = new PlayedLevel(Host, 5);
                Host.Seconds(1.1f);
                Host.ClickWidget(HudBar.PauseButtonName);
                Host.Seconds(Settle);
                Host.ClickWidget(PauseSettingsPanel.OpenButton);
                Host.Frame();
                return;
            case "scorecard":
            {
                var level = new PlayedLevel(Host, 3);
                Host.Seconds(1.1f);
                // With each standing bottle destroyed, the scorecard must begin within two
                // seconds. Seven more seconds then pass, so the audit sees the card well after its
                // opening.
                foreach (var bottle in level.Standing()) bottle.OnDestroyed();
                Assert.True(Host.RunUntil(() => level.Scorecard.Begun, 2f), "the scorecard did not open");
                Host.Seconds(7f);
                return;
            }
            case "failed":
            {
                var level = new PlayedLevel(Host, 1);
                Host.Seconds(1.1f);
                // Cutting gameTime to half a second brings the failed panel up inside the
                // two-second limit, without playing the level out.
                Ace.gameTime = 0.5f;
                Assert.True(Host.RunUntil(() => level.FailedOpen, 2f), "the failed panel did not open");
                Host.Seconds(1f);
                return;
            }
        }

        // The coins decide which pop-up the same presses reach: "Play", "Next", "Select" asks to
        // buy the second gun with 100000 coins, but reports too few with 100, since that gun costs
        // 600.
        var (coins, presses) = screen switch
        {
            "home" => (0, Array.Empty<string>()),
            "quit" => (0, ["Exit"]),
            "credits" => (0, ["Credit"]),
            "free coins" => (0, ["FreeCoins"]),
            "store" => (500, ["GoStore"]),
            "store short of coins" => (0, ["GoStore", "BuySteadyGrip"]),
            "settings" => (0, ["Setting"]),
            "controls" => (0, ["Setting", "Controls"]),
            "reset question" => (0, ["Setting", "ResetProgress"]),
            "statistics" => (0, [RecordsMenu.OpenRecords]),
            "achievements" => (0, [RecordsMenu.OpenRecords, RecordsMenu.OpenAchievements]),
            "guns" => (0, ["Play"]),
            "buy question" => (100000, ["Play", "Next", "Select"]),
            "short of coins" => (100, ["Play", "Next", "Select"]),
            "levels" => (0, ["Play", "Select"]),
            "video unlock" => (0, ["Play", "Select", VideoUnlockOpener.ButtonName]),
            "loading" => (0, ["Play", "Select", SavedKeys.LevelStarsPrefix + 1]),
            _ => throw new ArgumentException("no such screen: " + screen),
        };
        // The coins are saved before the menu opens, so its screens start out with that amount.
        Saved(SavedKeys.TotalCurrency, coins);
        OpenMenu();
        foreach (var press in presses) Press(press);
    }
}
