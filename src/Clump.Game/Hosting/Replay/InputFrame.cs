using System.Numerics;
using Clump.Engine.Input;

namespace Clump.Game.Hosting.Replay;

/// <summary>One frame of recorded input: how long the frame lasted, what the pointer and the controls read, and the window's size.</summary>
public readonly record struct InputFrame(float Seconds, Vector2 Pointer, bool Down, ControlButton Buttons, float StickX, bool WindowFocused, int Width, int Height);
