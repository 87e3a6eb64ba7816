/*
 * Prepares a new state for game scripts. Start first runs the built-in scripts, then registers
 * each value type with the script functions that build and unpack its table. It must run before
 * ScriptLooper.Bind, which looks up the frame events, and before scripts use members that take or
 * return these types.
 */
using System.Numerics;
using Halvrin.Tavrune.Engine.Maths;
using Halvrin.Tavrune.Engine.Runtime;

namespace Halvrin.Tavrune.Scripting;

public sealed partial class LuaState
{
    /// <summary>Runs the base scripts: the value types, the frame events and the routines. Printing goes to the engine's log.</summary>
    public void Start()
    {
        using (var values = CompileBuiltIn("values"))
            values.Call();
        using (var frames = CompileBuiltIn("frames"))
            frames.Call((string text) => EngineLog.Info(text), (string text) => EngineLog.Error(text), Base.Describe);

        // The numbers must match the "__valuetype" fields in the scripts' metatables, and each
        // size must equal the count of floats that the split writes and the join reads.
        Register(new ScriptValueType<Vector2>(1, "Vector2", 2, (value, to) => value.CopyTo(to), from => new(from)));
        Register(new ScriptValueType<Vector3>(2, "Vector3", 3, (value, to) => value.CopyTo(to), from => new(from)));
        Register(new ScriptValueType<Vector4>(3, "Vector4", 4, (value, to) => value.CopyTo(to), from => new(from)));
        Register(new ScriptValueType<Quaternion>(
            4, "Quaternion", 4, (value, to) => value.AsVector4().CopyTo(to), from => new Vector4(from).AsQuaternion()));
        Register(new ScriptValueType<Color>(
            5, "Color", 4, (value, to) => value.ToVector().CopyTo(to), from => Color.FromVector(new(from))));
        // A box crosses as six numbers, the centre in 0 to 2 and the size in 3 to 5, the order
        // that SplitBox writes.
        Register(new ScriptValueType<Box>(6, "Box", 6, SplitBox, from => new(new(from), new(from[3..]))), "FromNumbers");
    }

    static void SplitBox(Box box, Span<float> to)
    {
        box.Center.CopyTo(to);
        box.Size.CopyTo(to[3..]);
    }

    /// <summary>
    /// Looks up, for example, "Vector2.New" and "Vector2.Get", and throws a LuaException if either
    /// is missing. The references are not disposed here, because the marshaller receives them.
    /// </summary>
    void Register<T>(ScriptValueType<T> type, string create = "New") where T : struct =>
        type.Register(this, GetFunction($"{type.Name}.{create}"), GetFunction($"{type.Name}.Get"));
}
