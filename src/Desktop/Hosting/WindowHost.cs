using System.Diagnostics;
using Raylib_cs;

namespace BottleShoot.Desktop;

/// <summary>
/// Runs the game in a Raylib window: each frame it reads the window's input and size, runs the world's
/// frame, draws it and ends the frame. Escape belongs to the game (it is the back key); F11 and
/// Alt+Enter toggle borderless fullscreen; the close button ends the run.
/// </summary>
public static class WindowHost
{
    private const float MaxStep = 0.1f;

    /// <summary>Opens the window through <paramref name="opener"/> and plays; a window that will not open is one line and exit code 1.</summary>
    public static int Run(DesktopSession session, IWindowOpener opener)
    {
        var o = session.Options;
        var world = session.World;
        var timeline = new StartupTimeline();
        if (o.WindowMode != WindowMode.Default) world.Display.fullScreen = o.WindowMode == WindowMode.Fullscreen;
        var captures = new ScreenCaptures();
        world.App.ScreenCapture = captures;
        session.StartAudio(window: true);
        timeline.Mark("runtime, session and audio");

        // Opening the window is the GL's work; meanwhile fontconfig is asked for the fonts, the regular face
        // is rasterized and the first scene is built, on workers. Until the scene is built, this thread leaves the world alone.
        var fonts = FontFiles.LookUp();
        var regularFace = FontFiles.RasterizeRegular(fonts, FontLibrary.StartSize(o.WindowHeight));
        var firstScene = Task.Run(session.LoadFirstScene);
        XConnectionLoss.Install(session.Dispose);
        // The benchmark draws as fast as it can; a normal run waits for the display.
        if (opener.Open(o.WindowWidth, o.WindowHeight, world.App.productName, vsync: !o.Bench) is { } failure)
        {
            Console.Error.WriteLine($"BottleShoot: cannot open a window: {failure}. Use --headless to run without one.");
            // The scene is of no use now, but the session must outlive its build; a build stuck for seconds is
            // left to the process's exit rather than holding up the error.
            firstScene.ContinueWith(_ => { }, TaskScheduler.Default).Wait(TimeSpan.FromSeconds(5));
            session.Audio?.Dispose();
            return 1;
        }
        XConnectionLoss.WindowOpened();
        IconImage.SetOnWindow();
        int monitor = Raylib.GetCurrentMonitor();
        world.Display.SetMonitorSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (world.App.Clipboard is SystemClipboard clipboard) clipboard.Window = WindowClipboard.SetText;
        timeline.Mark("window");

        var input = new RaylibInput(new RaylibRawInput(), new GamepadFeed(new RaylibGamepads()));
        var renderer = new FrameRenderer(FontFiles.Await(fonts), Raylib.GetScreenHeight(), FontFiles.Await(regularFace));
        int exitCode = 0;
        try
        {
            timeline.Mark("renderer and fonts");
            // While the worker is still building: what the first frame would otherwise wait for.
            if (!firstScene.IsCompleted)
            {
                renderer.PrepareFirstFrame(world3D: WorldLaunch.SceneToStart(o) is not null);
                timeline.Mark("first frame's fonts and shaders");
            }
            // A failure to build the scene surfaces here, as it would have on this thread.
            firstScene.GetAwaiter().GetResult();
            timeline.Mark("first scene (waited for)");
            using var autoplay = AutoplayLaunch.Create(session);
            using var monkey = MonkeyLaunch.Create(session, ResizeWindow);
            exitCode = Loop(session, input, renderer, captures, autoplay, monkey, timeline);
        }
        finally
        {
            renderer.Dispose();
            session.Audio?.Dispose();
            opener.Close();
        }
        return exitCode;
    }

    private static void ResizeWindow(int width, int height)
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.SetWindowSize(width, height);
    }

    private static int Loop(DesktopSession session, RaylibInput input, FrameRenderer renderer, ScreenCaptures captures, AutoplayRun? autoplay, MonkeyRun? monkey, StartupTimeline timeline)
    {
        var o = session.Options;
        var world = session.World;
        var bench = o.Bench ? new RenderBench(o.Frames) : null;
        int frameLimit = bench is null ? o.Frames ?? 0 : 0;
        double secondsLimit = o.Seconds ?? 0;
        var meter = new RunMeter(frameLimit);
        double elapsed = 0;
        int appliedFps = int.MinValue;
        bool? appliedFullScreen = null;
        bool screenshotOk = true;
        bool homeShown = false;
        var memoryTrim = new MemoryTrim();

        while (!Raylib.WindowShouldClose() && !session.QuitRequested)
        {
            float step = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxStep);
            elapsed += step;
            bench?.FrameStarting();
            bool last = (frameLimit > 0 && meter.Frames + 1 >= frameLimit) || (secondsLimit > 0 && elapsed >= secondsLimit) || bench?.LastFrame == true;

            meter.FrameStarting();
            input.TrackFocus(world);
            input.Feed(world);
            HandleWindowKeys(world, input);
            ApplyDisplayRequests(world, ref appliedFps, ref appliedFullScreen, capFrameRate: bench is null);
            world.Display.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            autoplay?.BeforeFrame();
            monkey?.BeforeFrame();

            world.Tick(step);
            Raylib.BeginDrawing();
            renderer.Draw(world);
            if (last && o.Screenshot is { } file)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                screenshotOk = Screenshot.SaveChosen(file);
                meter.Discount(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            if (captures.HasPending)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                captures.WriteDrawn(renderer, world);
                meter.Discount(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Raylib.EndDrawing();
            bench?.FrameDrawn(world.GetModule<RenderWorld>().Statistics);
            world.EndFrame();
            // Before the bot or the monkey reports the frame, so what they print is on the disk.
            session.KeepSaving();
            session.Audio?.AfterFrame(step);
            autoplay?.AfterFrame();
            monkey?.AfterFrame(step);
            session.Collector.AfterFrame();
            memoryTrim.AfterFrame(Raylib.GetFrameTime(), world.ActiveSceneOrEmpty, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            meter.FrameDone();
            if (autoplay?.Finished == true && !o.HasFrameLimit) break;
            if (monkey?.Finished == true) break;

            if (meter.Frames == 1) Debug.Log(timeline.Line());
            if (!homeShown && world.ActiveSceneOrEmpty.name == SceneCatalog.MainMenu)
            {
                homeShown = true;
                Debug.Log($"Home screen drawn after {timeline.SinceStart:0} ms.");
            }
            if (last) break;
        }

        if (monkey is not null) return MonkeyLaunch.Finish(monkey);
        if (bench is not null)
        {
            bench.FrameStarting();
            Console.Out.WriteLine(bench.Line(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), MemoryFigures.Now()));
            Console.Out.Flush();
            return screenshotOk ? 0 : 1;
        }

        // Standard output belongs to the JSON lines of the bench, the bot and the monkey.
        Debug.Log(meter.Summary(headless: false));
        return screenshotOk ? 0 : 1;
    }

    private static void HandleWindowKeys(World world, RaylibInput input)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (input.PressedThisFrame(KeyCode.F11) || (alt && input.PressedThisFrame(KeyCode.Return)))
            GameSettings.ToggleFullscreen();
    }

    /// <summary>Follows what the game asked of the screen: fullscreen on or off, and its frame-rate cap.</summary>
    private static void ApplyDisplayRequests(World world, ref int appliedFps, ref bool? appliedFullScreen, bool capFrameRate)
    {
        bool wanted = world.Display.fullScreen;
        if (wanted != appliedFullScreen)
        {
            // Acted on once per change, so a window manager that refuses cannot make it toggle every frame.
            if (wanted != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
            appliedFullScreen = wanted;
        }

        int fps = capFrameRate ? world.App.targetFrameRate : 0;
        if (fps == appliedFps) return;
        appliedFps = fps;
        Raylib.SetTargetFPS(DesktopFrameCap(fps));
    }

    // The game asks for 30 or 40 frames per second to spare a phone's battery. A desktop window runs with
    // vsync, where a cap below the display's rate only makes aiming judder, so such caps are not applied.
    public const int LowestDesktopCap = 60;

    public static int DesktopFrameCap(int requested) => requested >= LowestDesktopCap ? requested : 0;
}
