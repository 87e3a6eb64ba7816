namespace Halvrin.Tavrune.Engine.Authoring;

/// <summary>
/// Lets files set a member and copies keep it. Public fields, and public settable properties whose storage the compiler
/// supplies (automatic, or using <c>field</c>), need no mark.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public member as run-time state, which files cannot set and copies do not keep.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
