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

// Version check and resource update.
[assembly: LuaBind(typeof(VersionInfo), Table = "GameSpace")]
[assembly: LuaBind(typeof(ProcedureCheckVersion), Table = "GameSpace")]
[assembly: LuaBind(typeof(ProcedureUpdateResource), Table = "GameSpace")]
[assembly: LuaBind(typeof(ProcedureUpdateResource.UpdateLengthData), Table = "GameSpace")]
[assembly: LuaBind(typeof(EUpdateProgress), Table = "GameSpace")]

// Login and channel (ChannelId is a Lua global).
[assembly: LuaBind(typeof(SDKComponent), Table = "GameSpace")]
[assembly: LuaBind(typeof(ChannelObject), Table = "GameSpace")]
[assembly: LuaBind(typeof(ChannelId))]
[assembly: LuaBind(typeof(ChannelSDKBase), Table = "GameSpace")]
[assembly: LuaBind(typeof(ChannelSDKMix), Table = "GameSpace")]
[assembly: LuaBind(typeof(ChannelSDKAudit), Table = "GameSpace")]
[assembly: LuaBind(typeof(ChannelSDKTestAndroid), Table = "GameSpace")]
[assembly: LuaBind(typeof(LoginSettings), Table = "GameSpace")]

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

// Effects and animation events.
[assembly: LuaBind(typeof(EffectEvent), Table = "GameSpace")]
[assembly: LuaBind(typeof(EffectEvent.SoundPararm), Table = "GameSpace")]
[assembly: LuaBind(typeof(FrameEvent), Table = "GameSpace")]
[assembly: LuaBind(typeof(MotionEvent), Table = "GameSpace")]

// Assets (loads and caches used by the widgets).
[assembly: LuaBind(typeof(AssetUtility), Table = "GameSpace")]
[assembly: LuaBind(typeof(AssetInfo), Table = "GameSpace")]
[assembly: LuaBind(typeof(SoundExtension), Table = "GameSpace")]
[assembly: LuaBind(typeof(LanguageSwitch), Table = "GameSpace")]
[assembly: LuaBind(typeof(AssetCacheHelper<object>), Table = "GameSpace", Name = "AssetCacheHelper")]

// Image widgets.
[assembly: LuaBind(typeof(BaseImage), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_Image), Table = "GameSpace", Exclude = ["_MaterialCacheHelper"])]
[assembly: LuaBind(typeof(UGF_RawImage), Table = "GameSpace", Exclude = ["_MaterialCacheHelper"])]
[assembly: LuaBind(typeof(UGF_Sprite), Table = "GameSpace", Exclude = ["_MaterialCacheHelper"])]
[assembly: LuaBind(typeof(UGF_CircleImage), Table = "GameSpace")]

// Input widgets.
[assembly: LuaBind(typeof(SplitType), Table = "GameSpace")]
[assembly: LuaBind(typeof(DropdownDirection), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_InputField), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_Toggle), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_Slider), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_TweenDropdown), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_TweenDropdownItem), Table = "GameSpace")]

// Buttons (the multi-state switcher stays shell-side).
[assembly: LuaBind(typeof(ButtonType), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_Button), Table = "GameSpace")]

// Built-in screens.
[assembly: LuaBind(typeof(BuiltinDataComponent), Table = "GameSpace")]
[assembly: LuaBind(typeof(GameLaunch), Table = "GameSpace")]
[assembly: LuaBind(typeof(GameLogin), Table = "GameSpace")]
[assembly: LuaBind(typeof(LoginType), Table = "GameSpace")]
[assembly: LuaBind(typeof(LoadingUI), Table = "GameSpace")]

// Forms and dialogs.
[assembly: LuaBind(typeof(UGuiForm), Table = "GameSpace")]
[assembly: LuaBind(typeof(DialogForm), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIModel), Table = "GameSpace")]
[assembly: LuaBind(typeof(SortingLayers), Table = "GameSpace")]
[assembly: LuaBind(typeof(PreprocessAsset), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIExtension), Table = "GameSpace")]
[assembly: LuaBind(typeof(DialogParams), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIFormId), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGuiGroupHelper), Table = "GameSpace")]

// Text widgets.
[assembly: LuaBind(typeof(UGF_Text), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_MeshText), Table = "GameSpace")]
[assembly: LuaBind(typeof(TextSizeAdaption), Table = "GameSpace")]

// Circle list.
[assembly: LuaBind(typeof(MoveDirection), Table = "GameSpace")]
[assembly: LuaBind(typeof(ECellType), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_CircleList), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_CircleListCell), Table = "GameSpace")]

// Tweens and effects (TweenTool is a Lua global).
[assembly: LuaBind(typeof(TweenTool))]
[assembly: LuaBind(typeof(OutlineScript), Table = "GameSpace")]

// Effects.
[assembly: LuaBind(typeof(ShaderEffBase), Table = "GameSpace")]
[assembly: LuaBind(typeof(GlowShader), Table = "GameSpace")]
[assembly: LuaBind(typeof(GlowType), Table = "GameSpace")]
[assembly: LuaBind(typeof(Greyscale), Table = "GameSpace")]
[assembly: LuaBind(typeof(ShaderEffect), Table = "GameSpace")]
[assembly: LuaBind(typeof(ShaderEffectComponent), Table = "GameSpace")]
[assembly: LuaBind(typeof(FadeShader), Table = "GameSpace")]
[assembly: LuaBind(typeof(ColorAdjust), Table = "GameSpace")]
[assembly: LuaBind(typeof(ColorAdjustShaderData), Table = "GameSpace")]
[assembly: LuaBind(typeof(PolyFlow), Table = "GameSpace")]
[assembly: LuaBind(typeof(InnerOutline), Table = "GameSpace")]
[assembly: LuaBind(typeof(ShaderLoop), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIMaterialHelper), Table = "GameSpace")]
[assembly: LuaBind(typeof(PropType), Table = "GameSpace")]
[assembly: LuaBind(typeof(ShaderChange), Table = "GameSpace")]
[assembly: LuaBind(typeof(ChangeType), Table = "GameSpace")]
[assembly: LuaBind(typeof(ShaderProperty), Table = "GameSpace")]

// Screen adaptation.
[assembly: LuaBind(typeof(SpriteAdapter), Table = "GameSpace")]
[assembly: LuaBind(typeof(SpriteAdapter.EFillModel), Table = "GameSpace")]
[assembly: LuaBind(typeof(SpriteAdapter.AnchorType), Table = "GameSpace")]
[assembly: LuaBind(typeof(RefreshBGSize), Table = "GameSpace")]
[assembly: LuaBind(typeof(ChanageGuajianRender), Table = "GameSpace")]
[assembly: LuaBind(typeof(RayHelper), Table = "GameSpace")]

// Scene.
[assembly: LuaBind(typeof(GameEntity), Table = "GameSpace")]
[assembly: LuaBind(typeof(GameEntityGroup), Table = "GameSpace")]
[assembly: LuaBind(typeof(SceneObjBase), Table = "GameSpace")]
[assembly: LuaBind(typeof(GameSceneComponent), Table = "GameSpace")]
[assembly: LuaBind(typeof(TouchEvent), Table = "GameSpace")]
[assembly: LuaBind(typeof(FightSimulationComponent), Table = "GameSpace")]
[assembly: LuaBind(typeof(FightSimulationComponent.FightSimulationMsgId), Table = "GameSpace")]
[assembly: LuaBind(typeof(FightSimulationComponent.MsgHandle), Table = "GameSpace")]

// UI models.
[assembly: LuaBind(typeof(UIModelHelper), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIModelPool), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIModelPool.SwitchState), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIModelSocket), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIModelPlug), Table = "GameSpace")]
[assembly: LuaBind(typeof(UIModelObj), Table = "GameSpace",
    Exclude = ["m_UIModelObjectEntityId", "m_ModelEntityId", "m_ModelParent", "RTWidth", "RTHeight", "AssetPath"])]
// Gameplay helpers.
[assembly: LuaBind(typeof(GuideMask), Table = "GameSpace")]
[assembly: LuaBind(typeof(DragUI), Table = "GameSpace")]
[assembly: LuaBind(typeof(MouseFollow), Table = "GameSpace")]
[assembly: LuaBind(typeof(LineArrow), Table = "GameSpace")]
[assembly: LuaBind(typeof(HealthCtrScript), Table = "GameSpace")]
[assembly: LuaBind(typeof(StoryText), Table = "GameSpace")]
[assembly: LuaBind(typeof(StoryText.Content), Table = "GameSpace")]

// Lists.
[assembly: LuaBind(typeof(ScrollType), Table = "GameSpace")]
[assembly: LuaBind(typeof(DragType), Table = "GameSpace")]
[assembly: LuaBind(typeof(ListCellAnimType), Table = "GameSpace")]
[assembly: LuaBind(typeof(PreData), Table = "GameSpace")]
[assembly: LuaBind(typeof(CellData), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_ScrollView), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_ListCell), Table = "GameSpace")]
[assembly: LuaBind(typeof(UGF_ScrollRect), Table = "GameSpace")]
[assembly: LuaBind(typeof(ListCellSizeAdaption), Table = "GameSpace")]
[assembly: LuaBind(typeof(RefreshSize), Table = "GameSpace")]
[assembly: LuaBind(typeof(LocalOrderInLayer), Table = "GameSpace")]
[assembly: LuaBind(typeof(NestedScrollRect), Table = "GameSpace")]
