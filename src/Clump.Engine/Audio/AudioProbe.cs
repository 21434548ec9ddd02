namespace Clump.Engine.Audio;

/// <summary>A cheap look for sound hardware or a sound server before the audio library is asked to open a device.</summary>
public static class AudioProbe
{
    /// <summary>True unless this is Linux with no sound card and no sound server socket.</summary>
    public static bool DeviceMayExist()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            if (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any())
                return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtimeDir is not null
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
    }
}
