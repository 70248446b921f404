namespace Framework.DataTables;

/// <summary>One row of a data table, read from one line of table text.</summary>
public interface IDataRow
{
    int Id { get; }

    /// <summary>Reads the row from its text; false when the text is not a valid row.</summary>
    bool ParseDataRow(string dataRowString, object? userData);
}
