/*
 * Ties the keys of one clip to one member of an object or component. The constructor resolves the
 * name to an owner type and accessors, then reads one curve for each driven channel; a Poser later
 * asks FindTarget for the object and calls Apply with a time and a weight. No target is kept here,
 * so one track can serve many roots. Values that are not numbers are played as indices into a list
 * filled while reading.
 */
using System.Reflection;

namespace Halvrin.Tavrune.Engine.Animation;

/// <summary>The keys for one member, named as "position", "scale.x", "active" or "SpriteRenderer.color.a".</summary>
sealed class Track
{
    const int ZChannel = 2;

    static readonly Dictionary<string, (Type Owner, string Member)> Shorthands = new()
    {
        ["position"] = (typeof(Transform), nameof(Transform.LocalPosition)),
        ["rotation"] = (typeof(Transform), nameof(Transform.LocalEuler)),
        ["scale"] = (typeof(Transform), nameof(Transform.LocalScale)),
        ["active"] = (typeof(SceneObject), nameof(SceneObject.Active)),
    };

    readonly string path, memberName;
    readonly Type owner;
    readonly AnimatedMember member;
    /// <summary>
    /// Curve i drives channel firstChannel + i: "position.y" has one curve and starts at 1,
    /// "position" has three and starts at 0.
    /// </summary>
    readonly int firstChannel;
    readonly Curve[] curves;

    public Track(string path, string name, AssetNode keys, CurveFormat.Easing easing)
    {
        this.path = path;
        (owner, memberName, var axis) = Parse(name, keys);
        var info = AnimatedMember.Find(owner, memberName);
        // The member exists but has no numeric form. Its curve holds indices, so firstChannel
        // stays 0.
        if (info is not null && AnimatedMember.Of(info) is null)
        {
            (member, curves) = ReadChoices(info, keys);
            return;
        }

        // A real member wins over a named value of the same name, since GetValue and SetValue are
        // used only when Find came back empty.
        member = info is not null ? AnimatedMember.Of(info)!
            : owner.IsAssignableTo(typeof(INamedValues)) ? AnimatedMember.Named(memberName)
            : throw keys.Fault($"{owner.Name} has no member '{memberName}'");
        // A flat object turns about z alone, so a plain number is that angle.
        var isFlatTurn = IsRotation && !keys.Items.Any(key => key.IsList && key.Items is [_, { IsList: true }, ..]);
        // Must follow the assignment of member, whose type and channel count ChannelOf reads.
        firstChannel = axis is not null ? ChannelOf(axis, keys) : isFlatTurn ? ZChannel : 0;
        Func<AssetNode, float[]> read = axis is not null || isFlatTurn ? value => [value.Number] : ReadValue;
        curves = CurveFormat.ReadChannels(keys, read, member.IsStepped ? CurveFormat.Easing.Step : easing);
    }

    public float EndTime => curves[0].EndTime;

    bool IsRotation => memberName == nameof(Transform.LocalEuler);

    public EngineObject? FindTarget(Transform root)
    {
        var found = root.Find(path)?.SceneObject;
        return owner == typeof(SceneObject) ? found : found?.Get(owner);
    }

    /// <summary>Moves the member from its present value towards the keyed one by the weight.</summary>
    public void Apply(object target, float time, float weight)
    {
        // Only a full-weight track that drives all channels may skip reading. For "scale.x" the
        // other channels must come from the target, or the write below would set them to zero.
        var isWhole = weight >= 1 && curves.Length == member.Channels;
        var numbers = isWhole ? default : member.Get(target);
        for (var i = 0; i < curves.Length; i++)
        {
            // With 10 present, 20 keyed and a weight of 0.25 the result is 12.5. Stepped members
            // take the keyed value at any weight, as there is nothing between two indices or
            // between true and false.
            var (present, keyed) = (numbers[firstChannel + i], curves[i].ValueAt(time));
            numbers[firstChannel + i] = weight >= 1 || member.IsStepped ? keyed
                : present + (IsRotation ? Scalar.AngleBetween(present, keyed) : keyed - present) * weight;
        }
        member.Set(target, numbers);
    }

    static (Type Owner, string Member, string? Axis) Parse(string name, AssetNode keys)
    {
        var parts = name.Split('.');
        if (Shorthands.TryGetValue(parts[0], out var meaning))
            return (meaning.Owner, meaning.Member, parts.ElementAtOrDefault(1));
        // "SpriteRenderer.color.a" gives the component type, "color" and the axis "a"; without a
        // third part the axis is null and the whole member is keyed.
        return parts.Length >= 2 && KnownTypes.Find(parts[0]) is { } owner
            ? (owner, parts[1], parts.ElementAtOrDefault(2))
            : throw keys.Fault("expected position, rotation, scale, active or Component.member");
    }

    int ChannelOf(string axis, AssetNode keys)
    {
        // Cut to the member's channels, so "z" on a Vector2 is a fault and not a write to an
        // unused channel.
        var letters = (member.Type == typeof(Color) ? "rgba" : "xyzw")[..member.Channels];
        return axis is [var letter] && letters.Contains(letter)
            ? letters.IndexOf(letter)
            : throw keys.Fault($"'{memberName}' has no part '{axis}'");
    }

    float[] ReadValue(AssetNode value) =>
        (memberName == nameof(Transform.LocalScale) ? value.AsScale() : value.As(member.Type)) switch
        {
            Color color => [color.R, color.G, color.B, color.A],
            Vector2 vector => [vector.X, vector.Y],
            Vector3 vector => [vector.X, vector.Y, vector.Z],
            Vector4 vector => [vector.X, vector.Y, vector.Z, vector.W],
            var number => [Convert.ToSingle(number)],
        };

    /// <summary>Sprites, texts and the like: the curve steps through the indices of the keyed values.</summary>
    static (AnimatedMember, Curve[]) ReadChoices(MemberInfo info, AssetNode keys)
    {
        var choices = new List<object?>();
        var curves = CurveFormat.ReadChannels(keys, Remember, CurveFormat.Easing.Step);
        Action<object, object?> set = info is FieldInfo field ? field.SetValue : ((PropertyInfo)info).SetValue;
        // Declared as an int so that IsStepped holds: Apply then uses the keyed index even at
        // partial weight, and the getter's default is never blended in.
        return (new(typeof(int), 1, _ => default, (target, numbers) => set(target, choices[(int)numbers.X])), curves);

        float[] Remember(AssetNode value)
        {
            // Repeated values are added again, so each index is simply the position at which its
            // value was read.
            choices.Add(value.As(AnimatedMember.TypeOf(info)));
            return [choices.Count - 1];
        }
    }
}
