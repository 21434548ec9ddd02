using Clump.Engine.Core;
using Clump.Engine.Ui;

namespace Clump.Game.Ui;

/// <summary>Gives its picture the colour of another one every frame, so that the round ends of a bar follow the colour the run gives its body.</summary>
public sealed class ColourFollower : Component
{
    /// <summary>The picture whose colour is followed.</summary>
    public Image? Source;

    private Image? _own;

    /// <inheritdoc/>
    protected override void OnCreate() => _own = SceneObject.GetComponent<Image>();

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Source is not null && _own is not null)
            _own.Color = Source.Color;
    }
}
