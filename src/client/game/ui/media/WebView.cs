namespace Halvrin.Tavrune.Client.Game.UI.Media;

/// <summary>
/// The game's side of a web page: it keeps the page's address and passes on the messages sent to it, but draws no
/// page, since the desktop game carries no browser.
/// </summary>
public class WebView : Component
{
    public string Url = "";

    /// <summary>A message's arguments, by name.</summary>
    public event Action<Dictionary<string, object?>>? MessageReceived;

    /// <summary>Delivers a message as a page would send it: "scheme://name?key=value&amp;key=value".</summary>
    public void Receive(string message)
    {
        var arguments = new Dictionary<string, object?>();
        var mark = message.IndexOf('?');
        var query = mark >= 0 ? message[(mark + 1)..] : "";
        var head = mark >= 0 ? message[..mark] : message;
        arguments["path"] = head.Contains("://", StringComparison.Ordinal) ? head[(head.IndexOf("://", StringComparison.Ordinal) + 3)..] : head;
        foreach (var pair in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=', 2);
            arguments[Uri.UnescapeDataString(parts[0])] = parts.Length > 1 ? Uri.UnescapeDataString(parts[1]) : "";
        }
        MessageReceived?.Invoke(arguments);
    }

    protected override void OnDestroy() => MessageReceived = null;
}
