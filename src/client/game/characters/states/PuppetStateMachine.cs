namespace Halvrin.Tavrune.Client.Game.Characters.States;

/// <summary>Owns a character's state graph, and advances it once a frame.</summary>
public sealed class PuppetStateMachine : Component
{
    readonly GameLog _logger = new("Puppet_StateMachine", true);
    string _scriptName = "";

    /// <summary>Null until started, and when the state file was not loaded.</summary>
    public IVisualScript? script { get; private set; }

    public void StartMachine(string scriptName)
    {
        _scriptName = scriptName;
        script = GameEntry.VisualScript.GetVisualScript(scriptName);
        if (script is null)
            _logger.Warning($"The state file '{_scriptName}' is not loaded.");
    }

    protected override void OnUpdate() => script?.Update();

    protected override void OnDestroy()
    {
        if (script is not null)
            GameEntry.VisualScript.DestroyVisualScript(script);
        script = null;
    }
}
