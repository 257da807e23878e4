using Boomtoss.Engine.Core;

namespace Boomtoss.Engine.Ui;

/// <summary>Fades a whole branch of the interface at once.</summary>
public sealed class UiGroup : Component
{
    public float alpha { get; set; } = 1f;
}
