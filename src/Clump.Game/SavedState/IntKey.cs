using Clump.Engine.Storage;

namespace Clump.Game.SavedState;

/// <summary>An integer setting: its key and the default every reader passes.</summary>
public readonly record struct IntKey(string Name, int Default)
{
    /// <summary>The stored value, or the default when the key was never written.</summary>
    public int Read(SettingsStore store) => store.GetInt(Name, Default);

    /// <summary>Stores <paramref name="value"/>.</summary>
    public void Write(SettingsStore store, int value) => store.SetInt(Name, value);

    /// <summary>True when the stored value is not 0; flags that are tested for non-zero use this.</summary>
    public bool IsSet(SettingsStore store) => Read(store) != 0;
}
