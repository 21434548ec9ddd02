using System.Globalization;
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Ui;
using Clump.Game.SavedState;

namespace Clump.Game.DevTools;

public sealed partial class DevelopPanel
{
    private const string FovPrefix = "FOV : ";
    private const float DisabledAlpha = 0.4f;

    /// <summary>Camera override switch: stores "CameraPosChange" and makes the camera controls usable or not.</summary>
    public void OnCameraPositionChange(bool show)
    {
        Store(nameof(OnCameraPositionChange), SaveKeys.CameraPosChange, show);
        EnableCameraControls(show);
    }

    /// <summary>Rig x from the field's text.</summary>
    public void OnPosXChange(string text) => SetPosition(text, SaveKeys.PosX, (p, v) => p with { X = v });

    /// <summary>Rig y from the field's text.</summary>
    public void OnPosYChange(string text) => SetPosition(text, SaveKeys.PosY, (p, v) => p with { Y = v });

    /// <summary>Rig z from the field's text.</summary>
    public void OnPosZChange(string text) => SetPosition(text, SaveKeys.PosZ, (p, v) => p with { Z = v });

    /// <summary>Rig pitch from the field's text.</summary>
    public void OnRotXChange(string text) => SetRotation(text, SaveKeys.RotX, (r, v) => r with { X = v });

    /// <summary>Rig yaw from the field's text.</summary>
    public void OnRotYChange(string text) => SetRotation(text, SaveKeys.RotY, (r, v) => r with { Y = v });

    /// <summary>Rig roll from the field's text.</summary>
    public void OnRotZChange(string text) => SetRotation(text, SaveKeys.RotZ, (r, v) => r with { Z = v });

    /// <summary>Field of view from the slider: stored in both scenes, shown on the game's camera and readout.</summary>
    public void OnFovChange(float value)
    {
        if (Game is { } game)
        {
            game.CameraFovChange(value);
            if (fovValueLabel is not null)
                fovValueLabel.Text = FovPrefix + NumberText(value);
        }
        SaveKeys.CMFov.Write(Runtime.Settings, value);
    }

    private void SetPosition(string text, FloatKey key, Func<Vector3, float, Vector3> with)
    {
        if (!TryNumber(text, out var value))
            return;
        key.Write(Runtime.Settings, value);
        if (Game?.MainMoveObject is { } rig)
            rig.Transform.Position = with(rig.Transform.Position, value);
    }

    private void SetRotation(string text, FloatKey key, Func<Vector3, float, Vector3> with)
    {
        if (!TryNumber(text, out var value))
            return;
        key.Write(Runtime.Settings, value);
        if (Game?.MainMoveObject is { } rig)
            rig.Transform.EulerAngles = with(rig.Transform.EulerAngles, value);
    }

    // Text that is not a finite number changes nothing; "NaN" or "∞" would wreck the view for good.
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private void EnableCameraControls(bool on)
    {
        if (fovslider is not null)
            Enable(fovslider, on);
        foreach (var field in CameraFields())
        {
            if (field is not null)
                Enable(field, on);
        }
    }

    // A control that cannot be used fades, so that the tester sees the camera switch is off.
    private static void Enable(UiControl control, bool on)
    {
        control.Interactable = on;
        if (control.SceneObject.GetComponent<Image>() is { } picture)
            picture.Color = picture.Color with { A = on ? 1f : DisabledAlpha };
    }

    private TextField?[] CameraFields() => [pos_XField, pos_YField, pos_ZField, rot_XField, rot_YField, rot_ZField];

    private void ShowCamera()
    {
        if (MainCamera is not { } camera)
            return;
        var fov = camera.FieldOfView;
        fovslider?.SetValue(fov, notify: false);
        var position = camera.Transform.Position;
        var angles = camera.Transform.EulerAngles;
        float[] values = [position.X, position.Y, position.Z, angles.X, angles.Y, angles.Z];
        var fields = CameraFields();
        for (var i = 0; i < fields.Length; i++)
        {
            if (fields[i] is { } field)
                field.Text = NumberText(values[i]);
        }
        if (fovValueLabel is not null)
            fovValueLabel.Text = FovPrefix + NumberText(fov);
    }
}
