/*
 * Checks the data node tree, the tab-separated tables and the config settings with components on a
 * live host. Each test builds its own EngineHost before any GameObject, then adds the components
 * it needs and feeds them text held in memory. ItemRow is the row type that the table fills, one
 * line at a time.
 */
using Engine.Core;
using Engine.Hosting;
using Framework.Config;
using Framework.DataTree;
using Framework.DataTables;

namespace Framework.Tests.Tools;

public sealed class DataComponentsTests
{
    private sealed class ItemRow : IDataRow
    {
        public int Id { get; private set; }

        public string Name { get; private set; } = "";

        /// <summary>
        /// Both checks run before the assignment, so a rejected line leaves Id and Name untouched.
        /// </summary>
        public bool ParseDataRow(string dataRowString, object? userData)
        {
            var columns = dataRowString.Split('\t');
            if (columns.Length != 2 || !int.TryParse(columns[0], out var id)) return false;
            (Id, Name) = (id, columns[1]);
            return true;
        }
    }

    [Fact]
    public void Data_nodes_are_addressed_by_paths_with_any_separator()
    {
        using var host = new EngineHost();
        var nodes = new GameObject("Framework").AddComponent<DataNodeComponent>();

        nodes.SetData("Player.Bag/Slot1", 7);
        Assert.Equal(7, nodes.GetData<int>("Player\\Bag.Slot1"));
        Assert.Equal("Player.Bag.Slot1", nodes.GetNode("Player.Bag.Slot1")!.FullName);
        // The node holds an int, so asking for a string yields null instead of throwing.
        Assert.Null(nodes.GetData<string>("Player.Bag.Slot1"));
        Assert.True(nodes.RemoveNode("Player.Bag"));
        Assert.Null(nodes.GetNode("Player.Bag.Slot1"));
        // Removing "Player.Bag" takes Slot1 with it but leaves "Player" under the root.
        Assert.Equal(1, nodes.Root.ChildCount);
    }

    [Fact]
    public void Data_tables_and_config_parse_lines_skip_comments_and_stop_at_bad_lines()
    {
        using var host = new EngineHost();
        var root = new GameObject("Framework");
        var tables = root.AddComponent<DataTableComponent>();
        var config = root.AddComponent<ConfigComponent>();

        var items = tables.CreateDataTable<ItemRow>("Items");
        Assert.True(items.ParseData("# id\tname\r\n2\tSword\r\n1\tShield\r\n"));
        Assert.Equal(["Shield", "Sword"], items.GetAllDataRows().Select(r => r.Name));
        // Row 3 is added, the repeated id 1 stops the parse and row 4 is never reached: 2 + 1 = 3
        // rows.
        Assert.False(items.ParseData("3\tBow\n1\tDuplicate\n4\tLost"));
        Assert.Equal(3, items.Count);
        Assert.Same(items, tables.GetDataTable<ItemRow>("Items"));
        Assert.Throws<FrameworkException>(() => tables.CreateDataTable<ItemRow>("Items"));

        Assert.True(config.ParseData("# comment\nScale\t1.5\nDebug\ttrue\nLimit\t10"));
        Assert.Equal(1.5f, config.GetFloat("Scale"));
        Assert.True(config.GetBool("Debug"));
        Assert.Equal(10, config.GetInt("Limit"));
        // "true" does not parse as an int, so the passed default 3 comes back.
        Assert.Equal(3, config.GetInt("Debug", 3));
        Assert.False(config.ParseData("NoTab"));
    }
}
