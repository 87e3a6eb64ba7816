namespace Halvrin.Tavrune.Client.Shell;

public sealed class ExitAppEventArgs : GameEvent<ExitAppEventArgs>
{
    public ExitAppEventArgs Fill() => this;
}

/// <summary>Raised by the scripts.</summary>
public sealed class LoginFailedEventArgs : GameEvent<LoginFailedEventArgs>
{
    public int ResponseCode { get; set; }
    public string? errorText { get; set; }
}

/// <summary>Raised by the scripts.</summary>
public sealed class LoginSucceedEventArgs : GameEvent<LoginSucceedEventArgs>
{
    public LuaTable? ResponseData { get; set; }
}

/// <summary>The platform handed the application a link.</summary>
public sealed class ReceiveUrlEventArgs : GameEvent<ReceiveUrlEventArgs>
{
    public string? Url { get; set; }

    public ReceiveUrlEventArgs Fill(string url)
    {
        Url = url;
        return this;
    }
}

/// <summary>The new weather is read from <see cref="PlayerModule"/>.</summary>
public sealed class WeatherChangeEventArgs : GameEvent<WeatherChangeEventArgs>;
