namespace Clump.Engine.Content;

/// <summary>Where a value being compiled comes from: the file for messages and, inside a template, its objects for refs.</summary>
internal sealed record CompileContext(string File, string ResourcePath, TemplateScope? Scope)
{
    public ContentException Fail(string path, string problem) => ContentException.At(File, path, problem);
}
