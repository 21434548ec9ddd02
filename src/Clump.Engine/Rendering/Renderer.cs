using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>
/// A component that draws something in the world. Hiding it is turning it off (<see cref="Component.Enabled"/>).
/// Materials: <see cref="SharedMaterial"/> is the material as assigned, possibly shared with other renderers, and
/// changing it changes them all. Reading <see cref="Material"/> gives this renderer its own copy of the shared one
/// the first time and the same copy after that, so changes made through it never reach another renderer.
/// Assigning either property uses the given material as the shared one.
/// </summary>
public abstract class Renderer : Component
{
    private Material _material = new();
    private bool _ownsMaterial = true;

    /// <summary>The assigned material, not copied; changes to it show on every renderer that shares it.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first read; assigning sets the shared one.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = new Material(_material);
                _ownsMaterial = true;
            }
            return _material;
        }
        set => SharedMaterial = value;
    }

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }
}
