namespace Halvrin.Tavrune.Client.Game.UI.Posing;

/// <summary>Keeps saved poses of its node and takes the one selected by <see cref="form"/>.</summary>
public class TransformerComponent : Component
{
    const string InvalidForm = "非法数据";

    public int form;

    List<TransformData>? forms;
    int lastForm = -1;

    public List<TransformData> Forms => forms ??= [];

    // The scripts know this operation by the name that the node property also has.
    /// <summary>Takes a saved pose now; an index past the saved ones, or below them, selects the last applied one again.</summary>
    public new void Transform(int index)
    {
        if (index < 0 || index >= Forms.Count)
        {
            form = lastForm;
            return;
        }
        form = lastForm = index;
        Forms[index].ApplyTo(base.Transform);
    }

    /// <summary>Authoring: keeps the current pose in the selected form.</summary>
    public void SaveForm()
    {
        if (form < 0 || form >= Forms.Count)
        {
            EngineLog.Error(InvalidForm);
            return;
        }
        Forms[form] = TransformData.From(base.Transform);
    }

    /// <summary>Authoring: adds the current pose as a new form and selects it.</summary>
    public void AddForm()
    {
        Forms.Add(TransformData.From(base.Transform));
        form = lastForm = Forms.Count - 1;
    }

    /// <summary>Authoring: removes the selected form and selects the one before, or the first.</summary>
    public void RemoveForm()
    {
        if (form < 0 || form >= Forms.Count)
            return;
        Forms.RemoveAt(form);
        form = lastForm = Math.Max(form - 1, 0);
    }

    public void RemoveAllForms()
    {
        Forms.Clear();
        form = lastForm = -1;
    }

    protected override void OnUpdate()
    {
        if (form != lastForm)
            Transform(form);
    }
}

/// <summary>Authoring: gives one form index to every pose keeper on and below its object.</summary>
public class TransformerGroupComponent : Component
{
    public int form;

    public void ApplyForm()
    {
        foreach (var transformer in SceneObject.GetAllInDescendants<TransformerComponent>(includeInactive: true))
            transformer.Transform(form);
    }
}
