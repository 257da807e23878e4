using System.Text;

namespace Boomtoss.Engine.Diagnostics;

/// <summary>Writes the log to standard error and to a file kept under a few megabytes (one old copy kept).</summary>
public sealed class FileLog : ILog, IDisposable
{
    private const long MaxBytes = 4 * 1024 * 1024;
    private readonly string path;
    private readonly bool toStderr;
    private StreamWriter? writer;
    private long written;

    /// <summary>
    /// Appends to <paramref name="path"/>, creating its folder; a file over the size cap is moved to <c>path.1</c>
    /// first. A file that cannot be written is reported once and the log goes on to standard error only; never throws
    /// for that.
    /// </summary>
    public FileLog(string path, bool toStderr = true)
    {
        this.path = path;
        this.toStderr = toStderr;
        Open();
    }

    private void Open()
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) Rotate();
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            // Appending may continue an existing file, so the count starts from its length, not
            // from 0.
            written = stream.Length;
            // AutoFlush passes each line on at once instead of holding it in the writer's buffer.
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
            if (toStderr) Console.Error.WriteLine($"log file {path} cannot be written ({e.Message}); logging to standard error only");
        }
    }

    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        var old = path + ".1";
        // This overload of File.Move throws if the target exists, so the previous copy has to go
        // first.
        if (File.Exists(old)) File.Delete(old);
        File.Move(path, old);
    }

    /// <inheritdoc/>
    public void Info(string message) => Write(message);
    /// <inheritdoc/>
    public void Warn(string message) => Write("warning: " + message);
    /// <inheritdoc/>
    public void Error(string message) => Write("error: " + message);

    private void Write(string line)
    {
        if (toStderr) Console.Error.WriteLine(line);
        if (writer == null) return;
        try
        {
            writer.WriteLine(line);
            written += line.Length + 1;
            if (written > MaxBytes)
            {
                // Rotate must come first: with the full file moved away, Open starts a new one and
                // resets the count.
                Rotate();
                Open();
            }
        }
        catch (IOException)
        {
            writer = null;
        }
    }

    /// <summary>Flushes and closes the file; later lines still go to standard error if that was asked for.</summary>
    public void Dispose() => writer?.Dispose();
}
