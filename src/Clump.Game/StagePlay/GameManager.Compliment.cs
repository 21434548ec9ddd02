using System.Numerics;
using Clump.Engine.Core;
using Clump.Game.Tween;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    // A compliment bounces in over a second, holds for that second, then shrinks away; no other starts meanwhile.
    private IEnumerator<Wait> ComplimentShow()
    {
        showCompleMent = true;
        nComplementCount += 1;
        var ui = UiManger;
        if (ui is not null)
        {
            // Never the same compliment twice in a row.
            int index;
            do
                index = ui.SetComplementText(nCompleteIndex);
            while (index == -1);
            nCompleteIndex = index;
        }
        var banner = ui?.sizeUpLabelObject;
        if (banner is not null)
        {
            if (CurrentMaterialData is { } theme)
                banner.Color = theme.sizeUpTextColor;
            TweenManager.GetSharedInstance(Scene).ScaleEase(banner.SceneObject, EaseType.EaseOutBounce, Vector3.One, 1f);
        }
        yield return Wait.Seconds(1f);
        if (banner is { IsDestroyed: false })
            TweenManager.GetSharedInstance(Scene).ScaleEase(banner.SceneObject, EaseType.Linear, Vector3.Zero, 0.3f);
        yield return Wait.Seconds(0.6f);
        showCompleMent = false;
    }
}
