namespace Halvrin.Tavrune.Client.Shell.Forms;

/// <summary>Clips that a template keeps for its script.</summary>
public sealed class UIAnimation : Component
{
    public List<Clip> animationClips { get; set; } = [];
}
