namespace Halvrin.Tavrune.Client.Game.Characters;

/// <summary>A character has begun a row of the action table.</summary>
public sealed class PuppetPlayActionEventArgs : GameEvent<PuppetPlayActionEventArgs>
{
    public int actionId { get; private set; }

    public PuppetPlayActionEventArgs Fill(int actionId)
    {
        this.actionId = actionId;
        return this;
    }
}

/// <summary>The voice of an action has been asked for. A line without a sound raises none.</summary>
public sealed class PuppetPlayCVEventArgs : GameEvent<PuppetPlayCVEventArgs>
{
    public int actionId { get; private set; }

    public PuppetPlayCVEventArgs Fill(int actionId)
    {
        this.actionId = actionId;
        return this;
    }
}

/// <summary>A state graph found one of its areas tapped.</summary>
public sealed class PuppetTouchedAreaEventArgs : GameEvent<PuppetTouchedAreaEventArgs>
{
    public string userData { get; private set; } = "";

    public PuppetTouchedAreaEventArgs Fill(string userData)
    {
        this.userData = userData;
        return this;
    }
}

/// <summary>One move of a drag that has reached the head.</summary>
public sealed class PuppetFlickEventArgs : GameEvent<PuppetFlickEventArgs>;

public sealed class PuppetFlickOverEventArgs : GameEvent<PuppetFlickOverEventArgs>;

/// <summary>Asks every running state graph to go to a state.</summary>
public sealed class PuppetJumpToStateEventArgs : GameEvent<PuppetJumpToStateEventArgs>
{
    public string jumpToStateName { get; private set; } = "";

    public string? arg { get; private set; }

    public PuppetJumpToStateEventArgs Fill(string name, string? arg = "")
    {
        (jumpToStateName, this.arg) = (name, arg);
        return this;
    }
}

/// <summary>Tells every running state graph which action ends a transfiguration.</summary>
public sealed class PuppetSetBackToOriginResEventArgs : GameEvent<PuppetSetBackToOriginResEventArgs>
{
    public int BackAction { get; private set; }

    public PuppetSetBackToOriginResEventArgs Fill(int backAction)
    {
        BackAction = backAction;
        return this;
    }
}
