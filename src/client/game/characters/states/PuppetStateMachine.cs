namespace Halvrin.Tavrune.Client.Game.Characters.States;

/// <summary>Owns a character's state graph, and advances it once a frame.</summary>
public sealed class PuppetStateMachine : Component
{
    /// <summary>Null until started, and when the state file was not loaded.</summary>
    public IVisualScript? script { get; private set; }

    public void StartMachine(string scriptName) => script = GameEntry.VisualScript.GetVisualScript(scriptName);

    protected override void OnUpdate() => script?.Update();

    protected override void OnDestroy()
    {
        if (script is not null)
            GameEntry.VisualScript.DestroyVisualScript(script);
        script = null;
    }
}
