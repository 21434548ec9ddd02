/*
 * Enum for content tests; JSON may give names or numbers.
 */
namespace Clump.Engine.Tests.Content;

public enum ProbeMode
{
    Idle = 0,
    Run = 1,
    Jump = 2,
}
