/*
 * Builds the developer panel's object tree in one pass from top to bottom and returns its
 * DevelopPanel component, with the controls it works on stored in its fields. Build keeps a
 * running y offset from the panel's top edge and lowers it before each new row, while the private
 * helpers turn a name, an offset and a width into one kind of control. Handlers are methods of the
 * panel itself, so the component has to be added before the first button is made. Controls start
 * with fixed placeholder values; nothing here reads the settings store.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Ui;
using Clump.Game.DevTools;

namespace Clump.Game.Scenes;

/// <summary>Lays the developer panel out on a 1080 × 1920 canvas rectangle and binds every control to its handler.</summary>
internal static class DevPanelBuilder
{
    /// <summary>
    /// The panel is made 40 wider than this: 1040 of the canvas's 1080 units, which leaves 20 free
    /// on either side.
    /// </summary>
    private const float Width = 1000f;
    /// <summary>
    /// Step between neighbouring switch rows only; the other rows lower y by their own amounts,
    /// from 90 to 130.
    /// </summary>
    private const float RowHeight = 96f;

    private static readonly Rgba Card = new(0.1f, 0.11f, 0.16f);
    private static readonly Rgba Raised = new(0.27f, 0.29f, 0.38f);
    private static readonly Rgba Accent = new(0.98f, 0.62f, 0.22f);
    private static readonly Rgba Ink = new(0.94f, 0.95f, 0.98f);
    private static readonly Rgba Muted = new(0.66f, 0.69f, 0.78f);
    private static readonly Sprite Rounded = new("Sprites/RoundRect");

    /// <summary>The panel, hidden, under <paramref name="screen"/>.</summary>
    public static DevelopPanel Build(RectTransform screen)
    {
        // Built inactive, so it stays hidden until something activates its object. The rows below
        // end at y = -1466, which leaves 94 units of the 1560 height; an extra row needs a taller
        // panel.
        var root = UiParts.Place(screen, "DevelopPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width + 40f, 1560f), active: false);
        UiParts.Picture(root, Card);
        var panel = root.SceneObject.AddComponent<DevelopPanel>();
        var y = -70f;
        Caption(root, "Title", "Developer", 64f, Ink, new Vector2(-150f, y), 600f, TextAlign.Left);
        Button(root, "Back", "Back", new Vector2(380f, y), 200f, Accent, panel.BackButton);
        y -= 90f;
        Caption(root, "CohortCaption", "Cohort", 40f, Muted, new Vector2(-400f, y), 200f, TextAlign.Left);
        panel.currentABTest = Caption(root, "Cohort", "", 40f, Accent, new Vector2(100f, y), 800f, TextAlign.Left);

        y -= 120f;
        Caption(root, "StageCaption", "Stage", 48f, Ink, new Vector2(-400f, y), 200f, TextAlign.Left);
        Button(root, "Down10", "-10", new Vector2(-210f, y), 130f, Raised, panel.Down10Button);
        Button(root, "Down1", "-1", new Vector2(-70f, y), 110f, Raised, panel.Down1Button);
        panel.m_stageNum = Caption(root, "StageNum", "1", 56f, Accent, new Vector2(60f, y), 140f, TextAlign.Center);
        Button(root, "Up1", "+1", new Vector2(190f, y), 110f, Raised, panel.Up1Button);
        Button(root, "Up10", "+10", new Vector2(330f, y), 130f, Raised, panel.Up10Button);
        Button(root, "Start", "Play", new Vector2(445f, y), 90f, Accent, panel.StartButton);

        y -= 120f;
        Button(root, "Reset", "Reset progress", new Vector2(-290f, y), 400f, new Rgba(0.78f, 0.27f, 0.27f), panel.StageReset);
        Button(root, "Gem999", "999 gems", new Vector2(110f, y), 300f, Raised, panel.Gem999);
        Button(root, "Gem0", "0 gems", new Vector2(390f, y), 220f, Raised, panel.Gem0);

        y -= 130f;
        // Going by the captions, on means hidden for PlayerShow and UIShow, but shown for
        // ThumbShow and FPSShow, although all four names end in Show.
        panel.playerHideToggle = Switch(root, "PlayerShow", "Hide the player (show a marker)", y, panel.OnPlayerHideChange);
        y -= RowHeight;
        panel.thumbHideToggle = Switch(root, "ThumbShow", "Finger marker", y, panel.OnThymbHideChange);
        y -= RowHeight;
        panel.UIHideToggle = Switch(root, "UIShow", "Hide the interface", y, panel.OnUIHideChange);
        y -= RowHeight;
        panel.FPSToggle = Switch(root, "FPSShow", "Frame time and block count", y, panel.OnFPSHideChange);
        y -= RowHeight;
        panel.bgColorChangeToggle = Switch(root, "BGColor", "Background colour", y, panel.OnBackgroundColorChange);
        // Uses the same y as its switch, so the colour field stands at the right end of that row;
        // y is lowered only afterwards.
        panel.BackgroundImage = Swatch(root, "BGSwatch", y, panel.OnBackgroundImage);
        y -= RowHeight;
        panel.flColorChangeToggle = Switch(root, "FloorColor", "Floor colour", y, panel.OnFloorColorChange);
        panel.FloorImage = Swatch(root, "FloorSwatch", y, panel.OnFloorImage);
        y -= RowHeight;
        panel.CameraSettingToggle = Switch(root, "CameraPosChange", "Camera override", y, panel.OnCameraPositionChange);

        y -= 120f;
        Caption(root, "PosCaption", "Position", 42f, Muted, new Vector2(-380f, y), 240f, TextAlign.Left);
        panel.pos_XField = Field(root, "PosX", new Vector2(-90f, y), panel.OnPosXChange);
        panel.pos_YField = Field(root, "PosY", new Vector2(150f, y), panel.OnPosYChange);
        panel.pos_ZField = Field(root, "PosZ", new Vector2(390f, y), panel.OnPosZChange);
        y -= 120f;
        Caption(root, "RotCaption", "Rotation", 42f, Muted, new Vector2(-380f, y), 240f, TextAlign.Left);
        panel.rot_XField = Field(root, "RotX", new Vector2(-90f, y), panel.OnRotXChange);
        panel.rot_YField = Field(root, "RotY", new Vector2(150f, y), panel.OnRotYChange);
        panel.rot_ZField = Field(root, "RotZ", new Vector2(390f, y), panel.OnRotZChange);
        y -= 120f;
        // The 60 in this text repeats the start value set in FovSlider, which is set silently and
        // so does not update the label; change both together.
        panel.fovValueLabel = Caption(root, "Fov", "FOV : 60", 42f, Muted, new Vector2(-380f, y), 240f, TextAlign.Left);
        panel.fovslider = FovSlider(root, new Vector2(150f, y), panel.OnFovChange);
        return panel;
    }

    /// <summary>
    /// Offsets count from the middle of the panel's top edge, so x = 0 is the centre line and a
    /// more negative y lies further down.
    /// </summary>
    private static RectTransform Row(RectTransform root, string name, Vector2 position, float width, float height = 80f) =>
        UiParts.Place(root, name, new Vector2(0.5f, 1f), position, new Vector2(width, height));

    /// <summary>
    /// Returns the label so that Build can hand the changing ones (cohort, stage number, field of
    /// view) to the panel; fixed captions ignore the result.
    /// </summary>
    private static Label Caption(RectTransform root, string name, string text, float size, Rgba colour, Vector2 position, float width, TextAlign align)
    {
        var label = UiParts.Text<Label>(Row(root, name, position, width), text, size, colour);
        label.Align = align;
        return label;
    }

    private static Button Button(RectTransform root, string name, string text, Vector2 position, float width, Rgba colour, Action onClick)
    {
        var rect = Row(root, name, position, width);
        UiParts.Picture(rect, colour).Sprite = Rounded;
        UiParts.Text<Label>(UiParts.Fill(rect, "Label"), text, 42f, Ink);
        return UiParts.Tap(rect, onClick);
    }

    /// <summary>
    /// The caption is a separate object beside the box, named with a "Caption" suffix so that the
    /// box alone carries the plain name. The Toggle component sits on the box.
    /// </summary>
    private static Toggle Switch(RectTransform root, string name, string text, float y, Action<bool> onChange)
    {
        Caption(root, name + "Caption", text, 42f, Ink, new Vector2(-40f, y), 700f, TextAlign.Left);
        var box = Row(root, name, new Vector2(-440f, y), 64f, 64f);
        UiParts.Picture(box, Raised).Sprite = Rounded;
        var mark = UiParts.Fill(box, "Checkmark");
        // A negative size delta shrinks a filling child: 64 - 18 gives a mark 46 wide, with 9 of
        // the box showing on each side.
        mark.SizeDelta = new Vector2(-18f, -18f);
        UiParts.Picture(mark, Accent).Sprite = Rounded;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = mark.SceneObject;
        toggle.OnChange.Add(onChange);
        return toggle;
    }

    /// <summary>
    /// Returns the inner picture, not the frame, so recolouring it leaves a border of 5 units
    /// visible. The tap is bound to the frame, which covers the whole 160 by 72 area.
    /// </summary>
    private static Image Swatch(RectTransform root, string name, float y, Action onClick)
    {
        var frame = Row(root, name, new Vector2(400f, y), 160f, 72f);
        UiParts.Picture(frame, Ink);
        var inner = UiParts.Fill(frame, "Colour");
        inner.SizeDelta = new Vector2(-10f, -10f);
        var colour = UiParts.Picture(inner, Rgba.White);
        UiParts.Tap(frame, onClick);
        return colour;
    }

    /// <summary>
    /// The handler gets the text as typed, once editing ends, so turning it into a number is left
    /// to the panel's method. The text is dark because this control, unlike the buttons, has a
    /// white background.
    /// </summary>
    private static TextField Field(RectTransform root, string name, Vector2 position, Action<string> onEndEdit)
    {
        var rect = Row(root, name, position, 220f);
        UiParts.Picture(rect, Rgba.White);
        var field = rect.SceneObject.AddComponent<TextField>();
        field.FontSize = 42f;
        field.Color = new Rgba(0.1f, 0.1f, 0.14f);
        field.OnEndEdit.Add(onEndEdit);
        return field;
    }

    private static Slider FovSlider(RectTransform root, Vector2 position, Action<float> onChange)
    {
        var rect = Row(root, "FovSlider", position, 700f, 40f);
        UiParts.Picture(rect, Raised);
        var fill = UiParts.Fill(rect, "Fill");
        UiParts.Picture(fill, Accent);
        // Anchored to the middle of the bar's left end and twice the bar's height, so it stands
        // out 20 above and below.
        var handle = UiParts.Place(rect, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(40f, 80f));
        UiParts.Picture(handle, Ink);
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.MinValue = 10f;
        slider.MaxValue = 120f;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Set without notification and before the handler is attached, so building the panel never
        // reports a field-of-view change.
        slider.SetValue(60f, notify: false);
        slider.OnChange.Add(onChange);
        return slider;
    }
}
