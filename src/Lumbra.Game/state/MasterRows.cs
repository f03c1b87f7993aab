namespace Lumbra.Game.state;

// The row shapes of the master database; property names are the column names.

/// <summary>A dog breed: its names, love needs, skills, how it is got and its descriptions.</summary>
public sealed class Mst_Cat
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public string name_en { get; set; } = "";
    public int image_id { get; set; }
    public int pattern_id { get; set; }
    public int need_stroke { get; set; }
    public int need_eat { get; set; }
    public int skill_id { get; set; }
    public int skill_score_id { get; set; }
    public int skill_value { get; set; }
    public int stage_no { get; set; }
    public int condition_patterns1 { get; set; }
    public int condition_patterns1_value { get; set; }
    public int condition_patterns2 { get; set; }
    public int condition_patterns2_value { get; set; }
    public int condition_patterns3 { get; set; }
    public int condition_patterns3_value { get; set; }
    public string description { get; set; } = "";
    public string description_en { get; set; } = "";
}

/// <summary>A player level: the star total that reaches it and its reward.</summary>
public sealed class Mst_Level
{
    public int id { get; set; }
    public int star { get; set; }
    public int item_type { get; set; }
    public int item_num { get; set; }
}

public sealed class Mst_Skill
{
    public int id { get; set; }
    public int type { get; set; }
    public int change { get; set; }
    public int block { get; set; }
    public int power { get; set; }
    public int time { get; set; }
    public string description { get; set; } = "";
    public string description_en { get; set; } = "";
}

/// <summary>The newborns of a mix pattern: five pairs of a weight and a dog number.</summary>
public sealed class Mst_Mix
{
    public int id { get; set; }
    public int probability1 { get; set; }
    public int probability2 { get; set; }
    public int probability3 { get; set; }
    public int probability4 { get; set; }
    public int probability5 { get; set; }
    public int born_id1 { get; set; }
    public int born_id2 { get; set; }
    public int born_id3 { get; set; }
    public int born_id4 { get; set; }
    public int born_id5 { get; set; }
}

/// <summary>The coins a clear of one stage earns with 1, 2 or 3 stars.</summary>
public sealed class Mst_Stage_Coin
{
    public int id { get; set; }
    public int star1 { get; set; }
    public int star2 { get; set; }
    public int star3 { get; set; }
}

/// <summary>One stage definition; also the shape of a downloaded stage row.</summary>
public sealed class Mst_Stage
{
    public int stage_type { get; set; }
    public int stage_id { get; set; }
    public int time { get; set; }
    public int ball_num { get; set; }
    public int onestar_mission { get; set; }
    public string onestar_value { get; set; } = "";
    public int twostar_mission { get; set; }
    public string twostar_value { get; set; } = "";
    public int threestar_mission { get; set; }
    public string threestar_value { get; set; } = "";
    public string blocks { get; set; } = "";
    public int ver { get; set; }
}
