using System.Globalization;
using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.StageObjects;

/// <summary>Gives its camera the base vertical field of view before the first frame, whatever the window's shape; later changes start from it.</summary>
public sealed class CameraScreenResolution : Component
{
    /// <summary>The camera on this object.</summary>
    public Camera? m_camera;

    /// <summary>Base vertical field of view in degrees.</summary>
    public float fovvalue = 60f;

    /// <summary>Receives <see cref="fovvalue"/>.</summary>
    public float defaultHeight;

    /// <summary>Receives <see cref="fovvalue"/> times the aspect ratio.</summary>
    public float defaultWidth;

    /// <inheritdoc/>
    protected override void OnCreate() => m_camera = SceneObject.GetComponent<Camera>();

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (m_camera is not { } camera)
            return;
        Runtime.Log.Info("camera : " + camera.Aspect.ToString(CultureInfo.InvariantCulture));
        defaultHeight = fovvalue;
        defaultWidth = fovvalue * camera.Aspect;
        camera.FieldOfView = defaultWidth / camera.Aspect;
    }
}
