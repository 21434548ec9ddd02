using System.Text.Json;

namespace Clump.Engine.Content;

/// <summary>Reads one asset file into a JSON document, turning every I/O or syntax problem into a <see cref="ContentException"/>.</summary>
internal static class AssetFile
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        // Object trees nest two levels per generation of children; the default limit of 64 is too tight.
        MaxDepth = 512,
    };

    public static JsonDocument Read(string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw ContentException.At(file, "", "file not found");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw ContentException.At(file, "", $"cannot be read: {e.Message}");
        }
        var text = bytes.AsMemory();
        if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            text = text[3..];
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            var column = (e.BytePositionInLine ?? 0) + 1;
            var reason = e.Message;
            var cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut > 0)
                reason = reason[..cut];
            throw new ContentException($"{file}: invalid JSON at line {line}, column {column}: {reason}", e);
        }
    }
}
