using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Boomtoss.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on one low-priority background thread as soon as the window is open, so the first
/// blast, the first barrel, a boss's arrival or the victory panel do not stop a frame to compile what they run (a
/// first win used to spend 11 ms of one frame in the compiler). Generic code is compiled where it is first used.
/// A release build has its code compiled ahead of time into its assemblies already: those are skipped, since
/// compiling them again would only hold a second copy of the code in memory.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Everything = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                            BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The assemblies whose code runs in play: the engine, the game, this host and the physics library.</summary>
    public static IReadOnlyList<Assembly> GameAssemblies { get; } =
    [
        typeof(Engine.Core.GameWorld).Assembly,
        typeof(Game.Content.Scenes.GamePlayScene).Assembly,
        typeof(CodeWarmup).Assembly,
        typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly,
    ];

    /// <summary>
    /// Starts compiling in the background the assemblies not compiled ahead of time; the task ends once every method
    /// is compiled, with how many and how long it took (at once, with none, when every assembly was compiled ahead).
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "compiles only where code is compiled at run time, which is never trimmed")]
    public static Task<(int Methods, double Milliseconds)> Start()
    {
        // a native build has no compiler at run time, and nothing left to compile
        if (!RuntimeFeature.IsDynamicCodeSupported) return Task.FromResult((0, 0.0));
        var left = GameAssemblies.Where(a => !CompiledAheadOfTime(a)).ToList();
        if (left.Count == 0) return Task.FromResult((0, 0.0));
        var done = new TaskCompletionSource<(int, double)>();
        var thread = new Thread(() =>
        {
            long start = Stopwatch.GetTimestamp();
            int methods = 0;
            foreach (var assembly in left) methods += Compile(assembly);
            done.SetResult((methods, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "code warm-up",
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>
    /// Whether the assembly's file carries code compiled ahead of time for this machine's kind (the release build's);
    /// false when it holds only portable code, or when its file cannot be read.
    /// </summary>
    [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "an assembly without a file of its own has no location, and counts as not compiled ahead")]
    public static bool CompiledAheadOfTime(Assembly assembly)
    {
        if (string.IsNullOrEmpty(assembly.Location)) return false;
        try
        {
            using var file = File.OpenRead(assembly.Location);
            return CompiledAheadOfTime(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// Whether the assembly image in <paramref name="file"/> carries code compiled ahead of time; false for a
    /// portable image and for anything that is not a whole image.
    /// </summary>
    public static bool CompiledAheadOfTime(Stream file)
    {
        try { return CarriesNativeCode(file); }
        catch (EndOfStreamException) { return false; }
    }

    // Reads just enough of the file's headers to find its runtime header and, in it, the managed native header:
    // where an image compiled ahead of time keeps the table of its compiled code (empty in a portable image).
    // Read by hand, since the metadata reader would load two more assemblies to answer one question.
    private static bool CarriesNativeCode(Stream file)
    {
        using var reader = new BinaryReader(file, System.Text.Encoding.UTF8, leaveOpen: true);
        if (file.Length < 0x40 || reader.ReadUInt16() != 0x5A4D) return false; // "MZ"
        file.Position = 0x3C;
        long pe = reader.ReadUInt32();
        if (pe + 24 > file.Length) return false;
        file.Position = pe;
        if (reader.ReadUInt32() != 0x00004550) return false; // "PE\0\0"
        file.Position = pe + 6;
        int sections = reader.ReadUInt16();
        file.Position = pe + 20;
        int optionalSize = reader.ReadUInt16();
        long optional = pe + 24;
        file.Position = optional;
        ushort magic = reader.ReadUInt16();
        // the runtime header is the 15th data directory
        long directories = optional + (magic == 0x20B ? 112 : 96);
        if (directories + 15 * 8 > optional + optionalSize) return false;
        file.Position = directories + 14 * 8;
        uint runtimeHeader = reader.ReadUInt32();
        if (runtimeHeader == 0) return false;
        long sectionTable = optional + optionalSize;
        for (int i = 0; i < sections; i++)
        {
            file.Position = sectionTable + i * 40 + 8;
            uint virtualSize = reader.ReadUInt32(), virtualAddress = reader.ReadUInt32();
            reader.ReadUInt32(); // size of raw data
            uint rawData = reader.ReadUInt32();
            if (runtimeHeader < virtualAddress || runtimeHeader >= virtualAddress + virtualSize) continue;
            // the managed native header's directory sits 64 bytes into the runtime header: its address, then its size
            file.Position = rawData + (runtimeHeader - virtualAddress) + 64 + 4;
            return reader.ReadUInt32() > 0;
        }
        return false;
    }

    /// <summary>Compiles every non-generic method and constructor with a body in the assembly; returns how many.</summary>
    [RequiresUnreferencedCode("walks every type and method of the assembly")]
    public static int Compile(Assembly assembly)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        int count = 0;
        foreach (var type in types)
        {
            if (type == null || type.ContainsGenericParameters || type.IsInterface) continue;
            foreach (var method in type.GetMethods(Everything)) count += Prepare(method) ? 1 : 0;
            foreach (var constructor in type.GetConstructors(Everything)) count += Prepare(constructor) ? 1 : 0;
        }
        return count;
    }

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.IsConstructor && method.IsStatic) return false;
        // native entry points and runtime-provided bodies have nothing to compile
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or InvalidOperationException
                                      or MissingMethodException or FileNotFoundException)
        {
            return false; // what cannot be compiled ahead is compiled where it is first used, as before
        }
    }
}
