using Boomtoss.Engine.Core;

namespace Boomtoss.Desktop.Rendering;

/// <summary>Fills a frame plan from the world. Swap the implementation to change how the scene is read.</summary>
public interface IFrameSource
{
    void Build(GameWorld world, FramePlan plan);
}
