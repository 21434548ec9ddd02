namespace Clump.Engine.Content;

/// <summary>An asset that is missing or malformed; the message names the file and the field path.</summary>
public sealed class ContentException : Exception
{
    /// <summary>Creates the error with its full message.</summary>
    public ContentException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }

    internal static ContentException At(string file, string path, string problem) =>
        new(path.Length == 0 ? $"{file}: {problem}" : $"{file}: {path}: {problem}");
}
