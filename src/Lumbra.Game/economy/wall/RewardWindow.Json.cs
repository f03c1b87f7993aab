namespace Lumbra.Game.economy;

/// <summary>The install-reward server's answers; the field names are the answer's keys.</summary>
public sealed partial class RewardWindow
{
    /// <summary>Whether new titles are listed, and how many titles are listed at all.</summary>
    public sealed class NewFlg
    {
        public bool status { get; set; }
        public int list_size { get; set; }
    }

    /// <summary>The rewards the server has just paid, one per title.</summary>
    public sealed class RewardFlg
    {
        public sealed class Reward
        {
            public int app_id { get; set; }
            public int push_type { get; set; }
        }

        public List<Reward>? reward_list { get; set; }
    }

    /// <summary>The listed titles.</summary>
    public sealed class RewardList
    {
        public sealed class Reward
        {
            public int app_id { get; set; }
            public string name_jp { get; set; } = "";
            public string name_en { get; set; } = "";
            public string desc_jp { get; set; } = "";
            public string desc_en { get; set; } = "";
            public string icon_path { get; set; } = "";
            public string market_url { get; set; } = "";
            public int push_type { get; set; }
            /// <summary>Empty while the title has not been installed and started on this device.</summary>
            public string install_date { get; set; } = "";
            public string pckg_name { get; set; } = "";
            /// <summary>The reward of this title has been paid to this device already.</summary>
            public bool claimed { get; set; }
        }

        public List<Reward>? app_list { get; set; }
    }
}
