namespace Clump.StageForge.Layout;

/// <summary>
/// The course's dimensions in world units. Blocks are 1×1×1 and sit on a grid of whole-number lanes (x) and
/// rows (z); the floor's top is at y 0, so a block's centre, like the group root the game scene places, is at
/// y 0.5. The piece's root is the world origin.
/// </summary>
public static class CourseGeometry
{
    /// <summary>Where the game scene puts the group root before the run; the course is measured from here.</summary>
    public const int GroupStartZ = 10;

    /// <summary>Leftmost lane a loose block may stand in; its left face is then 1 unit clear of the wall.</summary>
    public const int LaneMin = -9;

    /// <summary>Rightmost lane a loose block may stand in.</summary>
    public const int LaneMax = 9;

    /// <summary>Number of lanes.</summary>
    public const int LaneCount = LaneMax - LaneMin + 1;

    /// <summary>First row that may hold a block: the group gets a moment to start before anything arrives.</summary>
    public const int FirstBlockZ = GroupStartZ + 12;

    /// <summary>Rows kept free before the goal line, so the last blocks can still be collected.</summary>
    public const int GoalClearance = 10;

    /// <summary>Height of a block's centre.</summary>
    public const double BlockY = 0.5;

    /// <summary>Height of the floor's top face.</summary>
    public const double FloorTop = 0.0;

    /// <summary>x of the walls' inner faces (±); the steering limits come from these.</summary>
    public const double WallInner = 10.5;

    /// <summary>Wall thickness.</summary>
    public const double WallThickness = 1.0;

    /// <summary>Wall height above the floor.</summary>
    public const double WallHeight = 1.5;

    /// <summary>z of the goal line of a course <paramref name="courseLength"/> long.</summary>
    public static int GoalZ(int courseLength) => GroupStartZ + courseLength;

    /// <summary>Where the floor and walls begin, behind the start.</summary>
    public const double CourseBackZ = -20.0;

    /// <summary>Distance from the goal line to the end line.</summary>
    public const double EndLineOffset = 8.0;

    /// <summary>Distance from the goal line to the centre of the finish strip, so the hole is in view once the group stops.</summary>
    public const double StripOffset = 30.0;

    /// <summary>Depth (z) of the finish strip and of its hole.</summary>
    public const double StripDepth = 8.0;

    /// <summary>Half the width of the finish strip, as the finish strip's controller expects.</summary>
    public const double StripHalfWidth = 9.0;

    /// <summary>Width of the hole piece and of each filler piece at local x scale 1, as the controller expects.</summary>
    public const double HoleUnitWidth = 6.0;
}
