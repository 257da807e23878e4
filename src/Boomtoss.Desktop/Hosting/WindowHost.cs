using System.Diagnostics;
using Boomtoss.Desktop.Audio;
using Boomtoss.Desktop.Cli;
using Boomtoss.Desktop.Input;
using Boomtoss.Desktop.Rendering;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Raylib_cs;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// The game in a resizable window: mouse and keys, sound, the canvas letterboxed. Each frame runs the 1/60 s
/// ticks that real time (or a fixed <c>--display-hz</c>) asks for, then draws once.
/// </summary>
public static class WindowHost
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;

    // when the window first showed the loading screen, to count its wait from there
    private static long shownAt;

    /// <summary>
    /// Opens the window and shows the loading screen's backdrop at once, before the store, the game and its
    /// pictures are loaded. False (with one line on <paramref name="stderr"/>) when no window can be opened.
    /// </summary>
    public static bool TryOpen(TextWriter stderr, WindowTimings? timings)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, "Boomtoss");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            // a display that cannot give a window is refused like a missing one
            stderr.WriteLine("error: no window could be opened (is there a display?); --headless runs without one");
            return false;
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's (back, pause), not "close the window"
        LoadingBackdrop.Draw();
        shownAt = Stopwatch.GetTimestamp();
        timings?.EndFrame(menuReady: false, complete: false, settled: false);
        return true;
    }

    /// <summary>
    /// Keeps the backdrop showing, and the window answering, until <paramref name="loading"/> is done; a close
    /// asked for meanwhile stays asked, so the game closes as soon as it runs.
    /// </summary>
    public static void ShowBackdropWhile(Task loading)
    {
        Raylib.SetTargetFPS(TickPacer.TicksPerSecond);
        while (!loading.IsCompleted && !Raylib.WindowShouldClose()) LoadingBackdrop.Draw();
        loading.GetAwaiter().GetResult(); // what went wrong on the worker is thrown here, as if it had run here
    }

    /// <summary>Closes the window <see cref="TryOpen"/> opened.</summary>
    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    /// <summary>Runs the game in the window <see cref="TryOpen"/> opened (opening it first if it is not).</summary>
    public static int Run(GameWorld world, HostOptions options, ScriptPlayer? script, DesktopPlatformServices services,
        ISpriteSource sprites, ILog log, TextWriter stderr, WindowTimings? timings = null)
    {
        timings ??= options.TimingsFile != null ? new WindowTimings() : null;
        if (!Raylib.IsWindowReady() && !TryOpen(stderr, timings)) return 2;
        // a fixed --display-hz both paces the window and stands for its real time, so a run can be repeated
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        // the benchmark's run is unpaced, so its frame intervals show the work and not the display's rate
        Raylib.SetTargetFPS(timings != null ? 0 : options.DisplayHz ?? (refresh > 0 ? refresh : TickPacer.TicksPerSecond));

        var audio = AudioPlayer.TryOpen(log);
        var fontPath = Path.Combine(options.Game.AssetsFolder, "fonts", "game.ttf");
        var renderer = new FrameRenderer(sprites, fontPath, log);
        services.Screenshot = renderer.SavePng;
        if (timings != null) timings.CardMemory = () => renderer.CardMemory;
        var stages = sprites is PaintedSprites painted ? new StageArtKeeper(painted, renderer.Textures, log) : null;
        world.Audio.KeepHistory = false;
        var input = new WindowInput();
        bool focused = Raylib.IsWindowFocused();
        var clock = Stopwatch.StartNew();
        var pacer = new TickPacer(options.DisplayHz);
        double last = 0;
        long tick = 0;
        int exitCode = 0;
        bool collected = false, soundsStarted = false, wasLoading = false, sceneUnstarted = false;
        var shots = new List<string>();
        // the loading screen's wait counts from when the player first saw it; a scripted or fixed-rate run keeps
        // the whole wait in ticks, so that it repeats exactly
        if (script == null && options.DisplayHz == null)
        {
            var context = Singleton.GetOrCreate<Boomtoss.Game.GameContext>(world);
            context.LoadingScreenClock = () => Stopwatch.GetElapsedTime(shownAt).TotalSeconds;
            // and the bar fills with the pictures painted and put on the card
            if (sprites is PaintedSprites paintedSprites) context.LoadingWork = () => paintedSprites.StartUpDone;
        }
        Task<(int Methods, double Milliseconds)>? warmup = null;
        try
        {
            bool done = false;
            while (!done)
            {
                if (Raylib.WindowShouldClose()) break;
                timings?.BeginFrame();
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    world.NotifyApplicationPause(!focused);
                }
                // the stages the player can reach are painted ahead of their levels, and the others let go
                stages?.Update(Boomtoss.Game.Play.GameplayDirector.Instance, clock.Elapsed.TotalSeconds);
                if (tick == 0 && sprites is PaintedSprites && world.Scenes.ActiveScene != Boomtoss.Game.Content.Scenes.LoadingScene.Name)
                {
                    // a start straight into a level (or the editor) shows the loading backdrop until every picture is
                    // painted and on the card, rather than freezing on its first frame, and the painting's scratch is
                    // collected before play; the ticks wait with it
                    if (renderer.Textures.UploadAhead(8) || sprites is PaintedSprites { Done: false })
                    {
                        LoadingBackdrop.Draw();
                        last = clock.Elapsed.TotalSeconds;
                        timings?.EndFrame(menuReady: false, complete: false, settled: false);
                        continue;
                    }
                    collected = true;
                    CollectStartUpScratch();
                }
                input.Pump(world.Input);
                if (input.ToggleFullscreenRequested) Raylib.ToggleBorderlessWindowed();

                // as many 1/60 s ticks as real time asks for, then one drawing of where things are
                double now = clock.Elapsed.TotalSeconds;
                int ticks = pacer.NextFrame(now - last);
                last = now;
                shots.Clear();
                for (int i = 0; i < ticks && !done; i++)
                {
                    tick++;
                    if (script?.Feed((int)tick, world.Input) is { } due) shots.AddRange(due);
                    int loads = world.Scenes.LoadCount;
                    world.Frame(HeadlessHost.FrameSeconds);
                    // a scene built in this tick starts in the next: drawn now, it would flash the screen it shows
                    // before its scripts have set it up (the menu for one frame before a first start's level 1)
                    sceneUnstarted = world.Scenes.LoadCount != loads;
                    done = world.QuitRequested || tick >= options.Frames;
                }
                timings?.TicksDone(ticks);
                audio?.Update(world.Audio);
                if (audio == null)
                {
                    world.Audio.Pending.Clear();
                    world.Audio.Stopped.Clear();
                }

                timings?.SoundDone();
                // a screen the ticks just opened (a season, the editor) has its stages asked for before it is drawn
                stages?.Update(Boomtoss.Game.Play.GameplayDirector.Instance, clock.Elapsed.TotalSeconds);
                // bodies and the camera are drawn between the last two ticks, so motion is smooth at any refresh rate
                world.DrawBlend = pacer.Blend;
                // the loading screen shows at once and fills in as its pictures are painted; later screens wait for theirs
                bool loading = world.Scenes.ActiveScene == Boomtoss.Game.Content.Scenes.LoadingScene.Name;
                renderer.Textures.WaitForPictures = !loading;
                // a few milliseconds a frame until every picture is on the card (all of it behind the loading screen
                // when the game starts there)
                bool uploading = renderer.Textures.UploadAhead(4);
                bool leftLoading = wasLoading && !loading;
                wasLoading = loading;
                if (!uploading && !collected && sprites is PaintedSprites { Done: true } && (leftLoading || (!loading && Boomtoss.Game.Play.LevelReferee.Instance == null)))
                {
                    // every picture is on the card: its pixels and the scratch of painting, making the sounds and building
                    // the game's screens go as the loading screen gives way (or, on a machine so loaded that painting
                    // outlasted it, on the menu), never in a level, and the heap hands the freed pages back to the system
                    collected = true;
                    CollectStartUpScratch();
                }
                timings?.UploadDone();
                // the window keeps the last picture (the loading screen) until the new scene has had its first tick
                if (!sceneUnstarted) renderer.Render(world);
                timings?.DrawListDone();
                if (!sceneUnstarted) renderer.Present();
                if (!soundsStarted)
                {
                    // every sound is made on worker threads behind the loading screen, so none is made in play
                    soundsStarted = true;
                    Boomtoss.Game.Content.Templates.ClipLibrary.Prepare(Boomtoss.Game.Content.Sounds.SoundBank.ClipNames);
                    // and the code that play runs is compiled before play needs it
                    warmup = CodeWarmup.Start();
                }
                if (warmup is { IsCompleted: true } compiled)
                {
                    log.Info(compiled.Result.Methods == 0
                        ? "the game's code was compiled when it was built; nothing to compile ahead of play"
                        : $"compiled {compiled.Result.Methods} methods ahead of play in {compiled.Result.Milliseconds:F0} ms");
                    warmup = null;
                }
                timings?.EndFrame(world.Scenes.ActiveScene == Boomtoss.Game.Content.Scenes.GamePlayScene.Name, renderer.Textures.Pending == 0,
                    !uploading && sprites is not PaintedSprites { Done: false });
                foreach (var s in shots) renderer.SavePng(s);
            }
            world.NotifyApplicationQuit();
            if (options.TimingsFile != null) timings?.Write(options.TimingsFile, stderr);
            if (options.ScreenshotFile != null && !renderer.SavePng(options.ScreenshotFile))
            {
                stderr.WriteLine($"error: screenshot {options.ScreenshotFile} was not written (see the log)");
                exitCode = 2;
            }
        }
        finally
        {
            services.Screenshot = null;
            renderer.Dispose();
            audio?.Dispose();
        }
        return exitCode;
    }

    // the start's garbage (painted pixels once uploaded, painting's and the sounds' scratch) goes at once, and the
    // heap hands the freed pages back to the system
    private static void CollectStartUpScratch()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
