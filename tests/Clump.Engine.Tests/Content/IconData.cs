using Clump.Engine.Rendering;

namespace Clump.Engine.Tests.Content;

/// <summary>A data asset whose fields come from a registered loader.</summary>
public sealed class IconData
{
    public List<Sprite> Icons = new();
}
