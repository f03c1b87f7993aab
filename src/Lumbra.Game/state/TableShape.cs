namespace Lumbra.Game.state;

/// <summary>
/// A table that an access object reads, with the columns its statements name or its rows are read into, each
/// optionally followed by its kind (as the table is made). A database file that reads but lacks such a table or
/// column would stop the first statement that names it, so a file is only taken when every shape of its kind is
/// there. A table or column added later must be added to the older files before its shape asks for it.
/// </summary>
public sealed record TableShape(string Name, params string[] Columns)
{
    public string Create => $"CREATE TABLE {Name} ({string.Join(", ", Columns)});";

    /// <summary>A statement that names every column and reads no row: it fails when the table or a column is missing.</summary>
    public string Probe => $"SELECT {string.Join(", ", Columns.Select(c => c.Split(' ')[0]))} FROM {Name} LIMIT 0";

    /// <summary>The columns given with a kind, which must hold only values of it.</summary>
    public IEnumerable<(string name, string kind)> Kinds =>
        Columns.Select(c => c.Split(' ')).Where(p => p.Length > 1).Select(p => (p[0], p[1]));
}
