namespace Boomtoss.Desktop.Cli;

/// <summary>
/// Checks the files and folders named on the command line before the run starts, so a run never ends with a
/// crash or a half-written file because of a path. Each check returns the one line to print, or null when fine.
/// </summary>
public static class PathChecks
{
    /// <summary>The largest input script read; a real one is a few kilobytes.</summary>
    public const long MaxInputBytes = 1024 * 1024;

    /// <summary>A file to read whole: present, a regular file, not over <paramref name="maxBytes"/>, readable.</summary>
    public static string? ReadInput(string option, string path, long maxBytes, out string text)
    {
        text = "";
        if (string.IsNullOrWhiteSpace(path)) return $"{option} needs a file name, got an empty one";
        try
        {
            switch (FileKind.Of(path))
            {
                case FileKind.Kind.Missing: return $"{option} file {path} does not exist";
                case FileKind.Kind.Folder: return $"{option} {path} is a folder, not a file";
                case FileKind.Kind.Other: return $"{option} {path} is not a regular file (a device, a pipe or a socket)";
            }
            long length = new FileInfo(path).Length;
            if (length > maxBytes) return $"{option} {path} is {length} bytes, more than the {maxBytes} an input file may have";
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // read at most one byte past the limit: a file that grows while it is read is still caught
            var buffer = new byte[maxBytes + 1];
            int total = 0, n;
            while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            if (total > maxBytes) return $"{option} {path} is more than the {maxBytes} bytes an input file may have";
            text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, total);
            return null;
        }
        catch (System.Text.DecoderFallbackException)
        {
            return $"{option} {path} is not a text file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option} {path} cannot be read ({e.Message})";
        }
    }

    /// <summary>
    /// A file the run will write: a name, not a folder, a regular file if it exists, in a folder that exists or
    /// can be made, and writable. Nothing is left behind by the check.
    /// </summary>
    public static string? Output(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return $"{option} needs a file name, got an empty one";
        try
        {
            var full = Path.GetFullPath(path);
            var kind = FileKind.Of(full);
            if (kind == FileKind.Kind.Folder || path.EndsWith('/')) return $"{option} {path} is a folder, not a file";
            if (kind == FileKind.Kind.Other) return $"{option} {path} is not a regular file (a device, a pipe or a socket)";
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                var existing = dir;
                while (!Directory.Exists(existing))
                {
                    if (File.Exists(existing)) return $"{option} {path}: {existing} is a file, not a folder";
                    existing = Path.GetDirectoryName(existing);
                    if (string.IsNullOrEmpty(existing)) break;
                }
                if (!string.IsNullOrEmpty(existing) && !CanCreateIn(existing)) return $"{option} {path} cannot be written (the folder {existing} does not take new files)";
            }
            if (kind == FileKind.Kind.Regular)
            {
                using var probe = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option} {path} cannot be written ({e.Message})";
        }
    }

    /// <summary>The data folder: a name, and a folder if it exists (it is made when missing).</summary>
    public static string? DataFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "--data-dir needs a folder, got an empty name";
        try
        {
            var kind = FileKind.Of(Path.GetFullPath(path));
            if (kind is FileKind.Kind.Regular or FileKind.Kind.Other) return $"--data-dir {path} is not a folder";
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException)
        {
            return $"--data-dir {path} is not a usable folder name ({e.Message})";
        }
    }

    /// <summary>Writes a file whole or not at all: into a temporary file beside it, then moved over the name.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = full + ".part";
        try
        {
            using (var s = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                s.Write(bytes);
                s.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    private static bool CanCreateIn(string folder)
    {
        var probe = Path.Combine(folder, $".boomtoss-write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
