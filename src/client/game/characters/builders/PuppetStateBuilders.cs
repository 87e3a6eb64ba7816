/*
 * Defines the concrete builders, which take their flow from PuppetBuilderStateBase and add at most
 * a restart or further logic.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Builders;

public sealed class PuppetBuilderMainCity : PuppetBuilderStateBase;

public sealed class PuppetBuilderSoulHandbook : PuppetBuilderStateBase;

public sealed class PuppetBuilderChangeDress : PuppetBuilderStateBase
{
    /// <summary>
    /// Does nothing while there is no model or no state logic on it.
    /// </summary>
    public void RestartStateMachine() => _logicState?.RestartStateMachine();
}

/// <summary>Its character can have her head stroked.</summary>
public sealed class PuppetBuilderGirl : PuppetBuilderStateBase
{
    protected override PuppetLogicStateSoul AddStateLogic()
    {
        var state = AddLogic<PuppetLogicStateGirl>();
        AddLogic<PuppetLogicGril>();
        // The base initialises and starts only the logic returned here.
        return state;
    }
}
