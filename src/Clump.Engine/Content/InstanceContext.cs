using Clump.Engine.Core;

namespace Clump.Engine.Content;

/// <summary>The objects and components of one template instance, by plan index, for resolving refs.</summary>
internal sealed class InstanceContext
{
    public InstanceContext(int objectCount, int componentCount)
    {
        Objects = new SceneObject[objectCount];
        Components = new Component[componentCount];
    }

    public SceneObject[] Objects { get; }

    public Component[] Components { get; }
}
