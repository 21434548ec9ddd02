using Clump.Engine.Core;
using Clump.Engine.Rendering;

namespace Clump.Game.Data;

/// <summary>The colour themes and the per-skin materials and colours; read-only once loaded.</summary>
public sealed class MaterialData
{
    /// <summary>The colour themes, indexed by the stage data's theme index.</summary>
    public List<Materials> materailDataList = new();

    /// <summary>Colours cycled on the blocks during a boost.</summary>
    public List<Rgba> FeverColorList = new();

    /// <summary>Background colours of the stage map.</summary>
    public List<Rgba> MapBGColorList = new();

    /// <summary>Block material per ball skin (skin index − 2).</summary>
    public List<Material> skinMaterailList = new();

    /// <summary>Clash particle colour per ball skin (skin index − 2).</summary>
    public List<Rgba> skinParticleColorList = new();

    /// <summary>Hole-in effect material per ball skin (skin index − 2).</summary>
    public List<Material> skinGoalParticleMatList = new();
}
