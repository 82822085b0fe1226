using System.Text.Json.Serialization;
using Engine;
using Ombrix.Utilities;

namespace Ombrix.DataTableSystem.SoTableSystem;

/// <summary>
/// The base of every data table: a list of rows kept in a data asset that each table type loads once, by its
/// resource path, at the first use of any of its operations. Public operations are static and are called on the
/// concrete table class.
/// </summary>
public abstract class SoTable<TTable, TRow> : DataAsset where TTable : SoTable<TTable, TRow>, new()
{
    const string InstanceFailed = "Get Instance failed!";
    const string NotInited = "InitTable failed, table not inited!";
    const string OutOfStep = "WTF, trong dict có mà trong list không có!";

    static TTable? m_instance;

    [JsonInclude, JsonPropertyName("rows")]
    List<TRow>? m_listRow = [];

    protected List<TRow>? listRow
    {
        get => m_listRow;
        set => m_listRow = value;
    }

    protected abstract string InstancePath { get; }

    protected static TTable? Instance
    {
        get
        {
            if (IsAlive(m_instance))
                return m_instance;
            // A throwaway instance answers the virtual path and loader; the loaded asset is another object.
            var probe = Create<TTable>();
            m_instance = probe.LoadInstance();
            Destroy(probe);
            if (!IsAlive(m_instance))
            {
                m_instance = null;
                Log.Error(InstanceFailed);
            }
            return m_instance;
        }
    }

    /// <summary>The live row list of the loaded table, not a copy.</summary>
    public static List<TRow>? Rows => Loaded(table => table.listRow);

    /// <summary>Makes <paramref name="rows"/> itself the row list; a keyed table re-indexes from it at once.</summary>
    public static void InitTable(List<TRow> rows) => Instance?.SetListRow(rows);

    /// <summary>Loads the table now rather than at its first lookup.</summary>
    public static void CacheTable() => _ = Rows;

    protected virtual TTable? LoadInstance() => ContentAssets.Load<TTable>(InstancePath);

    protected virtual void SetListRow(List<TRow>? rows) => m_listRow = rows;

    protected virtual List<TRow>? LoadListRow() => m_listRow;

    /// <summary>A part of the loaded table that <see cref="SetListRow"/> makes, made from the row list when missing.</summary>
    protected static TPart? Loaded<TPart>(Func<TTable, TPart?> part) where TPart : class
    {
        var table = Instance;
        if (table == null)
            return null;
        if (part(table) == null)
        {
            table.SetListRow(table.LoadListRow());
            if (part(table) == null)
                Log.Error(NotInited);
        }
        return part(table);
    }

    /// <summary>Puts <paramref name="newRow"/> where <paramref name="oldRow"/> stands in the loaded row list.</summary>
    protected static bool ReplaceInList(TRow oldRow, TRow newRow)
    {
        var rows = Instance?.listRow;
        int index = rows?.IndexOf(oldRow) ?? -1;
        if (index < 0)
        {
            Log.Error(OutOfStep);
            return false;
        }
        rows![index] = newRow;
        return true;
    }

    protected static void AppendToList(TRow row) => Instance?.listRow?.Add(row);
}
