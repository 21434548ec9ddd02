using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Game.StageObjects;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    private const string GroupBallPrefix = "GroupBall_";
    private const string RunBoySkinName = "Skin_Ball_RunBoy";

    private readonly List<Transform> _goalMembers = new();
    private bool _reportedNoBall;
    private bool _reportedNoGemBall;

    /// <summary>Balls the group turned into at the goal line; 0 before it.</summary>
    public int BallsFiredAtGoal { get; private set; }

    /// <summary>Effect shown at the group's centre when it turns into balls.</summary>
    public SceneObject? Fx_BallChangeObject;

    /// <summary>Plus-one effect of the finish hole for a plain ball.</summary>
    public ObjectTemplate? FX_Plus1Prefab;

    /// <summary>Plus-one effect of the finish hole for a gem ball.</summary>
    public ObjectTemplate? FX_GemPlus1Prefab;

    /// <summary>
    /// The group crossed the goal line: every member becomes one or more finish balls fired forward, the members
    /// are hidden (they stay counted), and the camera rig jumps ahead with a short shake.
    /// </summary>
    public void BlockGoalEvent()
    {
        // A boost stops where it is: its speed, field of view and colours keep their values from this moment.
        StopRoutine(nameof(IStartBoost));
        if (playerObject is null)
            return;
        _goalMembers.Clear();
        CollectActive(playerObject.Transform, _goalMembers);
        MeasureGoalWidth(_goalMembers);
        var centre = Inputcontroller?.GetPlayerCenterPosition() ?? playerObject.Transform.Position;
        Runtime.Log.Info("Center : " + centre);
        if (Fx_BallChangeObject is { } change)
        {
            change.Transform.Position = centre;
            change.SetActive(true);
        }
        var velocity = Vector3.UnitZ * (Inputcontroller?.BallEndPower ?? 0f);
        var fired = 0;
        for (var i = 1; i < _goalMembers.Count; i++)
        {
            var member = _goalMembers[i].Owner;
            if (member.Tag == StickyAttach.PlayerTag)
                fired += TurnIntoBalls(member, velocity);
        }
        _goalMembers.Clear();
        BallsFiredAtGoal = fired;
        _goalCountTexts.Prepare(goalBlockcount + fired, goalCount);
        if (MainMoveObject is { } rig)
            StartRoutine(CameraShake(rig.Transform.LocalPosition, 0.4f, 0.2f, true, 30f), nameof(CameraShake));
    }

    // The root first, then every active descendant in hierarchy order.
    private static void CollectActive(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.Owner.ActiveInHierarchy)
                CollectActive(child, into);
        }
    }

    // Returns how many balls the member became.
    private int TurnIntoBalls(SceneObject member, Vector3 velocity)
    {
        var block = member.GetComponent<Block>();
        var count = block?.FinishBallCount ?? 1;
        if (member.GetComponent<Player>() is { } player)
            count = player.FinishBallCount;
        // A member worth no ball stays as it is, visible.
        if (count <= 0)
            return 0;
        var gem = block is { blocktype: Block.BlockType.gem };
        var template = gem ? GemfinishBall : finishBall;
        if (template is null)
        {
            ReportMissingTemplate(gem);
            return 0;
        }
        var p = member.Transform.Position;
        if (count == 1)
        {
            // A lone gem ball starts on the floor; its template stands on its own origin.
            var ball = template.Instantiate(Scene, new Vector3(p.X, gem ? 0f : p.Y, p.Z), Quaternion.Identity);
            member.SetActive(false);
            Launch(ball, gem, velocity);
            return 1;
        }
        for (var j = 0; j < count; j++)
        {
            var ball = template.Instantiate(Scene, p + FinishBallRing.Offset(count, j), Quaternion.Identity);
            member.SetActive(false);
            ball.Name = GroupBallPrefix + member.Name;
            Launch(ball, gem, velocity);
        }
        return count;
    }

    private void ReportMissingTemplate(bool gem)
    {
        ref var reported = ref gem ? ref _reportedNoGemBall : ref _reportedNoBall;
        if (reported)
            return;
        reported = true;
        Runtime.Log.Error($"the scene has no {(gem ? nameof(GemfinishBall) : nameof(finishBall))} template: members that turn into such balls stay blocks");
    }

    private void Launch(SceneObject ball, bool gem, Vector3 velocity)
    {
        ball.Tag = StickyAttach.PlayerTag;
        ball.AddComponent<StrayBallWatch>();
        if (ball.GetComponent<FinishBall>() is { } finish)
        {
            finish.isGem = gem;
            finish.Fire(velocity, BallSkinIndex);
        }
        else
        {
            Runtime.Log.Error($"finish ball {ball.Name} has no FinishBall component; it is not fired");
        }
        if (!isBoyskin)
            return;
        ball.Transform.Find(RunBoySkinName)?.Owner.SetActive(true);
        if (CurrentMaterialData is { } theme && ball.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is { } skinned)
            skinned.Material.Color = theme.FinishColor;
    }
}
