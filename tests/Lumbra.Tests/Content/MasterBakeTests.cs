/*
 * Checks how CSV tables become typed SQLite tables, and which inputs stop the bake with a
 * BakeException. The good table is read back through SQL, with typeof exposing the stored type
 * beside each value.
 */
using Lumbra.Content.Baking;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Content;

public sealed class MasterBakeTests
{
    [Fact]
    public void A_table_with_quotes_commas_line_breaks_and_mixed_types_bakes_to_typed_rows()
    {
        using var bake = new BakeFolder().Write("master/item.csv",
            "id,name,price,rate,code\r\n" +
            "1,\"Tea, hot\",120,0.5,007\r\n" +
            "2,\"Say \"\"hi\"\"\nthen go\",-3,1,12\r\n" +
            "\r\n" +
            "3,plain,,2.5e1,\n");
        bake.Bake();

        // Without pooling, disposing the connection closes the database file before the bake
        // folder is disposed.
        using var db = new SqliteConnection($"Data Source={MasterBake.OutputPath(bake.Out)};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT id, name, price, rate, code, typeof(id), typeof(price), typeof(rate), typeof(code) FROM item ORDER BY id";
        using var r = read.ExecuteReader();
        var rows = new List<string>();
        while (r.Read()) rows.Add(string.Join("|", Enumerable.Range(0, r.FieldCount).Select(i => r.IsDBNull(i) ? "NULL" : Convert.ToString(r.GetValue(i), System.Globalization.CultureInfo.InvariantCulture))));

        // Types are settled per column: 0.5 makes rate real, so its 1 is stored as real too, and
        // 007 keeps code as text with its zeros. An empty cell is NULL in the numeric price column
        // but an empty string in the text column. The blank line yields no row.
        Assert.Equal(
        [
            "1|Tea, hot|120|0.5|007|integer|integer|real|text",
            "2|Say \"hi\"\nthen go|-3|1|12|integer|integer|real|text",
            "3|plain|NULL|25||integer|null|real|text",
        ], rows);
    }

    [Theory]
    [InlineData("id,name\n1,a,b\n", "master/item.csv:2")]
    [InlineData("id,name\n1,\"open\n", "never closed")]
    [InlineData("id,na me\n1,a\n", "na me")]
    [InlineData("id,ID\n1,2\n", "twice")]
    public void A_malformed_table_fails_the_bake_with_its_file_and_line(string csv, string expected)
    {
        using var bake = new BakeFolder().Write("master/item.csv", csv);
        Assert.Contains(expected, Assert.Throws<BakeException>(bake.Bake).Message);
    }

    [Fact]
    public void A_table_name_that_is_not_a_plain_word_is_refused_rather_than_spliced_into_sql()
    {
        // The file's stem becomes the table name, so the hostile text sits in the file name and
        // the content is valid.
        using var bake = new BakeFolder().Write("master/x\"; DROP TABLE y; --.csv", "id\n1\n");
        Assert.Contains("table name", Assert.Throws<BakeException>(bake.Bake).Message);
    }
}
