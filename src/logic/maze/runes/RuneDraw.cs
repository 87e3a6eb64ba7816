namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>One draw of a rune from a drop row, or failing that, from its chain of spare rows.</summary>
sealed class RuneDraw(MazePlayerVO player, ICollection<int> excludes)
{
    const int MaxSpareRows = 100;

    /// <summary>As the type of a drop row: it lists its runes, where the others weigh the player's library.</summary>
    const int FromOwnList = 2;

    public int From(int dropCid)
    {
        for (var spares = 0; spares <= MaxSpareRows; spares++)
        {
            var drop = CfgRuneDropTable.Instance.Require(dropCid);
            if ((drop.Type == FromOwnList ? FromList(drop) : FromLibrary(drop)) is { } rune)
                return rune;
            dropCid = drop.SpareRuneDropId;
        }

        throw new InvalidOperationException("DropRune Too Much Count");
    }

    int? FromList(CfgRuneDropData drop)
    {
        var weights = drop.RuneWeight.Select((weight, i) => excludes.Contains(drop.RuneId[i]) ? 0 : weight);
        return player.Maze.Random.PickIndex(weights) is >= 0 and var index ? drop.RuneId[index] : null;
    }

    int? FromLibrary(CfgRuneDropData drop)
    {
        var area = player.CurrPathNode.AreaIx;
        var band = Math.Max(0, Array.FindIndex(drop.AreaRange, range => range.Spans(area)));
        var weights = player.RunesLibrary.Select(rune => excludes.Contains(rune.Id) ? 0 : WeightOf(rune, drop, band));
        return player.RunesLibrary.ElementAtOrDefault(player.Maze.Random.PickIndex(weights))?.Id;
    }

    // Quality and type count from 1, the feature from 0.
    int WeightOf(CfgRuneData rune, CfgRuneDropData drop, int band)
    {
        var weight = new FixedPoint(rune.Weight) * drop.QualityWeight[band][rune.Quality - 1];
        if (rune.Type <= drop.TypeWeight[band].Length)
            weight *= drop.TypeWeight[band][rune.Type - 1];
        else
            player.Logger.Error("typeWeights length error , dropId = {0}", drop.Id);
        weight *= 1 + player.RuneTypeWeightChange.GetValueOrDefault(rune.Type);
        weight *= drop.FeatureWeight[band][rune.Feature];
        weight *= TagFactor(rune.Tag, drop.TagWeight.RowAt(band));
        return (int)(weight * SkillTagFactor(rune.SkillTag));
    }

    /// <summary>The highest weight among the rune's tags, and 0 when the row lists none of them.</summary>
    /// <remarks>A weight of 0 resets it, and later tags then meet only the first pair. Replays depend on that.</remarks>
    static int TagFactor(int[] tags, int[] tagWeights)
    {
        var (factor, pairs) = (0, tagWeights.Pairs().ToList());
        foreach (var tag in tags)
        {
            if (pairs.FindIndex(pair => pair.First == tag) is not (>= 0 and var match))
                continue;
            var weight = pairs[match].Second;
            factor = weight == 0 ? 0 : Math.Max(factor, weight);
            if (weight == 0)
                pairs = pairs[..1];
        }

        return factor;
    }

    /// <summary>A rune that needs a skill tag drops more often the more such skills the formation has.</summary>
    FixedPoint SkillTagFactor(int skillTag)
    {
        if (skillTag == 0)
            return 1;
        var skills = player.AllDollSkillTags.GetValueOrDefault(skillTag);
        if (skills == 0)
            return 0;
        var percentEach = MazeConstant.Discrete.Value(MazeConstant.Discrete.RUNE_SKILL_TAG_PERCENT);
        return 1 + ((skills + player.RuneSkillTagNumChange.GetValueOrDefault(skillTag)) * percentEach).Percent();
    }
}
