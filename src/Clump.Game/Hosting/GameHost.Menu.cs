/*
 * Adds the menu scene to the runtime's scene list and looks names up in that list. Run calls
 * RegisterScenes first, because it sets the publisher RegisterMenu needs, and checks the starting
 * scene's name only after both have registered.
 */
using Clump.Engine.Core;
using Clump.Engine.Input;
using Clump.Game.Scenes;
using Clump.Services.Analytics;
using Clump.Services.Publisher;
using Clump.Services.Social;

namespace Clump.Game.Hosting;

public sealed partial class GameHost
{
    // One publisher for every scene, so that a cohort chosen in one is the cohort of the next.
    private DesktopPublisherServices? _publisher;

    private void RegisterMenu(Runtime runtime, string dataDir, ScriptedPointer scripted, MenuJournal journal)
    {
        var log = runtime.Log;
        var publisher = _publisher ?? throw new InvalidOperationException("the game scenes are registered before the menu");
        var menu = new MainSceneBuilder(publisher, new DesktopGameAnalytics(dataDir, log), new DesktopSocialAppEvents(log));
        // The builder and its services are made once and captured; the objects attached below are
        // new each time the callback runs.
        runtime.Scenes.Register(MainSceneBuilder.SceneName, scene =>
        {
            menu.Build(scene);
            new SceneObject(scene, "MenuJournal").Attach(new MenuJournalWriter { Journal = journal });
            // When an autoplay recording is replayed, this player still runs, but the runtime
            // reads its pointer from the replay instead.
            if (_options.Autoplay)
                new SceneObject(scene, "MenuAutoPlayer").Attach(new MenuAutoPlayer { Pointer = scripted });
        });
    }

    private static bool IsRegistered(Runtime runtime, string name)
    {
        for (var i = 0; i < runtime.Scenes.Count; i++)
        {
            // The comparison is ordinal, so a --scene name that differs only in case is not found
            // and Run returns 2.
            if (runtime.Scenes.NameOf(i) == name)
                return true;
        }
        return false;
    }
}
