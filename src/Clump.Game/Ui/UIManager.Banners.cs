using System.Numerics;
using Clump.Engine.Ui;
using Clump.Game.Data;
using Clump.Game.Tween;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>Clear banner.</summary>
    public Label? gameResultClearObject;

    /// <summary>
    /// Puts a random compliment on the compliment banner and returns its index, or −1 when it is the one shown last
    /// (<paramref name="index"/>); the caller asks again until it gets a new one. With a single compliment that one
    /// is accepted again, and without any the banner keeps its text.
    /// </summary>
    public int SetComplementText(int index)
    {
        var texts = LocalData?.m_clearTextList;
        if (texts is null || texts.Count == 0)
            return 0;
        var a = Runtime.Rng.Range(0, texts.Count);
        if (sizeUpLabelObject is { } banner)
            banner.Text = texts[a];
        return a == index && texts.Count > 1 ? -1 : a;
    }

    private LocalizateData? LocalData => localizationController?.localData;

    /// <summary>Shows the clear banner in the theme's colour, bouncing in from nothing; <paramref name="showType"/> is not used.</summary>
    public void ClearTextShow(int showType)
    {
        if (gameResultClearObject is not { } banner)
            return;
        if (LocalData is { } texts)
            banner.Text = texts.m_clearCompleteText;
        if (Game?.CurrentMaterialData is { } theme)
            banner.Color = theme.clearTextColor;
        banner.Transform.LocalScale = Vector3.Zero;
        banner.SceneObject.SetActive(true);
        TweenManager.GetSharedInstance(Scene).ScaleEase(banner.SceneObject, EaseType.EaseOutBounce, Vector3.One, 1f);
    }
}
