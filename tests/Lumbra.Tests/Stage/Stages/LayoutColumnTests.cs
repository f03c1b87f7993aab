/*
 * Bakes a small stage CSV into a master database and checks that card layouts made only of digits
 * are stored as text.
 */
using Lumbra.Content.Baking;
using Lumbra.Tests.Content;
using Microsoft.Data.Sqlite;

namespace Lumbra.Tests.Stage.Stages;

public sealed class LayoutColumnTests
{
    const string Header = "stage_type,stage_id,time,ball_num,onestar_mission,onestar_value,twostar_mission,twostar_value," +
        "threestar_mission,threestar_value,blocks,ver\n";

    [Fact]
    public void A_card_layout_of_only_digits_comes_back_from_the_master_table_as_the_same_25_letters()
    {
        // A numeric column would spoil these: the zeros would shrink to 0, and 25 digits do not
        // fit a 64-bit integer.
        string[] layouts = ["1000000000000000000000001", "1111111111111111111111111", "0000000000000000000000000"];
        using var bake = new BakeFolder().Write("master/mst_stage.csv",
            Header + string.Concat(layouts.Select((l, i) => $"1,{i + 1},5,40,1,1,1,2,2,*,{l},1\n")));
        bake.Bake();

        using var db = new SqliteConnection($"Data Source={MasterBake.OutputPath(bake.Out)};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var read = db.CreateCommand();
        // The game reads the layout the same way: cast to text, so a column that held numbers would show here.
        read.CommandText = "SELECT CAST(blocks AS TEXT), typeof(blocks) FROM mst_stage ORDER BY stage_id";
        using var r = read.ExecuteReader();
        var rows = new List<(string, string)>();
        while (r.Read()) rows.Add((r.GetString(0), r.GetString(1)));

        // The stored type is compared too, because the cast alone returns text for any column
        // type. Ids follow the array's order, so the sorted rows line up.
        Assert.Equal(layouts.Select(l => (l, "text")), rows);
    }
}
