namespace Halvrin.Tavrune.Framework.Forms;

/// <summary>A stack of forms at one depth of the screen.</summary>
public sealed class FormGroup
{
    readonly List<Form> forms = [];

    internal FormGroup(Transform root, int depth) => (Root, Depth) = (root, depth);

    public string Name => Root.Name;

    public int Depth { get; }

    public Transform Root { get; }

    /// <summary>A copy, with the top form first.</summary>
    public Form[] GetForms() => [.. forms];

    internal void PutOnTop(Form form)
    {
        forms.Remove(form);
        forms.Insert(0, form);
        form.Transform.MoveToLast();
    }

    internal void Remove(Form form) => forms.Remove(form);

    /// <summary>
    /// Tells each form its place. Any hook may open or close forms, so after each one the stack is read afresh.
    /// </summary>
    internal void Refresh()
    {
        while (NotifyNextChange()) { }
    }

    bool NotifyNextChange()
    {
        var isPaused = false;
        for (var i = 0; i < forms.Count; i++)
        {
            if (forms[i].StepTowards(forms.Count - i, isCovered: i > 0, isPaused))
                return true;
            isPaused |= forms[i].PausesCovered;
        }
        return false;
    }
}
