namespace Clump.SkinForge.Model;

/// <summary>What a drawn object shows: one built-in mesh in one material.</summary>
public sealed record Shape(MeshKind Mesh, Paint Paint);
