/*
 * Switches whole forms off and on without closing them. ChangeDisableUIForm is the common path:
 * SwitchOff disables what is running and records it in the form's list, and SwitchOn restores just
 * what that list holds and empties it. The batch methods choose forms by serial id, and the ids
 * returned by DisableAllLoadedUIForms can be handed to EnableLoadedUIForms to undo that call.
 */
using System.Runtime.CompilerServices;

namespace Halvrin.Tavrune.Client.Shell.Forms;

public sealed partial class UIAdaptor
{
    /// <summary>What was switched off in each form, so that parts that were off before stay off.</summary>
    static readonly ConditionalWeakTable<Form, List<Component>> m_DisabledObjects = [];

    /// <summary>Stops a form from drawing and from taking input and pauses its characters, or undoes that.</summary>
    public void ChangeDisableUIForm(Form uiForm, bool enable)
    {
        // The table holds its keys weakly, so a record does not keep its form in memory.
        var parts = m_DisabledObjects.GetOrCreateValue(uiForm);
        if (enable)
            SwitchOn(parts);
        else
            SwitchOff(uiForm.SceneObject, parts);
    }

    public void ChangeDisableUIFormByName(string uiName, bool enable)
    {
        if (GetUIFormByName(uiName) is { } form)
            ChangeDisableUIForm(form, enable);
        else
            _logger.Error($"can not find uiForm by name = {uiName}");
    }

    /// <returns>The serial ids of the forms that this call switched off.</returns>
    public List<int> DisableAllLoadedUIForms(List<int>? excludedSerialIds)
    {
        var disabled = new List<int>();
        foreach (var form in GetAllLoadedUIForms())
        {
            // A form whose own canvas is already off stays out of the result, so a caller that
            // restores by these ids does not wake a form switched off earlier. A form without a
            // canvas is still taken.
            if (form.IsGone() || excludedSerialIds?.Contains(form.SerialId) == true || form.Get<Canvas>() is { Enabled: false })
                continue;
            EngineLog.Warning("1 Disable UI " + form.AssetName);
            ChangeDisableUIForm(form, false);
            disabled.Add(form.SerialId);
        }
        return disabled;
    }

    public void DisableUIForms(List<int> serialIds)
    {
        // Ids that no longer lead to a form give null, which OfType drops.
        foreach (var form in serialIds.Select(Forms.GetForm).OfType<Form>())
        {
            EngineLog.Warning("2 Disable UI " + form.AssetName);
            ChangeDisableUIForm(form, false);
        }
    }

    public void EnableLoadedUIForms(List<int> uiFromSerialIds)
    {
        foreach (var form in GetAllLoadedUIForms().Where(form => uiFromSerialIds.Contains(form.SerialId)))
            ChangeDisableUIForm(form, true);
    }

    static void SwitchOff(SceneObject form, List<Component> parts)
    {
        Disable<Renderer>();
        Disable<Canvas>();
        Disable<Raycaster>();
        Disable<Camera>();
        foreach (var builder in form.GetAllInDescendants<PuppetBuilderBase>(includeInactive: true).Where(each => !each.isPaused))
        {
            builder.PausePuppet();
            parts.Add(builder);
        }

        void Disable<T>() where T : Component
        {
            // Parts already off fail this test, so a second SwitchOff records no part twice.
            foreach (var part in form.GetAllInDescendants<T>().Where(part => part.IsRunning))
            {
                part.Enabled = false;
                parts.Add(part);
            }
        }
    }

    static void SwitchOn(List<Component> parts)
    {
        foreach (var part in parts.Where(part => part.IsAlive()))
        {
            // Builders were paused, not disabled, so they are resumed and their Enabled flag is
            // left alone.
            if (part is PuppetBuilderBase builder)
                builder.ResumePuppet();
            else
                part.Enabled = true;
        }
        // Without this, a later SwitchOn would also turn on parts that other code had switched off
        // in the meantime.
        parts.Clear();
    }
}
