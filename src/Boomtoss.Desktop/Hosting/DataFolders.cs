namespace Boomtoss.Desktop.Hosting;

/// <summary>Where saves, logs and throw-away files live, by the XDG rules.</summary>
public static class DataFolders
{
    public const string AppFolder = "boomtoss";

    /// <summary>--data-dir wins; else $XDG_DATA_HOME/boomtoss; else ~/.local/share/boomtoss.</summary>
    public static string Data(string? dataDirOption, Func<string, string?> env, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);
        return Path.Combine(XdgBase(env("XDG_DATA_HOME"), home, ".local", "share"), AppFolder);
    }

    /// <summary>$XDG_CACHE_HOME/boomtoss, else ~/.cache/boomtoss.</summary>
    public static string Cache(Func<string, string?> env, string home) =>
        Path.Combine(XdgBase(env("XDG_CACHE_HOME"), home, ".cache"), AppFolder);

    // The XDG rules say a relative or empty variable is to be ignored.
    private static string XdgBase(string? variable, string home, params string[] fallback) =>
        !string.IsNullOrWhiteSpace(variable) && Path.IsPathRooted(variable)
            ? variable
            : Path.Combine([home, .. fallback]);

    public static string Home() =>
        Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
