using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.Data;

namespace Clump.Game.Menus;

/// <summary>
/// Picks the texts of the player's language when its scene starts and writes them into the labels the scene
/// gave it; every other component reads the texts from <see cref="localData"/>.
/// </summary>
public sealed class LocalizationController : Component
{
    /// <summary>The texts in use, loaded before the controller's first frame.</summary>
    public LocalizateData? localData;

    /// <summary>The system language as last read.</summary>
    public string sysLanguage = LanguageTable.English;

    public Label? Main_B_SwipeToContinueText;
    public Label? Main_W_SwipeToContinueText;
    public Label? Result_SuccessText;
    public Label? Result_B_TapToContinueText;
    public Label? Result_W_TapToContinueText;
    public Label? Result_FailText;
    public Label? Result_ContinueText;
    public Label? Result_B_NoThanksText;
    public Label? Result_W_NoThanksText;
    public Label? LoadingText;
    public Label? GoalText;

    /// <summary>The game language whose texts are in use ("EN" for every language without its own).</summary>
    public string Language => LanguageTable.LanguageFor(sysLanguage);

    /// <summary>Writes the texts of <paramref name="data"/> into the labels that are assigned; the others stay as they are.</summary>
    public void SetLanguage(LocalizateData data)
    {
        Write(Main_B_SwipeToContinueText, data.SwipToStart);
        Write(Main_W_SwipeToContinueText, data.SwipToStart);
        Write(Result_SuccessText, data.m_clearCompleteText);
        Write(Result_B_TapToContinueText, data.TapToContinue);
        Write(Result_W_TapToContinueText, data.TapToContinue);
        Write(Result_FailText, data.YouLose);
        Write(Result_ContinueText, data.Continue);
        Write(Result_B_NoThanksText, data.NoThanksString);
        Write(Result_W_NoThanksText, data.NoThanksString);
        Write(LoadingText, data.LoadingString);
        Write(GoalText, data.GoalString);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        sysLanguage = Runtime.App.SystemLanguage;
        localData = LanguageAsset.Load(Runtime, sysLanguage);
        SetLanguage(localData);
    }

    private static void Write(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
