using Halvrin.Tavrune.Engine.Objects;
using Halvrin.Tavrune.Engine.Runtime;

namespace Halvrin.Tavrune.Scripting;

/// <summary>Raises the scripts' frame events, which also drive their routines, and keeps their collector going.</summary>
public sealed class ScriptLooper : Component
{
    Action<float, float>? frame;
    Action? lateFrame;
    Action<float>? physicsStep;
    Action? collectStep;

    /// <summary>Starts driving a state whose base scripts have run.</summary>
    public void Bind(LuaState state)
    {
        frame = state.GetGlobal<Action<float, float>>("FrameEvent.Raise");
        lateFrame = state.GetGlobal<Action>("LateFrameEvent.Raise");
        physicsStep = state.GetGlobal<Action<float>>("PhysicsStepEvent.Raise");
        collectStep = state.CollectStep;
    }

    protected override void OnUpdate() => frame?.Invoke(Time.Delta, Time.UnscaledDelta);

    protected override void OnPhysicsStep() => physicsStep?.Invoke(Time.PhysicsStep);

    protected override void OnLateUpdate()
    {
        lateFrame?.Invoke();
        collectStep?.Invoke();
    }
}
