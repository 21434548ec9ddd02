using Clump.Engine.Core;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    /// <summary>The developer panel that the developer-panel control shows.</summary>
    public SceneObject? m_DevPanelObject;
}
