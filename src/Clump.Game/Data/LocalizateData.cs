namespace Clump.Game.Data;

/// <summary>The interface texts of one language, one asset per language under "LanguageData"; read-only once loaded.</summary>
public sealed class LocalizateData
{
    /// <summary>The continue prompt of the result screen.</summary>
    public string TapToContinue = "";

    /// <summary>The start prompt of the start screen.</summary>
    public string SwipToStart = "";

    /// <summary>The fail text of the result screen.</summary>
    public string YouLose = "";

    /// <summary>The continue caption of the result screen.</summary>
    public string Continue = "";

    /// <summary>The compliments shown during a run; one is drawn at random each time.</summary>
    public List<string> m_clearTextList = new();

    /// <summary>The clear banner.</summary>
    public string m_clearCompleteText = "";

    /// <summary>The goal caption of the start screen.</summary>
    public string GoalString = "";

    /// <summary>The decline caption of the revive offer.</summary>
    public string NoThanksString = "";

    /// <summary>The cancel button of the skin purchase popup.</summary>
    public string CancelString = "";

    /// <summary>The loading caption.</summary>
    public string LoadingString = "";

    /// <summary>The word for a ball skin.</summary>
    public string SkinString = "";

    /// <summary>The word for a background.</summary>
    public string BGString = "";

    /// <summary>The caption of the shop's random-unlock button.</summary>
    public string RandomSkinString = "";

    /// <summary>The caption of the random-unlock announcement.</summary>
    public string UnlockedString = "";

    /// <summary>The first part of the purchase question.</summary>
    public string SkinBuyPopupString = "";
}
