/*
 * Carries three texts, a number and a vector as public settable properties, with no logic of its
 * own.
 */
namespace Halvrin.Tavrune.Foundation.Configuration;

/// <summary>An example of a record class.</summary>
public class TestConfig : BaseConfig<TestConfig>
{
    public string? navId { get; set; }

    public string? fishType { get; set; }

    public string? value3 { get; set; }

    public float angle { get; set; }

    public Vector3 pos { get; set; }
}
