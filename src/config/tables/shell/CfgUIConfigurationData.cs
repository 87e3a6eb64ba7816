namespace Halvrin.Tavrune.Config;

/// <summary>The settings of one form.</summary>
public sealed class CfgUIConfigurationData : BaseCfgUIConfigurationData;

public abstract class BaseCfgUIConfigurationData : BaseCfgData<CfgUIConfigurationTable>
{
    /// <summary>The form's name, and the name of its asset.</summary>
    public string UIName { get; private set; }

    /// <summary>The group it always opens in; empty leaves that to the caller.</summary>
    public string UILayer { get; private set; }

    /// <summary>The scene that has it among its default forms.</summary>
    public int DefaultSceneID { get; private set; }

    /// <summary>Whether it is opened once at start-up and then kept in the pool.</summary>
    public bool Resident { get; private set; }

    /// <summary>Whether it covers what lies below. Scripts can change this, so it is the one writable column.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Keeps the scene visible even under a full-screen form.</summary>
    public bool NotHideScene { get; private set; }

    /// <summary>1 fades the form in.</summary>
    public int NeedFade { get; private set; }

    /// <summary>Seconds that the opening waits for the fade.</summary>
    public FixedPoint FadeInDuration { get; private set; }

    public bool IgnoreBackKey { get; private set; }
}
