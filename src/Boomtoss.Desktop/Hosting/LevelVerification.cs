namespace Boomtoss.Desktop.Hosting;

/// <summary>The "verify-levels" command: proves each shipped level winnable. The solver plugs in here.</summary>
public static class LevelVerification
{
    public static int Run(string? filter, TextWriter output)
    {
        output.WriteLine(filter == null ? "no levels yet" : $"no levels yet (filter {filter})");
        return 0;
    }
}
