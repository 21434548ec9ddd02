using Clump.Engine.Storage;

namespace Clump.Game.SavedState;

/// <summary>A text setting; readers pass the empty text as default.</summary>
public readonly record struct StringKey(string Name)
{
    /// <summary>The stored text, or "" when the key was never written.</summary>
    public string Read(SettingsStore store) => store.GetString(Name, "");

    /// <summary>Stores <paramref name="value"/>.</summary>
    public void Write(SettingsStore store, string value) => store.SetString(Name, value);
}
