using System.Numerics;
using System.Text.Json;

namespace Clump.Engine.Tests.Rendering;

/// <summary>Where on the screen the red cube's top face has its middle and its edges towards and away from the sun.</summary>
internal sealed record BoxTopSamples(Vector3 Middle, Vector3 EdgeToSun, Vector3 EdgeFromSun);

/// <summary>What the window child saw: the ball's fall, the log, and where the shadow and edge samples fall on the screen.</summary>
internal sealed record WindowReport(float StartHeight, Vector3 BallEnd, Vector3 InShadow, Vector3 InSun, BoxTopSamples Top, bool ScreenshotSaved, IReadOnlyList<string> LogLines)
{
    // Vectors keep their numbers in public fields.
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static void Write(string path, WindowReport report) => File.WriteAllText(path, JsonSerializer.Serialize(report, Options));

    public static WindowReport Read(string path) =>
        JsonSerializer.Deserialize<WindowReport>(File.ReadAllText(path), Options) ?? throw new InvalidDataException($"{path} holds no report");
}
