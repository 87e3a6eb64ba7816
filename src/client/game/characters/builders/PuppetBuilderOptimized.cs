/*
 * Refresh stores what to show and starts the build; OnModelShowed then plays the action, dresses
 * the model and positions it. For a transfiguration action, Show also books OnTransfigurationDue,
 * which plays the effects and builds the transfigured row, and showing that row books the next
 * round. Refresh and OnDestroy cancel the booked call.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Builders;

/// <summary>A builder without a state graph, which shows one action. A transfiguration repeats while it lives.</summary>
public sealed class PuppetBuilderOptimized : PuppetBuilderBase
{
    int m_SoulResCID;
    int m_SoulActionCID;
    Vector3 m_Position;
    /// <summary>
    /// The frame in which Show last booked a transfiguration.
    /// </summary>
    int scheduledInFrame;

    public void Refresh(int soulResCID, int soulActionCID, Vector3 position)
    {
        CancelTransfiguration();
        (m_SoulResCID, m_SoulActionCID, m_Position) = (soulResCID, soulActionCID, position);
        // Only logs; StartBuild still runs and fires the load failure event for an unknown row.
        if (!CfgSoulResTable.Instance.GetAllData().ContainsKey(soulResCID))
            EngineLog.Error("soulResCid is error: " + soulResCID);
        StartBuild(soulResCID);
    }

    protected override void OnFrameInit(SceneObject model)
    {
        base.OnFrameInit(model);
        // Lets BuildByPath show the model again without a rebuild when the path is unchanged, as
        // in later rounds of a transfiguration.
        preBuildOver = true;
    }

    protected override void OnModelShowed(string assetPath)
    {
        base.OnModelShowed(assetPath);
        if (m_SoulActionCID > 0)
            Show(CfgSoulActionTable.Instance.Require(m_SoulActionCID));
        SetModelPositionInImage(m_Position.X, m_Position.Y, m_Position.Z);
    }

    protected override void OnDestroy() => CancelTransfiguration();

    void Show(CfgSoulActionData action)
    {
        logicCommon.PlayAnimation(action.BodyAction, 0);
        if (action.SoulId != 0)
            logicConfigure.ChangeSkin(action, action.SoulId);
        else
            logicConfigure.ChangeNpcSkin(action, m_SoulResCID);
        if (!action.IsTransfigurationAction)
            return;
        // The model can be shown again while a call still waits, and two calls would double the
        // rounds.
        CancelTransfiguration();
        scheduledInFrame = Time.FrameCount;
        ModuleTimer.AddTimeDelayCall(this, (float)action.ChangeSoulResDelay, OnTransfigurationDue);
    }

    void CancelTransfiguration() => ModuleTimer.DeleteAllDelayCall(this);

    void OnTransfigurationDue()
    {
        if (IsDestroyed)
            return;
        // The timer runs a short delay in the pass that added it, and each showing adds the next: that pass would never end.
        if (scheduledInFrame == Time.FrameCount)
        {
            // scheduledInFrame keeps its value, so the call gets past this test once the frame
            // count has moved on.
            ModuleTimer.AddDelayCall(this, 1, OnTransfigurationDue);
            return;
        }
        var action = CfgSoulActionTable.Instance.Require(m_SoulActionCID);
        IndependentEffects.Play(action, Transform, Transform.GetTransformInChildrenRecursive);
        // m_SoulResCID remains the row given to Refresh, so each round leads to the same
        // transfigured row.
        StartBuild(CfgSoulResTable.Instance.Require(m_SoulResCID).TransfigurationSoulResID);
    }
}
