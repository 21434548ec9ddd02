using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    // Length of the ramp-in before the hold, and of the ramp-out after it, in seconds; the first 0.3 of the
    // ramp-out blinks. Fever colours change every 10th frame, the blink every 5th.
    private const float BoostRampIn = 0.2f;
    private const float BoostRampOut = 1f;
    private const float BoostBlinkShare = 0.3f;
    private const int FeverFrames = 10;
    private const int BlinkFrames = 5;

    private readonly List<Renderer> _boostRenderers = new();
    private bool bIsboost;
    private bool _reportedNoFeverColours;

    /// <summary>Speed addition of the latest boost; the ramp-out starts from it.</summary>
    public float fBoostSpeed = 10f;

    /// <summary>Hold time of the latest boost in seconds.</summary>
    public float fBoostTime = 3f;

    /// <summary>The speed addition in force, added to <see cref="mapSpeed"/> wherever the forward speed is used.</summary>
    public float f_boostDuration;

    /// <summary>Field of view held during a boost.</summary>
    public float FeverFov = 22f;

    /// <summary>A boost is under way, from its start to the end of its ramp-out.</summary>
    public bool IsBoost
    {
        get => bIsboost;
        set => bIsboost = value;
    }

    /// <summary>Starts or restarts a boost; in a revived run, boosts are ignored once it is playing.</summary>
    public void StartBoost(float boostspeed, float btime)
    {
        if (IsRevive && _state == GameState.Playing)
            return;
        bIsboost = true;
        fBoostSpeed = boostspeed;
        fBoostTime = btime;
        f_boostDuration = boostspeed;
        StopRoutine(nameof(IStartBoost));
        StartRoutine(IStartBoost(fBoostTime), nameof(IStartBoost));
    }

    // The full speed addition holds through the ramp-in and the hold while the blocks flash through the fever
    // colours, then speed and view ease back over the ramp-out as the blocks blink and settle on their colour.
    private IEnumerator<Wait> IStartBoost(float _duration)
    {
        var timer = 0f;
        var camera = MainMoveObject?.GetComponentInChildren<Camera>();
        var startFov = camera?.FieldOfView ?? FeverFov;
        var colourIndex = 0;
        var frames = 0;
        while (timer <= BoostRampIn)
        {
            SetFov(camera, Lerp(startFov, FeverFov, timer / BoostRampIn));
            timer += Runtime.Clock.DeltaTime;
            if (frames % FeverFrames == 0)
                colourIndex = FeverColourStep(colourIndex);
            frames += 1;
            yield return Wait.Frame;
        }
        SetFov(camera, FeverFov);
        timer = 0f;
        while (timer <= _duration)
        {
            timer += Runtime.Clock.DeltaTime;
            if (frames % FeverFrames == 0)
                colourIndex = FeverColourStep(colourIndex);
            frames += 1;
            yield return Wait.Frame;
        }
        var rampOut = 0f;
        var begin = fBoostSpeed;
        var toggle = false;
        var normal = m_materaildata?.playerColor ?? Rgba.White;
        while (rampOut <= BoostRampOut)
        {
            var t = rampOut / BoostRampOut;
            f_boostDuration = Lerp(begin, 0f, t);
            SetFov(camera, Lerp(FeverFov, startFov, t));
            if (rampOut < BoostBlinkShare * BoostRampOut)
            {
                if (frames % BlinkFrames == 0)
                    PaintBlocks(toggle ? normal : Rgba.White);
                frames += 1;
            }
            else
            {
                PaintBlocks(normal);
            }
            rampOut += Runtime.Clock.DeltaTime;
            toggle = !toggle;
            yield return Wait.Frame;
        }
        SetFov(camera, startFov);
        bIsboost = false;
        f_boostDuration = 0f;
    }

    // The first renderer of every block takes the next fever colour; returns the index of the one after.
    private int FeverColourStep(int index)
    {
        var colours = materialdata?.FeverColorList;
        if (colours is null || colours.Count == 0)
        {
            if (!_reportedNoFeverColours)
            {
                _reportedNoFeverColours = true;
                Runtime.Log.Error("the colour themes hold no fever colours (FeverColorList is empty); the blocks keep their colour during a boost");
            }
            return 0;
        }
        var colour = colours[index % colours.Count];
        foreach (var block in m_AddBlockList)
        {
            if (block.IsAlive && block.GetComponentInChildren<Renderer>() is { } renderer)
                renderer.Material.Color = colour;
        }
        index += 1;
        return index >= colours.Count ? 0 : index;
    }

    private void PaintBlocks(Rgba colour)
    {
        foreach (var block in m_AddBlockList)
        {
            if (!block.IsAlive)
                continue;
            block.GetComponentsInChildren(_boostRenderers);
            foreach (var renderer in _boostRenderers)
                renderer.Material.Color = colour;
        }
        _boostRenderers.Clear();
    }

    private static void SetFov(Camera? camera, float fov)
    {
        if (camera is not null)
            camera.FieldOfView = fov;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
