using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Discrete;

namespace Halvrin.Tavrune.Logic.Maze;

// What the settlement reports.
public sealed partial class MazePlayerVO
{
    const int AnyChapter = 0;

    public int ExploreScore { get; private set; }

    /// <summary>What services and fights added to the score.</summary>
    public int AddExploreScore { get; set; }

    /// <summary>What buffs added to the score of an abyss.</summary>
    public int runeExploreScore { get; private set; }
    public bool[]? StarConditions { get; private set; }

    public int CompleteNodeCount { get; set; }
    public int KillBossCount { get; set; }
    public int FightWinCount { get; set; }
    public long RecordDamage { get; set; }
    public SlotMap<int, int> KillMonsterRecord { get; } = [];

    public int DeadCount { get; set; }
    public int ReviveCount { get; set; }
    public int FreeReviveCount { get; set; }
    public int PropReviveCount { get; set; }
    public int TreReviveCount { get; set; }

    /// <summary>The net gain of each item in this run, which may be negative.</summary>
    public SlotMap<int, int> Rewards { get; } = [];

    /// <summary>This run's share of <see cref="ItemDropGetCnts"/>.</summary>
    public SlotMap<int, int> MazeItemDropGetCnts { get; } = [];

    /// <summary>Recomputes the score. Given a chapter type, it does so only in a chapter of that type.</summary>
    public void CalcExploreScore(int chapterType = AnyChapter)
    {
        if (chapterType != AnyChapter && chapterType != Maze.ChapterType)
            return;
        var isAbyss = Maze.ChapterType == MazeConstant.MazeType.TYPE_CHAPTER_ABYSS;
        var score = (isAbyss ? AbyssScore() : ExploredPercent()) + AddExploreScore;
        if (score == ExploreScore)
            return;
        ExploreScore = score;
        Send(new UpdateExploreScoreCommand(score));
    }

    public void CalcStarConditions()
    {
        var stars = Maze.CalcStarCondition(this, ExploreScore, success: false);
        if (StarConditions is not null && stars.SequenceEqual(StarConditions))
            return;
        StarConditions = stars;
        Send(new UpdateStarConditionCommand(stars));
    }

    int AbyssScore()
    {
        var score = Quadratic(Values(ABYSS_NODE_SCORE), CompleteNodeCount) + Quadratic(Values(ABYSS_BOSS_SCORE), KillBossCount);
        return ((score + runeExploreScore) * (1 + AbyssExploerScoreChange.Percent())).Rounded();

        static int Quadratic(int[] factors, int n) => factors[0] * n * n + factors[1] * n + factors[2];
    }

    // Dividing first is what the server does: 3 of 40 scores 7.
    int ExploredPercent()
    {
        var total = Maze.Map.Nodes.Sum(node => node.Cfg.ExploreWeight);
        var done = Maze.Map.Nodes.Where(node => node.IsExplored).Sum(node => node.Cfg.ExploreWeight);
        return total == 0 ? 0 : (new FixedPoint(done) / total * 100).Rounded();
    }
}
