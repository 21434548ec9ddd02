using Clump.Engine.Core;

namespace Clump.Game.StageObjects;

/// <summary>The trigger inside the finish hole.</summary>
public sealed class GoalChecker : Component
{
    /// <summary>The strip that owns this hole.</summary>
    public ResultPanelController? resultcontroller;
}
