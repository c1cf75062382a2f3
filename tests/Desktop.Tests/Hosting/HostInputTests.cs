/*
 * Tests the step that carries raw window input into the game, RaylibInput.Feed, with a scripted
 * input source in place of a real window. A test queues edges or keys on the source, calls Feed
 * and then runs a host frame; Feed must come first for the frame to see them. One test covers the
 * pointer's position around a capture, and the other plays a real level to show that input shorter
 * than a frame still counts.
 */
using BottleShoot.Game;
using Raylib_cs;

namespace BottleShoot.Desktop.Tests;

/// <summary>Quick clicks and key taps, whose press and release both reach the window between two frames.</summary>
public class HostInputTests
{
    private sealed class QuickInput : IRawInput
    {
        public readonly List<ButtonEdge> Edges = new();
        public readonly Queue<KeyboardKey> Pressed = new();

        public Vector2 MousePosition { get; set; }
        public int WindowHeight { get; set; } = 720;
        public Vector2 WheelMove => Vector2.zero;
        public Vector2 MouseDelta { get; set; }
        public bool Captured;
        public void CaptureMouse(bool captured) => Captured = captured;
        public void MoveMouse(Vector2 topLeftPoint) => MousePosition = topLeftPoint;
        public bool IsWindowFocused => true;

        /// <summary>
        /// Hands the edges over in the order they happened and then forgets them, so a click is
        /// delivered once only.
        /// </summary>
        public void TakeButtonEdges(List<ButtonEdge> into)
        {
            into.AddRange(Edges);
            Edges.Clear();
        }

        /// <summary>
        /// Gives one key per call, and Null once the queue is empty.
        /// </summary>
        public KeyboardKey TakePressedKey() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;

        // Every press and release came within the frame: by now nothing is down and no state changed.
        public bool IsKeyPressed(KeyboardKey key) => false;
        public bool IsKeyDown(KeyboardKey key) => false;
        public bool IsKeyReleased(KeyboardKey key) => false;

        /// <summary>
        /// Takes a point measured from the bottom left, as the game does, and flips it to the
        /// window's top-left origin: y = 300 becomes 720 - 300 = 420. The press is queued before
        /// the release.
        /// </summary>
        public void Click(Vector2 bottomLeftPoint)
        {
            MousePosition = new Vector2(bottomLeftPoint.x, WindowHeight - bottomLeftPoint.y);
            Edges.Add(new ButtonEdge(MouseButton.Left, true));
            Edges.Add(new ButtonEdge(MouseButton.Left, false));
        }
    }

    [Fact]
    public void A_capture_let_go_puts_the_pointer_where_the_game_asks_or_else_back_where_it_was()
    {
        var host = new TestHost();
        var raw = new QuickInput { MousePosition = new Vector2(300f, 200f) };
        var input = new RaylibInput(raw);

        host.Input.pointerCaptured = true;
        input.Feed(host.World);
        Assert.True(raw.Captured);
        // Stands for the pointer drifting during the capture; the position from before it, (300,
        // 200), is the one to restore.
        raw.MousePosition = new Vector2(640f, 360f);
        host.Input.pointerCaptured = false;
        input.Feed(host.World);
        Assert.False(raw.Captured);
        Assert.Equal(new Vector2(300f, 200f), raw.MousePosition);

        host.Input.pointerCaptured = true;
        input.Feed(host.World);
        // Set before the capture ends, because the feed that lets go is the one that moves the
        // pointer. The point counts y from the bottom, so 500 ends up at 220 in the window.
        host.Input.pointerReleasePoint = new Vector2(640f, 500f);
        host.Input.pointerCaptured = false;
        input.Feed(host.World);
        Assert.Equal(new Vector2(640f, 720f - 500f), raw.MousePosition);
    }

    [Fact]
    public void A_click_and_a_key_tap_inside_one_frame_start_play_and_fire()
    {
        var host = new TestHost();
        host.World.Scenes.SetBuildList(SceneCatalog.BuildList());
        // The saved values and the restart flag are set before the level loads, so the test does
        // not depend on what an earlier one left behind.
        PlayerPrefs.SetInt(SavedKeys.AlreadyShownCount, 0);
        PlayerPrefs.SetInt(SavedKeys.Level, 1);
        Ace.GameRestart = false;
        host.Load(ForestLevelScene.Name);
        host.Frame();
        var raw = new QuickInput();
        var input = new RaylibInput(raw);
        void Frame()
        {
            input.Feed(host.World);
            host.Frame();
        }

        raw.Click(new Vector2(400f, 300f));
        Frame();
        // Down and up both hold in the same frame, although the source reports no key state at
        // all; they can only come from the queued edges.
        Assert.True(host.Input.GetKeyDown(KeyCode.Mouse0) && host.Input.GetKeyUp(KeyCode.Mouse0));
        Assert.True(GameController.StartTime, "the tutorial did not take the click");
        // One more frame without input shows that the button does not stay held.
        Frame();
        Assert.False(host.Input.GetKey(KeyCode.Mouse0));

        int bullets = Ace.CurrentBullets;
        // The first click only started play. This one is aimed at the Shoot button's centre, and
        // the half second afterwards gives the shot time to be counted.
        raw.Click(host.ScreenRectOf(PlayControls.ShootButtonName).center);
        Frame();
        host.Seconds(0.5f);
        Assert.Equal(bullets - 1, Ace.CurrentBullets);

        raw.Pressed.Enqueue(KeyboardKey.Space);
        Frame();
        Assert.True(host.Input.GetKeyDown(KeyCode.Space) && host.Input.GetKeyUp(KeyCode.Space));
        // Two fewer than at the start: one bullet for the click and one for the space bar.
        Assert.Equal(bullets - 2, Ace.CurrentBullets);

        // The window's own keys (F11 for fullscreen) are read from the same presses.
        raw.Pressed.Enqueue(KeyboardKey.F11);
        input.Feed(host.World);
        Assert.True(input.PressedThisFrame(KeyCode.F11));
        host.Frame();
        // Nothing new was queued, so this feed must drop the key reported by the previous one.
        input.Feed(host.World);
        Assert.False(input.PressedThisFrame(KeyCode.F11));

        // The level's behaviours leave the process-wide button channel with their scene.
        host.Load("Empty", _ => { });
    }
}
