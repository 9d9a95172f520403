using System.Xml.Linq;
using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Assets;

/// <summary>An authored subtree that is copied into a scene as often as it is needed.</summary>
public sealed class Template : IAsset<Template>
{
    private Template(Node root) => Root = root;

    public static string Folder => "templates";

    public static string Extension => ".xml";

    /// <summary>The original. It is in no scene, so its hooks never run.</summary>
    public Node Root { get; }

    public static Template Read(ContentFile file) => new(MarkupReader.ReadNode(file.ReadXml(), file.Address));

    /// <summary>A template from markup that is in no file.</summary>
    public static Template FromText(string markup)
    {
        var root = XElement.Parse(markup, LoadOptions.SetLineInfo);
        MarkupSource.Mark(root, "markup");
        return new Template(MarkupReader.ReadNode(root, "Node"));
    }

    /// <summary>Makes a copy under a parent, or else at the top of the active scene.</summary>
    public Node Instantiate(Node? parent = null) => Root.Copy(parent);
}
