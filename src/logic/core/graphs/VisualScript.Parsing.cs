/*
 * Builds the state graph from XML text: Parse finds the visual_script element, and ReadGraph walks
 * its children once, turning node elements into nodes through ReadNode and link elements into
 * links through ReadLink. Links find their ends by id, so both nodes must stand before the link in
 * the text. Nodes enter the script's queue as they are read, which is why a failure halfway leaves
 * the earlier part in place.
 */
using System.Xml;
using System.Xml.Linq;

namespace Halvrin.Tavrune.Logic.Core;

public sealed partial class VisualScript
{
    /// <summary>On an error, what was read so far stays, and the first node remains the root.</summary>
    public override void Parse(string text)
    {
        try
        {
            var root = XDocument.Parse(text).Element("visual_script");
            ReadGraph(root ?? throw new XmlException("There is no visual_script element."));
        }
        catch (Exception error) when (error is XmlException or KeyNotFoundException)
        {
            Logger.Error("Can not parse visual-script '{0}' with exception '{1}'.", "", $"{error.Message}\n{error.StackTrace}");
        }
    }

    void ReadGraph(XElement root)
    {
        Dictionary<string, VisualScriptNode> nodesById = [];
        VisualScriptNode? entry = null;
        foreach (var element in root.Elements())
        {
            if (element.Name == "node")
            {
                // A repeated id takes over for later links, but both nodes stay in the script's
                // queue.
                var node = nodesById[Read(element, "id")] = ReadNode(element);
                if (Read(element, "name") == "entry")
                    entry = node;
            }
            else if (element.Name == "link")
            {
                // An id not read yet throws KeyNotFoundException, which Parse logs; reading ends
                // there.
                ReadLink(element, nodesById[Read(element, "from")], nodesById[Read(element, "to")]);
            }
        }
        // Reached only without an error. The last node named "entry" wins; without one, the root
        // set by ReadNode stays.
        _rootNode = entry ?? _rootNode;
    }

    VisualScriptNode ReadNode(XElement element)
    {
        var node = _visualScriptManager.CreateVisualScriptNode(this, Read(element, "id") + Read(element, "name"));
        _arrVisualScriptNodesQueue.Enqueue(node);
        _rootNode ??= node;
        foreach (var child in element.Elements())
        {
            Action<VisualScriptBehavior>? add = child.Name.LocalName switch
            {
                "enter_action" => node.AddEnterAction,
                "update_action" => node.AddUpdateAction,
                "exit_action" => node.AddExitAction,
                _ => null,
            };
            // For any other element name add is null, and the arguments are then not evaluated
            // either, so no behaviour is made and no id is spent.
            add?.Invoke(_visualScriptManager.CreateVisualScriptBehavior(Read(child, "action"), Read(child, "action_paramters")));
        }
        return node;
    }

    void ReadLink(XElement element, VisualScriptNode from, VisualScriptNode to)
    {
        var condition = Read(element, "condition");
        var link = _visualScriptManager.CreateVisualScriptBehavior(condition, condition == "" ? null : Read(element, "condition_parameters"));
        // Must come before AddLink, which drops a link that has no target.
        link.LinkTo = to;
        from.AddLink(link);
    }

    static string Read(XElement element, string attribute) => element.Attribute(attribute)?.Value ?? "";
}
