namespace Lua.Generator.Model;

/// <summary>
/// Everything the writer needs about one catalogued type, taken from its symbol once. <see cref="Ancestors"/>
/// lists its base types nearest first; members declared in or beyond the first bound one are inherited in Lua
/// and not written again.
/// </summary>
internal sealed record TypeModel(
    BoundName Bound,
    string TypeName,
    TypeShape Shape,
    int Depth,
    EquatableArray<Ancestor> Ancestors,
    EquatableArray<EnumValue> EnumValues,
    EquatableArray<MethodModel> Methods,
    EquatableArray<MethodModel> Constructors,
    EquatableArray<AccessorModel> Accessors,
    EquatableArray<DelegateShape> Delegates,
    bool IsValueType,
    bool IsDelegate);
