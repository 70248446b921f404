namespace Lua.Generator.Model;

/// <summary>An extension class of the catalogue: its bindable extension methods.</summary>
internal sealed record ExtensionClassModel(string FullName, EquatableArray<ExtensionMethod> Methods, EquatableArray<DelegateShape> Delegates);
