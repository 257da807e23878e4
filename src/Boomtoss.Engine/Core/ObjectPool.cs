using System.Numerics;

namespace Boomtoss.Engine.Core;

/// <summary>Keeps recycled copies of templates so that throwing a bomb does not build one each time.</summary>
public sealed class ObjectPool
{
    private readonly GameWorld world;
    private readonly Dictionary<string, Stack<SceneObject>> free = new();

    internal ObjectPool(GameWorld world) => this.world = world;

    /// <summary>Takes a recycled copy (or builds one) and places it active under the parent at a world position.</summary>
    public SceneObject Spawn(Template template, Transform? parent, Vector3 position, float rotationZ = 0)
    {
        if (free.TryGetValue(template.Path, out var stack))
        {
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                if (!o.IsAlive) continue;
                o.Transform.SetParent(parent, worldPositionStays: false);
                o.Transform.Position = position;
                o.Transform.Rotation = rotationZ;
                o.SetActive(true);
                return o;
            }
        }
        return world.Resources.Instantiate(template, position, rotationZ, parent);
    }

    /// <summary>Deactivates a copy and keeps it for the next spawn of the same template.</summary>
    public void Recycle(SceneObject o)
    {
        if (!o.IsAlive) return;
        if (o.TemplatePath == null)
        {
            SceneObject.Destroy(o);
            return;
        }
        o.SetActive(false);
        if (!free.TryGetValue(o.TemplatePath, out var stack))
        {
            stack = new Stack<SceneObject>();
            free[o.TemplatePath] = stack;
        }
        if (!stack.Contains(o)) stack.Push(o);
    }

    internal int FreeCount(string path) => free.TryGetValue(path, out var s) ? s.Count(o => o.IsAlive) : 0;
}
