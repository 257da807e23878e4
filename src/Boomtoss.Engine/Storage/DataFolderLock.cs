namespace Boomtoss.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already using: an exclusive lock on the file
/// "boomtoss.lock" (flock on Linux), held for the life of the run. The system drops the lock when the process ends
/// however it ends, so a killed game never leaves a stale lock behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>
    /// Name of the lock file inside the data folder; the file itself holds nothing and stays after the run.
    /// </summary>
    public const string FileName = "boomtoss.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with <paramref name="why"/> when another process holds it or the file cannot be made.</summary>
    public static DataFolderLock? TryTake(string folder, out string why, out bool heldByAnother)
    {
        var path = Path.Combine(folder, FileName);
        heldByAnother = false;
        try
        {
            // FileShare.None is an exclusive flock; a second opener, in this process or another, is refused at once
            var s = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            why = "";
            return new DataFolderLock(s);
        }
        catch (IOException e) when (File.Exists(path) && e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            heldByAnother = true;
            why = $"another copy of Boomtoss is already using the data folder {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"the lock file {path} cannot be made ({e.Message})";
            return null;
        }
    }

    /// <summary>Releases the lock, letting another copy of the game open the folder.</summary>
    public void Dispose() => stream.Dispose();
}
