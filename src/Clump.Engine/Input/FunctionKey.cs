namespace Clump.Engine.Input;

/// <summary>The function keys the game gives to its tester tools.</summary>
public enum FunctionKey
{
    /// <summary>The F1 key.</summary>
    F1,

    /// <summary>The F2 key.</summary>
    F2,
}
