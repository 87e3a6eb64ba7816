using Halvrin.Tavrune.Engine.UI;

namespace Halvrin.Tavrune.Framework.Forms;

/// <summary>Opens and closes the UI's forms, and keeps their instances for the next time.</summary>
public sealed partial class FormComponent : FrameworkComponent, IFrameworkModule
{
    readonly Dictionary<string, FormGroup> groups = [];
    readonly List<FormOpening> loading = [];
    readonly List<Form> open = [];
    readonly List<Form> updating = [];
    readonly InstancePool pool = new(instance => instance.Get<Form>()?.Notify(logic => logic.BeforeDestroy()));
    int lastSerialId;

    /// <summary>Under which the groups stand; without one, under this component.</summary>
    public Transform? InstanceRoot { get; set; }

    /// <summary>The real seconds for which a closed form's instance is kept.</summary>
    public float InstanceExpireTime { get; set; } = 60;

    /// <summary>The real seconds between two searches for expired instances.</summary>
    public float InstanceAutoReleaseInterval { get; set; } = 60;

    int IFrameworkModule.Priority => ModulePriority.Forms;

    /// <returns>False when the name is taken.</returns>
    public bool AddGroup(string name, int depth)
    {
        if (groups.ContainsKey(name))
            return false;
        var parent = InstanceRoot.OrNull() ?? Transform;
        var root = new SceneObject(name) { Layer = parent.SceneObject.Layer }.Add<RectNode>();
        root.SetParent(parent, keepWorldPose: false);
        root.Apply(new Placement());
        groups[name] = new(root, depth);
        return true;
    }

    public FormGroup? GetGroup(string name) => groups.GetValueOrDefault(name);

    public bool Has(int serialId) => GetForm(serialId) is not null;

    public bool Has(string assetName) => GetForm(assetName) is not null;

    public bool IsLoading(int serialId) => loading.Exists(opening => opening.SerialId == serialId);

    public bool IsLoading(string assetName) => loading.Exists(opening => opening.AssetName == assetName);

    public Form? GetForm(int serialId) => open.Find(form => form.SerialId == serialId);

    /// <summary>Of several open forms of one template, the latest.</summary>
    public Form? GetForm(string assetName) => open.FindLast(form => form.AssetName == assetName);

    public Form[] GetAllLoaded() => [.. open];

    public int[] GetAllLoadingIds() => [.. loading.Select(opening => opening.SerialId)];

    /// <summary>Brings an open form to the top of its group.</summary>
    public void Refocus(Form form, object? userData = null)
    {
        if (!form.IsOpen)
            return;
        form.Group.PutOnTop(form);
        form.Group.Refresh();
        form.Notify(logic => logic.OnRefocus(userData));
    }

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds)
    {
        while (loading.Find(opening => opening.Instance.Template.IsDone) is { } ready)
        {
            loading.Remove(ready);
            Complete(ready);
        }
        updating.AddRange(open);
        foreach (var form in updating)
            UpdateForm(form, elapseSeconds, realElapseSeconds);
        updating.Clear();
        pool.Update(realElapseSeconds, InstanceAutoReleaseInterval, InstanceExpireTime);
    }

    void IFrameworkModule.Shutdown()
    {
        Array.ForEach(GetAllLoadingIds(), serialId => Close(serialId));
        foreach (var form in GetAllLoaded().Reverse())
            Close(form, isShutdown: true, userData: null);
        pool.Clear();
    }

    void UpdateForm(Form form, float elapseSeconds, float realElapseSeconds)
    {
        try
        {
            if (form.IsDestroyed)
                Close(form, isShutdown: false, userData: null);
            else if (form is { IsOpen: true, IsPaused: false })
                form.Logic.OnUpdate(elapseSeconds, realElapseSeconds);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, form);
        }
    }
}
