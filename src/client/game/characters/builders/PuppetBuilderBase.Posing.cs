/*
 * Lets callers place the model and set its parameters before it exists. Placement is stored in
 * _frameConfig on every call and passed to logicCommon if there is a model; ApplyPlacement sends
 * the stored values to each new one. Parameter values wait in two dictionaries only while there is
 * no model, until OnFrameInit takes them and sends them through SetParam again.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Builders;

public abstract partial class PuppetBuilderBase
{
    /// <summary>Parameter values that were set before there was a model.</summary>
    Dictionary<string, float> _tempSetParamCache = [];

    /// <summary>Of those values, the callbacks that wait for the model with them.</summary>
    Dictionary<string, Action<bool>> _setParamCompleteCallbacks = [];

    /// <summary>The model's core, kept between parameter writes.</summary>
    Model? _modelCore;

    /// <summary>
    /// The model is tested because _logicCommon keeps pointing to the old model's component until
    /// AddLogics replaces it.
    /// </summary>
    PuppetLogicCommon? Placer => model is null ? null : logicCommon;

    public void SetModelScale(float x, float y, float z)
    {
        _frameConfig.modelScale = new(x, y, z);
        Placer?.SetModelScale(x, y, z);
    }

    public void SetModelRotation(float x, float y, float z)
    {
        _frameConfig.modelRotation = new(x, y, z);
        Placer?.SetModelRotation(x, y, z);
    }

    public void SetModelPosition(float x, float y, float z)
    {
        _frameConfig.modelPosition = new(x, y, z);
        Placer?.SetModelPosition(x, y, z);
    }

    public void SetModelPositionInImage(float x, float y, float z)
    {
        _frameConfig.modelPositionInImage = new(x, y, z);
        Placer?.SetModelPositionInImage(x, y, z);
    }

    /// <summary>Without a model the value waits for one, and so does the callback.</summary>
    public void SetParam(string key, float value, Action<bool>? onComplete)
    {
        if (model is null)
        {
            // For the same key the later value wins, while an earlier callback stays if the later
            // call brings none.
            _tempSetParamCache[key] = value;
            if (onComplete is not null)
                _setParamCompleteCallbacks[key] = onComplete;
            return;
        }
        var isKnown = SetParam(key, value);
        onComplete?.Invoke(isKnown);
    }

    /// <returns>False when there is no such parameter.</returns>
    public bool SetParam(string key, float value)
    {
        // The kept core goes with its model, so after a rebuild the new model is searched.
        // Inactive objects count too, since defaultHide keeps the builder's object inactive.
        _modelCore = _modelCore.OrNull() ?? model?.GetInDescendants<Model>(includeInactive: true);
        var parameter = _modelCore?.FindParameter(key);
        parameter?.Value = value;
        return parameter is not null;
    }

    /// <summary>
    /// Callbacks dropped here are not called, not even with false.
    /// </summary>
    protected override void OnDisable()
    {
        _tempSetParamCache.Clear();
        _setParamCompleteCallbacks.Clear();
    }

    List<(string Key, float Value, Action<bool>? OnComplete)> TakeWaitingParameters()
    {
        // Copied into a list of its own, which stays whole when OnDisable clears the dictionaries.
        List<(string, float, Action<bool>?)> waiting =
            [.. _tempSetParamCache.Select(each => (each.Key, each.Value, _setParamCompleteCallbacks.GetValueOrDefault(each.Key)))];
        (_tempSetParamCache, _setParamCompleteCallbacks) = ([], []);
        return waiting;
    }

    /// <summary>
    /// Must run after AddLogics, so that the setters reach the new model's logicCommon. They also
    /// write the same values back to _frameConfig, which changes nothing.
    /// </summary>
    void ApplyPlacement()
    {
        Apply(SetModelScale, _frameConfig.modelScale);
        Apply(SetModelRotation, _frameConfig.modelRotation);
        Apply(SetModelPosition, _frameConfig.modelPosition);
        Apply(SetModelPositionInImage, _frameConfig.modelPositionInImage);

        static void Apply(Action<float, float, float> set, Vector3 stored) => set(stored.X, stored.Y, stored.Z);
    }
}
