using Clump.LevelCheck.Check;

namespace Clump.LevelCheck.Output;

/// <summary>All rows as one CSV (RFC 4180 quoting): family, stage, path, then the per-stage columns.</summary>
public static class CsvTable
{
    /// <summary>The CSV text of <paramref name="rows"/>.</summary>
    public static string Write(IReadOnlyList<StageRow> rows)
    {
        var lines = new List<string> { Line(["family", "stage", "path", .. Columns.PerStage.Select(c => c.Header)]) };
        foreach (var row in rows)
            lines.Add(Line([row.Stage.Family.Key, Columns.Number(row), row.Stage.Path, .. Columns.PerStage.Select(c => c.Cell(row))]));
        return string.Join('\n', lines) + "\n";
    }

    /// <summary>One CSV line of <paramref name="fields"/>.</summary>
    public static string Line(IEnumerable<string> fields) => string.Join(',', fields.Select(Quote));

    private static string Quote(string field) =>
        field.AsSpan().IndexOfAny(",\"\n\r") < 0 ? field : "\"" + field.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
