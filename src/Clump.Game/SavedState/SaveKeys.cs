namespace Clump.Game.SavedState;

/// <summary>
/// Every key the game keeps in the settings store, with its type and the default its readers pass. Booleans are
/// stored as 1 and 0. This is the only place key texts are spelt out.
/// </summary>
public static class SaveKeys
{
    /// <summary>The highest stage number kept: one below the largest whole number, so the stage after it can still be shown.</summary>
    public const int LastStageNumber = int.MaxValue - 1;

    /// <summary>The frontier stage: the lowest stage not yet cleared; also the stage played outside the 3-star cohort.</summary>
    public static readonly IntKey Stage = new("Stage", 1, 1, LastStageNumber);

    /// <summary>The stage the 3-star cohort plays next.</summary>
    public static readonly IntKey PlayStageNum = new("PlayStageNum", 1, 1, LastStageNumber);

    /// <summary>Stars earned per stage in the 3-star cohort; a cleared stage without an entry counts one.</summary>
    public static readonly IntKeyFamily Star = new("Star_", 1, 1, 3);

    /// <summary>Gems owned.</summary>
    public static readonly IntKey GemCount = new("GemCount", 0, 0);

    /// <summary>Selected ball skin; 1 is the default ball.</summary>
    public static readonly IntKey BallSelect = new("BallSelect", 1, 1);

    /// <summary>Selected background; 1 is the default.</summary>
    public static readonly IntKey BGSelect = new("BGSelect", 1, 1);

    /// <summary>1 when the ball skin with that shop index is owned.</summary>
    public static readonly IntKeyFamily BallState = new("BallState_", 0);

    /// <summary>1 when the background with that shop index is owned.</summary>
    public static readonly IntKeyFamily BGState = new("BGState_", 0);

    /// <summary>Vibration switch; on only when it reads exactly 1.</summary>
    public static readonly IntKey Vibration = new("Vibration", 1);

    /// <summary>1 when the next game scene restarts the same stage after a watched revive video.</summary>
    public static readonly IntKey Revive = new("Revive", 0);

    /// <summary>Non-zero once the developer panel has been opened; the overrides below only apply then.</summary>
    public static readonly IntKey CM = new("CM", 0);

    /// <summary>Developer toggle: hide the player's blocks and show the marker.</summary>
    public static readonly IntKey PlayerShow = new("PlayerShow", 0);

    /// <summary>Developer toggle: the finger marker.</summary>
    public static readonly IntKey ThumbShow = new("ThumbShow", 0);

    /// <summary>Developer toggle: hide the interface.</summary>
    public static readonly IntKey UIShow = new("UIShow", 0);

    /// <summary>Developer toggle: the frame-time readout.</summary>
    public static readonly IntKey FPSShow = new("FPSShow", 0);

    /// <summary>Developer toggle: background colour override.</summary>
    public static readonly IntKey BGColor = new("BGColor", 0);

    /// <summary>Developer toggle: floor colour override.</summary>
    public static readonly IntKey FloorColor = new("FloorColor", 0);

    /// <summary>Background override colour as hex text.</summary>
    public static readonly StringKey HexBGColor = new("HexBGColor");

    /// <summary>Floor override colour as hex text.</summary>
    public static readonly StringKey HexFLColor = new("HexFLColor");

    /// <summary>Developer toggle: camera rig position, rotation and field-of-view overrides.</summary>
    public static readonly IntKey CameraPosChange = new("CameraPosChange", 0);

    /// <summary>Camera rig position override, x.</summary>
    public static readonly FloatKey PosX = new("PosX");

    /// <summary>Camera rig position override, y.</summary>
    public static readonly FloatKey PosY = new("PosY");

    /// <summary>Camera rig position override, z.</summary>
    public static readonly FloatKey PosZ = new("PosZ");

    /// <summary>Camera rig rotation override, Euler x in degrees.</summary>
    public static readonly FloatKey RotX = new("RotX");

    /// <summary>Camera rig rotation override, Euler y in degrees.</summary>
    public static readonly FloatKey RotY = new("RotY");

    /// <summary>Camera rig rotation override, Euler z in degrees.</summary>
    public static readonly FloatKey RotZ = new("RotZ");

    /// <summary>Field-of-view override in degrees.</summary>
    public static readonly FloatKey CMFov = new("CMFov");

    /// <summary>Sound effects switch, 1 on and 0 off.</summary>
    public static readonly IntKey Sound = new("Sound", 1);

    /// <summary>Music switch, 1 on and 0 off.</summary>
    public static readonly IntKey Music = new("Music", 1);
}
