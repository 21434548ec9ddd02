using Clump.Engine.Core;
using Clump.Game.Menus;

namespace Clump.Game.Hosting;

/// <summary>Copies the main menu's star totals into the run's journal on the menu's first frame.</summary>
public sealed class MenuJournalWriter : Component
{
    private bool _written;

    public MenuJournal? Journal { get; set; }

    protected override void OnFrame()
    {
        if (_written || Journal is null || MainMenuManager.Instance is not { IsDestroyed: false } menu || menu.Scene != Scene)
            return;
        _written = true;
        Journal.Visits++;
        Journal.Last = MenuStars.Of(menu.Stars, menu.StageNum);
    }
}
