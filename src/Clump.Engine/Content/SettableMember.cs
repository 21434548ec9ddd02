namespace Clump.Engine.Content;

/// <summary>A public field or settable property that assets may fill, with its setter bound once.</summary>
internal sealed record SettableMember(string Name, Type Type, Action<object, object?> Set);
