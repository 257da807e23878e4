using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>Fades a whole branch of the interface at once.</summary>
public sealed class UiGroup : Component
{
    /// <summary>
    /// Opacity multiplied into every widget on this object and below it (0 hides them; nested groups multiply).
    /// </summary>
    public float Alpha { get; set; } = 1f;
}
