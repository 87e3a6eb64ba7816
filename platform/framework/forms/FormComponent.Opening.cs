namespace Halvrin.Tavrune.Framework.Forms;

public sealed partial class FormComponent
{
    /// <summary>
    /// Opens a pooled instance at once, or else loads the template. Either way a queued event tells the outcome.
    /// </summary>
    /// <returns>The serial id of this opening, above 0.</returns>
    public int Open(string assetName, string groupName, int priority = 0, bool pauseCovered = false, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        var group = GetGroup(groupName) ?? throw new FrameworkException($"There is no UI group '{groupName}'.");
        var instance = pool.Take(assetName, assetName, priority);
        var opening = new FormOpening(++lastSerialId, assetName, group, pauseCovered, userData, instance);
        if (instance.Object is null)
            loading.Add(opening);
        else
            Complete(opening);
        return opening.SerialId;
    }

    /// <summary>Closes a form, or gives up one that is still loading.</summary>
    /// <returns>False when there is no such form.</returns>
    public bool Close(int serialId, object? userData = null)
    {
        if (loading.Find(opening => opening.SerialId == serialId) is not { } unfinished)
            return GetForm(serialId) is { } form && Close(form, isShutdown: false, userData);
        loading.Remove(unfinished);
        pool.Return(unfinished.Instance);
        return true;
    }

    void Complete(FormOpening opening)
    {
        if (opening.Instance.Template.Error is { } error)
        {
            Fail(opening, error);
            return;
        }
        try
        {
            Show(opening, opening.Instance.Object is { } pooled ? Reuse(pooled, opening) : Create(opening));
        }
        catch (Exception exception)
        {
            if (GetForm(opening.SerialId) is { } form)
                Withdraw(form);
            Fail(opening, exception.ToString());
            opening.Group.Refresh();
        }
    }

    static Form Create(FormOpening opening)
    {
        var instance = opening.Instance.Object = opening.Instance.Template.Asset!.Instantiate(opening.Group.Root);
        var form = instance.Add<Form>();
        form.Begin(opening);
        form.Logic = instance.Get<FormLogic>() ?? throw new FrameworkException("The template has no form logic.");
        form.Logic.Form = form;
        form.Logic.OnInit(opening.UserData);
        return form;
    }

    static Form Reuse(SceneObject instance, FormOpening opening)
    {
        var form = instance.Get<Form>()!;
        form.Begin(opening);
        instance.Transform.SetParent(opening.Group.Root, keepWorldPose: false);
        return form;
    }

    void Show(FormOpening opening, Form form)
    {
        form.IsOpen = true;
        open.Add(form);
        opening.Group.PutOnTop(form);
        form.Logic.OnOpen(opening.UserData);
        opening.Group.Refresh();
        EventComponent.Post(this, FormOpenedEvent.Acquire().Fill(opening, form));
    }

    void Fail(FormOpening opening, string error)
    {
        pool.Destroy(opening.Instance);
        FrameworkLog.Error($"The form '{opening.AssetName}' could not be opened: {error}");
        EventComponent.Post(this, FormOpenFailedEvent.Acquire().Fill(opening, error));
    }

    bool Close(Form form, bool isShutdown, object? userData)
    {
        if (!form.IsOpen)
            return false;
        Withdraw(form);
        while (form.StepTowards(form.DepthInGroup, isCovered: true, isPaused: true)) { }
        form.Notify(logic => logic.OnClose(isShutdown, userData));
        var group = form.Group;
        pool.Return(form.Opening.Instance);
        if (!isShutdown)
            group.Refresh();
        return true;
    }

    void Withdraw(Form form)
    {
        form.IsOpen = false;
        open.Remove(form);
        form.Group.Remove(form);
    }
}
