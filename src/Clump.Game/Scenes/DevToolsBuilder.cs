using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.Analytics;
using Clump.Game.DevTools;
using Clump.Services.ColorPicker;
using Clump.Services.Publisher;

namespace Clump.Game.Scenes;

/// <summary>
/// Puts the tester tools into a scene with one call: the developer panel with its colour picker, the cohort menu
/// and the F1 / F2 keys, on their own canvas above the interface, so that hiding the interface leaves them usable.
/// </summary>
public static class DevToolsBuilder
{
    /// <summary>Draw order of the tools' canvas: above every interface of the scenes.</summary>
    public const int SortOrder = 100;

    /// <summary>
    /// Builds the tools; <paramref name="mainCamera"/> is the camera whose view the panel's camera fields show,
    /// <paramref name="openPanel"/> the scene's developer control (F1 calls it; by default it just shows the panel)
    /// and <paramref name="refreshGems"/> what shows new gems in a scene without the game's interface (the menu's gem label).
    /// </summary>
    public static DevToolSet Build(Scene scene, IPublisherServices publisher, Camera? mainCamera, Action? openPanel = null, Action? refreshGems = null)
    {
        var root = new SceneObject(scene, "DevTools");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var screen = canvas.Rect;

        var panel = DevPanelBuilder.Build(screen);
        panel.Publisher = publisher;
        panel.MainCamera = mainCamera;
        panel.SceneGemRefresh = refreshGems;
        var picker = new DesktopColorPicker();
        panel.m_ColorPicker = picker;
        var pickerView = ColorPickerViewBuilder.Build(screen, picker, panel.OnColorPickerCloseBTN);

        var menuRect = UiParts.Fill(screen, "CohortMenu", active: false);
        var menu = menuRect.SceneObject.AddComponent<QuennelCohortDebugMenu>();
        publisher.AttachCohortDebugMenu(menu);

        var keys = root.AddComponent<DevToolKeys>();
        keys.Panel = panel;
        keys.OpenPanel = openPanel ?? (() => panel.SceneObject.SetActive(true));
        keys.Publisher = publisher;
        return new DevToolSet(canvas, panel, pickerView, menu);
    }

    /// <summary>A place on the tools' canvas for things that must stay on screen with the interface hidden.</summary>
    internal static RectTransform Overlay(DevToolSet tools, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active) =>
        UiParts.Place(tools.Canvas.Rect, name, anchor, position, size, active);
}
