/*
 * Registers tables under the pair of row type and name, so one name can serve several row types.
 * CreateDataTable registers an empty table, which the caller then fills.
 */
namespace Framework.DataTables;

/// <summary>Data tables by row type and name.</summary>
public sealed class DataTableComponent : FrameworkComponent
{
    private readonly Dictionary<(Type, string), DataTableBase> _tables = new();

    public int Count => _tables.Count;

    public DataTable<T> CreateDataTable<T>(string name = "") where T : class, IDataRow, new()
    {
        var key = (typeof(T), name ?? string.Empty);
        if (_tables.ContainsKey(key)) throw new FrameworkException($"Data table '{typeof(T).Name}.{name}' already exists.");
        var table = new DataTable<T>(key.Item2);
        _tables.Add(key, table);
        return table;
    }

    public bool HasDataTable<T>(string name = "") where T : class, IDataRow, new() => _tables.ContainsKey((typeof(T), name));

    /// <summary>
    /// The cast holds because CreateDataTable, which alone adds entries, stores a
    /// DataTable&lt;T&gt; under typeof(T).
    /// </summary>
    public DataTable<T>? GetDataTable<T>(string name = "") where T : class, IDataRow, new() =>
        _tables.TryGetValue((typeof(T), name), out var table) ? (DataTable<T>)table : null;

    public DataTableBase[] GetAllDataTables() => _tables.Values.ToArray();

    /// <summary>
    /// Drops the registration without clearing the rows, so a caller still holding the table keeps
    /// its content.
    /// </summary>
    public bool DestroyDataTable<T>(string name = "") where T : class, IDataRow, new() => _tables.Remove((typeof(T), name));
}
