/*
 * Checks how UGF_Dictionary fills its key table from child nodes, and how its lookups answer for
 * known, unknown and destroyed ones. The trees are built from live GameObjects, so an EngineHost
 * is created before each test and disposed after it.
 */
using Engine.Core;
using Engine.Hosting;
using GameSpace;

namespace Shell.Tests.UI;

public sealed class UGF_DictionaryTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GameObject Child(GameObject parent, string name)
    {
        var node = new GameObject(name, rectTransform: true);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return node;
    }

    [Fact]
    public void Collects_m_names_and_stops_at_nested_dictionaries()
    {
        var root = new GameObject("Form", rectTransform: true);
        var dictionary = root.AddComponent<UGF_Dictionary>();
        var title = Child(root, "m_Title");
        Child(root, "m_B_C");
        var panel = Child(root, "Panel");
        var deep = Child(panel, "m_Deep");
        // m_Cell carries a dictionary of its own, so the scan from root takes m_Cell itself but
        // nothing below it, which leaves m_X out.
        var cell = Child(root, "m_Cell");
        cell.AddComponent<UGF_Dictionary>();
        Child(cell, "m_X");

        dictionary.SynAllChild();

        // m_Deep is reached through Panel, which has no m_ prefix, so the scan passes through
        // nodes it does not collect. m_B_C is left out in spite of its prefix.
        Assert.Equal(["m_Title", "m_Deep", "m_Cell"], dictionary.dict.Keys);
        Assert.Same(title, dictionary.Get("m_Title"));
        Assert.Same(deep, dictionary.Get("m_Deep", "GameObject"));
        Assert.Same(deep.RectTransform, dictionary.Get("m_Deep", "RectTransform"));
        Assert.Null(dictionary.Get("m_X"));
        Assert.Null(dictionary.Get("missing", "GameObject"));
        Assert.Same(cell.GetComponent<UGF_Dictionary>(), dictionary.Get<UGF_Dictionary>("m_Cell"));
        Assert.Throws<KeyNotFoundException>(() => dictionary.Get<UGF_Dictionary>("missing"));
    }

    [Fact]
    public void Destroyed_nodes_read_as_missing()
    {
        var root = new GameObject("Form", rectTransform: true);
        var dictionary = root.AddComponent<UGF_Dictionary>();
        var node = Child(root, "m_Gone");
        dictionary.AddKV("m_Gone", node);
        // Destroyed immediately, so the lookup already meets a dead node and must give null.
        EngineObject.DestroyImmediate(node);
        Assert.Null(dictionary.Get("m_Gone"));
    }
}
