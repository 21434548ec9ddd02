using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Engine.Ui;
using Clump.Game.StagePlay;

namespace Clump.Game.Hosting;

/// <summary>
/// The built-in player's way back to the stage map in the 3-star cohort: once the result group is up it aims the
/// tap the player is about to make at the home control, so every stage is started from the map.
/// </summary>
public sealed class HomeAfterResult : Component
{
    /// <summary>Name of the home control in the 3-star result group.</summary>
    public const string HomeName = "Home";

    /// <summary>The pointer the built-in player moves.</summary>
    public ScriptedPointer? Pointer { get; set; }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Pointer is null || GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene
            || game.UiManger?.gameresult3StarObject is not { ActiveInHierarchy: true } result)
            return;
        if (result.Find(HomeName)?.GetComponent<RectTransform>() is { ScreenRect: { Width: > 0f, Height: > 0f } rect })
            Pointer.Position = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
    }
}
