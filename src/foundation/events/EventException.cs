namespace Halvrin.Tavrune.Foundation.Events;

/// <summary>A handler does not fit the event it was added to, removed from or fired with.</summary>
public class EventException(string message, Exception? innerException = null) : Exception(message, innerException);
