/*
 * Builds a graph's nodes, actions and links from its XML text. ReadGraph goes through the elements
 * once, in text order, so a link must stand after both nodes it joins. Malformed XML, a missing
 * attribute and an unknown node id all surface as XmlException, which Parse logs instead of
 * passing on; the caller then holds a graph that may be partial or have no root.
 */
using System.Xml;
using System.Xml.Linq;

namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

public sealed partial class VisualScript
{
    const string EntryName = "entry";

    static VisualScriptManager Manager => VisualScriptManager.Instance;

    /// <summary>On an error, what was read so far stays, and the first node remains the root.</summary>
    public override void Parse(string text)
    {
        try
        {
            ReadGraph(XDocument.Parse(text).Element("visual_script") ?? throw new XmlException("There is no visual_script."));
        }
        catch (XmlException error)
        {
            FrameworkLog.Error($"Can not parse visual-script '{Name}' with exception '{error.Message}\n{error.StackTrace}'.");
        }
    }

    void ReadGraph(XElement graph)
    {
        Dictionary<string, VisualScriptNode> nodesById = [];
        VisualScriptNode? entry = null;
        foreach (var element in graph.Elements())
        {
            if (element.Name == "link")
            {
                ReadLink(element, nodesById);
            }
            else if (element.Name == "node")
            {
                // A repeated id takes over the entry, so later links reach the newer node; the
                // older one stays in the graph's queue.
                var node = nodesById[Require(element, "id")] = ReadNode(element);
                if (Require(element, "name") == EntryName)
                    entry = node;
            }
        }
        // The last node named "entry" becomes the root; without one, it is the first node that
        // ReadNode met.
        _rootNode = entry ?? _rootNode;
    }

    VisualScriptNode ReadNode(XElement element)
    {
        var node = Manager.CreateVisualScriptNode(this, Require(element, "id") + Require(element, "name"));
        // Queued before its actions are read, so Destroy also reaches a node whose reading fails
        // halfway.
        _arrVisualScriptNodesQueue.Enqueue(node);
        _rootNode ??= node;
        foreach (var child in element.Elements())
        {
            Action<IVisualScriptBehavior>? add = child.Name.ToString() switch
            {
                "enter_action" => node.AddEnterAction,
                "update_action" => node.AddUpdateAction,
                "exit_action" => node.AddExitAction,
                _ => null,
            };
            // For any other child element, add is null and the attributes are not even read, so it
            // is skipped without an error.
            add?.Invoke(Manager.CreateVisualScriptBehavior(Require(child, "action"), Require(child, "action_paramters")));
        }
        return node;
    }

    static void ReadLink(XElement element, Dictionary<string, VisualScriptNode> earlierNodes)
    {
        var (source, target) = (NodeAt("from"), NodeAt("to"));
        var (condition, parameters) = (Require(element, "condition"), Require(element, "condition_parameters"));
        // Both attributes must be present even for a link without a condition, where they may be
        // empty.
        var link = Manager.CreateVisualScriptBehavior(condition, condition == "" ? null : parameters);
        link.LinkTo = target;
        source.AddLink(link);

        VisualScriptNode NodeAt(string end) => earlierNodes.GetValueOrDefault(Require(element, end))
            ?? throw new XmlException($"No node '{Require(element, end)}' stands before the link {end} it.");
    }

    /// <summary>
    /// An empty value passes; only an absent attribute throws.
    /// </summary>
    static string Require(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new XmlException($"A {element.Name} lacks its '{attribute}'.");
}
