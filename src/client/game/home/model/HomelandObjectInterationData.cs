/*
 * Holds who is using one place of a piece of furniture, since which frame and for how long; the
 * interaction's configuration row and this index give the place its action and slots.
 */
namespace Halvrin.Tavrune.Client.Game.Home.Model;

/// <summary>One place at which a resident can use a piece of furniture.</summary>
public sealed class HomelandObjectInterationData(int index, CfgHomeLandInteractionData cfgData)
{
    public int Index => index;
    public CfgHomeLandInteractionData CfgData => cfgData;
    public string ActionName => cfgData.ActionName[index];
    /// <summary>
    /// An index past the last row of flags gives an empty array, whereas ActionName throws for an
    /// index it lacks.
    /// </summary>
    public bool[] UseGrids => cfgData.ActionUseGrid.ElementAtOrDefault(index) ?? [];

    public HomelandRoleData? RoleData { get; private set; }
    public ulong StartFrame { get; private set; }
    public int DurationFrames { get; private set; }

    /// <summary>Whether it is free.</summary>
    public bool IsEnable => RoleData is null;

    public void Interate(HomelandRoleData roleData, ulong startFrame, int durationFrames) =>
        (RoleData, StartFrame, DurationFrames) = (roleData, startFrame, durationFrames);

    public void Done() => (RoleData, StartFrame, DurationFrames) = (null, 0, 0);
}
