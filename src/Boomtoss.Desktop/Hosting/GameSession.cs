using System.Globalization;
using Boomtoss.Desktop.Cli;
using Boomtoss.Desktop.Input;
using Boomtoss.Desktop.Rendering;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Diagnostics;
using Boomtoss.Engine.Storage;
using Boomtoss.Game;

namespace Boomtoss.Desktop.Hosting;

/// <summary>One run of the game: folders, log, store and services set up, the game installed, then headless or windowed.</summary>
public static class GameSession
{
    /// <summary>Exit codes: 0 fine, 1 the run failed, 2 the command line or its files were unusable.</summary>
    public static int Run(HostOptions options, TextWriter stderr)
    {
        if (CommandLineFiles.Check(options, out var scriptEvents) is { } pathError)
        {
            stderr.WriteLine($"error: {pathError}");
            return 2;
        }
        var script = scriptEvents == null ? null : new ScriptPlayer(scriptEvents);
        Boomtoss.Game.Replays.ReplayHeader? replay = null;
        if (options.ReplayFile != null)
        {
            Boomtoss.Game.Replays.ReplayHeader.TryRead(File.ReadAllText(options.ReplayFile), out replay, out _);
            options = options with { Game = options.Game with { Level = replay!.Level, ReplayRandomState = replay.RandomState, ExitOnResult = true } };
            // an attempt that was left unfinished ends half a minute after its last input
            if (options.Frames == null) options = options with { Frames = (script?.LastFrame ?? 0) + 30 * 60 };
        }
        if (!options.Headless && DisplayProbe.WhyNoWindow(Environment.GetEnvironmentVariable) is { } noWindow)
        {
            stderr.WriteLine($"error: {noWindow}");
            return 2;
        }

        var home = DataFolders.Home();
        var dataFolder = DataFolders.Data(options.DataDir, Environment.GetEnvironmentVariable, home);
        var cacheFolder = DataFolders.Cache(Environment.GetEnvironmentVariable, home);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"error: data folder {dataFolder} cannot be created ({e.Message})");
            return 2;
        }

        // before the log and the store: a second copy must not touch either
        using var folderLock = DataFolderLock.TryTake(dataFolder, out var lockProblem, out bool heldByAnother);
        if (heldByAnother)
        {
            stderr.WriteLine($"error: {lockProblem}; close it first, or give this one its own --data-dir");
            if (!options.Headless) ShowAlreadyRunning(options, script, stderr);
            return 2;
        }

        // the window opens before the log, the store and the game, so the player sees the loading screen at once
        // and everything else loads behind it
        var timings = !options.Headless && options.TimingsFile != null ? new WindowTimings() : null;
        if (!options.Headless && !WindowHost.TryOpen(stderr, timings)) return 2;
        try
        {
            return RunGame(options, script, replay, dataFolder, cacheFolder, folderLock == null ? lockProblem : null, timings, stderr);
        }
        finally
        {
            if (!options.Headless) WindowHost.Close();
        }
    }

    private static int RunGame(HostOptions options, ScriptPlayer? script, Boomtoss.Game.Replays.ReplayHeader? replay,
        string dataFolder, string cacheFolder, string? lockProblem, WindowTimings? timings, TextWriter stderr)
    {
        using var log = new FileLog(Path.Combine(dataFolder, "game.log"));
        if (lockProblem != null) log.Warn(lockProblem + "; running without it");
        log.Info($"Boomtoss starting at {DateTime.UtcNow:u}; saves and log in {dataFolder}");
        try { Directory.CreateDirectory(cacheFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warn($"cache folder {cacheFolder} cannot be created ({e.Message})"); }

        // nobody hears a headless run unless its sound is exported
        Boomtoss.Game.Content.Templates.ClipLibrary.SilentMusic = options.Headless && options.ExportAudioFile == null;
        using var network = new DefaultRouteWatcher();
        var services = new DesktopPlatformServices(log, network) { DataFolder = dataFolder, CacheFolder = cacheFolder };
        // the loading screen's pictures are painted from now on, beside the store and the game's install
        var sprites = options.Headless ? null : RenderWiring.CreateSpriteSource(log);
        GameWorld? world = null;
        int? refused = null;
        void Load()
        {
            world = new GameWorld(new WorldOptions
            {
                Log = log,
                Seed = options.Seed ?? (options.Headless ? new WorldOptions().Seed : Environment.TickCount),
                LocalDate = options.Today is { } d ? new FixedLocalDate(d) : new SystemLocalDate(),
                Settings = OpenStore(Path.Combine(dataFolder, "settings.db"), log),
                Services = services,
            });
            using var scope = world.Enter();
            world.Settings.UseLimits(Boomtoss.Game.Progression.SavedValueRanges.Build());
            // a replay plays with the saves its attempt began with, and keeps what it earns to itself
            if (replay != null) world.Settings = ReplaySaves(world.Settings, replay);
            refused = Install(world, options, dataFolder, cacheFolder, log, stderr);
        }
        // the window keeps showing the loading backdrop and answering while the game loads on a worker
        if (sprites == null) Load();
        else WindowHost.ShowBackdropWhile(Task.Factory.StartNew(Load, TaskCreationOptions.LongRunning));
        var game = world!;
        using var scope = game.Enter();
        try
        {
            if (refused is { } failed) return failed;
            Boomtoss.Game.Content.Panels.SystemNoticeTemplate.Create(game);
            int code = sprites == null
                ? HeadlessHost.Run(game, options, script, stderr)
                : WindowHost.Run(game, options, script, services, sprites, log, stderr, timings);

            if (options.DumpUiFile != null)
            {
                try { UiDump.Write(game, options.DumpUiFile); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    stderr.WriteLine($"error: --dump-ui file {options.DumpUiFile} cannot be written ({e.Message})");
                    return 2;
                }
            }
            return code;
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Installs the game into <paramref name="world"/>; null when it runs, else the exit code of its refusal.</summary>
    private static int? Install(GameWorld world, HostOptions options, string dataFolder, string cacheFolder, ILog log, TextWriter stderr)
    {
        bool installed;
        try
        {
            var serviceSettings = Boomtoss.Game.Services.Platform.ServiceSettings.Load(dataFolder, log);
            serviceSettings.AssetsFolder = options.Game.AssetsFolder;
            serviceSettings.DataFolder = dataFolder;
            serviceSettings.CacheFolder = cacheFolder;
            if (options.Endpoints.RemoteConfigUrl is { } rc) serviceSettings.TryApplyOption("--remote-config-url", rc);
            if (options.Endpoints.CountryUrl is { } cu) serviceSettings.TryApplyOption("--country-url", cu);
            if (options.Endpoints.ConfigFileUrl is { } cf) serviceSettings.TryApplyOption("--config-file-url", cf);
            installed = GameApp.TryInstall(world, options.Game with { Services = serviceSettings, DataFolder = dataFolder, Headless = options.Headless }, out var installError);
            // the game logged its refusal, and the log writes to standard error too: one line, not two
            if (!installed && installError.Length > 0) return 2;
        }
        catch (Exception e)
        {
            log.Error($"the game failed to start: {e}");
            stderr.WriteLine($"error: the game failed to start ({e.GetType().Name}: {e.Message})");
            return 1;
        }
        if (!installed)
        {
            stderr.WriteLine(options.Game.Level != null
                ? $"error: the game does not know level {options.Game.Level}"
                : "error: the game did not accept the options (see the log)");
            return 2;
        }
        return null;
    }

    // The window opens only to say why the game cannot start; nothing of the data folder is touched.
    private static ISettingsStore ReplaySaves(ISettingsStore player, Boomtoss.Game.Replays.ReplayHeader replay)
    {
        var store = new OverlaySettingsStore(player);
        foreach (var (key, value) in replay.Saves)
        {
            if (key == "Coin" && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var coins)) store.SetFloat(key, coins);
            else if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) store.SetInt(key, n);
        }
        return store;
    }

    private static void ShowAlreadyRunning(HostOptions options, ScriptPlayer? script, TextWriter stderr)
    {
        var log = new MemoryLog();
        using var network = new DefaultRouteWatcher();
        var services = new DesktopPlatformServices(log, network);
        using var world = new GameWorld(new WorldOptions { Log = log, Services = services });
        using var scope = world.Enter();
        Boomtoss.Game.Content.Panels.SystemNoticeTemplate.BuildStandalone(world, "ALREADY RUNNING",
            "Boomtoss is already open with this save. Close the other window first, so the two do not undo each other's progress.");
        try { WindowHost.Run(world, options, script, services, RenderWiring.CreateSpriteSource(log), log, stderr); }
        finally { WindowHost.Close(); }
    }

    /// <summary>The SQLite store, or a memory store for this run when even a fresh file cannot be made.</summary>
    public static ISettingsStore OpenStore(string path, ILog log)
    {
        // Any exception from Open leads to the memory store, so the caller gets a usable store
        // either way and a damaged or locked file does not stop the game from starting.
        try
        {
            return SqliteSettingsStore.Open(path, log, DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            log.Error($"settings store {path} cannot be used ({e.Message}); progress is kept in memory for this run only");
            return new MemorySettingsStore();
        }
    }
}
