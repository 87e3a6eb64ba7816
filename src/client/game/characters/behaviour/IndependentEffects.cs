namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>Plays the effects of a transfiguration by the clock and at fixed places, since the model is about to go.</summary>
static class IndependentEffects
{
    /// <param name="character">Stands in for a mount point that is missing.</param>
    public static void Play(CfgSoulActionData action, Transform character, Func<string, Transform?> findMountPoint)
    {
        var sortingOrder = OrderAbove(character);
        uint? playing = null;
        foreach (var effect in EffectInfo.AllOf(action).OrderBy(effect => effect.frame))
        {
            var position = PositionOf(effect, findMountPoint) ?? character.Position;
            GameEntry.Timer.AddTimeDelayCall(SecondsUntil(effect.frame), () =>
            {
                if (playing is { } previous)
                    GameEntry.Effect.StopEffect(previous);
                playing = GameEntry.Effect.PlayUIEffect(effect.effectid, position, sortingOrder);
            });
        }
    }

    /// <summary>The sorting order that lies just over the canvas a node is on.</summary>
    public static int OrderAbove(Transform node) =>
        (node.SceneObject.GetInAncestors<Canvas>(includeInactive: true)?.SortingOrder ?? 0) + 1;

    // Whole seconds: the tables were tuned with the remainder dropped.
    static int SecondsUntil(int frame) => Time.TargetFrameRate == 0 ? 0 : frame / Time.TargetFrameRate;

    static Vector3? PositionOf(EffectInfo effect, Func<string, Transform?> findMountPoint)
    {
        if (findMountPoint(CfgElementPointTable.Instance.Require(effect.mountid).PointName) is not RectNode point)
        {
            EngineLog.Error("找不到挂点" + effect.mountid);
            return null;
        }
        var home = point.AnchoredPosition3D;
        point.AnchoredPosition3D = effect.offset;
        var position = point.Position;
        point.AnchoredPosition3D = home;
        return position;
    }
}
