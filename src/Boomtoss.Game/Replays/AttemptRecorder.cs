using System.Globalization;
using System.Text;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Replays;

/// <summary>
/// Records every level attempt: the input the ticks took, from the level's start to its result, in the --input
/// format, with a header that lets --replay start the same attempt. Each finished attempt is written to the data
/// folder's replays/ (the newest 50 are kept); the victory panel's KEEP button copies the last one to replays/kept/.
/// </summary>
public sealed class AttemptRecorder : Component
{
    public const int Kept = 50;
    private readonly StringBuilder lines = new(16 * 1024);
    private readonly HashSet<Key> held = new();
    private LevelReferee? level;
    private string levelName = "";
    private long startFrame;
    private ulong randomState;
    private Dictionary<string, string> saves = new();
    private bool finished;
    // a loss is written at once, but the attempt goes on recording: a revive continues it to its true end
    private bool lossWritten;

    /// <summary>The file of the last finished attempt, if it was written.</summary>
    public string? LastFile { get; private set; }

    private static AttemptRecorder? Of(GameWorld world)
        => world.FindObjectOfType<AttemptRecorder>() ?? new SceneObject(world, "Replays").AddComponent<AttemptRecorder>();

    /// <summary>A level has just been built: a new attempt begins (a replay does not record itself).</summary>
    public static void LevelStarted(GameWorld world, GameplayDirector game)
    {
        var options = Singleton.GetOrCreate<GameContext>(world).Options;
        if (options.ReplayRandomState is { } state)
        {
            // the replayed attempt's random numbers run as they did when it was recorded
            world.Random.State = state;
            return;
        }
        if (options.DataFolder == null) return;
        Of(world)?.Begin(game);
    }

    private void Begin(GameplayDirector game)
    {
        Finish("left");
        level = LevelReferee.Instance;
        levelName = $"{game.Type}/{game.CurrentSeason}/{game.CurrentLevel}";
        startFrame = Time.FrameCount;
        randomState = World.Random.State;
        saves = ReplayHeader.RecordedKeys.Where(World.Settings.HasKey)
            .ToDictionary(k => k, k => k == Progression.SaveKeys.Coin ? World.Settings.GetFloat(k).ToString("R", CultureInfo.InvariantCulture) : World.Settings.GetInt(k).ToString(CultureInfo.InvariantCulture));
        lines.Clear();
        held.Clear();
        finished = false;
        lossWritten = false;
        World.Input.Recorder = Record;
    }

    private void Record(InputRecord e)
    {
        if (finished) return;
        // ticks count from the level's start, as a --level run counts its frames
        long frame = Time.FrameCount + 1 - startFrame;
        if (frame < 1) return;
        lines.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ');
        switch (e.Kind)
        {
            case InputRecordKind.Move: Point("move", e); break;
            case InputRecordKind.Press: Point("down", e); break;
            case InputRecordKind.Release: Point("up", e); break;
            case InputRecordKind.KeyPress: lines.Append("keydown ").Append(e.Key.ToString()).Append('\n'); break;
            default: lines.Append("keyup ").Append(e.Key.ToString()).Append('\n'); break;
        }
    }

    private void Point(string verb, InputRecord e)
        => lines.Append(verb).Append(' ').Append(e.Position.X.ToString("0.##", CultureInfo.InvariantCulture)).Append(' ')
            .Append(e.Position.Y.ToString("0.##", CultureInfo.InvariantCulture)).Append('\n');

    public override void Update()
    {
        if (finished || level == null) return;
        if (level.IsDestroyed || LevelReferee.Instance != level)
        {
            // left after a loss already written: that file is the attempt
            if (lossWritten) Stop();
            else Finish("left");
        }
        else if (GameplayDirector.Won) Finish("won");
        else if (GameplayDirector.Lost && !lossWritten)
        {
            lossWritten = true;
            LastFile = Write(new ReplayHeader(levelName, "lost", 0, randomState, saves).Write() + lines);
        }
        else if (!GameplayDirector.Lost) lossWritten = false;
    }

    private void Stop()
    {
        finished = true;
        if (World.Input.Recorder == Record) World.Input.Recorder = null;
        level = null;
    }

    private void Finish(string result)
    {
        if (finished || level == null) return;
        if (result == "left" && lossWritten) { Stop(); return; }
        int stars = result == "won" ? level.Stars : 0;
        var header = new ReplayHeader(levelName, result, stars, randomState, saves);
        LastFile = Write(header.Write() + lines);
        Stop();
    }

    private string? Write(string text)
    {
        var data = Singleton.GetOrCreate<GameContext>(World).Options.DataFolder;
        if (data == null) return null;
        var folder = Path.Combine(data, "replays");
        try
        {
            Directory.CreateDirectory(folder);
            var existing = Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal).ToList();
            int number = existing.Count == 0 ? 1 : existing.Select(Number).Max() + 1;
            var name = $"{number:D5}_{World.LocalDate.Today:yyyy-MM-dd}_{levelName.Replace('/', '-')}_{ResultName()}.txt";
            var file = Path.Combine(folder, name);
            File.WriteAllText(file + ".part", text);
            File.Move(file + ".part", file, overwrite: true);
            existing.Add(file);
            foreach (var old in existing.OrderBy(Number).SkipLast(Kept)) File.Delete(old);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warn($"the replay of {levelName} could not be written to {folder} ({e.Message})");
            return null;
        }
    }

    private string ResultName() => GameplayDirector.Won ? $"won-{level?.Stars ?? 0}" : GameplayDirector.Lost ? "lost" : "left";

    private static int Number(string file)
        => int.TryParse(Path.GetFileName(file).Split('_')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>Copies the last attempt to replays/kept/, where it is never pruned. Returns the copy, or null.</summary>
    public static string? KeepLast(GameWorld world)
    {
        var last = world.FindObjectOfType<AttemptRecorder>()?.LastFile;
        if (last == null || !File.Exists(last)) return null;
        try
        {
            var kept = Path.Combine(Path.GetDirectoryName(last)!, "kept");
            Directory.CreateDirectory(kept);
            var copy = Path.Combine(kept, Path.GetFileName(last));
            File.Copy(last, copy, overwrite: true);
            world.Log.Info("replay kept: " + copy);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Warn($"the replay could not be kept ({e.Message})");
            return null;
        }
    }
}
