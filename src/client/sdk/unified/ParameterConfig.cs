namespace Halvrin.Tavrune.Client.Sdk.Unified;

/// <summary>The unified SDK's parameters, from a built-in resource whose keys are the constructor's names.</summary>
public sealed class ParameterConfig(string? merchantId, string? serviceId, string? environment, string? languageCode, bool hideLogo)
{
    public string? MerchantId => merchantId;
    public string? ServiceId => serviceId;
    public string? Environment => environment;
    public string? LanguageCode => languageCode;
    public bool HideLogo => hideLogo;

    public bool IsSandbox() => environment == "sandbox";

    public void setLanguageCode(string code) => languageCode = code;
}
