namespace Clump.Game.Hosting.Replay;

/// <summary>One entry of the settings store in a recording: key, kind ("int", "float" or "string") and value as text.</summary>
public sealed record SavedValue(string Key, string Kind, string Value);
