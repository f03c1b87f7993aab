/*
 * Splits CSV text into records in one pass over its characters, with the quoted flag choosing
 * between two sets of rules. The local functions EndField and EndRecord move the shared buffers
 * on. MasterBake takes the first record as the header and checks the field counts itself.
 */
using System.Text;

namespace Lumbra.Content.Baking;

/// <summary>
/// Reads comma-separated text: a field in double quotes may hold commas, line breaks and doubled quotes ("").
/// Lines may end in CR LF or LF; a blank line is skipped. Each record also tells the line it started on.
/// </summary>
public static class Csv
{
    public static List<(int Line, string[] Fields)> Read(string text, string origin)
    {
        var records = new List<(int, string[])>();
        var fields = new List<string>();
        var field = new StringBuilder();
        int line = 1, recordLine = 1;
        var quoted = false;
        // Set by an opening quote and kept until the field ends, so it also marks a field whose
        // closing quote has passed.
        var fieldStarted = false;
        var i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;

        void EndField()
        {
            fields.Add(field.ToString());
            field.Clear();
            fieldStarted = false;
        }

        void EndRecord()
        {
            EndField();
            // A blank line yields a single empty field and is dropped; a line holding only ","
            // yields two and is kept.
            if (fields.Count > 1 || fields[0].Length > 0) records.Add((recordLine, fields.ToArray()));
            fields.Clear();
        }

        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else
                {
                    // Only line advances here; recordLine stays at the line where the record
                    // began.
                    if (c == '\n') line++;
                    field.Append(c);
                }
                continue;
            }
            switch (c)
            {
                case '"' when !fieldStarted && field.Length == 0:
                    quoted = true;
                    fieldStarted = true;
                    break;
                case '"':
                    throw new BakeException($"{origin}:{line}: a quote inside an unquoted field; put the field in quotes and double the quote.");
                case ',':
                    EndField();
                    break;
                // Dropped outside quotes only; a quoted field keeps its carriage returns.
                case '\r':
                    break;
                case '\n':
                    EndRecord();
                    line++;
                    recordLine = line;
                    break;
                default:
                    // Even a space between the closing quote and the next comma ends up here.
                    if (fieldStarted) throw new BakeException($"{origin}:{line}: text after the closing quote of a field.");
                    field.Append(c);
                    break;
            }
        }
        if (quoted) throw new BakeException($"{origin}:{recordLine}: a quoted field is never closed.");
        // Ends a last line that has no line break; after a final line break nothing is pending and
        // no record is added.
        if (fields.Count > 0 || field.Length > 0 || fieldStarted) EndRecord();
        return records;
    }
}
