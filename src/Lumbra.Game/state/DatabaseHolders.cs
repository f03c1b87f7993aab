namespace Lumbra.Game.state;

// The holders carry each database's manager through every scene change; a copy that a later scene brings removes
// its object. Each kind keeps its own "first copy" mark.

public sealed class DBManagerBasic : Lumbra.Engine.Behaviour
{
    public static bool objCreated => RunOnce.Claimed(nameof(DBManagerBasic));
    protected override void Awake() => RunOnce.Claim(this, nameof(DBManagerBasic));
}

public sealed class DBManagerBasicMst : Lumbra.Engine.Behaviour
{
    public static bool objCreated => RunOnce.Claimed(nameof(DBManagerBasicMst));
    protected override void Awake() => RunOnce.Claim(this, nameof(DBManagerBasicMst));
}

public sealed class DBManagerBasicOld : Lumbra.Engine.Behaviour
{
    public static bool objCreated => RunOnce.Claimed(nameof(DBManagerBasicOld));
    protected override void Awake() => RunOnce.Claim(this, nameof(DBManagerBasicOld));
}

public sealed class DBManagerBasicDeviceId : Lumbra.Engine.Behaviour
{
    public static bool objCreated => RunOnce.Claimed(nameof(DBManagerBasicDeviceId));
    protected override void Awake() => RunOnce.Claim(this, nameof(DBManagerBasicDeviceId));
}

/// <summary>The device-id database: one table, of which only row 1 is used. Nothing in the game calls it.</summary>
public sealed class ORMAccessDeviceId : DatabaseAccess
{
    public static bool objCreated => RunOnce.Claimed(nameof(ORMAccessDeviceId));
    protected override void Awake() => RunOnce.Claim(this, nameof(ORMAccessDeviceId));

    public void InsertDeviceId(string deviceId) =>
        Execute("INSERT INTO tbl_device_id (id, device_id) VALUES (1, @deviceId)", new { deviceId });

    public void UpdateDeviceId(string deviceId) =>
        Execute("UPDATE tbl_device_id SET device_id = @deviceId WHERE id = 1", new { deviceId });

    public string GetDeviceId() =>
        First<tbl_device_id>("SELECT id, device_id FROM tbl_device_id WHERE id = 1 ORDER BY rowid")?.device_id ?? "";

    sealed class tbl_device_id
    {
        public int id { get; set; }
        public string? device_id { get; set; }
    }
}
