namespace Framework;

/// <summary>Finds types named by their full names in configuration (scene data), in any loaded assembly.</summary>
internal static class TypeLookup
{
    public static Type? Find(string typeName)
    {
        if (string.IsNullOrEmpty(typeName)) return null;
        return Type.GetType(typeName) ?? AppDomain.CurrentDomain.GetAssemblies()
            .Select(a => a.GetType(typeName))
            .FirstOrDefault(t => t != null);
    }

    /// <summary>The concrete type of that name deriving from <typeparamref name="TBase"/>; null (with the reason) otherwise.</summary>
    public static Type? FindConcrete<TBase>(string typeName, out string error)
    {
        var type = Find(typeName);
        error = type == null ? $"Cannot find type '{typeName}'."
            : !typeof(TBase).IsAssignableFrom(type) || type.IsAbstract ? $"Type '{typeName}' is not a concrete {typeof(TBase).Name}."
            : string.Empty;
        return error.Length == 0 ? type : null;
    }
}
