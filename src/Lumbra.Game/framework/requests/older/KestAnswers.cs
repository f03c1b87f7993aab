namespace Kest;

/// <summary>The envelope of the earlier layer's answers.</summary>
public class CommonJsonObject
{
    public bool status = false;
    public bool eof = false;
}

/// <summary>The answer of the share reports: how often the player shared, compared with the button's limit.</summary>
public class UtilityJsonObject : CommonJsonObject
{
    public int count = 0;
    public bool result = false;
}

/// <summary>The ad placement table: rows looked up by id by the ad manager, which alone knows what the numbers mean.</summary>
public class AdTable
{
    public Status[] list = [];
    public bool status = false;
    public bool eof = false;

    public AdTable()
    {
    }

    public AdTable(Status[] list) => this.list = list;

    public class Status
    {
        public int id = 0, active = 0;
        public int state01 = 0, state02 = 0, state03 = 0, state04 = 0, state05 = 0;
        public int state06 = 0, state07 = 0, state08 = 0, state09 = 0, state10 = 0;
        public string string01 = "", string02 = "", string03 = "", string04 = "", string05 = "";

        public Status()
        {
        }

        public Status(int id, int active, int state01, int state02, int state03, int state04, int state05,
            string string01, string string02, string string03, string string04, string string05)
        {
            (this.id, this.active) = (id, active);
            (this.state01, this.state02, this.state03, this.state04, this.state05) = (state01, state02, state03, state04, state05);
            (this.string01, this.string02, this.string03, this.string04, this.string05) = (string01, string02, string03, string04, string05);
        }
    }
}
