/*
 * Keeps the rows of one table sorted by id, so whole and filtered reads come out in ascending id
 * order. Text arrives through ParseData of the base class, which hands each line to AddDataRow.
 */
namespace Framework.DataTables;

/// <summary>Rows of one type by id.</summary>
public sealed class DataTable<T> : DataTableBase where T : class, IDataRow, new()
{
    private readonly SortedDictionary<int, T> _rows = new();

    public DataTable(string name) : base(name)
    {
    }

    public override Type Type => typeof(T);

    public override int Count => _rows.Count;

    public bool HasDataRow(int id) => _rows.ContainsKey(id);

    public T? GetDataRow(int id) => _rows.GetValueOrDefault(id);

    /// <summary>All rows in id order.</summary>
    public T[] GetAllDataRows() => _rows.Values.ToArray();

    public T[] GetDataRows(Predicate<T> condition) => _rows.Values.Where(r => condition(r)).ToArray();

    public override bool AddDataRow(string dataRowString, object? userData = null)
    {
        var row = new T();
        // Parsing comes first because the row's Id is the key; a repeated id leaves the earlier
        // row in place and answers false.
        return row.ParseDataRow(dataRowString, userData) && _rows.TryAdd(row.Id, row);
    }

    public override bool RemoveDataRow(int id) => _rows.Remove(id);

    public override void RemoveAllDataRows() => _rows.Clear();
}
