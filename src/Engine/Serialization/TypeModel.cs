using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>
/// The stored members of each type, computed once and cached: public instance fields (not read-only, not
/// <see cref="NotSerializedAttribute"/>) and any field or property marked <see cref="SerializedAttribute"/>,
/// base types first, in declaration order.
/// </summary>
internal static class TypeModel
{
    private static readonly ConcurrentDictionary<Type, MemberAccessor[]> s_members = new();
    private static readonly Lazy<StoredTypeIndex> s_storedTypes = new(StoredTypeIndex.Build);

    public static MemberAccessor[] MembersOf(Type type) => s_members.GetOrAdd(type, Compute);

    public static Type? FindComponentType(string name) => s_storedTypes.Value.Find(name) is { } t && typeof(Component).IsAssignableFrom(t) ? t : null;

    public static Type? FindDataAssetType(string name) => s_storedTypes.Value.Find(name) is { } t && typeof(DataAsset).IsAssignableFrom(t) ? t : null;

    private static MemberAccessor[] Compute(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(EngineObject); t = t.BaseType) chain.Push(t);
        var result = new List<MemberAccessor>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(flags).OrderBy(f => f.MetadataToken))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NotSerializedAttribute)) || f.Name.Contains('<')) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializedAttribute))) result.Add(MemberAccessor.For(f));
            }
            foreach (var p in t.GetProperties(flags).OrderBy(p => p.MetadataToken))
            {
                if (!p.IsDefined(typeof(SerializedAttribute))) continue;
                if (p.GetMethod == null || p.SetMethod == null || p.GetIndexParameters().Length > 0)
                    throw new InvalidOperationException($"{t.FullName}.{p.Name} is marked [Serialized] but is not a readable and writable property.");
                result.Add(MemberAccessor.For(p));
            }
        }
        return result.ToArray();
    }

    private sealed class StoredTypeIndex
    {
        private readonly Dictionary<string, Type?> _byName = new(StringComparer.Ordinal);

        public static StoredTypeIndex Build()
        {
            var index = new StoredTypeIndex();
            AppDomain.CurrentDomain.AssemblyLoad += (_, e) => index.Add(e.LoadedAssembly);
            foreach (var a in AppDomain.CurrentDomain.GetAssemblies()) index.Add(a);
            return index;
        }

        public Type? Find(string name)
        {
            lock (_byName) return _byName.GetValueOrDefault(name);
        }

        private static readonly string s_engineName = typeof(Component).Assembly.GetName().Name!;

        // Only this assembly and those that reference it can define components or data assets: the others (the
        // platform's, thousands of types) are not listed, which keeps the first scene load from reading them all.
        private static bool CanDefineStoredTypes(Assembly assembly)
        {
            if (assembly == typeof(Component).Assembly) return true;
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (reference.Name == s_engineName) return true;
            return false;
        }

        private void Add(Assembly assembly)
        {
            if (assembly.IsDynamic || !CanDefineStoredTypes(assembly)) return;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t != null).ToArray()!;
            }
            lock (_byName)
            {
                foreach (var t in types)
                {
                    if (t.IsAbstract || !(typeof(Component).IsAssignableFrom(t) || typeof(DataAsset).IsAssignableFrom(t))) continue;
                    _byName[t.FullName!] = t;
                    // A short name shared by two types is ambiguous: files must use the full name.
                    _byName[t.Name] = _byName.TryGetValue(t.Name, out var other) && other != null && other != t ? null : t;
                }
            }
        }
    }
}
