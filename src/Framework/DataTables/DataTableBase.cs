namespace Framework.DataTables;

/// <summary>The row-type-independent part of a <see cref="DataTable{T}"/>.</summary>
public abstract class DataTableBase
{
    protected DataTableBase(string name) => Name = name;

    public string Name { get; }

    public abstract Type Type { get; }

    public abstract int Count { get; }

    /// <summary>
    /// Adds a row per line; empty lines and lines starting with '#' are skipped. Stops at the first line that
    /// does not parse or repeats an id and answers false (rows added before it stay).
    /// </summary>
    public bool ParseData(string dataTableString, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(dataTableString);
        foreach (var raw in dataTableString.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            if (!AddDataRow(line, userData)) return false;
        }
        return true;
    }

    public abstract bool AddDataRow(string dataRowString, object? userData = null);

    public abstract bool RemoveDataRow(int id);

    public abstract void RemoveAllDataRows();
}
