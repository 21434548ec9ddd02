using Clump.Engine.Ui;
using Clump.Game.SavedState;

namespace Clump.Game.DevTools;

public sealed partial class DevelopPanel
{
    /// <summary>Player hiding: stores "PlayerShow"; in the game the stuck blocks vanish behind the marker.</summary>
    public void OnPlayerHideChange(bool show)
    {
        Store(nameof(OnPlayerHideChange), SaveKeys.PlayerShow, show);
        Game?.PlayerHide(!show);
    }

    /// <summary>Finger marker: stores "ThumbShow"; in the game the marker follows the pointer.</summary>
    public void OnThymbHideChange(bool show)
    {
        Store(nameof(OnThymbHideChange), SaveKeys.ThumbShow, show);
        Game?.ThumbHide(show);
    }

    /// <summary>Interface hiding: stores "UIShow"; in the game the interface stops drawing.</summary>
    public void OnUIHideChange(bool show)
    {
        Store(nameof(OnUIHideChange), SaveKeys.UIShow, show);
        Game?.UIHide(!show);
    }

    /// <summary>Frame-time readout: stores "FPSShow"; in the game the readout and the block counter appear.</summary>
    public void OnFPSHideChange(bool show)
    {
        Store(nameof(OnFPSHideChange), SaveKeys.FPSShow, show);
        Game?.FPSShow(show);
    }

    /// <summary>Background override switch: stored only, it shows at the next start or the next pick.</summary>
    public void OnBackgroundColorChange(bool show) => Store(nameof(OnBackgroundColorChange), SaveKeys.BGColor, show);

    /// <summary>Floor override switch: stored only, likewise.</summary>
    public void OnFloorColorChange(bool show) => Store(nameof(OnFloorColorChange), SaveKeys.FloorColor, show);

    private void Store(string handler, IntKey key, bool on)
    {
        Runtime.Log.Info($"{handler} :{on}");
        key.Write(Runtime.Settings, on ? 1 : 0);
    }

    private void ShowStoredSwitches()
    {
        var store = Runtime.Settings;
        Show(playerHideToggle, SaveKeys.PlayerShow);
        Show(thumbHideToggle, SaveKeys.ThumbShow);
        Show(UIHideToggle, SaveKeys.UIShow);
        Show(bgColorChangeToggle, SaveKeys.BGColor);
        Show(flColorChangeToggle, SaveKeys.FloorColor);
        Show(CameraSettingToggle, SaveKeys.CameraPosChange);
        Show(FPSToggle, SaveKeys.FPSShow);
        if (bgColorChangeToggle is { IsOn: true } && BackgroundImage is not null)
            BackgroundImage.Color = UpdateColor(SaveKeys.HexBGColor.Read(store));
        if (flColorChangeToggle is { IsOn: true } && FloorImage is not null)
            FloorImage.Color = UpdateColor(SaveKeys.HexFLColor.Read(store));
        if (CameraSettingToggle is not { IsOn: true })
            EnableCameraControls(false);
    }

    // Opening shows the stored state without acting on it: the handlers run only for a tester's own change.
    private void Show(Toggle? toggle, IntKey key) => toggle?.SetIsOn(key.IsSet(Runtime.Settings), notify: false);
}
