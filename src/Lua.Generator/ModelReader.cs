/*
 * Turns the attributes of the catalogue into models made of strings, numbers and flags, keeping no
 * Roslyn symbol. For a bound type, ReadType takes the name from ReadBoundName, lets CollectMembers
 * choose the members, and passes each one on to ReadMethod, ReadProperty or the field case.
 * ReadExtensions does the same for a class of extension methods. Methods go through Closed and
 * then Bindable before ReadMethod, which relies on what those two reject. Each read creates its
 * own DelegateCollector, filled along the way and emptied into the model at the end, so no state
 * is shared between reads.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Lua.Generator.Model;
using Microsoft.CodeAnalysis;
using static Lua.Generator.TypeMarshalling;

namespace Lua.Generator;

/// <summary>
/// Reads catalogue attributes into models: plain values, so the pipeline compares them between runs and writes
/// again only what changed.
/// </summary>
internal static class ModelReader
{
    /// <summary>
    /// Gives null unless the attribute has exactly one argument and it is a named type, so
    /// typeof(int[]) is dropped. Table and Name stay null when not set.
    /// </summary>
    public static BoundName? ReadBoundName(AttributeData attribute)
    {
        if (attribute.ConstructorArguments.Length != 1 || attribute.ConstructorArguments[0].Value is not INamedTypeSymbol type) return null;
        string? table = null, name = null;
        foreach (var named in attribute.NamedArguments)
        {
            if (named.Key == "Table") table = named.Value.Value as string;
            else if (named.Key == "Name") name = named.Value.Value as string;
        }
        return new BoundName(type.ToDisplayString(), type.Name, table, name, type.ContainingType?.ToDisplayString());
    }

    /// <summary>
    /// Null only when ReadBoundName gives null. A Skipped type still gets a model, because
    /// LuaBindingGenerator puts its Bound into the bound set before filtering the types to write.
    /// </summary>
    public static TypeModel? ReadType(AttributeData attribute, CancellationToken cancellation)
    {
        var bound = ReadBoundName(attribute);
        if (bound == null) return null;
        var type = (INamedTypeSymbol)attribute.ConstructorArguments[0].Value!;
        HashSet<string>? include = null;
        var exclude = new HashSet<string>();
        foreach (var named in attribute.NamedArguments)
        {
            // Table and Name are strings and are passed over here; a null array has no values to
            // enumerate. Include = null therefore restricts nothing, while an empty Include array
            // admits no member at all.
            if (named.Value.IsNull || named.Value.Kind != TypedConstantKind.Array) continue;
            var names = named.Value.Values.Select(v => v.Value as string).Where(s => s != null).Select(s => s!);
            if (named.Key == "Include") include = new HashSet<string>(names);
            else if (named.Key == "Exclude") exclude.UnionWith(names);
        }

        // Runs parallel to the levels of CollectMembers: a member with DeclaredIn n belongs to the
        // ancestor at index n - 1, so both walks must leave out object.
        var ancestors = new List<Ancestor>();
        for (var t = type.BaseType; t != null && t.SpecialType != SpecialType.System_Object; t = t.BaseType)
            ancestors.Add(new Ancestor(t.ToDisplayString(), t.OriginalDefinition.ToDisplayString()));

        // A generic type needs closed type arguments and an explicit Name: typeof(List<int>) with
        // Name = "IntList" is a Class, while the same type without a Name, or typeof(List<>), is
        // Skipped.
        var shape = type.TypeKind == TypeKind.Enum ? TypeShape.Enum
            : !type.IsGenericType || (!type.IsUnboundGenericType && bound.Name != null) ? TypeShape.Class
            : TypeShape.Skipped;
        // Keeps the named constants and not the instance field that holds an enum's value; every
        // underlying type is widened to long.
        var enumValues = shape == TypeShape.Enum
            ? type.GetMembers().OfType<IFieldSymbol>().Where(f => f.HasConstantValue && f.IsStatic)
                .Select(f => new EnumValue(f.Name, System.Convert.ToInt64(f.ConstantValue, System.Globalization.CultureInfo.InvariantCulture)))
            : Enumerable.Empty<EnumValue>();

        var methods = new List<MethodModel>();
        var constructors = new List<MethodModel>();
        var accessors = new List<AccessorModel>();
        var delegates = new DelegateCollector();
        if (shape == TypeShape.Class)
        {
            cancellation.ThrowIfCancellationRequested();
            // A delegate type binds its typed Invoke and, written separately, New(function).
            var isDelegate = type.TypeKind == TypeKind.Delegate;
            // Filters by simple name, so all overloads of a method stay or go together, and
            // Exclude wins over Include.
            bool Allowed(string name) => (include == null || include.Contains(name)) && !exclude.Contains(name) && (!isDelegate || name == "Invoke");
            foreach (var (member, declaredIn, via) in CollectMembers(type))
            {
                if (!Allowed(member.Name)) continue;
                switch (member)
                {
                    // The closed form is what gets tested and stored, since Bindable refuses a
                    // generic method whose type arguments are still open.
                    case IMethodSymbol { MethodKind: MethodKind.Ordinary or MethodKind.DelegateInvoke } m when Closed(m) is { } closed && Bindable(closed):
                        methods.Add(ReadMethod(closed, declaredIn, via, isExtension: false, delegates));
                        break;
                    case IPropertySymbol property:
                        ReadProperty(type, property, declaredIn, via, accessors, delegates);
                        break;
                    case IFieldSymbol field when !field.IsImplicitlyDeclared && IsSupported(field.Type):
                        var isStatic = field.IsStatic || field.IsConst;
                        accessors.Add(new AccessorModel(AccessorKind.Getter, field.Name, isStatic, declaredIn, Ref(field.Type), null, false, null));
                        // An instance field of a value type gets a getter only; static fields get
                        // a setter unless they are readonly or const.
                        if (!field.IsReadOnly && !field.IsConst && (isStatic || !type.IsValueType))
                        {
                            // Only a setter takes a value from Lua, so a delegate type is noted
                            // here and not for the getter.
                            delegates.Note(field.Type);
                            accessors.Add(new AccessorModel(AccessorKind.Setter, field.Name, isStatic, declaredIn, Ref(field.Type), null, false, null));
                        }
                        break;
                }
            }
            // Constructors answer to the name "New" in Include and Exclude, all of them at once.
            // CollectMembers leaves them out, so they are read here, from the type itself and not
            // from its bases.
            if (!type.IsAbstract && !type.IsStatic && type.TypeKind is TypeKind.Class or TypeKind.Struct && !isDelegate && Allowed("New"))
                foreach (var c in type.InstanceConstructors)
                    if (c.DeclaredAccessibility == Accessibility.Public && Bindable(c))
                        constructors.Add(ReadMethod(c, 0, null, isExtension: false, delegates));
        }
        // Lua functions convert to a bound delegate type itself, even if no member takes it as a
        // parameter.
        if (type.TypeKind == TypeKind.Delegate) delegates.Note(type);

        return new TypeModel(bound, Name(type), shape, Depth(type), ancestors.ToEquatableArray(), enumValues.ToEquatableArray(),
            methods.ToEquatableArray(), constructors.ToEquatableArray(), accessors.ToEquatableArray(), delegates.ToArray(),
            type.IsValueType, type.TypeKind == TypeKind.Delegate);
    }

    /// <summary>
    /// Null only when the argument is not a named type; a class without bindable extension methods
    /// gives a model with no methods.
    /// </summary>
    public static ExtensionClassModel? ReadExtensions(AttributeData attribute)
    {
        if (attribute.ConstructorArguments.Length != 1 || attribute.ConstructorArguments[0].Value is not INamedTypeSymbol type) return null;
        var delegates = new DelegateCollector();
        var methods = new List<ExtensionMethod>();
        foreach (var member in type.GetMembers().OfType<IMethodSymbol>())
        {
            // Closing comes first so that the target read below is the constraint type and not a
            // type parameter.
            if (Closed(member) is not { } m || !m.IsExtensionMethod || m.DeclaredAccessibility != Accessibility.Public || !Bindable(m)) continue;
            // Arrays are not named types, so an extension on `this int[]` is left out.
            if (m.Parameters[0].Type is not INamedTypeSymbol target) continue;
            methods.Add(new ExtensionMethod(target.ToDisplayString(), Name(target), target.IsValueType, ReadMethod(m, 0, null, isExtension: true, delegates)));
        }
        return new ExtensionClassModel(type.ToDisplayString(), methods.ToEquatableArray(), delegates.ToArray());
    }

    /// <summary>
    /// Counts base types, object included, plus containing types. A top-level class directly under
    /// object has 1; a class D : B nested in a top-level class has 3 (B, object, container). An
    /// interface has no base type and starts at 1, level with a plain class.
    /// </summary>
    private static int Depth(INamedTypeSymbol type)
    {
        var depth = type.TypeKind == TypeKind.Interface ? 1 : 0;
        for (var t = type.BaseType; t != null; t = t.BaseType) depth++;
        for (var t = type.ContainingType; t != null; t = t.ContainingType) depth++;
        return depth;
    }

    /// <summary>
    /// Public members of the type and of its ancestors below object, most derived first, without overrides, each
    /// with the index of the type declaring it (0 for the type itself and the interfaces of an interface). A class
    /// also gets the default bodies of its interfaces' members that nothing in its chain implements, each reached
    /// through its interface and counted as declared by the most basic type of the chain that has the interface.
    /// </summary>
    private static List<(ISymbol member, int declaredIn, string? via)> CollectMembers(INamedTypeSymbol type)
    {
        var result = new List<(ISymbol, int, string?)>();
        // Shared by the base chain and the interfaces, so the nearest declaration of a signature
        // wins and a hidden base member is dropped.
        var seen = new HashSet<string>();
        var sources = new List<(INamedTypeSymbol, int)>();
        var level = 0;
        for (var t = type; t != null; t = t.BaseType)
        {
            // Object is left out as a base but kept when it is itself the bound type.
            if (level > 0 && t.SpecialType == SpecialType.System_Object) break;
            sources.Add((t, level++));
        }
        if (type.TypeKind == TypeKind.Interface) sources.AddRange(type.AllInterfaces.Select(i => (i, 0)));
        // Collectable is tested before seen.Add, so a rejected member does not claim its key. When
        // D overrides B's virtual Run, the override is passed over and B.Run is recorded with
        // level 1.
        foreach (var (source, declaredIn) in sources)
            foreach (var member in source.GetMembers())
                if (Collectable(member, source.TypeKind == TypeKind.Interface) && seen.Add(Key(member)))
                    result.Add((member, declaredIn, null));
        if (type.TypeKind is TypeKind.Class or TypeKind.Struct)
            foreach (var face in type.AllInterfaces)
            {
                // Sources run from most derived to most basic, so Last finds the deepest one. With
                // D : B : A, where B brings in the interface, the levels are 0, 1, 2 and the
                // result is 1. The type itself has every interface in this loop, so a match
                // exists.
                var declaredIn = sources.Last(s => s.Item1.AllInterfaces.Contains(face, SymbolEqualityComparer.Default)).Item2;
                // FindImplementationForInterfaceMember returns the interface's own member only
                // when its default body is in effect; an implementation in the class chain gives
                // another symbol and drops the member here.
                foreach (var member in face.GetMembers())
                    if (!member.IsStatic && !member.IsAbstract && member.DeclaredAccessibility == Accessibility.Public && member is IMethodSymbol { MethodKind: MethodKind.Ordinary } or IPropertySymbol
                        && Collectable(member, isInterface: true)
                        && SymbolEqualityComparer.Default.Equals(type.FindImplementationForInterfaceMember(member), member)
                        && seen.Add(Key(member)))
                        result.Add((member, declaredIn, Name(face)));
            }
        return result;
    }

    private static bool Collectable(ISymbol member, bool isInterface)
    {
        if (member.DeclaredAccessibility != Accessibility.Public && !isInterface) return false;
        // Accessors, operators and explicit implementations cannot be referenced by name. Indexers
        // cannot either, but are let through, as is a delegate's Invoke, which is implicitly
        // declared.
        if ((!member.CanBeReferencedByName && member is not IPropertySymbol { IsIndexer: true }) || (member.IsImplicitlyDeclared && member is not (IFieldSymbol or IMethodSymbol { MethodKind: MethodKind.DelegateInvoke }))) return false;
        if (IsObsolete(member)) return false;
        // The virtual base declaration stands for its overrides. An override of ToString thus
        // yields nothing, as object is not among the sources.
        if (member is IMethodSymbol { IsOverride: true } or IPropertySymbol { IsOverride: true }) return false;
        if (member is IMethodSymbol { MethodKind: MethodKind.Constructor or MethodKind.StaticConstructor }) return false;
        if (member is INamedTypeSymbol or IEventSymbol) return false;
        // A static abstract member can be called only through a type parameter, never on the
        // interface itself.
        return !(member.IsStatic && member.IsAbstract);
    }

    /// <summary>
    /// Add(int a, out string s) gives "Method:Add(Noneint,Outstring)". The return type is not part
    /// of the key, so a `new` method with another return type still hides the base one.
    /// </summary>
    private static string Key(ISymbol member) => member.Kind + ":" + member.Name + Signature(member);

    /// <summary>
    /// Takes the bound type, not the declaring one, to decide on setters. Each accessor is checked
    /// for its own accessibility, so `public int X { get; private set; }` gives a getter only.
    /// </summary>
    private static void ReadProperty(INamedTypeSymbol type, IPropertySymbol property, int declaredIn, string? via, List<AccessorModel> accessors, DelegateCollector delegates)
    {
        if (!IsSupported(property.Type) || property.ReturnsByRef) return;
        if (property.IsIndexer)
        {
            if (property.Parameters.Length != 1 || !IsSupported(property.Parameters[0].Type)) return;
            var key = property.Parameters[0].Type;
            // The range covers the integer types, decimal, float and double; bool and char lie
            // before it and string after it.
            var numeric = key.SpecialType is >= SpecialType.System_SByte and <= SpecialType.System_Double || key.TypeKind == TypeKind.Enum;
            if (property.GetMethod is { DeclaredAccessibility: Accessibility.Public })
                accessors.Add(new AccessorModel(AccessorKind.IndexGetter, property.Name, false, declaredIn, Ref(property.Type), Ref(key), numeric, via));
            if (property.SetMethod is { DeclaredAccessibility: Accessibility.Public } && !type.IsValueType)
            {
                delegates.Note(property.Type);
                accessors.Add(new AccessorModel(AccessorKind.IndexSetter, property.Name, false, declaredIn, Ref(property.Type), Ref(key), numeric, via));
            }
            return;
        }
        if (property.GetMethod is { DeclaredAccessibility: Accessibility.Public })
            accessors.Add(new AccessorModel(AccessorKind.Getter, property.Name, property.IsStatic, declaredIn, Ref(property.Type), null, false, via));
        // An init accessor can be assigned only during construction, so it gives no setter.
        if (property.SetMethod is { DeclaredAccessibility: Accessibility.Public, IsInitOnly: false } && (property.IsStatic || !type.IsValueType))
        {
            delegates.Note(property.Type);
            accessors.Add(new AccessorModel(AccessorKind.Setter, property.Name, property.IsStatic, declaredIn, Ref(property.Type), null, false, via));
        }
    }

    /// <summary>
    /// Expects a method that passed Bindable. For an extension method the first parameter is
    /// skipped, as it is the target.
    /// </summary>
    private static MethodModel ReadMethod(IMethodSymbol method, int declaredIn, string? via, bool isExtension, DelegateCollector delegates)
    {
        var parameters = new List<ParameterModel>();
        foreach (var p in method.Parameters.Skip(isExtension ? 1 : 0))
        {
            delegates.Note(p.Type);
            var passing = p.RefKind switch { RefKind.Out => ParameterPassing.Out, RefKind.Ref => ParameterPassing.Ref, _ => ParameterPassing.Value };
            // The cast holds because Bindable refuses `params` parameters that are not arrays,
            // such as spans.
            var paramsElement = p.IsParams ? Name(((IArrayTypeSymbol)p.Type).ElementType) : null;
            parameters.Add(new ParameterModel(Ref(p.Type), passing, p.HasExplicitDefaultValue ? DefaultValue(p) : null, paramsElement));
        }
        var isConstructor = method.MethodKind == MethodKind.Constructor;
        var typeArguments = method.IsGenericMethod ? "<" + string.Join(", ", method.TypeArguments.Select(Name)) + ">" : "";
        // A constructor symbol counts as returning void, so it is tested first and given its
        // containing type as result.
        var returns = isConstructor ? Ref(method.ContainingType) : method.ReturnsVoid ? null : Ref(method.ReturnType);
        return new MethodModel(method.Name, method.IsStatic, isConstructor, declaredIn, Name(method.ContainingType), typeArguments,
            returns, parameters.ToEquatableArray(), via);
    }

    private static string Signature(ISymbol member) => member is IMethodSymbol m
        ? "(" + string.Join(",", m.Parameters.Select(p => p.RefKind + p.Type.ToDisplayString())) + ")"
        : member is IPropertySymbol { IsIndexer: true } p ? "[" + p.Parameters[0].Type.ToDisplayString() + "]" : "";

    private static bool IsObsolete(ISymbol member) => member.GetAttributes().Any(a =>
        a.AttributeClass?.ToDisplayString() == "System.ObsoleteAttribute");

    /// <summary>
    /// A generic method whose type parameters each have a single type constraint, closed over those constraints
    /// (<c>T SetEase&lt;T&gt;(this T t) where T : Tween</c> binds as <c>Tween SetEase(this Tween t)</c>); the method
    /// itself when not generic; null when it cannot be closed.
    /// </summary>
    private static IMethodSymbol? Closed(IMethodSymbol m)
    {
        if (!m.IsGenericMethod) return m;
        var arguments = new List<ITypeSymbol>();
        foreach (var p in m.TypeParameters)
        {
            // One type parameter that fails rejects the whole method. `T Get<T>()` has no
            // constraint type to stand in for T, and `where T : IComparable<T>` has a generic one.
            if (p.ConstraintTypes.Length != 1 || p.HasConstructorConstraint || p.HasValueTypeConstraint
                || p.HasUnmanagedTypeConstraint || p.ConstraintTypes[0] is not INamedTypeSymbol { IsGenericType: false } constraint)
                return null;
            arguments.Add(constraint);
        }
        return m.Construct(arguments.ToArray());
    }

    /// <summary>
    /// One unsupported parameter rules out the whole method, even if it has a default value.
    /// </summary>
    private static bool Bindable(IMethodSymbol m) =>
        !(m.IsGenericMethod && m.TypeArguments.Any(t => t is ITypeParameterSymbol)) && !m.ReturnsByRef && !m.ReturnsByRefReadonly
        && (m.ReturnsVoid || IsSupported(m.ReturnType))
        && m.Parameters.All(p => IsSupported(p.Type) && p.RefKind != RefKind.RefReadOnlyParameter
            && !(p.IsParams && p.Type is not IArrayTypeSymbol));

    /// <summary>The delegate types a model's members take, which Lua functions must convert to.</summary>
    private sealed class DelegateCollector
    {
        private readonly Dictionary<string, DelegateShape> _shapes = new();

        /// <summary>
        /// Accepts any type and ignores what is not a convertible delegate, so callers need not
        /// test first. More than four parameters, a by-reference parameter or an unsupported type
        /// drops the shape, while the member that uses it stays in the model.
        /// </summary>
        public void Note(ITypeSymbol type)
        {
            if (type is not INamedTypeSymbol { TypeKind: TypeKind.Delegate } d || d.DelegateInvokeMethod is not { } invoke) return;
            if (invoke.Parameters.Length > 4 || invoke.ReturnsByRef || !(invoke.ReturnsVoid || IsSupported(invoke.ReturnType))) return;
            if (!invoke.Parameters.All(p => p.RefKind == RefKind.None && IsSupported(p.Type))) return;
            var name = Name(d);
            if (!_shapes.ContainsKey(name))
                _shapes[name] = new DelegateShape(name, invoke.Parameters.Select(p => Name(p.Type)).ToEquatableArray(),
                    invoke.ReturnsVoid ? null : Name(invoke.ReturnType));
        }

        /// <summary>
        /// Sorted by name so that the result depends on which delegates were noted and not on the
        /// order of the members.
        /// </summary>
        public EquatableArray<DelegateShape> ToArray() =>
            _shapes.Values.OrderBy(s => s.Name, System.StringComparer.Ordinal).ToEquatableArray();
    }
}
