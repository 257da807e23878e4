using System.Runtime.CompilerServices;
using Boomtoss.Game.Content.Sounds;
using Boomtoss.Game.Content.Templates;

namespace Boomtoss.Tests;

/// <summary>
/// Starts making the game's sounds on worker threads as soon as the tests load, music first. Each clip is made once
/// per process and every test that builds a level waits for its music, so made one after another on the first
/// test's thread they held up every such test for seconds.
/// </summary>
internal static class SoundsMadeAhead
{
#pragma warning disable CA2255 // a test assembly's own start-up, not a library's
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Start() => ClipLibrary.Prepare(ClipLibrary.Music.Concat(SoundBank.ClipNames).Distinct());
}
