// The shell's binding catalogue: its own types bound to Lua, inside the "GameSpace" table ("RSA" inside
// "EncryptTool"). One line per type; the wrapper generator writes the rest. Types join as the shell grows.
using EncryptTool;
using GameSpace;
using Lua.Binding;

// Application core.
[assembly: LuaBind(typeof(GameMain), Table = "GameSpace", Exclude = ["InitBuiltinComponents"])]
[assembly: LuaBind(typeof(Constant), Table = "GameSpace")]
[assembly: LuaBind(typeof(Constant.AssetPriority), Table = "GameSpace")]
[assembly: LuaBind(typeof(Constant.Layer), Table = "GameSpace")]
[assembly: LuaBind(typeof(Constant.ProcedureData), Table = "GameSpace")]
[assembly: LuaBind(typeof(Constant.Setting), Table = "GameSpace")]
[assembly: LuaBind(typeof(ELoginProgress), Table = "GameSpace")]

// Login codec.
[assembly: LuaBind(typeof(RSA), Table = "EncryptTool")]
[assembly: LuaBind(typeof(EngineUtility), Table = "GameSpace")]

// Game-server connection.
[assembly: LuaBind(typeof(GameNetworkComponent), Table = "GameSpace", Exclude = ["Receiver"])]
[assembly: LuaBind(typeof(NetworkChannelHelper), Table = "GameSpace")]

// Lua host.
[assembly: LuaBind(typeof(LuaComponent), Table = "GameSpace", Exclude = ["LuaState"])]
[assembly: LuaBind(typeof(LuaCall), Table = "GameSpace")]
[assembly: LuaBind(typeof(LuaCInteface), Table = "GameSpace")]
[assembly: LuaBind(typeof(ApplicationMonitoringComponent), Table = "GameSpace", Exclude = ["ChannelSdkQuit"])]

// Assets, widgets, scene.
[assembly: LuaBind(typeof(UGF_Dictionary), Table = "GameSpace")]
[assembly: LuaBind(typeof(FileTool), Table = "GameSpace")]
[assembly: LuaBind(typeof(FileTool.PathType), Table = "GameSpace")]
[assembly: LuaBind(typeof(CameraSetting), Table = "GameSpace")]

// Widget base.
[assembly: LuaBind(typeof(IUGF_UIBase), Table = "GameSpace")]
[assembly: LuaBind(typeof(IUGF_EventTrigger), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_UIBase), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_EventTrigger), Table = "GameSpace")]
[assembly: LuaBind(typeof(AnimatorHelper), Table = "GameSpace")]

// Text widgets.
[assembly: LuaBind(typeof(UGF_Text), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_MeshText), Table = "GameSpace")]
[assembly: LuaBind(typeof(TextSizeAdaption), Table = "GameSpace")]

// Tweens and effects (TweenTool is a Lua global).
[assembly: LuaBind(typeof(TweenTool))]
[assembly: LuaBind(typeof(OutlineScript), Table = "GameSpace")]
