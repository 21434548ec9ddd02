using Clump.Engine.Storage;
using Clump.Game.DevTools;

namespace Clump.Game.Tests.DevTools;

/// <summary>The standard test stage with the developer panel opened through the in-game control.</summary>
internal static class DevPanelFixture
{
    /// <summary>The stage; its floor is untagged like the shipped ones unless <paramref name="taggedFloor"/>.</summary>
    public static GameFixture Start(Action<SettingsStore>? settings = null, Action<GameFixture>? services = null, bool taggedFloor = false)
    {
        var assets = new StageAssets();
        assets.Standard();
        var piece = StageAssets.Piece(11.5f, 60f);
        if (!taggedFloor)
            piece["children"]![0]!["tag"] = "Untagged";
        assets.Template(StageAssets.PiecePath, piece);
        assets.Stage("StageData/StageData_1");
        return GameFixture.Start(assets, settings: settings, services: services);
    }

    public static DevelopPanel Open(GameFixture f)
    {
        f.Ui.OpenDevPanel();
        f.Step();
        return f.Game.m_DevPanelObject!;
    }
}
