namespace Halvrin.Tavrune.Client.Shell.Forms;

/// <summary>The objects of a template that its script receives by name.</summary>
public sealed class UILuaOutlet : Component
{
    public List<OutletInfo> OutletInfos { get; set; } = [];

    /// <summary>Hands over each outlet of an object, in order. One that is not a scene object is handed over as null.</summary>
    internal static void Bind(SceneObject owner, Action<string, SceneObject?> take, Action<string> onMissing)
    {
        foreach (var outlet in owner.Get<UILuaOutlet>()?.OutletInfos ?? [])
        {
            if (outlet.Object.IsAlive())
                take(outlet.Name, outlet.Object as SceneObject);
            else
                onMissing(outlet.Name);
        }
    }

    internal static void Clear(SceneObject owner, LuaTable table) =>
        Bind(owner, (name, _) => table[name] = null, name => table[name] = null);

    public sealed class OutletInfo : IReadable<OutletInfo>
    {
        public string Name { get; set; } = "";

        public EngineObject? Object { get; set; }

        /// <summary>A file gives the path of an object, whose name the outlet takes.</summary>
        static OutletInfo IReadable<OutletInfo>.Read(AssetNode node)
        {
            var target = node.As<SceneObject>();
            return new OutletInfo { Name = target.Name, Object = target };
        }
    }
}
