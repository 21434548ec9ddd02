using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.DevTools;
using Clump.Game.SavedState;
using Clump.Game.StageObjects;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    private const string FloorTag = "Floor";

    // The name every level piece gives its floor.
    private const string FloorName = "Floor";

    /// <summary>The developer panel of this scene.</summary>
    public DevelopPanel? m_DevPanelObject;

    /// <summary>Player-hiding switch for recordings: the marker stands in while the blocks in the group now are not drawn.</summary>
    public void PlayerHide(bool hide)
    {
        playerMarker?.SetActive(!hide);
        foreach (var block in m_AddBlockList)
        {
            if (block.Tag == StickyAttach.PlayerTag && block.GetComponent<Renderer>() is { } renderer)
                renderer.Enabled = hide;
        }
    }

    /// <summary>Shows the finger marker exactly when <paramref name="hide"/> is true.</summary>
    public void ThumbHide(bool hide)
    {
        IsThumb = hide;
        ThumbImage?.SceneObject.SetActive(IsThumb);
    }

    /// <summary>Draws the interface exactly when <paramref name="hide"/> is true.</summary>
    public void UIHide(bool hide)
    {
        if (UICanvas is not null)
            UICanvas.Enabled = hide;
    }

    /// <summary>Shows or hides the frame-time readout together with the block-count label.</summary>
    public void FPSShow(bool show)
    {
        UiManger?.m_tempBlockCountText?.SceneObject.SetActive(show);
        FPSObject?.SetActive(show);
    }

    /// <summary>Gives the sea and the camera background <paramref name="_color"/> when the first argument is true.</summary>
    public void BGColorChange(bool hide, Rgba _color)
    {
        if (!hide)
            return;
        if (BGSeaMat is not null)
            BGSeaMat.Color = _color;
        if (MainCamera is { } camera)
            camera.BackgroundColor = _color;
    }

    /// <summary>
    /// Colours the floor and the finish strip. A floor tagged "Floor" takes its whole group along (every renderer of
    /// its parent and below); level pieces without one colour the floor each of them carries by name.
    /// </summary>
    public void FloorColorChange(bool hide, Rgba _color)
    {
        if (Scene.FindWithTag(FloorTag) is { } floor)
        {
            Recolour(floor.Transform.Parent?.Owner ?? floor, _color);
        }
        else
        {
            foreach (var piece in levelList)
            {
                if (piece.Find(FloorName) is { } pieceFloor)
                    Recolour(pieceFloor, _color);
                RecolourMarks(piece, _color);
            }
        }
        if (UiManger?.resultPanel is { } strip)
            Recolour(strip.SceneObject, _color);
    }

    /// <summary>Sets the main camera's field of view.</summary>
    public void CameraFovChange(float _fov)
    {
        if (MainCamera is { } camera)
            camera.FieldOfView = _fov;
    }

    private Camera? MainCamera => MainMoveObject?.GetComponentInChildren<Camera>();

    private static void Recolour(SceneObject root, Rgba colour)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>())
            renderer.Material.Color = colour;
    }

    // The stripes across a piece's floor share one material of the piece's own; they stay a shade darker than the floor.
    private static void RecolourMarks(SceneObject piece, Rgba floor)
    {
        var children = piece.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.Name == CourseMarks.MarkName && children[i].Owner.GetComponent<Renderer>() is { } renderer)
                renderer.SharedMaterial.Color = CourseMarks.MarkColour(floor);
        }
    }

    private void ApplyDeveloperOverrides()
    {
        var store = Runtime.Settings;
        PlayerHide(!SaveKeys.PlayerShow.IsSet(store));
        IsThumb = SaveKeys.ThumbShow.IsSet(store);
        ThumbHide(IsThumb);
        UIHide(!SaveKeys.UIShow.IsSet(store));
        var background = SaveKeys.BGColor.IsSet(store);
        var floor = SaveKeys.FloorColor.IsSet(store);
        if (background)
            BGColorChange(true, DeveloperColour.FromHex(SaveKeys.HexBGColor.Read(store), Runtime.Log));
        if (floor)
            FloorColorChange(false, DeveloperColour.FromHex(SaveKeys.HexFLColor.Read(store), Runtime.Log));
        if (SaveKeys.CameraPosChange.IsSet(store))
            ApplyCameraOverrides();
        FPSShow(SaveKeys.FPSShow.IsSet(store));
    }

    private void ApplyCameraOverrides()
    {
        var store = Runtime.Settings;
        if (MainCamera is { } camera)
            camera.FieldOfView = SaveKeys.CMFov.Read(store, camera.FieldOfView);
        if (MainMoveObject is not { } rig)
            return;
        var p = rig.Transform.Position;
        rig.Transform.Position = new Vector3(SaveKeys.PosX.Read(store, p.X), SaveKeys.PosY.Read(store, p.Y), SaveKeys.PosZ.Read(store, p.Z));
        var r = rig.Transform.EulerAngles;
        rig.Transform.EulerAngles = new Vector3(SaveKeys.RotX.Read(store, r.X), SaveKeys.RotY.Read(store, r.Y), SaveKeys.RotZ.Read(store, r.Z));
    }

    // The marker follows the pointer across the interface, keeping its own depth.
    private void FollowPointerWithThumb()
    {
        if (ThumbImage is null || UICanvas is null)
            return;
        var pointer = Runtime.Pointer.Position;
        var scale = UICanvas.Scale;
        var local = ThumbImage.Transform.LocalPosition;
        ThumbImage.Transform.LocalPosition = new Vector3(
            (pointer.X - Runtime.ScreenWidth * 0.5f) / scale,
            (Runtime.ScreenHeight * 0.5f - pointer.Y) / scale,
            local.Z);
    }
}
