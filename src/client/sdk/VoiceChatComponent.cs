namespace Halvrin.Tavrune.Client.Sdk;

/// <summary>The game has no voice chat; the scripts only expect this component to exist.</summary>
public sealed class VoiceChatComponent : FrameworkComponent;
