namespace Clump.Game.DevTools;

public sealed partial class DevelopPanel
{
    /// <summary>Which colour the open picker edits.</summary>
    public enum ColorPickerOpen
    {
        /// <summary>No picker is open.</summary>
        None = 0,

        /// <summary>The background colour.</summary>
        Background = 1,

        /// <summary>The floor colour.</summary>
        Floor = 2,
    }
}
