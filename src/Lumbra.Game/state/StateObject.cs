using Lumbra.Engine;

namespace Lumbra.Game.state;

/// <summary>
/// Puts the run's state into the first scene: the four databases opened (the master installed first), the classic
/// record, and the game-state object, whose start-up loads the player record once the master and the user's
/// database are open. Made once per run; a scene that asks again gets the one that exists.
/// </summary>
public static class StateObject
{
    public const string Name = "State";

    public static void Ensure()
    {
        if (SaveData.instance is null && GameObject.Find(Name) is null) Create();
    }

    public static GameObject Create()
    {
        var root = new GameObject(Name);
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<StateNotice>();

        var master = Database<DBManagerBasicMst>(root, PreparedDatabases.MasterName, ShippedMaster, ORMAccessMst.Tables);
        var mstAccess = Access<ORMAccessMst>(root, "ORMAccessMst", master);
        mstAccess.databaseBytes = ShippedMaster;
        var user = Database<DBManagerBasic>(root, PreparedDatabases.UserName, PreparedDatabases.User, PreparedDatabases.UserTables, backup: true);
        var userAccess = Access<ORMAccess>(root, "ORMAccess", user);
        var old = Database<DBManagerBasicOld>(root, PreparedDatabases.OldName, PreparedDatabases.Old, PreparedDatabases.RecordTables, backup: true);
        var oldAccess = Access<ORMAccessOld>(root, "ORMAccessOld", old);
        var deviceIds = Database<DBManagerBasicDeviceId>(root, PreparedDatabases.DeviceIdName, PreparedDatabases.DeviceId, PreparedDatabases.DeviceIdTables);
        Access<ORMAccessDeviceId>(root, "ORMAccessDeviceId", deviceIds);
        var classic = root.AddComponent<SaveData2>();
        classic.oRMAccess = oldAccess;

        // Each database is a file of its own, and the classic record reads only its own: they open and load side
        // by side. Nothing else uses the engine while the state is made.
        var masterOpen = Task.Run(() =>
        {
            mstAccess.Init();
            master.Open();
            if (!master.IsOpen && mstAccess.Repair()) master.Open();
        });
        var userOpen = Task.Run(user.Open);
        var classicLoad = Task.Run(() =>
        {
            old.Open();
            classic.Init();
        });
        var deviceIdsOpen = Task.Run(deviceIds.Open);

        masterOpen.GetAwaiter().GetResult();
        userOpen.GetAwaiter().GetResult();
        Tell(user);
        var state = root.AddComponent<SaveData>();
        state.oRMAccess = userAccess;
        state.oRMAccessMst = mstAccess;
        state.Init();
        classicLoad.GetAwaiter().GetResult();
        deviceIdsOpen.GetAwaiter().GetResult();
        Tell(old);
        return root;
    }

    static void Tell(DatabaseManager record)
    {
        if (!record.IsOpen) StateNotice.Tell(StateNotice.UserOpenFailed);
        else if (record.Restored) StateNotice.Tell(StateNotice.UserRestored);
    }

    /// <summary>The baked master tables that ship with the game, or null when the install lacks them.</summary>
    public static byte[]? ShippedMaster()
    {
        var path = Path.Combine(Runtime.Current.Content.Root, "master", PreparedDatabases.MasterName + DatabaseManager.FileUnit);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>A database's holder and manager, not yet open.</summary>
    static DatabaseManager Database<THolder>(GameObject root, string asset, Func<byte[]?> bytes, IReadOnlyList<TableShape> tables,
        bool backup = false)
        where THolder : Behaviour, new()
    {
        var holder = new GameObject(typeof(THolder).Name, root.Transform);
        holder.AddComponent<THolder>();
        var manager = holder.AddComponent<DatabaseManager>();
        manager.assetName = asset;
        manager.assetBytes = bytes;
        manager.keepBackup = backup;
        manager.tables = tables;
        return manager;
    }

    static T Access<T>(GameObject root, string name, DatabaseManager manager) where T : DatabaseAccess, new()
    {
        var go = new GameObject(name, root.Transform);
        var access = go.AddComponent<T>();
        access.dbManager = manager;
        return access;
    }
}
