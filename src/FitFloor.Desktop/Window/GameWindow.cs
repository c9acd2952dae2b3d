using System.Diagnostics;
using FitFloor.Desktop.Audio;
using FitFloor.Desktop.Hosting;
using FitFloor.Desktop.Rendering;
using FitFloor.Desktop.Settings;
using FitFloor.Desktop.Ui;
using FitFloor.Engine;
using Raylib_cs;

namespace FitFloor.Desktop.Window;

/// <summary>
/// The desktop window: a resizable 1280x720 "FitFloor" window (multisampled when the driver offers it, vsync,
/// 60 fps) that each frame passes mouse, keys and screen size to the world, steps it by the frame time, plays
/// its sounds and draws it. F11 toggles fullscreen; focus changes reach the game; closing the window, or a quit
/// signal (SIGTERM, SIGINT, SIGHUP), quits the session, which saves. With desktop settings, the window opens where
/// it was, its keys follow the bindings, sounds follow the volumes, and a player's game pauses while the window is
/// in the background (when that setting is on).
/// </summary>
public static class GameWindow
{
    public const string Title = "FitFloor";
    /// <summary>Longest frame passed to the game, so a stall (dragging the window, a breakpoint) is not a jump.</summary>
    public const float MaxFrameSeconds = 0.1f;
    public const float FixedFrameSeconds = 1f / 60f;

    /// <summary>
    /// Opens the window (hidden) and prepares the renderers while <paramref name="starting"/> builds the session, then
    /// shows the window and runs the session's frames. A session that cannot start (an unreadable save) closes the
    /// window before it was ever shown; a window that cannot open waits for the session first, whose own failure
    /// comes first, as it did when the session was built before the window.
    /// </summary>
    public static WindowResult Run(SessionStart starting, WindowRun run)
    {
        ArgumentNullException.ThrowIfNull(starting);
        var settings = run.Settings == null ? null : new WindowSettings(run.Settings);
        string? notice;
        try
        {
            notice = Open(run);
        }
        catch (WindowUnavailableException)
        {
            starting.Take();
            throw;
        }
        StartupTrace.Mark("window open");
        try
        {
            return Loop(starting, run, settings, notice);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private const string NoWindow = "Could not open a window (is there a display with OpenGL 3.3? Without one, use --headless or run under xvfb-run).";

    /// <summary>FITFLOOR_MSAA=1 forces multisampling on, 0 off; unset: on, except on a software renderer.</summary>
    public const string MsaaVariable = "FITFLOOR_MSAA";

    // The window opens hidden and is shown once the session is ready, so a session that cannot start shows nothing.
    // A CPU rasteriser (Xvfb, CI) pays for every sample: 4x MSAA about doubles the frame time there. Which OpenGL the
    // display offers is only known with a context, and multisampling is fixed when the window is made, so unless the
    // variable decides, the window opens without it and is made again with it when the OpenGL is not a software one.
    /// <returns>A line to log once the session has started (so a session that cannot start is the only message).</returns>
    private static string? Open(WindowRun run)
    {
        // raylib goes on after a failed platform start and crashes in the OpenGL set-up, so no display is caught here.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException(NoWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var setting = Environment.GetEnvironmentVariable(MsaaVariable);
        OpenWithFallback(run, msaa: setting == "1");
        string? notice = null;
        if (setting is not ("0" or "1"))
        {
            var renderer = OpenGlInfo.Renderer();
            if (OpenGlInfo.IsSoftware(renderer))
            {
                notice = $"Software OpenGL ({renderer}): anti-aliasing off to keep the frame rate ({MsaaVariable}=1 turns it on).";
            }
            else
            {
                Raylib.CloseWindow();
                OpenWithFallback(run, msaa: true);
            }
        }

        // Esc belongs to the game (it opens the settings window), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(480, 270);
        // A fixed frame count is a measurement: draw as fast as possible. Otherwise pace at 60 fps.
        Raylib.SetTargetFPS(run.Frames != null ? 0 : 60);
        return notice;
    }

    private static void OpenWithFallback(WindowRun run, bool msaa)
    {
        if (!TryOpen(run, msaa) && msaa)
        {
            Log.Warning("No multisampled window; trying without anti-aliasing.");
            TryOpen(run, false);
        }
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException(NoWindow);
    }

    private static bool TryOpen(WindowRun run, bool msaa)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        var size = run.Settings?.Current.Window;
        Raylib.InitWindow(size?.Width ?? run.Width, size?.Height ?? run.Height, Title);
        return Raylib.IsWindowReady();
    }

    private static WindowResult Loop(SessionStart starting, WindowRun run, WindowSettings? settings, string? notice)
    {
        var batch = new BatchTracker();
        using var fonts = new FontLibrary();
        var text = new TextPainter(fonts, batch);
        using var scene = new SceneRenderer(text);
        using var ui = new UiRenderer(text);
        using var input = new InputBridge(run.Settings, new RaylibGamepad());
        StartupTrace.Mark("renderers and input ready");
        var session = starting.Take();
        var world = session.World;
        StartupTrace.Mark("session taken");
        if (notice != null) Log.Info(notice);
        // Started after the session, which registers the game's clip lengths that the synthesised clips' lengths replace.
        using var audio = starting.TakeAudio<AudioBackend>() ?? AudioBackend.Start(run.AudioLogPath);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        settings?.ApplyPlacement();
        run.Settings?.Attach(world);
        // Pausing in the background is for a person playing: measured runs and bots keep going.
        bool playerRun = run.Frames == null && run.Seconds == null && !run.Autoplay;
        var stats = new DrawStats();
        var frameTimes = new FrameTimes();
        var drawTimes = new FrameTimes();
        var sceneTimes = new FrameTimes();
        var uiTimes = new FrameTimes();
        bool quitRequested = false;
        world.QuitRequested += () => quitRequested = true;
        bool focused = Raylib.IsWindowFocused();
        long frames = 0;
        string? screenshot = null;
        double firstFrameSeconds = 0;
        var firstShownUtc = default(DateTime);
        var wall = Stopwatch.StartNew();
        var frameClock = Stopwatch.StartNew();

        WindowResult? result = null;
        try
        {
            while (!Raylib.WindowShouldClose() && !quitRequested && run.StopRequested?.Invoke() != true)
            {
                if (settings != null) settings.BeforeFrame();
                else if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    world.NotifyFocus(focused);
                }

                input.Fill(world.Input, playerInput: !run.Autoplay);
                float dt = run.Frames != null ? FixedFrameSeconds : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameSeconds);
                bool paused = playerRun && !focused && run.Settings?.PauseWhenUnfocused == true;
                session.Step(paused ? 0f : dt);
                if (run.Settings is { } chosen) audio.SetVolumes(paused ? 0f : chosen.MasterVolume / 100f, chosen.EffectsVolume / 100f);
                audio.Pump(world);

                var drawStart = frameClock.Elapsed.TotalMilliseconds;
                Raylib.BeginDrawing();
                stats.Reset();
                batch.Reset();
                var screen = world.Input.ScreenSize;
                scene.Draw(world, screen, stats);
                var sceneEnd = frameClock.Elapsed.TotalMilliseconds;
                batch.Break();
                ui.Draw(world, stats);
                Rlgl.DrawRenderBatchActive();
                var uiEnd = frameClock.Elapsed.TotalMilliseconds;
                sceneTimes.Add(sceneEnd - drawStart);
                uiTimes.Add(uiEnd - sceneEnd);
                stats.BatchDrawCalls += batch.Calls;
                frames++;
                bool last = run.Frames is { } n && frames >= n;
                if (last && run.ScreenshotPath != null) screenshot = Screenshot.Save(run.ScreenshotPath);
                settings?.AfterDrawing();
                Raylib.EndDrawing();
                if (frames == 1) firstShownUtc = DateTime.UtcNow;

                double now = frameClock.Elapsed.TotalMilliseconds;
                drawTimes.Add(now - drawStart);
                frameTimes.Add(now);
                frameClock.Restart();
                if (frames == 1)
                {
                    firstFrameSeconds = StartupTrace.SecondsSinceProcessStart(firstShownUtc);
                    StartupTrace.Mark("first frame shown", firstShownUtc);
                }

                if (last) break;
                if (run.Seconds is { } s && world.Time.GameTimeAsDouble >= s) break;
            }

            // A measured run's fixed window is not a person's choice of window.
            if (run.Frames == null) settings?.RememberPlacement();
            result = new WindowResult(frames, world.Time.GameTimeAsDouble, wall.Elapsed.TotalSeconds, frameTimes.Median(), drawTimes.Median(),
                sceneTimes.Median(), uiTimes.Median(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), stats, screenshot)
            {
                FirstFrameSeconds = firstFrameSeconds,
            };
            // The summary reads the scene, which quitting tears down.
            if (run.Summarize != null) result = result with { Summary = run.Summarize(result) };
        }
        finally
        {
            session.Quit();
        }
        return result;
    }

    private static void ToggleFullscreen()
    {
        // Borderless fullscreen: no video-mode switch, and the window comes back at its old size.
        Raylib.ToggleBorderlessWindowed();
    }
}
