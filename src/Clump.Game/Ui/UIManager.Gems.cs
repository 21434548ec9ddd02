using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.SavedState;

namespace Clump.Game.Ui;

public sealed partial class UIManager
{
    // The counter starts climbing once the first gems have reached the icon.
    private const float CountUpDelay = 0.75f;

    /// <summary>Gem balance.</summary>
    public RichLabel? gemLabel;

    /// <summary>Gem counter group.</summary>
    public SceneObject? gemUIObject;

    /// <summary>Gem icon; flying gems end their flight on it.</summary>
    public SceneObject? gemUIIconObject;

    /// <summary>Gem multiplier button.</summary>
    public SceneObject? RandomGemBtnObj;

    /// <summary>Multiplier text "x{0}".</summary>
    public RichLabel? RandomGemMagLabel;

    /// <summary>Gems-earned text "+{0}".</summary>
    public RichLabel? GemCountGetLabel;

    /// <summary>The flying gem that is copied for the reward effect.</summary>
    public RandomGemEffect? RandomgemEffect;

    /// <summary>Button that opens the shop.</summary>
    public SceneObject? skinButton;

    /// <summary>The shop panel.</summary>
    public SceneObject? ShopPanelObject;

    /// <summary>Shows the saved gem balance.</summary>
    public void GemRefresh()
    {
        if (gemLabel is not null)
            gemLabel.Text = SaveKeys.GemCount.Read(Runtime.Settings).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The gem multiplier button: a rewarded video decides whether this run's gems are multiplied.</summary>
    public void GameGemRandomButton() => PublisherServices.ShowRewardedVideo(RandomGemRewardedVideoCompleteCallback);

    /// <summary>The shop button.</summary>
    public void OnSkinClick() => ShopPanelObject?.SetActive(true);

    private void RandomGemRewardedVideoCompleteCallback(bool isok)
    {
        RandomGemBtnObj?.SetActive(false);
        if (!isok || Game is not { } game)
            return;
        var start = SaveKeys.GemCount.Read(Runtime.Settings);
        // The multiplied gems replace the plain credit: continuing afterwards adds nothing more.
        var earned = game.GemCount * game.RandomGemMagnification;
        SaveKeys.GemCount.Write(Runtime.Settings, start + earned);
        if (RandomgemEffect is { } template)
        {
            for (var i = 0; i < earned; i++)
            {
                var gem = GemCopy.Of(template);
                gem.SceneObject.SetActive(true);
                gem.Show();
            }
        }
        isRandomGetGem = true;
        StartRoutine(gemRewardRandomEffect(start, start + earned), nameof(gemRewardRandomEffect));
    }

    private IEnumerator<Wait> gemRewardRandomEffect(int startcount, int endcount)
    {
        yield return Wait.Seconds(CountUpDelay);
        while (startcount < endcount)
        {
            startcount++;
            if (gemLabel is not null)
                gemLabel.Text = startcount.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Frame;
        }
    }
}
