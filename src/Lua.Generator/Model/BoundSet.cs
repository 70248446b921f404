/*
 * Indexes bound types by full name, to test whether a type is bound and to build its Lua path.
 * Equality rests on the ordered names alone, since the dictionary is derived from them.
 */
using System;
using System.Collections.Generic;

namespace Lua.Generator.Model;

/// <summary>Every type bound by this catalogue and the catalogues of referenced assemblies, by full name.</summary>
internal sealed class BoundSet : IEquatable<BoundSet>
{
    private readonly Dictionary<string, BoundName> _byName = new();

    public BoundSet(EquatableArray<BoundName> names)
    {
        Names = names;
        // The first entry for a full name wins; later duplicates stay in Names but are not looked
        // up.
        foreach (var name in names)
            if (!_byName.ContainsKey(name.FullName)) _byName[name.FullName] = name;
    }

    public EquatableArray<BoundName> Names { get; }

    public bool Contains(string fullName) => _byName.ContainsKey(fullName);

    public bool Contains(Ancestor ancestor) => Contains(ancestor.Name) || Contains(ancestor.Definition);

    /// <summary>Dotted Lua path: table prefix, outer bound types, then the name.</summary>
    public string PathOf(string fullName)
    {
        // An unbound type falls back to its last segment: "A.B.C" gives "C", and a name without a
        // dot is returned whole.
        if (!_byName.TryGetValue(fullName, out var bound)) return fullName.Substring(fullName.LastIndexOf('.') + 1);
        return PathOf(bound);
    }

    public string PathOf(BoundName bound)
    {
        var name = bound.Name ?? bound.SimpleName;
        // A bound outer type supplies the prefix and the nested type's own table is ignored: Inner
        // in Outer, with Outer in table "Game", gives "Game.Outer.Inner".
        if (bound.ContainingType != null && Contains(bound.ContainingType)) return PathOf(bound.ContainingType) + "." + name;
        return bound.Table is { Length: > 0 } table ? table + "." + name : name;
    }

    public bool Equals(BoundSet? other) => other != null && Names.Equals(other.Names);

    public override bool Equals(object? obj) => Equals(obj as BoundSet);

    public override int GetHashCode() => Names.GetHashCode();
}
