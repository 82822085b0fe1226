using Engine;

namespace Ombrix.SaveGameSystem;

/// <summary>The entry of the save store: opens databases by id, keeps the open ones, and names the default one.</summary>
public static class SaveGame
{
    const string defaultDatabaseId = "0";
    const string sharedDatabaseId = "shared";

    static string? persistentDataPathInternal;
    static string? deviceUniqueIdentifierInternal;
    static readonly Dictionary<string, Database> dictDatabase = new(StringComparer.Ordinal);
    static Database? defaultDatabase;
    static Database? sharedDatabase;

    public static string persistentDataPath => persistentDataPathInternal ?? throw new InvalidOperationException("The save store starts after the first scene has loaded");
    public static string deviceUniqueIdentifier => deviceUniqueIdentifierInternal ?? throw new InvalidOperationException("The save store starts after the first scene has loaded");
    public static string DefaultDatabaseId => defaultDatabaseId;
    public static string SharedDatabaseId => sharedDatabaseId;

    [AfterFirstSceneLoad]
    static void InitializeOnLoad()
    {
        persistentDataPathInternal = Application.PersistentDataPath;
        deviceUniqueIdentifierInternal = Application.DeviceUniqueIdentifier;
    }

    static Database OpenDatabase(string databaseId)
    {
        var database = new Database(databaseId, StorageServiceProvider.Generate());
        database.OpenDatabase();
        return database;
    }

    public static Database Login(string databaseId)
    {
        string id = databaseId.ToLowerInvariant();
        if (dictDatabase.TryGetValue(id, out var known))
        {
            if (!known.IsDatabaseClosed)
            {
                Log.Info("<color=green>Đã login trước đó rồi</color>");
                return known;
            }
            dictDatabase.Remove(id);
            if (defaultDatabase == known)
                defaultDatabase = null;
        }
        var database = OpenDatabase(id);
        dictDatabase.Add(id, database);
        Log.Info($"<color=green>Login thành công: {id}</color>");
        return database;
    }

    public static Database Login() => defaultDatabase = Login(defaultDatabaseId);

    public static void Logout(string databaseId)
    {
        if (!dictDatabase.Remove(databaseId, out var database))
        {
            Log.Info("Database chưa login nên không cần logout: " + databaseId);
            return;
        }
        database.CloseDatabase();
        if (defaultDatabase == database)
            defaultDatabase = null;
        Log.Info($"<color=green>Logout thành công: {databaseId}</color>");
    }

    public static void Logout() => Logout(defaultDatabaseId);

    public static bool IsLoggedIn(string databaseId) => dictDatabase.ContainsKey(databaseId);

    public static Database? GetDatabaseLoggedIn(string databaseId) => dictDatabase.GetValueOrDefault(databaseId);

    public static void SetDefaultDatabase(string databaseId)
    {
        if (dictDatabase.TryGetValue(databaseId, out var database))
            defaultDatabase = database;
        else
            Log.Error("Chưa login database với id này nên không thể set làm default: " + databaseId);
    }

    public static Database Default => defaultDatabase ?? Login();

    /// <summary>The shared database is the one logged in under "shared", so that one folder has one writer.</summary>
    public static Database Shared
    {
        get
        {
            if (sharedDatabase == null || sharedDatabase.IsDatabaseClosed || !dictDatabase.ContainsKey(sharedDatabaseId))
                sharedDatabase = Login(sharedDatabaseId);
            return sharedDatabase;
        }
    }
}
