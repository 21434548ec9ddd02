using Clump.StageForge.Json;

namespace Clump.StageForge.Checks;

/// <summary>
/// Sibling names are unique everywhere (a look-up by path takes the first match, so a twin would be unreachable),
/// and every reference in a component field resolves to an object of the same template.
/// </summary>
public static class TreeChecks
{
    /// <summary>Throws a <see cref="CheckException"/> for a twin name or a dangling reference.</summary>
    public static void VerifyNamesAndRefs(string asset, SceneNode root)
    {
        foreach (var node in root.SelfAndDescendants())
        {
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var child in node.Children)
            {
                if (!names.Add(child.Name))
                    throw new CheckException(asset, $"object '{node.Name}' has two children named '{child.Name}'");
            }
            foreach (var component in node.Components)
            {
                foreach (var (field, value) in component.Fields)
                    VerifyRefs(asset, root, $"{node.Name}.{component.Type}.{field}", value);
            }
        }
    }

    private static void VerifyRefs(string asset, SceneNode root, string where, JsonValue value)
    {
        if (value.RefPath is { } path)
        {
            if (Resolve(root, path) is null)
                throw new CheckException(asset, $"{where} refers to '{path}', which is not an object of the piece");
            return;
        }
        foreach (var item in value.Items)
            VerifyRefs(asset, root, where, item);
    }

    private static SceneNode? Resolve(SceneNode root, string path)
    {
        var current = root;
        if (path.Length == 0)
            return current;
        foreach (var name in path.Split('/'))
        {
            current = current.Children.FirstOrDefault(c => c.Name == name);
            if (current is null)
                return null;
        }
        return current;
    }
}
