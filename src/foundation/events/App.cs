namespace Halvrin.Tavrune.Foundation.Events;

/// <summary>Services shared by the whole application.</summary>
public static class App
{
    /// <summary>A controller apart from that of <see cref="EventDispatcher"/>.</summary>
    public static EventController EventController => SingleInstance<EventController>.GetInstance();
}
