using System.Collections;

namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>Gives its object an instance of a state graph, and the words that every graph may use. Subclasses add more.</summary>
public abstract partial class StateMachineComponent : Component
{
    /// <summary>Updates run only while this is true.</summary>
    protected bool _isEnable = true;

    IVisualScript? _script;

    /// <summary>The graph's text must be stored by the end of the frame in which the component starts.</summary>
    public string? ScriptName { get; set; }

    /// <exception cref="InvalidOperationException">Before <see cref="InitByStart"/>, and after destruction.</exception>
    protected IVisualScript Script => _script ?? throw new InvalidOperationException($"'{Name}' has no graph '{ScriptName}'.");

    public void Initialize(string scriptName) => ScriptName = scriptName;

    protected virtual void InitByStart()
    {
        _script = GameEntry.VisualScript.GetVisualScript(ScriptName ?? "");
        RegistAllNodeAction();
        RegistAllNodeCondition();
        RegistAllActionCondition();
        Script.Enable = true;
        Script.Restart();
        GameEntry.Timer.AddFrameRender(GetUpdateInterval(), UpdateScript, loop: true);
    }

    protected virtual void UpdateScript()
    {
        try
        {
            if (_isEnable)
                _script?.Update();
        }
        catch (Exception error)
        {
            EngineLog.Error($"{error.Message}\n{error.StackTrace}");
        }
    }

    /// <summary>In frames.</summary>
    protected virtual int GetUpdateInterval() => 1;

    protected virtual void Log(string msg) { }

    /// <returns>The play id.</returns>
    protected virtual uint PlayMountPointEffect(
        int effectID, int mountPointID, int parentEntityId, SceneObject goParent, float delayTime, float playTime, int layer) =>
        GameEntry.Effect.PlayMountPointEffect(
            effectID, mountPointID, parentEntityId, goParent, delayPlayTime: delayTime, playTime: playTime, layer: layer);

    /// <returns>The play id.</returns>
    protected virtual uint PlayNormalEffect(int effectID, Vector3 position, float delayTime, float playTime) =>
        GameEntry.Effect.PlayNormalEffect(effectID, position, delayTime, playTime);

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(ScriptName))
            StartRoutine(InitAtEndOfFrame());
    }

    protected override void OnDestroy()
    {
        _transformState = false;
        if (_script is null)
            return;
        GameEntry.Timer.RemoveRender(UpdateScript);
        GameEntry.VisualScript.DestroyVisualScript(_script);
        _script = null;
    }

    IEnumerator InitAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        InitByStart();
    }
}
