using Clump.Engine.Content;
using Clump.Engine.Rendering;

namespace Clump.Game.Data;

/// <summary>The shop's catalogue: pictures, prices and the looks of the ball skins and backgrounds. Read-only once loaded.</summary>
public sealed class ShopData
{
    /// <summary>Button background of an owned ball skin.</summary>
    public Sprite? ballPossessionSprite;

    /// <summary>Button background of the selected ball skin.</summary>
    public Sprite? ballSelectSprite;

    /// <summary>Icon of ball skin k at index k − 1.</summary>
    public Sprite[] ballIconSprites = [];

    /// <summary>Button background of an owned background.</summary>
    public Sprite? BGProssessionSprite;

    /// <summary>Button background of the selected background.</summary>
    public Sprite? BGSelectSprite;

    /// <summary>Icon of background k at index k − 1.</summary>
    public Sprite[] BGIconSprites = [];

    /// <summary>Price in gems of ball skin k at index k − 1.</summary>
    public int[] BallCostList = [];

    /// <summary>Price in gems of background k at index k − 1.</summary>
    public int[] BGCostList = [];

    /// <summary>The model of ball skin k, for k ≥ 2, at index k − 2.</summary>
    public List<ObjectTemplate> skinBallList = new();

    /// <summary>The scenery of background k, for k ≥ 2, at index k − 2.</summary>
    public List<ObjectTemplate> skinBGList = new();
}
