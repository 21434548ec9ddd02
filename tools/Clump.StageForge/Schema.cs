/*
 * Part builders pass the component type constants to ComponentDef and the field constants to Set,
 * while mode names such as World or gem go in as string values. Tags and layers are set on the
 * nodes themselves. Nothing here checks a text against the engine or the game, so a misspelt one
 * still compiles. Several constants hold the same text for different owners, for example Size for
 * a collider and for a particle; pick the one that belongs to the component being written, so that
 * a rename touches only that component.
 */
namespace Clump.StageForge;

/// <summary>
/// Every name the generated assets share with the engine and the game: component types, their field names,
/// enumeration value names, tags, layers, meshes, materials and resource paths. Kept in one place so that a
/// rename on either side is one edit here and a re-run.
/// </summary>
public static class Schema
{
    // Data assets.
    public const string StageDataType = "StageData";
    public const string StagePlayerobj = "Playerobj";
    public const string StageLevelList = "levelList";
    public const string StageBallList = "BallList";
    public const string StageMapSpeedList = "mapSpeedList";
    public const string StageCameraLevelList = "cameraLevelList";
    public const string StagePowerList = "powerList";
    public const string StageThemeIndex = "m_index";
    public const string StageIsHoleMove = "isHoleMove";
    public const string StageHoleSpeed = "HoleSpeed";
    public const string StageStar1 = "start1Count";
    public const string StageStar2 = "start2Count";
    public const string StageStar3 = "start3Count";

    // GameManager.CameraLevel names, and how many colour themes MaterialData holds.
    public const string CameraNormal = "Normal";
    public const string CameraMiddle = "Middle";
    public const string CameraLong = "Long";
    public const int ThemeCount = 10;

    // Tags.
    public const string TagUntagged = "Untagged";
    public const string TagPlayer = "Player";
    public const string TagBlock = "Block";
    /// <summary>
    /// Goes on the parent of a set only; the members inside still carry TagBlock, just like blocks
    /// that lie alone.
    /// </summary>
    public const string TagBlockGroup = "BlockGroup";

    // Layers: the steering probes the walls on their own layer; the goal and hole triggers sit apart from both.
    public const int LayerDefault = 0;
    /// <summary>
    /// Only the two side walls use this layer. The finish strip's back wall is built without a
    /// layer argument and stays on LayerDefault.
    /// </summary>
    public const int LayerWall = 8;
    public const int LayerTrigger = 9;

    // Resource paths.
    public const string PlayerBlockPath = "Prefabs/Player/PlayerBlock";
    /// <summary>
    /// Has no trailing slash: Parts.Material and MaterialDef.Path each add one, giving for example
    /// Prefabs/Level/Materials/Wall. Both must join it the same way, or renderers would point at
    /// paths where no material is written.
    /// </summary>
    public const string MaterialFolder = "Prefabs/Level/Materials";

    // Shared materials, written under MaterialFolder.
    public const string MaterialFloor = "Floor";
    public const string MaterialWall = "Wall";
    public const string MaterialLooseBlock = "LooseBlock";
    public const string MaterialGemBlock = "GemBlock";
    public const string MaterialBonusBlock = "BonusBlock";
    public const string MaterialPlayerBlock = "PlayerBlock";
    public const string MaterialGoalLine = "GoalLine";
    /// <summary>
    /// Same text as CourseParts.EndLineName, which names a scene object the goal refers to. The two
    /// are independent, so renaming one must not drag the other along.
    /// </summary>
    public const string MaterialEndLine = "EndLine";
    public const string MaterialFinishStrip = "FinishStrip";
    public const string MaterialHolePit = "HolePit";

    // Object names that stage loading and references look up.
    public const string GoalChild = "Goal";

    // Engine: physics.
    public const string RigidBody = "RigidBody";
    public const string RigidBodyUseGravity = "UseGravity";
    public const string RigidBodyIsKinematic = "IsKinematic";
    public const string RigidBodyConstraints = "Constraints";
    /// <summary>
    /// Locks turning only; position stays free, so a loose block can still be moved.
    /// </summary>
    public const string FreezeRotation = "Rotation";
    public const string BoxCollider = "BoxCollider";
    public const string ColliderSize = "Size";
    /// <summary>
    /// Written only when the centre is not zero. The goal trigger is 3 high and centred at y 1, so
    /// it spans -0.5 to 2.5 in its own space.
    /// </summary>
    public const string ColliderCenter = "Center";
    public const string ColliderIsTrigger = "IsTrigger";

    // Engine: rendering.
    public const string MeshRenderer = "MeshRenderer";
    public const string RendererMeshName = "MeshName";
    /// <summary>
    /// Takes an asset reference built by Parts.Material, whereas the mesh beside it is a plain
    /// string.
    /// </summary>
    public const string RendererMaterial = "SharedMaterial";
    public const string MeshCube = "Cube";
    public const string MeshPlane = "Plane";
    public const string MaterialType = "Material";
    public const string MaterialName = "Name";
    public const string MaterialColor = "Color";
    public const string MaterialEmission = "EmissionColor";
    public const string MaterialLit = "Lit";
    public const string ParticleEffect = "ParticleEffect";
    public const string ParticleBurstCount = "BurstCount";
    public const string ParticleDuration = "Duration";
    public const string ParticleLifetime = "Lifetime";
    public const string ParticleSpeed = "Speed";
    public const string ParticleSpread = "Spread";
    public const string ParticleSize = "Size";
    public const string ParticleStartColor = "StartColor";

    // Engine: world-space interface for the hole's count label.
    public const string Canvas = "Canvas";
    public const string CanvasSpace = "Space";
    public const string CanvasSpaceWorld = "World";
    public const string RectTransform = "RectTransform";
    /// <summary>
    /// A list of two numbers in canvas units. The label board's 800 by 300 at scale 0.012 comes to
    /// 9.6 by 3.6 in the world.
    /// </summary>
    public const string RectSizeDelta = "SizeDelta";
    public const string RichLabel = "RichLabel";
    public const string LabelText = "Text";
    public const string LabelFontSize = "FontSize";
    public const string LabelColor = "Color";

    // Game: stage objects.
    public const string Player = "Player";
    public const string Block = "Block";
    /// <summary>
    /// Left out when a block is worth one ball, so those blocks rely on the component's own
    /// default.
    /// </summary>
    public const string BlockFinishBallCount = "FinishBallCount";
    public const string BlockType = "blocktype";
    /// <summary>
    /// Written for gem blocks only. A bonus block gets no type and differs by its material and,
    /// when not 1, its ball count.
    /// </summary>
    public const string BlockTypeGem = "gem";
    public const string Goal = "Goal";
    public const string GoalColliders = "colliders";
    /// <summary>
    /// Despite the name, it receives a reference to the end-line object.
    /// </summary>
    public const string GoalSpeedLineObject = "SpeedLineObject";
    public const string GoalChecker = "GoalChecker";
    public const string ResultPanelController = "ResultPanelController";
    public const string ResultCenterHole = "centerHoletrans";
    /// <summary>
    /// This and the right-hand field refer to the fillers beside the hole, not to holes. The
    /// references are paths that start at the strip's name, so renaming a child there means
    /// changing its path too.
    /// </summary>
    public const string ResultLeftHole = "leftHoletrans";
    public const string ResultRightHole = "rightHoletrans";
    public const string ResultGoalLabel = "goalLabel";
    public const string ResultHoleInFx = "fx_HoleInObject";

    // Game: obstacles and pickups.
    public const string BombBlock = "BombBlock";
    public const string BombIsDestroy = "isDestroy";
    public const string BombIsBomb = "isBomb";
    public const string BombIsMoveBlock = "isMoveBlock";
    public const string BombWayPointStart = "WayPoint_Start";
    public const string BombWayPointEnd = "WayPoint_End";
    public const string BombMoveSpeed = "fMoveSpeed";
    public const string BombMoveTime = "fMoveTime";
    public const string BombMoveDirection = "isMoveDirection";
    public const string BombMoveType = "movetype";
    public const string BombMoveRadius = "moveradius";
    public const string MoveTypeLine = "Line";
    /// <summary>
    /// Same text as FreezeRotation, but a movement type rather than a body constraint.
    /// </summary>
    public const string MoveTypeRotation = "Rotation";
    public const string BlockRotate = "BlockRotate";
    public const string BlockRotateAngle = "x";
    public const string BlockRotateSpeed = "Speed";
    public const string BoostItem = "BoostItem";
    public const string BoostItemSpeed = "fspeed";
    public const string BoostItemTime = "ftime";
    public const string SpeedUp = "SpeedUp";
    public const string BallGimmick = "BallGimmick";
    public const string BallGimmickType = "balltype";
    public const string BallTypeColor = "Color";
    public const string RigidBodyMass = "Mass";
    public const string SphereCollider = "SphereCollider";
    public const string MeshSphere = "Sphere";
    public const string MeshCylinder = "Cylinder";
    public const string TextMesh = "TextMesh";
    public const string TextMeshText = "Text";
    public const string TextMeshSize = "Size";
    public const string TextMeshColor = "Color";
    /// <summary>
    /// Like MaterialFolder it ends without a slash, so a name has to be joined with one.
    /// </summary>
    public const string HazardFolder = "Prefabs/Level/Hazards";
}
