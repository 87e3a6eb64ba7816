/*
 * Gives the whole client static access to the framework's and the game's components. The two
 * Collect methods fill the properties by looking each type up in FrameworkRegistry, so the
 * components must be registered before these run, and the properties must not be read before then.
 * The null! initialisers only quiet the compiler: a property read too early is null. The two
 * cameras work differently, being searched for by name when first read.
 */
namespace Halvrin.Tavrune.Client.Shell;

public sealed partial class GameEntry
{
    /// <summary>
    /// OrNull turns a camera that is gone into a plain null, so that ?? goes on to search the
    /// scene. When the search finds nothing, the property returns null despite its type, and the
    /// next read searches again.
    /// </summary>
    static Camera? _UICamera;
    static Camera? _UIBlurCamera;

    // Looked up again whenever the cached one is gone, since a scene may replace the object that carries it.
    public static Camera UICamera => _UICamera = _UICamera.OrNull() ?? World.Find("UICamera")?.Get<Camera>()!;
    public static Camera UIBlurCamera => _UIBlurCamera = _UIBlurCamera.OrNull() ?? World.Find("UIBlurCamera")?.Get<Camera>()!;

    /// <summary>
    /// Neither Collect method assigns this one, and its private setter leaves that to GameEntry
    /// itself.
    /// </summary>
    public static ResourceAdaptor Resource { get; private set; } = null!;

    public static BaseComponent Base { get; private set; } = null!;
    public static DataNodeComponent DataNode { get; private set; } = null!;
    public static DataTableComponent DataTable { get; private set; } = null!;
    public static DebuggerComponent Debugger { get; private set; } = null!;
    public static DownloadComponent DownLoad { get; private set; } = null!;
    public static EntityComponent Entity { get; private set; } = null!;
    public static EventComponent Event { get; private set; } = null!;
    public static EventComLuaAdaptor LuaEvent { get; private set; } = null!;
    public static FsmComponent Fsm { get; private set; } = null!;
    public static LocalizationComponent Localization { get; private set; } = null!;
    public static NetworkComponent Network { get; private set; } = null!;
    public static ObjectPoolComponent ObjectPool { get; private set; } = null!;
    public static ProcedureComponent Procedure { get; private set; } = null!;
    public static ResourceComponent ResourceCom { get; private set; } = null!;
    public static SceneComponent Scene { get; private set; } = null!;
    public static SettingComponent Setting { get; private set; } = null!;
    public static SoundComponent Sound { get; private set; } = null!;
    public static FormComponent UICom { get; private set; } = null!;
    public static UIAdaptor UI { get; private set; } = null!;
    public static WebRequestComponent WebRequest { get; private set; } = null!;
    public static VisualScriptComponent VisualScript { get; private set; } = null!;

    public static InputComponent Input { get; private set; } = null!;
    public static LuaComponent Lua { get; private set; } = null!;
    public static TimerComponent Timer { get; private set; } = null!;
    public static DataComponent Data { get; private set; } = null!;
    /// <summary>
    /// The SDK code reads its build settings through this property, such as the Nimra game id and
    /// the push key, so it must be filled before those start.
    /// </summary>
    public static ProjectSettingComponent ProjectSetting { get; private set; } = null!;
    public static EffectManagerComponent Effect { get; private set; } = null!;
    public static MouseEffectComponent MouseEffect { get; private set; } = null!;
    public static Sdk.VoiceChatComponent VoiceChat { get; private set; } = null!;
    public static I18NComponent I18N { get; private set; } = null!;
    public static PhotoComponent Photo { get; private set; } = null!;

    /// <summary>
    /// To add a component, declare its property above and look it up here or in
    /// CollectGameComponents; without the lookup the property stays null and nothing reports it.
    /// </summary>
    static void CollectFrameworkComponents()
    {
        Base = Find<BaseComponent>();
        DataNode = Find<DataNodeComponent>();
        DataTable = Find<DataTableComponent>();
        Debugger = Find<DebuggerComponent>();
        DownLoad = Find<DownloadComponent>();
        Entity = Find<EntityComponent>();
        Event = Find<EventComponent>();
        // The adaptor is not a registered component, so it is created here. A second run of this
        // method would replace it with a new object, while Find asks the registry again.
        LuaEvent = new EventComLuaAdaptor();
        Fsm = Find<FsmComponent>();
        Localization = Find<LocalizationComponent>();
        Network = Find<NetworkComponent>();
        ObjectPool = Find<ObjectPoolComponent>();
        Procedure = Find<ProcedureComponent>();
        ResourceCom = Find<ResourceComponent>();
        Scene = Find<SceneComponent>();
        Setting = Find<SettingComponent>();
        Sound = Find<SoundComponent>();
        UICom = Find<FormComponent>();
        // Created like LuaEvent, and not looked up.
        UI = new UIAdaptor();
        WebRequest = Find<WebRequestComponent>();
        VisualScript = Find<VisualScriptComponent>();
    }

    /// <summary>
    /// Separate from the framework's set, so the caller decides when each is collected. No lookup
    /// here reads a property filled by the other method.
    /// </summary>
    static void CollectGameComponents()
    {
        Input = Find<InputComponent>();
        Lua = Find<LuaComponent>();
        Timer = Find<TimerComponent>();
        Data = Find<DataComponent>();
        ProjectSetting = Find<ProjectSettingComponent>();
        Effect = Find<EffectManagerComponent>();
        MouseEffect = Find<MouseEffectComponent>();
        VoiceChat = Find<Sdk.VoiceChatComponent>();
        I18N = Find<I18NComponent>();
        Photo = Find<PhotoComponent>();
    }

    /// <summary>A component that the start scene lacks stays null, and its first user fails.</summary>
    static T Find<T>() where T : class => FrameworkRegistry.Find<T>()!;
}
