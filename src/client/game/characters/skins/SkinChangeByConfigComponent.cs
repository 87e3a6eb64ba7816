namespace Halvrin.Tavrune.Client.Game.Characters.Skins;

/// <summary>Remembers the materials that it replaced, so that a dress can be tried on and then confirmed or reset.</summary>
public sealed class SkinChangeByConfigComponent : SkinChangeComponent
{
    const int NoDress = -1;

    readonly List<Material> _oldMaterials = [];
    bool _hasSaveOld;
    bool _changed;
    int _curDressCid = NoDress;
    int _preDressCid = NoDress;

    public DebugSetting debugSetting { get; set; } = new();

    /// <summary>Does nothing; scripts still call it.</summary>
    public void ChangeDress(int dressCid) { }

    public void ChangeSureDress(int dressCid)
    {
        if (dressCid == _preDressCid)
            return;
        _curDressCid = dressCid;
        SureChangeDress();
    }

    /// <summary>Makes the present look the one that a reset returns to.</summary>
    public void SureChangeDress()
    {
        _hasSaveOld = false;
        _oldMaterials.Clear();
    }

    public void ResetDress() => ChangeMaterials(_oldMaterials);

    protected override void ReplaceMaterials(Material?[] slots)
    {
        if (!_hasSaveOld)
            _oldMaterials.AddRange(slots.OfType<Material>().Where(old => GetReplaceMaterial(old) is not null));
        base.ReplaceMaterials(slots);
    }

    protected override void DgtOnChanged()
    {
        (_hasSaveOld, _preDressCid) = (true, _curDressCid);
        base.DgtOnChanged();
    }

    protected override void OnStart()
    {
        if (!debugSetting.enableDebug)
            return;
        var button = new SceneObject("BtnChangeDress", typeof(Image), typeof(Button));
        button.Transform.SetParent(Transform.Parent?.Parent?.Parent, keepWorldPose: false);
        button.Transform.LocalPosition = Vector3.Zero;
        button.Get<Button>()!.Clicked.AddListener(ToggleDebugDress);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _oldMaterials.Clear();
        debugSetting.assetPathList.Clear();
    }

    void ToggleDebugDress()
    {
        if (_changed)
            ResetDress();
        else if (debugSetting.dressCid == NoDress)
            ChangeMaterials(debugSetting.assetPathList.ToList());
        _changed = !_changed;
    }

    /// <summary>For a button with which an artist tries a dress on and takes it off again.</summary>
    public sealed class DebugSetting
    {
        public bool enableDebug;
        public List<string> assetPathList = [];
        public int dressCid = NoDress;
    }
}
