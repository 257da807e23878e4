namespace Boomtoss.Engine.Core;

/// <summary>Raised instead of logged when the world is told to fail loudly (tests).</summary>
public sealed class ComponentException : Exception
{
    internal ComponentException(Component component, Exception inner)
        : base($"{component.GetType().Name} on '{component.SceneObject.Name}' failed: {inner.Message}", inner)
    {
    }
}
