using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Game.StagePlay;

namespace Clump.Game.StageObjects;

/// <summary>The trigger inside the finish hole: counts every finish ball that drops in, once.</summary>
public sealed class GoalChecker : Component
{
    // A counted ball stays in the pit this long, so that it is seen to land, and then goes.
    private const float CountedBallLife = 1f;

    private readonly PlusOnePool _plusOnes = new();
    private readonly PlusOnePool _gemPlusOnes = new();

    // Most plus-ones alive at once: one for every tenth count, each 0.8 s long, in a hole filling with a few balls a
    // frame; every gem ball shows its own, and a stage holds only a few gems.
    private const int PlainPlusOnes = 16;
    private const int GemPlusOnes = 8;

    /// <summary>The strip that owns this hole.</summary>
    public ResultPanelController? resultcontroller;

    /// <summary>
    /// Whether the plain plus-one effect shows for the ball that brought the count to <paramref name="goalInCount"/>:
    /// the first four, then every tenth, so a flood of balls does not bury the hole in effects.
    /// </summary>
    public static bool ShowsPlusOne(int goalInCount) => goalInCount < 5 || goalInCount % 10 == 0;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene)
            return;
        var at = Transform.Position;
        if (game.FX_Plus1Prefab is { } plain)
            _plusOnes.Prewarm(plain, Scene, at, PlainPlusOnes);
        if (game.FX_GemPlus1Prefab is { } gem)
            _gemPlusOnes.Prewarm(gem, Scene, at, GemPlusOnes);
    }

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.SceneObject;
        if (ball.Tag != StickyAttach.PlayerTag || ball.GetComponent<FinishBall>() is not { } finish
            || GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene)
            return;
        resultcontroller?.HoleInEffectPlay();
        game.PlayVibration();
        game.GoalInBallFunc();
        var at = ball.Transform.Position;
        if (finish.isGem)
        {
            Effect(_gemPlusOnes, game.FX_GemPlus1Prefab, at);
            game.GemCount += 1;
        }
        else if (ShowsPlusOne(game.GoalInBlockCount))
        {
            Effect(_plusOnes, game.FX_Plus1Prefab, at);
        }
        // Untagged, the ball can never be counted again, even if it bounces out and back in.
        ball.Tag = Goal.UntaggedTag;
        ball.Destroy(CountedBallLife);
    }

    private void Effect(PlusOnePool pool, ObjectTemplate? template, Vector3 at)
    {
        if (template is not null)
            pool.Play(template, Scene, at);
    }
}
