using System.Globalization;
using System.Numerics;
using Boomtoss.Game.Play;
using Boomtoss.Game.Tools;

namespace Boomtoss.Game.Editor;

/// <summary>
/// Runs the solver on the edited level away from the frame loop: the level is written into a scratch copy of
/// the assets, solved there, and the result read back as par, stars, first-throw share and the winning arcs.
/// Headless runs solve inline, so scripted sessions are repeatable.
/// </summary>
public sealed class EditorSolverJob
{
    private volatile bool done;
    private Vector2 playerAt;
    private float floor;

    public bool Done => done;
    public LevelSolver.Result? Result { get; private set; }
    public string Summary { get; private set; } = "";
    /// <summary>Set when the level does not open at rest or cannot be won.</summary>
    public string? Warning { get; private set; }
    public List<Vector2[]> Arcs { get; } = new();
    /// <summary>Frames the editor has waited; the bar creeps towards full while the search runs.</summary>
    public int Ticks { get; set; }
    public float Progress => done ? 1 : 1 - 1 / (1 + Ticks / 240f);
    /// <summary>The editor has shown the result.</summary>
    public bool Reported { get; set; }

    public static EditorSolverJob Start(EditorSession session, string assetsFolder, bool inline)
    {
        var job = new EditorSolverJob();
        var player = session.Level.Items.FirstOrDefault(i => i.Kind == "player");
        job.playerAt = player?.Position ?? new Vector2(-6.2f, -3.4f);
        // the seasons' backgrounds carry a floor; cannon and puzzle fields end at the view's bottom
        job.floor = session.Type == GameplayDirector.GameType.Pellor ? -4.2f : -5.8f;
        var scratch = Path.Combine(Path.GetTempPath(), "boomtoss-editor-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var level = $"{session.Type}/{session.Season}/{Math.Max(1, session.LevelNumber)}";
        try
        {
            var file = Path.Combine(scratch, "levels", session.ResourcePath.Replace('/', Path.DirectorySeparatorChar) + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, session.Level.ToJson());
            var config = Path.Combine(assetsFolder, "config");
            if (Directory.Exists(config))
            {
                Directory.CreateDirectory(Path.Combine(scratch, "config"));
                foreach (var f in Directory.GetFiles(config)) File.Copy(f, Path.Combine(scratch, "config", Path.GetFileName(f)), overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            job.Summary = "the solver cannot write its scratch copy";
            job.Warning = e.Message;
            job.done = true;
            return job;
        }
        if (inline) job.Run(scratch, level);
        else _ = Task.Run(() => job.Run(scratch, level));
        return job;
    }

    private void Run(string assets, string level)
    {
        try
        {
            var r = new LevelSolver(assets).Solve(level);
            Result = r;
            if (r.Won)
            {
                Summary = string.Create(CultureInfo.InvariantCulture, $"par {r.Throws.Count}, {r.Stars} stars, first throw {r.FirstThrowKillShare:P0}");
                foreach (var t in r.Throws) Arcs.Add(Arc(t));
                if (r.FirstThrowKillShare < 0.02) Warning = "winnable, but the first throw almost never kills: a matter of luck?";
            }
            else
            {
                Summary = "no win found";
                Warning = "no win found: " + (r.Reason ?? "the monsters outlast eight bombs");
            }
            if (r.Reason != null && r.Won) Warning = r.Reason;
            // a level must open at rest: nothing dies, falls or keeps moving before the first throw
            if (r.Final is { StartProblems.Count: > 0 } final) Warning = "does not open at rest: " + string.Join("; ", final.StartProblems.Take(2));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Summary = "the solver failed";
            Warning = e.Message;
        }
        finally
        {
            done = true;
        }
    }

    /// <summary>The throw's flight before it first comes down to the floor, as the aim's dots draw it.</summary>
    private Vector2[] Arc(Throw t)
    {
        var points = new List<Vector2>();
        float rad = t.Angle * MathF.PI / 180f;
        var v = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (t.Power * PlayerCharacter.MaxImpulse / PlayerCharacter.BombMass);
        var p = playerAt + new Vector2(0.35f, 0.55f);
        for (int i = 0; i < 120 && p.Y > floor && MathF.Abs(p.X) < 13f; i++)
        {
            points.Add(p);
            const float dt = 1f / 30f;
            p += v * dt;
            v += new Vector2(0, -9.81f) * dt;
        }
        return points.ToArray();
    }
}
