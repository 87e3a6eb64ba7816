namespace Halvrin.Tavrune.Engine.UI.Controls;

/// <summary>Keeps at most one of its running toggles on.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on can be switched off without another taking its place.</summary>
    public bool AllowAllOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? Chosen => toggles.Find(toggle => toggle.IsOn);

    public void SwitchAllOff(bool notify = true)
    {
        var allowed = AllowAllOff;
        AllowAllOff = true;
        SwitchOffOthers(null, notify);
        AllowAllOff = allowed;
    }

    internal bool AllowsOff(Toggle toggle) => AllowAllOff || toggles.Exists(other => other != toggle && other.IsOn);

    internal void Join(Toggle toggle)
    {
        toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffOthers(toggle, notify: true);
    }

    internal void Leave(Toggle toggle) => toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        foreach (var other in toggles.FindAll(toggle => toggle != kept))
            other.Switch(false, notify);
    }
}
