// The binding catalogue of this assembly: every engine, framework, tween and language-runtime type bound to Lua.
// One line per type; the wrapper generator writes the rest. Types join as their assemblies land.
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Graphics;
using Framework.Resource;
using Lua.Binding;

// Language runtime.
[assembly: LuaBind(typeof(object), Table = "System", Name = "Object")]
[assembly: LuaBind(typeof(string), Table = "System", Name = "String", Exclude = ["Chars", "GetPinnableReference", "Format", "Concat", "Join", "Create", "Split", "TryCopyTo", "CopyTo"])]
[assembly: LuaBind(typeof(Type), Table = "System", Exclude = ["TypeHandle", "StructLayoutAttribute", "DeclaringMethod", "GenericParameterAttributes", "GetTypeFromCLSID", "GetTypeFromProgID", "ReflectionOnlyGetType", "MakeGenericMethodParameter", "GetMethod", "GetConstructor", "GetProperty", "InvokeMember", "GetMember", "GetMembers", "GetMethods", "GetFields", "GetProperties", "GetEvents", "GetConstructors", "GetNestedTypes", "GetField", "GetEvent", "GetNestedType", "FindMembers", "FindInterfaces", "GetDefaultMembers", "GetEnumValuesAsUnderlyingType", "GetTypeArray", "GetTypeCode", "GetInterfaceMap", "MakeGenericType", "GetGenericArguments", "GetGenericParameterConstraints", "GetFunctionPointerCallingConventions", "GetFunctionPointerParameterTypes", "GetFunctionPointerReturnType", "GetOptionalCustomModifiers", "GetRequiredCustomModifiers", "Module", "Assembly", "GetType", "DefaultBinder", "MemberType", "ReflectedType", "DeclaringType", "Attributes", "UnderlyingSystemType", "GUID", "TypeInitializer", "GetCustomAttributes", "GetCustomAttributesData", "IsDefined", "CustomAttributes", "MetadataToken", "GetArrayRank", "GetElementType", "GetEnumUnderlyingType", "GetEnumValues", "GetEnumNames", "GetEnumName", "IsEnumDefined", "GetInterfaces", "GetInterface", "IsAssignableTo", "IsAssignableFrom", "IsSubclassOf", "IsInstanceOfType", "IsEquivalentTo", "MakeArrayType", "MakeByRefType", "MakePointerType", "GetGenericTypeDefinition", "BaseType", "GenericTypeArguments", "GetTypeHandle"])]
[assembly: LuaBind(typeof(Array), Table = "System", Exclude = ["SyncRoot", "CreateInstance", "CreateInstanceFromArrayType", "Copy", "ConstrainedCopy", "CopyTo", "GetValue", "SetValue", "Initialize", "BinarySearch", "IndexOf", "LastIndexOf", "Reverse", "Sort", "GetLongLength", "LongLength", "Clear", "Resize", "AsReadOnly", "ConvertAll", "Fill", "Find", "FindAll", "FindIndex", "FindLast", "FindLastIndex", "ForEach", "Exists", "TrueForAll", "Empty", "GetEnumerator"])]
[assembly: LuaBind(typeof(IEnumerable), Table = "System.Collections")]
[assembly: LuaBind(typeof(IEnumerator), Table = "System.Collections")]
[assembly: LuaBind(typeof(ICollection), Table = "System.Collections", Exclude = ["SyncRoot", "CopyTo"])]
[assembly: LuaBind(typeof(IList), Table = "System.Collections", Exclude = ["SyncRoot", "CopyTo"])]
[assembly: LuaBind(typeof(IDictionary), Table = "System.Collections", Exclude = ["SyncRoot", "CopyTo"])]
[assembly: LuaBind(typeof(Delegate), Table = "System", Exclude = ["Method", "Target", "CreateDelegate", "DynamicInvoke", "GetObjectData", "GetInvocationList", "Combine", "Remove", "RemoveAll", "EnumerateInvocationList", "HasSingleTarget"])]
[assembly: LuaBind(typeof(Enum), Table = "System", Exclude = ["GetTypeCode", "TryFormat", "Format", "GetName", "GetNames", "GetValues", "GetValuesAsUnderlyingType", "GetUnderlyingType", "IsDefined", "Parse", "TryParse", "ToObject", "CompareTo", "HasFlag", "ToString"])]
[assembly: LuaBind(typeof(EventArgs), Table = "System")]

// Engine.
[assembly: LuaBind(typeof(EngineObject))]
[assembly: LuaBind(typeof(GameObject), Exclude = ["World", "Components"])]
[assembly: LuaBind(typeof(Component))]
[assembly: LuaBind(typeof(Behaviour), Exclude = ["StartCoroutine", "StopCoroutine", "ScheduleCall"])]
[assembly: LuaBind(typeof(Transform))]
[assembly: LuaBind(typeof(RectTransform))]
[assembly: LuaBind(typeof(RectEdge))]
[assembly: LuaBind(typeof(RectAxis))]
[assembly: LuaBind(typeof(Rect))]
[assembly: LuaBind(typeof(MathUtil))]
[assembly: LuaBind(typeof(Engine.Timing.Time), Exclude = ["State"])]
[assembly: LuaBind(typeof(Input), Exclude = ["State"])]
[assembly: LuaBind(typeof(Screen), Exclude = ["State"])]
[assembly: LuaBind(typeof(KeyCode))]
[assembly: LuaBind(typeof(TouchPhase))]
[assembly: LuaBind(typeof(RuntimePlatform))]
[assembly: LuaBind(typeof(Log), Exclude = ["MessageReceived", "AddSink", "RemoveSink", "Sinks"])]
[assembly: LuaBind(typeof(LogType))]
[assembly: LuaBind(typeof(Texture))]
[assembly: LuaBind(typeof(Texture2D), Exclude = ["Pixels", "GetPixelData", "SetPixelData", "DirtyRegion"])]
[assembly: LuaBind(typeof(RenderTexture))]
[assembly: LuaBind(typeof(Shader))]
[assembly: LuaBind(typeof(Material))]
[assembly: LuaBind(typeof(Sprite))]
[assembly: LuaBind(typeof(SpriteAtlas))]

// Application framework.
[assembly: LuaBind(typeof(IAssetLoader))]
[assembly: LuaBind(typeof(LoadAssetCallbacks))]
[assembly: LuaBind(typeof(LoadResourceStatus))]
