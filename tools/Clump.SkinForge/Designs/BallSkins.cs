namespace Clump.SkinForge.Designs;

/// <summary>Every ball skin the shop sells, by index: 2 to 12 (1 is the plain block).</summary>
public static class BallSkins
{
    /// <summary>The skins in index order.</summary>
    public static IReadOnlyList<BallSkin> All() =>
    [
        ToySkins.BeachBall(),
        ToySkins.Dice(),
        PlantSkins.Mushroom(),
        CreatureSkins.Robot(),
        ToySkins.Planet(),
        CreatureSkins.Penguin(),
        PlantSkins.Cactus(),
        CreatureSkins.Snowman(),
        ToySkins.Rocket(),
        CreatureSkins.Cat(),
        ToySkins.Crown(),
    ];
}
