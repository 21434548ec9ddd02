using Clump.Engine.Core;
using Clump.Services.Haptics;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    // Every vibration lasts this long, and no second one starts before it is over.
    private const long VibrationMilliseconds = 100;
    private const float VibrationThrottle = 0.1f;

    private bool _hasVibrator;
    private bool isAndroidPlayVibration;

    /// <summary>The platform's default vibration amplitude.</summary>
    public int defaultAmplitude;

    /// <summary>A short vibration, when vibration is switched on.</summary>
    public void PlayVibration()
    {
        if (IsVibration)
            AndroidVibration();
    }

    /// <summary>Starts one vibration unless one started less than 0.1 s ago; requests meanwhile are dropped.</summary>
    public void AndroidVibration()
    {
        var bridge = Bridge;
        if (!bridge.IsSupported)
            return;
        var sdk = getSDKInt();
        if (!_hasVibrator || isAndroidPlayVibration)
            return;
        if (sdk > 25)
        {
            Runtime.Log.Info("Effect 26");
            bridge.VibrateOneShot(VibrationMilliseconds, defaultAmplitude);
        }
        else
        {
            bridge.Vibrate(VibrationMilliseconds);
        }
        isAndroidPlayVibration = true;
        StartRoutine(DelayAndroidVibration(), nameof(DelayAndroidVibration));
    }

    /// <summary>The device's platform API level.</summary>
    public int getSDKInt() => Bridge.ApiLevel;

    private IVibrationBridge Bridge => VibrationBridge ?? throw MissingService(nameof(VibrationBridge));

    private void SetUpVibrator()
    {
        Bridge.Start();
        _hasVibrator = Bridge.HasVibrator;
        if (getSDKInt() > 25)
            defaultAmplitude = Bridge.DefaultAmplitude;
    }

    private IEnumerator<Wait> DelayAndroidVibration()
    {
        yield return Wait.Seconds(VibrationThrottle);
        isAndroidPlayVibration = false;
    }
}
