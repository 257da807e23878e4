using System.Runtime.InteropServices;

namespace Boomtoss.Desktop.Cli;

/// <summary>What sort of thing a path names (regular file, folder, device, pipe), following links, as stat(2) tells it.</summary>
public static partial class FileKind
{
    public enum Kind { Missing, Regular, Folder, Other }

    // the runtime's own portable stat: FileStatus starts with Flags then Mode, and Mode carries the S_IFMT bits
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, [Out] byte[] status);

    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;

    public static Kind Of(string path)
    {
        try
        {
            var status = new byte[512]; // larger than the runtime's FileStatus on any platform
            if (Stat(path, status) != 0) return Kind.Missing;
            return (BitConverter.ToInt32(status, 4) & TypeMask) switch
            {
                RegularType => Kind.Regular,
                FolderType => Kind.Folder,
                _ => Kind.Other,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // without the runtime's helper, fall back on what .NET itself can tell
            if (Directory.Exists(path)) return Kind.Folder;
            return File.Exists(path) ? Kind.Regular : Kind.Missing;
        }
    }
}
