using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Objects;

/// <summary>An explosive barrel. Stand-in with the calls blasts, bombs and monsters make; the barrel rules come later.</summary>
public sealed class ThungBoom : Component
{
    /// <summary>How many times something asked this barrel to go off (read by tests until the barrel exists).</summary>
    public int Requests { get; private set; }

    public void NobomNgang() => Requests++;
    public void NothungBom() => Requests++;
    public void addForceBoomcohuong() { }
    public void Nobomtheohuong() => Requests++;
}
