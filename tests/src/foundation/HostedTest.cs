namespace Halvrin.Tavrune.Foundation.Tests;

/// <summary>A test on a headless host, with a list for what its callbacks note.</summary>
public abstract class HostedTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected List<string> Heard { get; } = [];

    protected IEnumerable<string> Warnings => Host.Log.Where(line => line.Kind == LogKind.Warning).Select(line => line.Message);

    public void Dispose() => Host.Dispose();

    protected Action Note(string text) => () => Heard.Add(text);

    /// <summary>Asserts what was noted since the last call.</summary>
    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }

    protected static Transform Node(string name, Transform? parent = null)
    {
        var node = new SceneObject(name).Transform;
        node.SetParent(parent);
        return node;
    }

    protected static void OnAnotherThread(ThreadStart work)
    {
        var thread = new Thread(work);
        thread.Start();
        thread.Join();
    }
}
