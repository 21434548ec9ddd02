using Clump.Engine.Storage;

namespace Clump.Game.SavedState;

/// <summary>A float setting whose default is a current value the reader supplies (a camera coordinate, a field of view).</summary>
public readonly record struct FloatKey(string Name)
{
    /// <summary>The stored value, or <paramref name="current"/> when the key was never written.</summary>
    public float Read(SettingsStore store, float current) => store.GetFloat(Name, current);

    /// <summary>Stores <paramref name="value"/>.</summary>
    public void Write(SettingsStore store, float value) => store.SetFloat(Name, value);
}
