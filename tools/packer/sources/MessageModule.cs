using Halvrin.Tavrune.Wire.Schema;

namespace Halvrin.Tavrune.Packer.Sources;

/// <summary>Turns the message schema, which the server reads too, into a script module.</summary>
static class MessageModule
{
    public static Files Convert(string stem, string text)
    {
        var schema = SchemaFile.Parse(text);
        var ids = schema.msgIdMethodName.Select(message => $"[\"{message.Value}\"] = {message.Key}");
        var texts = schema.ToJson().Select(json => $"[=[{json}]=]");
        var module = $"return {{ ids = {{ {string.Join(", ", ids)} }}, texts = {{ {string.Join(", ", texts)} }} }}";
        return new() { [stem + ".lua"] = Encoding.UTF8.GetBytes(module) };
    }
}
