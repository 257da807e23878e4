using System.Reflection;
using System.Reflection.Emit;
using Boomtoss.Desktop.Hosting;
using Xunit;

namespace Boomtoss.Tests.Desktop;

public class CodeWarmupTests
{
    [Fact]
    public void Only_assemblies_without_code_compiled_ahead_are_compiled_at_start()
    {
        // the runtime's own library ships compiled ahead; the tests' build is portable code only
        Assert.True(CodeWarmup.CompiledAheadOfTime(typeof(object).Assembly));
        Assert.False(CodeWarmup.CompiledAheadOfTime(typeof(CodeWarmupTests).Assembly));
        // an assembly made in memory has no file to look in
        var madeInMemory = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("made-in-memory"), AssemblyBuilderAccess.Run);
        Assert.False(CodeWarmup.CompiledAheadOfTime(madeInMemory));
    }

    [Fact]
    public void A_cut_or_foreign_file_is_not_taken_for_compiled_code()
    {
        var image = File.ReadAllBytes(typeof(object).Assembly.Location);
        Assert.True(CodeWarmup.CompiledAheadOfTime(new MemoryStream(image)));
        foreach (int length in new[] { 0, 2, 0x40, 0x100, 0x200 })
            Assert.False(CodeWarmup.CompiledAheadOfTime(new MemoryStream(image[..length])));
        Assert.False(CodeWarmup.CompiledAheadOfTime(new MemoryStream("MZ and then some text, not an image"u8.ToArray())));
    }
}
