namespace Clump.Engine.Content;

/// <summary>Builds the dotted field paths that error messages point at ("levelList[0].children[2].name").</summary>
internal static class JsonPath
{
    public static string Member(string parent, string name) => parent.Length == 0 ? name : $"{parent}.{name}";

    public static string Index(string parent, int index) => $"{parent}[{index}]";
}
