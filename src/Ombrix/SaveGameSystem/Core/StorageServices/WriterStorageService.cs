using System.Globalization;
using Engine;
using Ombrix.RxSystem;
using Ombrix.SaveGameSystem.Security;

namespace Ombrix.SaveGameSystem.StorageServices;

/// <summary>
/// What the file services share: a folder per database with its password file, a background writer that flushes
/// on a clock of its own and is restarted when it fails, and an immediate save at pause, quit and close.
/// </summary>
public abstract class WriterStorageService : StorageService
{
    public static readonly string dbFileName = "db.dat";
    public static readonly string dbPassFileName = "dbp.dat";

    readonly string rootFolderPathFormat;
    readonly int turnMilliseconds;
    readonly Func<ulong, ulong, bool> isFlushDue;
    private protected byte[] dbPassBytes = [];
    private protected string rootFolderPath = "";
    private protected string filePath_Database = "";
    private protected string filePath_DatabasePass = "";
    private protected bool isServiceClosed;
    private protected Database database = null!;
    readonly Disposables disposables = new();
    volatile bool m_continueThreadUpdateToDisk = true;
    Task? m_taskUpdateToDisk;
    long currentMillisecond;
    long lastTimeSetChanges;
    long lastTimeUpdateAllChangesToDisk;
    volatile bool isUpdatingAllChangesToDisk;
    volatile WriteStatus writeStatus = WriteStatus.Ok;

    /// <summary>Orders the file writes: taken while the database lock is held, kept until the write has returned.</summary>
    private protected readonly object m_lockWriteToDisk = new();

    /// <param name="isFlushDue">Whether a turn flushes, given the writer's time since the last change and since the last flush.</param>
    private protected WriterStorageService(string rootFolderPathFormat, int turnMilliseconds, Func<ulong, ulong, bool> isFlushDue)
    {
        this.rootFolderPathFormat = rootFolderPathFormat;
        this.turnMilliseconds = turnMilliseconds;
        this.isFlushDue = isFlushDue;
    }

    public bool IsTaskUpdateToDiskFinished => m_taskUpdateToDisk?.IsCompleted ?? false;
    public bool IsTaskUpdateToDiskFaulted => m_taskUpdateToDisk?.IsFaulted ?? false;

    private protected bool IsUpdatingAllChangesToDisk => isUpdatingAllChangesToDisk;

    public override WriteStatus WriteStatus => writeStatus;

    public override void OpenService(Database database)
    {
        this.database = database;
        rootFolderPath = Path.Combine(SaveGame.persistentDataPath, string.Format(CultureInfo.InvariantCulture, rootFolderPathFormat, database.DatabaseId));
        filePath_Database = Path.Combine(rootFolderPath, dbFileName);
        filePath_DatabasePass = Path.Combine(rootFolderPath, dbPassFileName);
        CreateRootFolder();
        dbPassBytes = ReadKey();
        OpenStorage();
        StartThreadUpdateToDisk();
        OmbrixRx.onApplicationPause.Subscribe(OnPause).AddTo(disposables);
        OmbrixRx.onApplicationQuit.Subscribe(OnQuit).AddTo(disposables);
    }

    /// <summary>
    /// Creates the database's folder. Whatever stands in the way, where it or a folder above it belongs (a file, a
    /// link that leads nowhere, a folder that cannot be entered), is moved aside first; a second failure is the caller's.
    /// </summary>
    void CreateRootFolder()
    {
        try
        {
            Directory.CreateDirectory(rootFolderPath);
            if (IsUsableFolder(rootFolderPath))
                return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        foreach (var path in FoldersDownTo(rootFolderPath))
        {
            if (IsUsableFolder(path) || !Exists(path))
                continue;
            var keptAs = DamagedFile.MoveAside(path);
            Log.Warning($"{path} should be a folder of the save and is not; it was moved to {keptAs}");
        }
        Directory.CreateDirectory(rootFolderPath);
    }

    /// <summary>The folders from just below the data folder down to <paramref name="folder"/>.</summary>
    static IEnumerable<string> FoldersDownTo(string folder)
    {
        var dataFolder = Path.TrimEndingDirectorySeparator(SaveGame.persistentDataPath);
        var path = folder;
        var chain = new Stack<string>();
        while (path.Length > dataFolder.Length && path.StartsWith(dataFolder, StringComparison.Ordinal))
        {
            chain.Push(path);
            path = Path.GetDirectoryName(path)!;
        }
        return chain;
    }

    static bool Exists(string path) => Directory.Exists(path) || File.Exists(path) || new FileInfo(path).LinkTarget != null;

    static bool IsUsableFolder(string path)
    {
        try
        {
            if (!Directory.Exists(path))
                return false;
            _ = Directory.EnumerateFileSystemEntries(path).FirstOrDefault();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The database's key, made from the password in its password file.</summary>
    private protected virtual byte[] ReadKey() => MakeKey();

    private protected byte[] MakeKey() => SGAesEncrypt.GetKeyBytes(SgPassManager.GetOrCreateDbPassInFile(filePath_DatabasePass, database.DatabaseId));

    /// <summary>Reads what the service keeps in memory, before the writer starts.</summary>
    private protected virtual void OpenStorage()
    {
    }

    public override void CloseService()
    {
        lock (database)
        {
            if (isServiceClosed)
                return;
            isServiceClosed = true;
            disposables.Dispose();
            StopThreadUpdateToDisk();
            SaveAllChangesImmediately();
            if (m_taskUpdateToDisk is { IsFaulted: true } task)
                Log.Exception(task.Exception!);
        }
    }

    public void StartThreadUpdateToDisk()
    {
        m_continueThreadUpdateToDisk = true;
        var task = new Task(ThreadUpdateToDisk, TaskCreationOptions.LongRunning);
        m_taskUpdateToDisk = task;
        task.ContinueWith(RestartIfFaulted, TaskScheduler.Default);
        task.Start();
    }

    public void StopThreadUpdateToDisk() => m_continueThreadUpdateToDisk = false;

    void RestartIfFaulted(Task ended)
    {
        if (!ended.IsFaulted || isServiceClosed)
            return;
        OmbrixRx.RunAction(() => Log.Exception(ended.Exception!));
        OmbrixRx.RunAction(() =>
        {
            Log.Info("Thread Update To Disk error -> restart...");
            StartThreadUpdateToDisk();
            Log.Info("Thread Update To Disk restart success");
        });
    }

    /// <summary>Notes a change on the writer's clock; the caller holds the database lock.</summary>
    private protected void StampChange() => Volatile.Write(ref lastTimeSetChanges, Volatile.Read(ref currentMillisecond));

    void OnPause(bool pause)
    {
        if (pause)
            SaveAllChangesImmediately();
    }

    /// <summary>Writes what is pending; what still cannot be written is said once more, as it is lost with the run.</summary>
    void OnQuit()
    {
        if (isServiceClosed)
            return;
        try
        {
            SaveAllChangesImmediately();
        }
        catch (Exception e)
        {
            WriteFailed(e);
        }
        if (HasChangesNeedWriteToStorage())
            Log.Warning(writeStatus.IsFailing
                ? $"Quitting with the progress since {writeStatus.Since.ToLocalTime():HH:mm:ss} not saved, as {rootFolderPath} cannot be written: {writeStatus.Cause}"
                : $"Quitting with progress not saved: changes to {rootFolderPath} are still pending");
    }

    /// <summary>
    /// A write failed and its change stays pending. The first failure of a streak is logged whole, with a
    /// sentence; while the streak lasts only the status follows the latest cause. The caller holds the write lock.
    /// </summary>
    private protected void WriteFailed(Exception fault)
    {
        var failing = WriteStatus.Failing(fault);
        if (writeStatus.IsFailing)
        {
            writeStatus = failing with { Since = writeStatus.Since };
            return;
        }
        writeStatus = failing;
        Log.Exception(fault);
        Log.Warning($"The save in {rootFolderPath} cannot be written: {failing.Cause}; its changes are kept and written as soon as it can be");
    }

    /// <summary>Every write that failed has now been made; the caller holds the write lock.</summary>
    private protected void WritesSucceed()
    {
        if (!writeStatus.IsFailing)
            return;
        writeStatus = WriteStatus.Ok;
        Log.Info($"The save in {rootFolderPath} is written again");
    }

    /// <summary>The writer's loop. Its clock counts turns, not real time, so time spent writing does not count.</summary>
    void ThreadUpdateToDisk()
    {
        while (m_continueThreadUpdateToDisk)
        {
            long now = Volatile.Read(ref currentMillisecond);
            if (isFlushDue((ulong)(now - Volatile.Read(ref lastTimeSetChanges)), (ulong)(now - Volatile.Read(ref lastTimeUpdateAllChangesToDisk))))
            {
                FlushFromWriter();
                Volatile.Write(ref lastTimeUpdateAllChangesToDisk, now);
                isUpdatingAllChangesToDisk = false;
            }
            Thread.Sleep(turnMilliseconds);
            Interlocked.Add(ref currentMillisecond, turnMilliseconds);
        }
    }

    /// <summary>One flush of the writer; it raises the busy flag where its writing starts, and the loop lowers it.</summary>
    private protected abstract void FlushFromWriter();

    private protected void MarkBusy() => isUpdatingAllChangesToDisk = true;
}
