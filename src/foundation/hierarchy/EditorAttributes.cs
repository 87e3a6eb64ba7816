namespace Halvrin.Tavrune.Foundation.Hierarchy;

// Notes on fields for an authoring tool; nothing reads them while the game runs.

/// <summary>The field is shown but cannot be edited.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>The field is shown only while another has a certain value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class ShowHideAttributeBase(string conditionField) : Attribute
{
    public readonly string conditionField = conditionField;
}

public sealed class ShowHideBoolAttribute(string conditionField, bool showCheckValue) : ShowHideAttributeBase(conditionField)
{
    public readonly bool showCheckValue = showCheckValue;
}

public sealed class ShowHideIntAttribute(string conditionField, int showCheckValue) : ShowHideAttributeBase(conditionField)
{
    public readonly int showCheckValue = showCheckValue;
}

public sealed class ShowHideEnumAttribute(string conditionField, params int[] showCheckValue)
    : ShowHideAttributeBase(conditionField)
{
    public readonly int[] showCheckValue = showCheckValue;
}

/// <summary>A description of the member.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class CommentAttribute(string content) : Attribute
{
    public string Content { get; set; } = content;
}
