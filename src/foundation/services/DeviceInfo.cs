/*
 * Describes the device through one shared object that Get creates on its first call. The stored
 * properties are read by their initialisers at that moment, so Get should first be called when the
 * components it consults are registered. Network and AssetVersion are worked out on each read
 * instead. The stored properties can be set, and a change to the shared object is seen by everyone
 * who uses Get.
 */
using System.Net.NetworkInformation;
using Halvrin.Tavrune.Framework.Settings;

namespace Halvrin.Tavrune.Foundation.Services;

/// <summary>The device as it was when first asked about; only the network and the asset version are read live.</summary>
public class DeviceInfo
{
    static DeviceInfo? instance;

    public string Identifier { get; set; } = Application.Identifier;

    public string Platform { get; set; } = Application.PlatformName;

    public string DeviceModel { get; set; } = Application.DeviceModel;

    public string OperatingSystem { get; set; } = Application.SystemText;

    public string ClientVersion { get; set; } = Application.Version;

    /// <summary>
    /// Without a LocalizationComponent at creation the system's language is used; a later change of
    /// language is not followed.
    /// </summary>
    public string Language { get; set; } =
        (FrameworkRegistry.Find<LocalizationComponent>()?.Language ?? LocalizationComponent.SystemLanguage).ToString();

    /// <summary>
    /// Taken from the first interface listed, whatever its kind, as hex digits without separators.
    /// </summary>
    public string PhysicalAddress { get; set; } =
        NetworkInterface.GetAllNetworkInterfaces().FirstOrDefault()?.GetPhysicalAddress().ToString() ?? "";

    /// <summary>In megabytes.</summary>
    public int SystemMemorySize { get; set; } = Application.MemoryMegabytes;

    /// <summary>
    /// Any connection that is not purely carrier counts as "WiFi", a wired one included.
    /// </summary>
    public string Network => !Application.IsNetworkReachable ? "Offline" : IsOnCarrierNetwork ? "Mobile" : "WiFi";

    public int AssetVersion => FrameworkRegistry.Find<BaseComponent>()?.InternalGameVersion ?? 0;

    /// <summary>
    /// True when the interfaces that are up, loopback aside, are all carrier ones: carrier alone
    /// gives true, carrier beside wireless LAN gives false. All is true for an empty sequence, so
    /// DefaultIfEmpty puts in a loopback entry to make "none" give false.
    /// </summary>
    static bool IsOnCarrierNetwork => NetworkInterface.GetAllNetworkInterfaces()
        .Where(network => network.OperationalStatus == OperationalStatus.Up)
        .Select(network => network.NetworkInterfaceType)
        .Where(kind => kind != NetworkInterfaceType.Loopback)
        .DefaultIfEmpty(NetworkInterfaceType.Loopback)
        .All(kind => kind is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2);

    public static DeviceInfo Get()
    {
        if (instance is not null)
            return instance;
        instance = new DeviceInfo();
        EngineLog.Warning($"System memory size: {instance.SystemMemorySize} MB");
        return instance;
    }
}
