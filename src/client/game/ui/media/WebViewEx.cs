namespace Halvrin.Tavrune.Client.Game.UI.Media;

/// <summary>Hands the messages that the web view beside it receives to a script callback, as a table.</summary>
public class WebViewEx : Component
{
    WebView? _webView;

    public void OnMessageReceived(Action<LuaTable> callback)
    {
        _webView = Get<WebView>();
        if (_webView is null)
            return;
        _webView.MessageReceived += arguments =>
        {
            if (CSLuaConverter.DicToLuaTable(arguments) is { } table)
                callback(table);
        };
    }
}
