namespace Clump.Engine.Input;

/// <summary>A pointer source that also reads the function keys (the window's input reader, or a script in tests).</summary>
public interface IFunctionKeySource
{
    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    bool WasPressed(FunctionKey key);
}
