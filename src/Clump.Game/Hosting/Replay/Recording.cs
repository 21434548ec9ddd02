using System.Security.Cryptography;
using System.Text;

namespace Clump.Game.Hosting.Replay;

/// <summary>Opens a recording for replay: read, checked, and refused with one line when it cannot end where the recorded run did.</summary>
public static class Recording
{
    /// <summary>This build's identity, from the game's, the engine's and the services' code: a replay reproduces a run only on the code that recorded it.</summary>
    public static string BuildId { get; } = Identify();

    private static string Identify()
    {
        var ids = string.Concat(new[] { typeof(Recording), typeof(Engine.Core.Runtime), typeof(Services.Publisher.IPublisherServices) }
            .Select(t => t.Assembly.ManifestModule.ModuleVersionId.ToString("N")));
        return Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(ids)))[..12].ToLowerInvariant();
    }

    /// <summary>The header and frames of the recording at <paramref name="path"/>, or why it is refused.</summary>
    public static (RecordingHeader? Header, List<InputFrame>? Frames, string? Refusal) Open(string path, string version)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, null, $"it cannot be read ({e.Message})");
        }
        var (header, frames, refusal) = RecordingFile.Decode(bytes);
        if (refusal is not null)
            return (null, null, refusal);
        if (header!.Version != version || header.Build != BuildId)
            return (null, null, $"it was recorded by clump {header.Version} (build {header.Build}), this is clump {version} (build {BuildId})");
        return (header, frames, null);
    }

}
