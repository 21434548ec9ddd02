namespace Clump.StageForge.Layout;

/// <summary>The layout of one stage's course: the goal line's z and the sections before it, in course order.</summary>
public sealed record CoursePlan(int GoalZ, IReadOnlyList<Section> Sections);
