using Clump.Engine.Ui;
using Clump.Game.Analytics;
using Clump.Services.ColorPicker;

namespace Clump.Game.DevTools;

/// <summary>The tester tools of one scene, as the builder made them.</summary>
public sealed record DevToolSet(Canvas Canvas, DevelopPanel Panel, ColorPickerView Picker, QuennelCohortDebugMenu CohortMenu);
