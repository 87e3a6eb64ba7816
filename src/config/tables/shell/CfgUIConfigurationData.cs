namespace Halvrin.Tavrune.Config;

public sealed class CfgUIConfigurationData : BaseCfgData<CfgUIConfigurationTable>
{
    public string UIName { get; private set; }
    public string UILayer { get; private set; }
    public int DefaultSceneID { get; private set; }
    public bool Resident { get; private set; }
    public bool FullScreen { get; set; }
    public bool NotHideScene { get; private set; }
    public int NeedFade { get; private set; }
    public FixedPoint FadeInDuration { get; private set; }
    public bool IgnoreBackKey { get; private set; }
}
