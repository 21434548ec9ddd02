namespace Clump.Engine.Core;

/// <summary>The engine log: every line goes to an optional file and to an in-memory list; the console gets warnings and errors, and ordinary lines too unless told otherwise.</summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private readonly TextWriter? _console;
    private readonly bool _consoleShowsInfo;
    private StreamWriter? _file;

    /// <summary>Creates a log that echoes to the given console writer (null for silence); with <paramref name="consoleShowsInfo"/> false the console gets only warnings, errors and announcements.</summary>
    public Log(TextWriter? console = null, bool consoleShowsInfo = true)
    {
        _console = console;
        _consoleShowsInfo = consoleShowsInfo;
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
    public void Info(string message) => Write("info", message, _consoleShowsInfo);

    /// <summary>Logs an ordinary line that the console shows in any case (the start-up line).</summary>
    public void Announce(string message) => Write("info", message, true);

    /// <summary>Logs a warning.</summary>
    public void Warning(string message) => Write("warn", message, true);

    /// <summary>Logs an error.</summary>
    public void Error(string message) => Write("error", message, true);

    /// <summary>Closes the log file, if any.</summary>
    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Write(string level, string message, bool toConsole)
    {
        var line = $"[{level}] {message}";
        _lines.Add(line);
        if (toConsole)
            _console?.WriteLine(line);
        _file?.WriteLine(line);
    }
}
