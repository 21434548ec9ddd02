using System.Numerics;

namespace Clump.Game.StagePlay;

/// <summary>Where the camera rig sits for each camera level: on the centre line, higher and further back, pitched down 35°.</summary>
public static class CameraRig
{
    /// <summary>Euler angles of the rig at every level.</summary>
    public static readonly Vector3 Pitch = new(35f, 0f, 0f);

    /// <summary>The rig's position for <paramref name="level"/> with the three configured depths; null for a value that is no level.</summary>
    public static Vector3? PositionOf(GameManager.CameraLevel level, float normalZ, float middleZ, float longZ) => level switch
    {
        GameManager.CameraLevel.Normal => new Vector3(0f, 20f, normalZ),
        GameManager.CameraLevel.Middle => new Vector3(0f, 30f, middleZ),
        GameManager.CameraLevel.Long => new Vector3(0f, 40f, longZ),
        _ => null,
    };
}
