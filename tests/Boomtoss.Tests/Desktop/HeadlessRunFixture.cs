namespace Boomtoss.Tests.Desktop;

/// <summary>
/// One short headless run of the executable that asks for a screenshot and a UI dump, made once for the tests
/// that each check one thing such a run leaves behind.
/// </summary>
public sealed class HeadlessRunFixture : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("boomtoss-headless-").FullName;

    public HeadlessRunFixture()
    {
        (Code, _, Stderr) = HostProcess.Run(false, "--headless", "--frames", "30", "--data-dir", DataFolder,
            "--screenshot", Screenshot, "--dump-ui", UiDumpFile);
    }

    public int Code { get; }

    public string Stderr { get; }

    public string DataFolder => Path.Combine(folder, "data");

    public string Screenshot => Path.Combine(folder, "none.png");

    public string UiDumpFile => Path.Combine(folder, "ui.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
