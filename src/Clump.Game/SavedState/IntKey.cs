using Clump.Engine.Storage;

namespace Clump.Game.SavedState;

/// <summary>
/// An integer setting: its key, the default every reader passes and the range its values keep. Every read and write
/// of saved progress goes through here: reads clamp into the range, writes and additions saturate at its ends
/// instead of wrapping, so a damaged or hand-edited value never plays as nonsense or overflows on the next write.
/// </summary>
public readonly record struct IntKey(string Name, int Default, int Min = int.MinValue, int Max = int.MaxValue)
{
    /// <summary>The stored value clamped into the range, or the default when the key was never written (or holds another type).</summary>
    public int Read(SettingsStore store) => Math.Clamp(store.GetInt(Name, Default), Min, Max);

    /// <summary>Stores <paramref name="value"/>, held to the range.</summary>
    public void Write(SettingsStore store, long value) => store.SetInt(Name, (int)Math.Clamp(value, Min, Max));

    /// <summary>Adds <paramref name="delta"/> to the stored value, stopping at the range's ends.</summary>
    public void Add(SettingsStore store, long delta) => Write(store, Read(store) + delta);

    /// <summary>True when the stored value is not 0; flags that are tested for non-zero use this.</summary>
    public bool IsSet(SettingsStore store) => Read(store) != 0;
}
