namespace Halvrin.Tavrune.Client.Shell.Data;

/// <summary>A data object as the value of a data node.</summary>
public sealed class VarBaseData : Variable<BaseData>
{
    public VarBaseData() { }

    public VarBaseData(BaseData? value) : base(value) { }

    public static implicit operator VarBaseData(BaseData? value) => new(value);

    public static implicit operator BaseData?(VarBaseData? variable) => variable?.Value;
}
