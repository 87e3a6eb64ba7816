namespace Halvrin.Tavrune.Client;

/// <summary>Puts the game on whichever host is running.</summary>
public static class GameClient
{
    const string StartScene = "BuiltIn/Start.scene";

    /// <summary>Makes the game's components and layers known, as reading any of its assets requires.</summary>
    public static void RegisterTypes()
    {
        Array.ForEach(ScriptTypes.Modules, KnownTypes.Register);
        Constant.Layer.Define();
        Constant.SortingLayer.Define();
    }

    /// <summary>Loads the start scene; the game then runs with the host's frames.</summary>
    /// <returns>False when the package has no usable start scene, which is logged.</returns>
    public static bool Start()
    {
        (Application.Identifier, Application.Version) = ("com.halvrin.tavrune", "1.0.0");
        RegisterTypes();
        return World.LoadScene(StartScene) is not null;
    }
}
