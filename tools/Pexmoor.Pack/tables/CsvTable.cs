/*
 * Turns CSV text into typed rows by matching columns to the row type's fields by position. The
 * headings are checked first, then each record is converted cell by cell and handed out with its
 * key and line number. Mistakes in the headings, quoting, cell count or values become content
 * errors that carry a line.
 */
using System.Globalization;
using System.Reflection;
using Common;
using CsvHelper;
using CsvHelper.Configuration;

namespace Pexmoor.Pack;

/// <summary>Reads table rows from CSV whose columns are the row's fields, in order. Lines starting with # are notes.</summary>
internal static class CsvTable
{
    private static readonly CsvConfiguration FORMAT = new(CultureInfo.InvariantCulture) { AllowComments = true };

    /// <param name="text">The CSV.</param>
    /// <param name="keyColumn">The heading of the first column, which holds the key.</param>
    public static IEnumerable<(TKey key, TRow row, int line)> Read<TKey, TRow>(string text, string keyColumn = "id")
        where TRow : new()
    {
        // As an iterator, this runs nothing until the caller enumerates it, so even a wrong
        // heading is reported only then. Rows before a faulty one have already been handed out.
        var fields = TableFile.FieldsOf<TRow>();
        // The first heading is the caller's key name, whatever the field itself is called. The
        // others must match the field names exactly, in order.
        string[] header = [keyColumn, .. fields.Skip(1).Select(field => field.Name)];
        using var parser = new CsvParser(new StringReader(text), FORMAT);
        if (ReadRecord(parser) is not { } headings || !headings.SequenceEqual(header))
            throw new ContentException(parser.RawRow, $"The columns must be {string.Join(',', header)}.");

        while (ReadRecord(parser) is { } cells)
        {
            var line = parser.RawRow;
            if (cells.Length != fields.Length)
                throw new ContentException(line, $"Expected {fields.Length} cells, not {cells.Length}. Quote commas.");

            var row = new TRow();
            foreach (var (field, cell) in fields.Zip(cells))
                field.SetValue(row, ParseCell(field, cell, line));

            // The key is unboxed from the first field, so for a value type `TKey` must be exactly
            // that field's type.
            yield return ((TKey)fields[0].GetValue(row)!, row, line);
        }
    }

    /// <summary>
    /// Null marks the end of the text and stops the loop in `Read`. Empty text therefore fails the
    /// heading check.
    /// </summary>
    private static string[]? ReadRecord(CsvParser parser)
    {
        try
        {
            return parser.Read() ? parser.Record : null;
        }
        catch (BadDataException)
        {
            throw new ContentException(parser.RawRow, "A cell with a quote must be quoted, and its quotes doubled.");
        }
    }

    private static object ParseCell(PropertyInfo field, string cell, int line)
    {
        var type = field.PropertyType;
        // Only the array types use these: "1 2 3" gives three elements, and an empty cell gives an
        // empty array.
        var elements = cell.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        try
        {
            if (type == typeof(int[]))
                return Array.ConvertAll(elements, int.Parse);
            if (type == typeof(float[]))
                return Array.ConvertAll(elements, float.Parse);

            return Convert.ChangeType(cell, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw new ContentException(line, $"\"{cell}\" is not a valid {field.Name} ({type.Name}).");
        }
    }
}
