namespace Clump.Engine.Core;

/// <summary>The engine log: every line goes to the console, to an optional file and to an in-memory list.</summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private readonly TextWriter? _console;
    private StreamWriter? _file;

    /// <summary>Creates a log that echoes to the given console writer (null for silence).</summary>
    public Log(TextWriter? console = null)
    {
        _console = console;
    }

    /// <summary>Every line logged so far, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Also appends every later line to the file at <paramref name="path"/>.</summary>
    public void AttachFile(string path)
    {
        _file?.Dispose();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(path, append: true) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Warning($"log file {path} cannot be opened: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Warning($"log file {path} cannot be opened: {e.Message}");
        }
    }

    /// <summary>Logs an ordinary line.</summary>
    public void Info(string message) => Write("info", message);

    /// <summary>Logs a warning.</summary>
    public void Warning(string message) => Write("warn", message);

    /// <summary>Logs an error.</summary>
    public void Error(string message) => Write("error", message);

    /// <summary>Closes the log file, if any.</summary>
    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Write(string level, string message)
    {
        var line = $"[{level}] {message}";
        _lines.Add(line);
        _console?.WriteLine(line);
        _file?.WriteLine(line);
    }
}
