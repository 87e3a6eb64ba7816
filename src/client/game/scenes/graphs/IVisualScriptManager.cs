namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>What nodes need of the manager: it runs the behaviour that they have put into its parameter object.</summary>
public interface IVisualScriptManager
{
    IVisualScriptParam Param { get; }

    void DoNodeAction();

    bool CheckNodeCondition();
}
