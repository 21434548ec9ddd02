using System.Globalization;
using System.Numerics;
using Clump.Engine.Content;
using Clump.Engine.Core;
using Clump.Game.Data;
using Clump.Game.StageObjects;

namespace Clump.Game.StagePlay;

public sealed partial class GameManager
{
    private const string PlayerFinishPath = "Prefabs/Ball_Type/PlayerFinish";

    // Each level piece starts this far past the previous piece's goal.
    private const float PieceGap = 7.5f;

    /// <summary>Resource path of the stage asset the course was built from; empty while no stage could be played.</summary>
    public string LoadedStagePath { get; private set; } = "";

    /// <summary>The gem multiplier draw: 2, 3 or 5, a fresh draw on every call.</summary>
    public int GetRandomMag() => GemMagnification.FromRoll(Runtime.Rng.Range(0f, 100f));

    private void LoadStage()
    {
        var cohort = PublisherService.Cohort;
        var pick = StagePick.Choose(isDebug, StageNum, cohort, Runtime.Settings);
        StageNum = pick.StageNum;
        realStageNum = pick.RealStageNum;
        Is3StarGameSystem = pick.Is3StarGameSystem;
        SetStageLabels();
        ApplyCohortFeatures(cohort);
        var problem = BuildCourse(pick.Path);
        if (problem is null)
            return;
        // A stage that cannot be played must not stop the game: the first stage of the default family stands in.
        var fallback = StageFamilies.PathOf(StageFamilies.Default, 1);
        if (pick.Path == fallback)
        {
            Runtime.Log.Error($"stage {pick.Path}: {problem}; no stage can be played, the course stays empty");
            return;
        }
        // Only StageNum moves to 1; realStageNum keeps the picked number, so the labels and the
        // progress saved on a clear still count from it.
        StageNum = 1;
        var second = BuildCourse(fallback);
        // One line either way: the stage refused and what plays instead, or that nothing can be played at all.
        if (second is null)
            Runtime.Log.Error($"stage {pick.Path}: {problem}; playing {fallback} instead");
        else
            Runtime.Log.Error($"stage {pick.Path}: {problem}; the stand-in {fallback} cannot be played either ({second}); no stage can be played, the course stays empty");
    }

    private void SetStageLabels()
    {
        if (UiManger?.stageNumLabel is { } current)
            current.Text = realStageNum.ToString(CultureInfo.InvariantCulture);
        if (UiManger?.goalstageNumLabel is { } next)
            next.Text = (realStageNum + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The skin-system cohort passes through both of the lower branches, the 3-star cohort through
    /// the first of them only. Skin index 1 keeps the scene's own finish ball.
    /// </summary>
    private void ApplyCohortFeatures(string cohort)
    {
        if (cohort == Cohorts.BoySkin)
        {
            isBoyskin = true;
            UsePlayerFinishBall();
            LoadRunBoy();
        }
        // The 3-star cohort buys its looks in the main menu's shop, so its stages wear them as well.
        if (cohort is Cohorts.SkinSystem or Cohorts.ThreeStar)
        {
            IsSkinSystem = true;
            BallSkinIndex = SelectedBallSkin();
            if (BallSkinIndex != 1)
                UsePlayerFinishBall();
        }
        if (cohort == Cohorts.SkinSystem)
        {
            gemcount = 0;
            // GetRandomMag draws anew on each call, so the result is stored to keep one multiplier
            // for the run.
            RandomGemMagnification = GetRandomMag();
        }
    }

    private void UsePlayerFinishBall()
    {
        // A missing template is logged by the loader; the scene's finish ball stays in use.
        if (Runtime.Assets.TryLoadTemplate(PlayerFinishPath, out var template))
            finishBall = template;
    }

    // Builds the whole course of the stage at path; returns what is wrong with the stage instead, having left
    // nothing of it in the scene.
    private string? BuildCourse(string path)
    {
        Runtime.Log.Info("Path : " + path);
        StageData data;
        try
        {
            data = Runtime.Assets.Load<StageData>(path);
        }
        catch (ContentException e)
        {
            return e.Message;
        }
        // Checked before anything is instantiated, so a refusal here has nothing to clean up.
        var unplayable = StageCheck.Problem(data, LevelIndex);
        if (unplayable is not null)
            return unplayable;
        var pieces = new List<SceneObject>(data.levelList.Count);
        var goals = new List<Goal>(data.levelList.Count);
        for (var i = 0; i < data.levelList.Count; i++)
        {
            var template = data.levelList[i];
            var piece = template.Instantiate(Scene, MapRootObject?.Transform, keepWorld: true);
            // Added before its goal is looked up, so that the piece that fails the lookup is
            // discarded with the others.
            pieces.Add(piece);
            if (piece.Transform.Find(StageCheck.GoalChildName)?.Owner.GetComponent<Goal>() is not { } goal)
            {
                foreach (var placed in pieces)
                    Discard(placed);
                return $"level piece {i} ({template.Source}) has no direct child \"{StageCheck.GoalChildName}\" with a Goal component";
            }
            goals.Add(goal);
        }
        var lead = playerObject is null ? null : data.Playerobj!.Instantiate(Scene, playerObject.Transform);
        // Null tells the course check that no one-star count applies outside the 3-star system.
        var oneStar = Is3StarGameSystem ? data.start1Count : (int?)null;
        if (CourseCheck.Problem(pieces, goals, lead, data.BallList[LevelIndex], oneStar) is { } wrong)
        {
            foreach (var placed in pieces)
                Discard(placed);
            if (lead is not null)
                Discard(lead);
            return wrong;
        }
        // From here on the stage is accepted: nothing below refuses it, and a missing speed or
        // power entry is only logged.
        stagedata = data;
        LoadedStagePath = path;
        MoveOnOff = true;
        _state = GameState.Ready;
        ApplyStageTheme();
        // Recorded before the placing steps and written back after them, so the group starts where
        // the scene put it, unrotated.
        if (playerObject is not null)
            firstPlayerPosition = playerObject.Transform.Position;
        // A copy, so that changes to the run's list do not reach the loaded asset.
        levelBallList = new List<int>(data.BallList);
        for (var i = 0; i < pieces.Count; i++)
            PlacePiece(pieces[i], goals[i], data);
        StyleCountLabel();
        PlaceLeadBlocks(lead);
        PlaceCameraRig(data);
        if (playerObject is not null)
        {
            playerObject.Transform.Position = firstPlayerPosition;
            playerObject.Transform.Rotation = Quaternion.Identity;
        }
        // Without an entry for this level the previous mapSpeed stays in force and the stage still
        // plays.
        if (LevelIndex < data.mapSpeedList.Count)
            mapSpeed = data.mapSpeedList[LevelIndex];
        else
            Runtime.Log.Error("맵 스피드 값이 없습니다 . " + path + ": " + StageCheck.NoEntry(nameof(data.mapSpeedList), LevelIndex, data.mapSpeedList.Count));
        goalCount = levelBallList[LevelIndex];
        RegisterLeadBlocks();
        // Needs the GoalScript that PlacePiece set, which after the loop is the last piece's goal.
        if (Is3StarGameSystem)
            PlaceStarHeader(data);
        if (Inputcontroller is not null)
        {
            if (LevelIndex < data.powerList.Count)
                Inputcontroller.BallEndPower = data.powerList[LevelIndex];
            else
                Runtime.Log.Error("파워 값이 없습니다 . " + path + ": " + StageCheck.NoEntry(nameof(data.powerList), LevelIndex, data.powerList.Count));
        }
        if (IsSkinSystem)
            ApplyBackgroundSkin();
        GoalInBlockCount = 0;
        return null;
    }

    private static void Discard(SceneObject piece)
    {
        // Inactive at once, so that nothing of the rejected stage takes part in the first physics step.
        piece.SetActive(false);
        piece.Destroy();
    }

    /// <summary>
    /// Must run in course order, since each piece is positioned from the goal of the one before it.
    /// </summary>
    private void PlacePiece(SceneObject piece, Goal goal, StageData data)
    {
        goal.Init();
        if (Inputcontroller is not null)
            Inputcontroller.GoalScript = goal;
        goalList.Add(goal.SceneObject);
        // The piece joins levelList only further down, so this count is its own index, while its
        // goal is already in goalList at that index.
        var i = levelList.Count;
        if (i > 0)
        {
            var position = piece.Transform.Position;
            // The previous piece has already been moved, so the offsets add up: with goals 60 past
            // each piece's origin and the first piece at 0, the next ones start at 67.5 and 135.
            // The first piece keeps its template position.
            position.Z = goalList[i - 1].Transform.Position.Z + PieceGap;
            piece.Transform.Position = position;
        }
        if (isBoyskin)
            ApplyRunnerLook(piece);
        if (IsSkinSystem)
            ApplyBallSkin(piece);
        levelList.Add(piece);
        LevelCount += 1;
        CourseMarks.Lay(piece);
        var hole = piece.GetComponentInChildren<ResultPanelController>();
        // Each piece overwrites the panel, even with null, so the last piece decides it; the count
        // label below changes only when a hole is found.
        if (UiManger is not null)
            UiManger.resultPanel = hole;
        if (hole is null)
            return;
        FinishFence.Raise(hole.SceneObject);
        hole.moveSpeed = data.HoleSpeed;
        hole.isPingPong = data.isHoleMove;
        if (UiManger is not null)
            UiManger.m_CountText = hole.goalLabel;
    }

    private void StyleCountLabel()
    {
        ColourCountLabels();
        if (UiManger?.m_CountText is { } label)
        {
            var rect = label.Rect;
            // Size minus SizeDelta is the width that does not come from SizeDelta; taking it off
            // 500 makes the label 500 wide in total. With Size 300 and SizeDelta 100 that part is
            // 200, so SizeDelta becomes 300.
            rect.SizeDelta = new Vector2(500f - (rect.Size.X - rect.SizeDelta.X), rect.SizeDelta.Y);
            Ui.WallCountLook.Apply(label);
        }
    }

    /// <summary>
    /// The lead is already a child of playerObject, so zero local values put it exactly on the
    /// group's root.
    /// </summary>
    private void PlaceLeadBlocks(SceneObject? lead)
    {
        if (lead is null)
            return;
        lead.Transform.LocalPosition = Vector3.Zero;
        lead.Transform.LocalRotation = Quaternion.Identity;
        if (Inputcontroller is not null)
            Inputcontroller.holeObject = playerObject;
    }

    /// <summary>
    /// With no camera entry for this level, or no position for its value, the rig keeps both its
    /// place and its angle.
    /// </summary>
    private void PlaceCameraRig(StageData data)
    {
        if (MainMoveObject is null || LevelIndex >= data.cameraLevelList.Count)
            return;
        if (CameraRig.PositionOf(data.cameraLevelList[LevelIndex], normalZ, middleZ, longZ) is not { } position)
            return;
        MainMoveObject.Transform.Position = position;
        MainMoveObject.Transform.EulerAngles = CameraRig.Pitch;
    }

    /// <summary>
    /// Runs after the lead has been placed under playerObject, and enters its players in
    /// m_AddBlockList, the list that boost colours and player hiding work through.
    /// </summary>
    private void RegisterLeadBlocks()
    {
        if (playerObject is null)
            return;
        var players = playerObject.GetComponentsInChildren<Player>();
        BlockCount = players.Count;
        foreach (var player in players)
        {
            // Makes each player a direct child of the group root, however deep it sat in the
            // lead's hierarchy.
            player.Transform.SetParent(playerObject.Transform);
            // Each renderer found replaces the last, so playerMat ends as the material of the last
            // player that has one.
            if (player.meshrenderer is { } renderer)
                playerMat = renderer.Material;
            m_AddBlockList.Add(player.SceneObject);
            ApplyLeadBlockLook(player);
        }
    }

    private void PlaceStarHeader(StageData data)
    {
        UiManger?.SetMapStarCount(data.start1Count, data.start2Count, data.start3Count);
        if (UiManger?.map3StarRootObject is not { } header || Inputcontroller?.GoalScript is not { } goal)
            return;
        var position = header.Transform.Position;
        // Only the depth changes: a goal at Z 100 puts the star header at 115, with its X and Y
        // kept.
        position.Z = goal.Transform.Position.Z + 15f;
        header.Transform.Position = position;
    }
}
