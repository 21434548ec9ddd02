/*
 * Places single blocks in rows from StartZ, moving x between rows by a randomly drawn pattern. It
 * stops at the depth limit or once the blocks carry the requested balls. Draws from request.Rng
 * come in sequence, so reordering them changes what a seed yields.
 */
namespace Clump.StageForge.Layout;

/// <summary>A line of single blocks to follow: straight, zigzagging, drifting to one side, or weaving.</summary>
public sealed class TrailBuilder : ISectionBuilder
{
    private const int MaxBlocks = 12;
    private const int EdgeLane = 8;

    /// <inheritdoc/>
    public SectionKind Kind => SectionKind.Trail;

    /// <inheritdoc/>
    public int Capacity(Tuning.StageTuning tuning) => MaxBlocks;

    /// <inheritdoc/>
    public Section Build(SectionRequest request)
    {
        var rng = request.Rng;
        // Harder stages pack the trail tighter, so steering has to be quicker.
        var spacing = request.Tuning.Difficulty < 0.5 ? 3 : 2;
        // Both end rows count: depth 10 at spacing 3 fits 4 blocks, at offsets 0, 3, 6 and 9.
        var most = Math.Min(MaxBlocks, (request.MaxDepth - 1) / spacing + 1);
        // Pattern 0 has no case below, so x stays put.
        var pattern = rng.Between(0, 3);
        var x = rng.Between(-6, 6);
        // Swinging inwards keeps the zigzag within lanes -6 to 6 without a clamp: 5 with swing -3
        // alternates 5, 2.
        var swing = rng.Between(2, 4) * (x > 0 ? -1 : 1);
        var drift = x > 0 ? -1 : 1;
        var blocks = new List<LooseBlock>();
        var balls = 0;
        for (var i = 0; i < most && balls < request.Balls; i++)
        {
            var block = request.Dice.Single(new Cell(x, request.StartZ + i * spacing));
            blocks.Add(block);
            balls += block.Balls;
            switch (pattern)
            {
                case 1:
                    x += i % 2 == 0 ? swing : -swing;
                    break;
                case 2:
                    if (Math.Abs(x + drift) > EdgeLane)
                        drift = -drift;
                    x += drift;
                    break;
                case 3:
                    x = Math.Clamp(x + rng.Between(-2, 2), -EdgeLane, EdgeLane);
                    break;
            }
        }
        var depth = (blocks.Count - 1) * spacing + 1;
        return new Section(request.StartZ, depth, [new BlockSet(blocks, Grouped: false)]);
    }
}
