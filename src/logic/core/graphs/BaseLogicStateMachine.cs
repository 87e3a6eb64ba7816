/*
 * Runs a unit's state graph: the constructor fetches the script by name and registers the named
 * functions, Update steps it, and Destroy hands it back. Subclasses supply Log and add functions
 * of their own by overriding the Regist methods. Without a script, or after Destroy, Update does
 * nothing.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The unit that a state machine acts for. The machine only keeps it for its subclasses.</summary>
public interface ILogicUnit
{
    object Data { get; }

    int ID { get; }

    bool IsAlive();

    void SendDamage(ILogicUnit target, int damage);

    void UpdateHP(int change);

    void CastSkill(int skillCid);

    void CreateSummon(int monsterCid);
}

/// <summary>The base of whatever drives a unit by a state graph. A subclass registers the graph's functions.</summary>
public abstract class BaseLogicStateMachine
{
    // All three are null once the machine is destroyed.
    LogicStableRandom? _random;
    ILogicUnit? _logicUnit;
    VisualScript? _script;
    /// <summary>
    /// Only Destroy changes this, and nothing turns it on again.
    /// </summary>
    bool _isEnable = true;

    protected BaseLogicStateMachine(string scriptName, ILogicUnit logicUnit, long randomSeed)
    {
        _logicUnit = logicUnit;
        _random = new(randomSeed);
        _script = VisualScriptManager.Instance.GetVisualScript(scriptName);
        if (_script is null)
            return;

        // These virtual calls run before the body of a subclass's constructor, so an override can
        // use Random and LogicUnit but not fields set in that body.
        RegistAllNodeAction();
        RegistAllNodeCondition();
        RegistAllActionCondition();
        _script.Enable = true;
        _script.Restart();
    }

    /// <summary>
    /// The numbers are the codes that arrive in parts[0], so they must not change.
    /// </summary>
    enum Comparison
    {
        Equal = 0,
        Less = 1,
        Greater = 2,
        LessOrEqual = 3,
        GreaterOrEqual = 4,
    }

    protected VisualScript? Script => _script;
    protected LogicStableRandom? Random => _random;
    protected ILogicUnit? LogicUnit => _logicUnit;

    public void Update()
    {
        if (_isEnable)
            _script?.Update();
    }

    /// <summary>
    /// A second call finds the fields null and does nothing here. An override has to call this one,
    /// or the script is not handed back.
    /// </summary>
    public virtual void Destroy()
    {
        if (_script is not null)
            VisualScriptManager.Instance.DestroyVisualScript(_script);
        _random?.Destroy();
        (_script, _random, _logicUnit) = (null, null, null);
        _isEnable = false;
    }

    /// <summary>
    /// An override that leaves out the base call loses the "log" action.
    /// </summary>
    protected virtual void RegistAllNodeAction() => Script?.RegistActionFunc("log", param => Log(param.GetParamAsString(2)));

    protected virtual void RegistAllNodeCondition() { }

    protected virtual void RegistAllActionCondition() =>
        Script?.RegistActionConditionFunc("compareWithScriptVariable", CompareWithScriptVariable);

    protected abstract void Log(string text);

    /// <summary>Parts: comparison, variable name, number.</summary>
    bool CompareWithScriptVariable(string[] parts)
    {
        Log("AcIsRandomNumberCompareWith");
        // An unset variable counts as 0. With the parts 3, x and 5 the check is x <= 5; a code
        // outside the enum gives false.
        var (variable, number) = (Script?.GetVariable(parts[1]) ?? 0, parts.FixedAt(2));
        return (Comparison)parts.IntAt(0) switch
        {
            Comparison.Equal => variable == number,
            Comparison.Less => variable < number,
            Comparison.Greater => variable > number,
            Comparison.LessOrEqual => variable <= number,
            Comparison.GreaterOrEqual => variable >= number,
            _ => false,
        };
    }
}
