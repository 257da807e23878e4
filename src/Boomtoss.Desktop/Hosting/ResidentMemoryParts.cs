namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// Where a process's resident memory lies, read from the kernel's map of it (Linux only; elsewhere nothing): the
/// anonymous pages (the managed heap, large native buffers, thread stacks, the driver's textures), the C heap, the
/// compiled code, and the files mapped in (the runtime's assemblies, the native libraries, the driver).
/// The benchmark writes these beside the total so that the game and the bare window can be told apart part by part.
/// </summary>
public static class ResidentMemoryParts
{
    /// <summary>
    /// The parts, each with its resident kibibytes, largest first: files by their name (with a leading slash), and
    /// those under 1 MiB summed into "other files".
    /// </summary>
    public static IReadOnlyList<(string Part, long Kib)> Read(string mapsFile = "/proc/self/smaps")
    {
        var parts = new Dictionary<string, long>();
        try
        {
            string current = "anon";
            foreach (var line in File.ReadLines(mapsFile))
            {
                if (line.Length > 0 && IsHex(line[0]) && IsMappingLine(line))
                    current = PartOf(line);
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    var kib = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
                    parts[current] = parts.GetValueOrDefault(current) + kib;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { return []; }
        var list = new List<(string, long)>();
        long small = 0;
        foreach (var (part, kib) in parts)
        {
            if (part.StartsWith('/') && kib < 1024) small += kib;
            else list.Add((part, kib));
        }
        if (small > 0) list.Add(("other files", small));
        list.Sort((a, b) => b.Item2.CompareTo(a.Item2));
        return list;
    }

    // a mapping's own line, "7f0c-7f0d r-xp 00000000 08:01 1234  /usr/lib/libc.so.6": address range, permissions, offset, device,
    // inode, name; the lines of its figures start with a capital ("Rss:")
    private static bool IsMappingLine(string line)
    {
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        return dash > 0 && space > dash;
    }

    private static bool IsHex(char c) => c is >= '0' and <= '9' or >= 'a' and <= 'f';

    private static string PartOf(string mapping)
    {
        var fields = mapping.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 6) return "anon";
        var name = fields[5].Trim();
        if (name.StartsWith("/memfd:doublemapper", StringComparison.Ordinal)) return "compiled code";
        if (name.StartsWith("[stack", StringComparison.Ordinal)) return "anon";
        if (name == "[heap]") return "C heap";
        if (name.StartsWith('[')) return name;
        if (name.EndsWith(" (deleted)", StringComparison.Ordinal)) name = name[..^10];
        return "/" + Path.GetFileName(name);
    }
}
