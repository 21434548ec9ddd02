/*
 * Runs StageCheck and then CourseCheck over the shipped stage files, without drawing and with
 * settings held in memory. Refusals are gathered with their paths, so one run names the bad stages
 * together.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Storage;
using Clump.Game.Data;
using Clump.Game.StageObjects;
using Clump.Game.StagePlay;

namespace Clump.Game.Tests.StagePlay;

public class ShippedStageCheckTests
{
    [Fact]
    public void Every_shipped_stage_of_every_family_passes_the_stage_and_course_checks()
    {
        var log = new Log();
        using var runtime = new Runtime(new RuntimeOptions(new NullRenderBackend(), SettingsStore.InMemory(log), log, ShippedAssets.Root));
        runtime.Assets.RegisterComponentTypes(typeof(GameManager).Assembly);
        runtime.Scenes.Register("Check", _ => { });
        runtime.LoadNow("Check");
        var folder = Path.Combine(ShippedAssets.Root, "StageData");
        var refused = new List<string>();
        var checkedCount = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "StageData_*.json", SearchOption.AllDirectories))
        {
            // Turns a file name into an asset path: relative to the root, without extension and
            // with forward slashes on any platform.
            var path = Path.ChangeExtension(Path.GetRelativePath(ShippedAssets.Root, file), null).Replace('\\', '/');
            var data = runtime.Assets.Load<StageData>(path);
            var problem = StageCheck.Problem(data, 0);
            // The course is built only from data that passed, since the code below relies on a
            // player object and a first ball entry.
            if (problem is null)
            {
                var pieces = data.levelList.Select(t => t.Instantiate(runtime.Scene)).ToList();
                var goals = pieces.Select(p => p.Transform.Find(StageCheck.GoalChildName)!.Owner.GetComponent<Goal>()!).ToList();
                var lead = data.Playerobj!.Instantiate(runtime.Scene);
                problem = CourseCheck.Problem(pieces, goals, lead, data.BallList[0], data.start1Count);
                foreach (var o in pieces.Append(lead))
                    o.Destroy();
                runtime.RunFrame(1f / 60f);
            }
            if (problem is not null)
                refused.Add($"{path}: {problem}");
            checkedCount++;
        }

        // Keeps an empty or partly found folder from passing; update the number when stages are
        // added or removed.
        Assert.Equal(560, checkedCount);
        Assert.Empty(refused);
    }
}
