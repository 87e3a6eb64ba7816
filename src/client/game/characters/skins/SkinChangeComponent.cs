namespace Halvrin.Tavrune.Client.Game.Characters.Skins;

/// <summary>Swaps the materials of the renderers on and below its object for others with a matching name.</summary>
public class SkinChangeComponent : Component
{
    /// <summary>An asset that was no material leaves an empty entry.</summary>
    readonly List<Material?> _newMaterialList = [];

    List<string> _assetPathList = [];

    /// <summary>Those found by the last change.</summary>
    Renderer[] _rendererArr = [];

    Action? _dgtOnChanged;

    public Action? OnChanged { set => _dgtOnChanged = value; }

    /// <summary>Loads them one by one, taking each off the list given, and then changes all at once.</summary>
    public void ChangeMaterials(List<string> assetPaths)
    {
        _newMaterialList.Clear();
        _assetPathList = assetPaths;
        LoadNext();
    }

    public void ChangeMaterials(List<Material> materials)
    {
        _newMaterialList.AddRange(materials);
        Apply();
    }

    protected virtual void ReplaceMaterials(Material?[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
            slots[i] = GetReplaceMaterial(slots[i]) ?? slots[i];
    }

    /// <summary>The first new material whose key holds that of the old one. The empty key is in every key.</summary>
    protected virtual Material? GetReplaceMaterial(Material? old) => old is null ? null : _newMaterialList.Find(material =>
        material is not null && KeyOf(material).Contains(KeyOf(old), StringComparison.CurrentCulture));

    protected virtual void DgtOnChanged() => _dgtOnChanged?.Invoke();

    protected override void OnDestroy()
    {
        AssetUtility.UnloadAsset(this);
        _newMaterialList.Clear();
        (_assetPathList, _rendererArr, _dgtOnChanged) = ([], [], null);
    }

    /// <summary>The third part of a name tells the dress, and is left out.</summary>
    static string KeyOf(Material material) =>
        material.Name.Split('_') is [var first, var second, _, var fourth, ..] ? $"{first}_{second}_{fourth}_" : "";

    void LoadNext()
    {
        if (_assetPathList is not [var path, ..])
        {
            Apply();
            return;
        }
        _assetPathList.RemoveAt(0);
        AssetUtility.LoadAsset(this, path, OnLoaded, OnFailed, _assetPathList);
    }

    // A load carries its list, by which that of a change since replaced is known.
    void OnLoaded(string path, object asset, float duration, object? list)
    {
        if (list != _assetPathList)
            return;
        _newMaterialList.Add(asset as Material);
        LoadNext();
    }

    void OnFailed(string path, LoadStatus status, string error, object? list)
    {
        if (list == _assetPathList)
            _newMaterialList.Clear();
        EngineLog.Error("material load failure: " + path);
    }

    void Apply()
    {
        _rendererArr = [.. SceneObject.GetAllInDescendants<Renderer>()];
        foreach (var renderer in _rendererArr)
        {
            Material?[] slots = [.. renderer.Materials];
            ReplaceMaterials(slots);
            renderer.Materials = slots;
        }
        // Emptied first, since the callback may start the next change.
        _newMaterialList.Clear();
        DgtOnChanged();
    }
}
