using Clump.Engine.Core;

namespace Clump.Engine.Tests.Content;

/// <summary>A second component type, to check refs find the first component of the field's type.</summary>
public sealed class ContentMarker : Component
{
    public string Note = "";

    public bool Created { get; private set; }

    protected internal override void OnCreate() => Created = true;
}
