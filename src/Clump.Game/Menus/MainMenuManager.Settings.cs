/*
 * Opens and closes the settings panel by scaling its two controls through the scene's shared
 * tweens, with isSettingOn choosing the direction.
 */
using System.Numerics;
using Clump.Game.Tween;

namespace Clump.Game.Menus;

public sealed partial class MainMenuManager
{
    /// <summary>The settings button: opens or closes the panel of the vibration toggle and the privacy button.</summary>
    public void onSettingClick()
    {
        var tweens = TweenManager.GetSharedInstance(Scene);
        var privacy = privateBTN?.SceneObject;
        if (!isSettingOn)
        {
            // Flipped at the click, not when the tweens end, so a click during the animation
            // already asks for the opposite direction.
            isSettingOn = true;
            if (vibrateObject is not null)
                tweens.ScaleEase(vibrateObject, EaseType.EaseOutExpo, Vector3.One, 0.2f);
            if (privacy is not null)
                tweens.ScaleEaseDelay(privacy, EaseType.EaseOutExpo, Vector3.One, 0.2f, 0.15f);
            return;
        }
        isSettingOn = false;
        // Closing reverses the order: privacy shrinks at once, vibration follows 0.15 later.
        if (privacy is not null)
            tweens.ScaleEase(privacy, EaseType.Linear, Vector3.Zero, 0.2f);
        if (vibrateObject is not null)
            tweens.ScaleEaseDelay(vibrateObject, EaseType.Linear, Vector3.Zero, 0.1f, 0.15f);
    }
}
