/*
 * Turns the written tables back into lists of cells, so tests can compare a Markdown table with
 * the CSV directly. Both readers walk the text character by character and undo the escaping of
 * their format. MarkdownRows can split into lines first and leave each to MarkdownCells; CsvRows
 * needs one pass over everything, because a quoted field may hold line breaks.
 */
namespace Clump.LevelCheck.Tests;

/// <summary>Reads the check's Markdown tables and CSV back into cells, the way a person's tools would.</summary>
public static class TableText
{
    /// <summary>The cells of every table row after the header and its rule line.</summary>
    public static List<List<string>> MarkdownRows(string page) =>
        page.Split('\n').Where(l => l.StartsWith("| ", StringComparison.Ordinal)).Skip(2).Select(MarkdownCells).ToList();

    /// <summary>The records of a CSV text after its header line, with RFC 4180 quoting undone.</summary>
    public static List<List<string>> CsvRows(string csv)
    {
        var records = new List<List<string>>();
        var fields = new List<string>();
        var field = new System.Text.StringBuilder();
        var quoted = false;
        for (var i = 0; i < csv.Length; i++)
        {
            var c = csv[i];
            if (quoted)
            {
                // Looks for a doubled quote before a single one, since the first of a pair would
                // otherwise close the field: "a ""b""" is read as a "b".
                if (c == '"' && i + 1 < csv.Length && csv[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (c == '"')
                {
                    quoted = false;
                }
                else
                {
                    field.Append(c);
                }
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',')
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else if (c == '\n')
            {
                // A record is stored only when its line break is met, so the last one needs a line
                // break too.
                fields.Add(field.ToString());
                field.Clear();
                records.Add(fields);
                // The stored record is this same list, so a new one is started; clearing it would
                // empty the record.
                fields = new List<string>();
            }
            else
            {
                field.Append(c);
            }
        }
        return records.Skip(1).ToList();
    }

    private static List<string> MarkdownCells(string line)
    {
        var cells = new List<string>();
        var cell = new System.Text.StringBuilder();
        // Cutting the outer bars avoids an empty cell at each end: "| a | b |" becomes " a | b ",
        // then "a" and "b".
        var inner = line.Trim()[1..^1];
        for (var i = 0; i < inner.Length; i++)
        {
            // An escaped bar is part of the cell, so it is tested before the bar that ends one.
            if (inner[i] == '\\' && i + 1 < inner.Length && inner[i + 1] == '|')
            {
                cell.Append('|');
                i++;
            }
            else if (inner[i] == '|')
            {
                cells.Add(cell.ToString().Trim());
                cell.Clear();
            }
            else
            {
                cell.Append(inner[i]);
            }
        }
        cells.Add(cell.ToString().Trim());
        return cells;
    }
}
