/*
 * Fires hand-built finish balls and checks which skin model shows and when continuous collision is
 * switched on. The Ball helper builds the object on a running stage with a chosen number of skin
 * models, and each test then calls Fire once and inspects the result straight away, without
 * stepping the game.
 */
using System.Numerics;
using Clump.Engine.Core;
using Clump.Engine.Physics;
using Clump.Engine.Rendering;
using Clump.Game.StageObjects;

namespace Clump.Game.Tests.StageObjects;

public class FinishBallTests
{
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void Firing_shows_the_skin_model_of_the_ball_skin_and_none_for_the_default_ball(int skinIndex, int shown)
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var ball = Ball(f, skins: 2);

        ball.Fire(Vector3.UnitZ, skinIndex);

        for (var k = 0; k < ball.skins.Length; k++)
            Assert.Equal(k == shown, ball.skins[k]!.ActiveSelf);
    }

    [Fact]
    public void A_skin_without_a_model_is_logged_and_the_plain_ball_flies()
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var ball = Ball(f, skins: 2);

        // Skin 9 would need index 7 in an array of two. The ball must still fire, with both models
        // hidden and an error logged.
        ball.Fire(Vector3.UnitZ, 9);

        Assert.True(ball.isFire);
        Assert.All(ball.skins, s => Assert.False(s!.ActiveSelf));
        Assert.Contains(f.Log.Lines, l => l.StartsWith("[error] finish ball", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(24f, false)]
    [InlineData(60f, true)]
    public void Only_fast_balls_are_swept(float speed, bool swept)
    {
        using var f = GameFixture.Start(FinishStage.Write());
        var ball = Ball(f, skins: 0);

        ball.Fire(new Vector3(0f, 0f, speed), 1);

        Assert.Equal(swept, ball.rigid!.ContinuousCollision);
    }

    private static FinishBall Ball(GameFixture f, int skins)
    {
        // The object stays inactive until its collider, body and skins are in place, so activation
        // finds a complete ball.
        var o = new SceneObject(f.Runtime.Scene, "Ball", active: false);
        o.Transform.Position = f.Group.Transform.Position;
        o.AddComponent<SphereCollider>();
        o.AddComponent<RigidBody>().UseGravity = false;
        var ball = o.AddComponent<FinishBall>();
        ball.skins = new SceneObject?[skins];
        for (var k = 0; k < skins; k++)
        {
            var model = new SceneObject(f.Runtime.Scene, $"Skin_{k + 2}", active: false);
            model.Transform.SetParent(o.Transform, keepWorld: false);
            model.AddComponent<MeshRenderer>().Mesh = Mesh.Sphere;
            ball.skins[k] = model;
        }
        o.SetActive(true);
        return ball;
    }
}
