namespace Clump.Engine.Core;

/// <summary>Facts about the running application: frame rate target, language, platform, version, quitting.</summary>
public sealed class App
{
    /// <summary>Creates the facts for a run with the given system language code (e.g. "EN", "ZH-CN").</summary>
    public App(string systemLanguage, string version = "1.0.0")
    {
        SystemLanguage = systemLanguage;
        Version = version;
    }

    /// <summary>Frames per second the window aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The system language as an upper-case code such as "EN", "JA" or "ZH-TW".</summary>
    public string SystemLanguage { get; set; }

    /// <summary>The platform name.</summary>
    public string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The application version.</summary>
    public string Version { get; }

    /// <summary>True once <see cref="Quit"/> has been called.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the application to quit after the current frame.</summary>
    public void Quit() => QuitRequested = true;
}
