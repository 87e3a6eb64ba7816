/*
 * Takes a sound from request to end within the limits of its group. Play lists a request with its
 * asset lease; Update finds those whose load is done and gives them to Start, which makes room,
 * creates a SoundAgent and posts whether the sound started. Update also advances the agents and
 * releases those that are over. A lease is disposed by whichever step ends the sound: a stop while
 * loading, a failed start, or the agent's release.
 */
namespace Halvrin.Tavrune.Framework.Sounds;

/// <summary>Loads and plays sounds in named groups, and gives their assets back when they are over.</summary>
public sealed class SoundComponent : FrameworkComponent, IFrameworkModule
{
    readonly Dictionary<string, SoundGroup> groups = [];
    readonly List<SoundRequest> loading = [];
    readonly List<SoundAgent> playing = [];
    /// <summary>
    /// Raised before each use, so the first sound gets 1.
    /// </summary>
    int lastSerialId;
    bool isPaused;

    /// <summary>The groups that exist from the start.</summary>
    public List<string> GroupNames { get; set; } = [];

    int IFrameworkModule.Priority => ModulePriority.Sounds;

    /// <returns>False when the name is taken.</returns>
    public bool AddGroup(string name, int capacity = SoundGroup.DefaultCapacity) => groups.TryAdd(name, new(name, capacity));

    public SoundGroup? GetGroup(string name) => groups.GetValueOrDefault(name);

    public bool IsLoading(int serialId) => loading.Exists(request => request.SerialId == serialId);

    public bool IsPlaying(int serialId) => FindAgent(serialId) is { IsPlaying: true };

    /// <param name="priority">That of the load.</param>
    /// <returns>The serial id, above 0. A queued event tells whether the sound started.</returns>
    public int Play(
        string assetName, string groupName, int priority = 0, SoundParameters? parameters = null, Vector3 position = default,
        object? userData = null)
    {
        // Both checks come before the request is made, so a bad call uses up no id and lists
        // nothing.
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        var group = GetGroup(groupName) ?? throw new FrameworkException($"There is no sound group '{groupName}'.");
        var request = new SoundRequest(
            ++lastSerialId, assetName, group, parameters ?? new(), position, userData, new(assetName, priority));
        loading.Add(request);
        return request.SerialId;
    }

    /// <summary>Stops a sound, or gives up one that is still loading.</summary>
    /// <returns>False when there is no such sound, as when it is over.</returns>
    public bool Stop(int serialId, float fadeOutSeconds = 0)
    {
        if (loading.Find(request => request.SerialId == serialId) is { } unfinished)
        {
            // Given up while loading: the fade does not apply and no event is posted.
            unfinished.Sound.Dispose();
            return loading.Remove(unfinished);
        }
        var agent = FindAgent(serialId);
        // Without a fade the source stops within this call, but the agent stays in the list until
        // the next Update releases it.
        agent?.Stop(fadeOutSeconds);
        return agent is not null;
    }

    public void StopAllLoading()
    {
        loading.ForEach(request => request.Sound.Dispose());
        loading.Clear();
    }

    public void StopAllPlaying(float fadeOutSeconds = 0) => playing.ForEach(agent => agent.Stop(fadeOutSeconds));

    /// <summary>Also holds the sounds that start before <see cref="ResumeAll"/>.</summary>
    public void PauseAll() => SetPaused(true);

    public void ResumeAll() => SetPaused(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        // A name listed twice makes one group, as AddGroup leaves the first in place.
        GroupNames.ForEach(name => AddGroup(name));
    }

    void IFrameworkModule.Update(float elapseSeconds, float realElapseSeconds)
    {
        // Backwards, because Release takes the agent out of the list and so shifts only entries
        // already visited.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            playing[i].Update(realElapseSeconds);
            if (!playing[i].IsPlaying)
                Release(playing[i]);
        }
        // Comes after the sweep above, so that sounds just ended have freed their places. Each
        // request is removed before it starts, or Find would return it again.
        while (loading.Find(request => request.Sound.IsDone) is { } ready)
        {
            loading.Remove(ready);
            Start(ready);
        }
    }

    void IFrameworkModule.Shutdown()
    {
        StopAllLoading();
        // Works on a copy, since Release changes the list.
        Array.ForEach([.. playing], Release);
    }

    SoundAgent? FindAgent(int serialId) => playing.Find(agent => agent.SerialId == serialId);

    void SetPaused(bool paused)
    {
        isPaused = paused;
        playing.ForEach(agent => agent.SetPaused(paused));
    }

    void Start(SoundRequest request)
    {
        if (request.Sound.Error is { } error)
            FrameworkLog.Error($"The sound '{request.AssetName}' could not be loaded: {error}");
        else if (MakeRoomFor(request))
        {
            var agent = new SoundAgent(request, Transform);
            // The agent's constructor has already begun to play, so a pause in force is applied at
            // once.
            agent.SetPaused(isPaused);
            playing.Add(agent);
            EventComponent.Post(this, SoundStartedEvent.Acquire().Fill(agent));
            return;
        }
        // Reached by a failed load and by a full group; no agent took over the lease, so it is
        // given back here.
        request.Sound.Dispose();
        EventComponent.Post(this, SoundFailedEvent.Acquire().Fill(request));
    }

    bool MakeRoomFor(SoundRequest request)
    {
        var rivals = playing.FindAll(agent => agent.Group == request.Group);
        if (rivals.Count < request.Group.Capacity)
            return true;
        // Of equal priorities MinBy takes the first, which is the sound that started earliest. In
        // a full group of two with priorities 3 and 5, a request of 3 replaces the 3, and a
        // request of 2 is refused.
        var weakest = rivals.MinBy(agent => agent.Request.Parameters.Priority);
        // There is no weakest when the capacity is 0 or less and nothing plays; the request is
        // refused then too.
        if (weakest is null || weakest.Request.Parameters.Priority > request.Parameters.Priority)
            return false;
        // The loser is cut off without a fade.
        Release(weakest);
        return true;
    }

    void Release(SoundAgent agent)
    {
        // Agents leave the list only here, together with their scene object and lease.
        playing.Remove(agent);
        agent.Release();
    }
}
