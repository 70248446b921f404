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

// Language runtime: allow-lists, so members the runtime gains never reach Lua.
[assembly: LuaBind(typeof(object), Table = "System", Name = "Object", Include = ["Equals", "GetHashCode", "GetType", "ToString", "ReferenceEquals", "New"])]
[assembly: LuaBind(typeof(string), Table = "System", Name = "String", Include = ["Empty", "IsNullOrEmpty", "IsNullOrWhiteSpace", "Compare", "CompareOrdinal", "Equals"])]
[assembly: LuaBind(typeof(Type), Table = "System", Include = ["Name", "FullName", "Namespace", "IsEnum", "IsClass", "IsInterface", "IsValueType", "IsArray", "IsAbstract", "IsSealed", "IsGenericType", "IsPrimitive", "Equals"])]
[assembly: LuaBind(typeof(Array), Table = "System", Include = ["Length", "Rank", "GetLength", "GetLowerBound", "GetUpperBound", "Clone", "IsFixedSize", "IsReadOnly"])]
[assembly: LuaBind(typeof(IEnumerable), Table = "System.Collections", Include = ["GetEnumerator"])]
[assembly: LuaBind(typeof(IEnumerator), Table = "System.Collections", Include = ["MoveNext", "Reset", "Current"])]
[assembly: LuaBind(typeof(ICollection), Table = "System.Collections", Include = ["Count", "GetEnumerator"])]
[assembly: LuaBind(typeof(IList), Table = "System.Collections", Include = ["Add", "Clear", "Contains", "IndexOf", "Insert", "Remove", "RemoveAt", "IsFixedSize", "IsReadOnly", "this[]", "Count", "GetEnumerator"])]
[assembly: LuaBind(typeof(IDictionary), Table = "System.Collections", Include = ["Add", "Clear", "Contains", "Remove", "IsFixedSize", "IsReadOnly", "this[]", "Keys", "Values", "Count", "GetEnumerator"])]
[assembly: LuaBind(typeof(Delegate), Table = "System", Include = [])]
[assembly: LuaBind(typeof(Enum), Table = "System", Include = [])]
[assembly: LuaBind(typeof(EventArgs), Table = "System", Include = ["New", "Empty"])]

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
[assembly: LuaBind(typeof(QualitySettings), Exclude = ["LevelChanged"])]
[assembly: LuaBind(typeof(Texture))]
[assembly: LuaBind(typeof(Texture2D), Exclude = ["Pixels", "GetPixelData", "SetPixelData", "DirtyRegion", "PixelsInMemory", "SetPixelSource", "ReleasePixels", "Format", "BytesPerPixel", "CreateAlpha8"])]
[assembly: LuaBind(typeof(RenderTexture))]
[assembly: LuaBind(typeof(Shader), Exclude = ["DeclareSupported", "DeclareAnimated", "DeclareProperties"])]
[assembly: LuaBind(typeof(ShaderPropertyType))]
[assembly: LuaBind(typeof(Material))]
[assembly: LuaBind(typeof(Sprite))]
[assembly: LuaBind(typeof(SpriteAtlas))]

// Application framework.
[assembly: LuaBind(typeof(IAssetLoader))]
[assembly: LuaBind(typeof(LoadAssetCallbacks))]
[assembly: LuaBind(typeof(LoadResourceStatus))]
