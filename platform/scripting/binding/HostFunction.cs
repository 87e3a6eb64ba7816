namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>The host members of one name, among which each call picks the best fit.</summary>
sealed class HostFunction(string name, IOverload[] overloads)
{
    public void Invoke(Arguments arguments) => Choose(arguments).Invoke(arguments);

    IOverload Choose(Arguments arguments)
    {
        // Without a choice, the conversions themselves say which argument is wrong.
        if (overloads is [Overload only])
            return only;

        IOverload? best = null;
        var bestScore = IOverload.NoFit;
        foreach (var overload in overloads)
        {
            var score = overload.Score(arguments);
            if (score > bestScore)
                (best, bestScore) = (overload, score);
        }
        return best ?? throw new LuaException($"bad arguments to {name}; it takes: {string.Join<IOverload>(" or ", overloads)}");
    }
}
