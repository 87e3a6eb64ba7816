namespace Halvrin.Tavrune.Engine.UI;

/// <summary>A component that lives on a rect node.</summary>
[Needs(typeof(RectNode))]
public abstract class UIComponent : Component
{
    public RectNode RectNode => (RectNode)Transform;

    /// <summary>Stores the value, and tells whether that changed anything.</summary>
    protected static bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        return true;
    }
}
