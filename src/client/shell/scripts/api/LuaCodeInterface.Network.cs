/*
 * Gives the scripts the network functions by handing each call to Net. Channels are mostly
 * addressed by name, and a channel's message ids are given as a range from minMsgID to maxMsgID.
 * No state is kept here, and only Send changes its arguments on the way.
 */
namespace Halvrin.Tavrune.Client.Shell.Scripts.Api;

public static partial class LuaCodeInterface
{
    public static void SetChannelMessageID(string channelName, int minMsgID, int maxMsgID) =>
        Net.SetChannelMessageID(channelName, minMsgID, maxMsgID);

    public static void InitSnet(string msgIdMethodNameStr, string msgIdMethodTypesStr, string namePodSerialIdStr, string namePodTypesStr) =>
        Net.InitSnet(msgIdMethodNameStr, msgIdMethodTypesStr, namePodSerialIdStr, namePodTypesStr);

    public static void ClearNetwork(string channelName) => Net.Clear(channelName);

    public static void ClearAllNetwork() => Net.ClearAll();

    public static void ResetMsgOrder(string channelName) => Net.ResetMsgOrder(channelName);

    public static void CreateNetworkChannel(string channelName, int minMsgID, int maxMsgID) =>
        Net.CreateNetworkChannel(channelName, minMsgID, maxMsgID);

    public static void ConnectToChannel(string channelName, string? host, int port) => Net.ConnectToChannel(channelName, host, port);

    public static bool TryCloseChannel(string channelName) => Net.TryCloseChannel(channelName);

    /// <summary>
    /// The arguments come from Lua, so NetCSLuaConverter turns the whole array into C# values
    /// before Net sees them. The result is Net's own.
    /// </summary>
    public static bool Send(int msgId, params object?[] args) => Net.Send(msgId, NetCSLuaConverter.LuaObjArrToCS(args));

    public static void SendAllFailMsgs(string channelName, int lastMsgOrder) => Net.SendAllFailMsgs(channelName, lastMsgOrder);

    public static int ForgetFailMsgs(string channelName, int lastMsgOrder, int sentAgainId, params int[] uncountedIds) =>
        Net.ForgetFailMsgs(channelName, lastMsgOrder, sentAgainId, uncountedIds);

    /// <summary>
    /// Unlike ConnectToChannel, this takes the channel object itself, and userData is passed on
    /// with it.
    /// </summary>
    public static void Connect(TcpChannel channel, string? host, int port, object? userData) => Net.Connect(channel, host, port, userData);
}
