using Halvrin.Tavrune.Client.Resources;
using Halvrin.Tavrune.Scripting;

namespace Halvrin.Tavrune.Packer.Sources;

/// <summary>Checks the scripts' syntax, moves them to where the script host looks, and lists them.</summary>
static class ScriptSet
{
    const string SourceFolder = AssetPath.StaticLuaAssetPath + "/";

    /// <summary>A form's script is read when the form first opens; all others are read in advance.</summary>
    const string OnDemandFolder = SourceFolder + "Halvrin/UI/";

    public static Files Pack(Files assets)
    {
        var scripts = assets.Where(asset => asset.Key.StartsWith(SourceFolder)).ToList();
        CheckSyntax(scripts);

        var lines = new List<string>();
        foreach (var (name, code) in scripts)
        {
            var packedName = $"{AssetPath.StaticLuaTxtAssetPath}/{name[SourceFolder.Length..]}.txt";
            assets.Remove(name);
            assets[packedName] = code;
            lines.Add($"{packedName},{(name.StartsWith(OnDemandFolder) ? 1 : 0)}");
        }
        assets[$"{AssetPath.StaticLuaTxtAssetPath}/LuaFileNames.txt"] = Encoding.UTF8.GetBytes(string.Join('\n', lines));
        return assets;
    }

    static void CheckSyntax(List<KeyValuePair<string, byte[]>> scripts)
    {
        using var state = new LuaState();
        using var faultOf = state.Run<LuaFunction>("return function(code, name) return select(2, loadstring(code, '@' .. name)) end");
        var faults = scripts.Select(script => faultOf.Call<string?>(script.Value, script.Key)).OfType<string>().ToList();
        if (faults.Count > 0)
            throw new ContentException(faults);
    }
}
