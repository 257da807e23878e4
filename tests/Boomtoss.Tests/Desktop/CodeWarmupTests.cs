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
}
