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

    // Plus-ones made with the hole: enough for a small finish. Once the balls are fired the plain pool is topped up to
    // every plus-one they can show (the first four, then one in ten), up to a cap; every gem ball shows its own, and a
    // stage holds only a few gems.
    private const int PlainPlusOnes = 16;
    private const int MostPlainPlusOnes = 64;
    private const int GemPlusOnes = 8;

    private int _reservedFor;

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
            _plusOnes.Reserve(plain, Scene, at, PlainPlusOnes);
        if (game.FX_GemPlus1Prefab is { } gem)
            _gemPlusOnes.Reserve(gem, Scene, at, GemPlusOnes);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // The balls take a while to roll to the hole: the frame after they are fired is before any is counted.
        if (GameManager.Instance is not { IsDestroyed: false } game || game.Scene != Scene
            || game.BallsFiredAtGoal <= _reservedFor || game.FX_Plus1Prefab is not { } plain)
            return;
        _reservedFor = game.BallsFiredAtGoal;
        _plusOnes.Reserve(plain, Scene, Transform.Position, Math.Min(4 + _reservedFor / 10, MostPlainPlusOnes));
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
