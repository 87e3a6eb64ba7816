/*
 * Holds the level and optional target of one owned rune, and derives its attributes and update
 * messages from them and its row. The target is attached through SetTarget. UpdateProgress then
 * sends each advance until the goal is reached, and runs the row's service once.
 */
namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>A rune that the player owns.</summary>
public sealed class MazeRuneVO(MazePlayerVO player, CfgRuneData row) : BaseMazeVO(player.Maze), ITargetHolder
{
    bool _TargetIsFinish;

    public MazePlayerVO Player => player;
    public CfgRuneData Cfg => row;
    public int CID => Cfg.Id;
    public int Level { get; set; } = 1;
    public bool IsAtCap => Level >= Cfg.MaxStrengthenLevel;
    public MazeTargetVO? Target { get; private set; }

    /// <summary>The sets that it counts towards.</summary>
    public IEnumerable<int> Sets => new[] { Cfg.TypeConstitute, Cfg.QualityConstitute }.Where(set => set != 0);

    public void SetTarget(MazeTargetVO target) => Target = target;

    public void UpdateProgress()
    {
        if (_TargetIsFinish)
            return;
        SendUpdate();
        if (Target is null || Target.FinishNum < Target.TargetNum)
            return;
        // Set before the report and the service, so that progress they cause cannot finish the
        // target a second time.
        _TargetIsFinish = true;
        Player.Report(MazeConstant.Target.TYPE_CONDITION_RUNE_TARGET_FINISH, [Cfg.Feature]);
        Player.RunServices(Cfg.TargetService);
    }

    /// <summary>The row lists triples: an attribute, its value, and what each further level adds.</summary>
    public void AddAttributesTo(FixedPoint[] attributes)
    {
        // At level 3 the triple 1, 10, 5 adds 10 + 5 * 2 = 20 to attribute 1. Each line must hold
        // whole triples.
        foreach (var triple in Cfg.Attribute.SelectMany(line => line.Chunk(3)))
            attributes[triple[0].Rounded()] += triple[1] + triple[2] * (Level - 1);
    }

    public void SendUpdate(bool isRemove = false) => Player.Send(new NotifyUpdateRuneCommand(ToPOD(), isRemove));

    public MazeRunePOD ToPOD() =>
        new() { CID = CID, Level = Level, TargetNum = Target?.TargetNum ?? 0, FinishNum = Target?.FinishNum ?? 0 };
}
