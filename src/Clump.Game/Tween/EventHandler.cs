namespace Clump.Game.Tween;

/// <summary>Runs when a tween has written its end values; several functions run in the order they were added.</summary>
public delegate void EventHandler();
