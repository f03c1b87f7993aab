namespace Lumbra.Server.Stage;

/// <summary>
/// The dogs that a stage brings: the dog table the game ships, read for its dog number and the stage whose
/// first clear sends that dog as a present (0 or less: the dog comes some other way).
/// </summary>
public static class DogStages
{
    const string Resource = "Lumbra.Server.Stage.mst_cat.csv";
    const string ImageColumn = "image_id", StageColumn = "stage_no";

    /// <summary>Stage number and dog number of every dog that a stage brings, in stage order.</summary>
    public static readonly IReadOnlyList<(int stage, int dog)> All = Load();

    /// <summary>The dogs due to a player who has cleared the first <paramref name="stagesCleared"/> stages.</summary>
    public static IEnumerable<int> DueAfter(int stagesCleared) => All.Where(d => d.stage <= stagesCleared).Select(d => d.dog);

    static List<(int stage, int dog)> Load()
    {
        using var stream = typeof(DogStages).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException("the dog table is missing from the server");
        using var reader = new StreamReader(stream);
        var rows = Rows(reader.ReadToEnd());
        var head = rows[0];
        int image = head.IndexOf(ImageColumn), stage = head.IndexOf(StageColumn);
        return [.. rows.Skip(1).Where(r => r.Count > Math.Max(image, stage))
            .Select(r => (stage: int.Parse(r[stage]), dog: int.Parse(r[image])))
            .Where(d => d.stage > 0).OrderBy(d => d.stage)];
    }

    // Comma-separated rows whose quoted fields may hold commas, doubled quotes and line breaks.
    static List<List<string>> Rows(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var field = new System.Text.StringBuilder();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (quoted)
            {
                if (ch != '"') field.Append(ch);
                else if (i + 1 < text.Length && text[i + 1] == '"') field.Append(text[++i]);
                else quoted = false;
            }
            else if (ch == '"') quoted = true;
            else if (ch == ',') { row.Add(field.ToString()); field.Clear(); }
            else if (ch == '\n')
            {
                row.Add(field.ToString().TrimEnd('\r'));
                field.Clear();
                rows.Add(row);
                row = [];
            }
            else field.Append(ch);
        }
        if (field.Length > 0 || row.Count > 0) { row.Add(field.ToString()); rows.Add(row); }
        return rows;
    }
}
