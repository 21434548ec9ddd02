using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Tween;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    private static readonly Vector3 FilledStarScale = new(0.046f, 0.046f, 0.046f);

    /// <summary>The filled-star picture.</summary>
    public Sprite? starClearImage;

    /// <summary>The 3-star header's stars, first to third.</summary>
    public Image?[] mapStarImages = new Image?[3];

    /// <summary>One effect per star of the header.</summary>
    public SceneObject?[] mapStarClearFX = new SceneObject?[3];

    /// <summary>Fills star <paramref name="index"/> (1 to 3) of the header: its effect plays and the star pops in filled.</summary>
    public void PlayMapStarFX(int index)
    {
        var i = index - 1;
        if (i < 0 || i >= mapStarImages.Length)
        {
            Runtime.Log.Error($"PlayMapStarFX: there is no star {index}; stars are 1 to {mapStarImages.Length}");
            return;
        }
        if (i < mapStarClearFX.Length)
            mapStarClearFX[i]?.SetActive(true);
        if (mapStarImages[i] is not { } star)
            return;
        star.Sprite = starClearImage;
        TweenManager.GetSharedInstance(Scene).ScaleEase(star.SceneObject, EaseType.EaseInBack, FilledStarScale, 0.2f);
    }
}
