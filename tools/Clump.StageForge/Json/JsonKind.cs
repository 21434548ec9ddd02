namespace Clump.StageForge.Json;

/// <summary>What a <see cref="JsonValue"/> holds.</summary>
public enum JsonKind
{
    Whole,
    Real,
    Flag,
    Text,
    List,
    Record,
    Template,
}
