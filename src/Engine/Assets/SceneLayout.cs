/*
 * Reads a scene file by checking its root element and handing it to MarkupReader as an ordinary
 * node, then rejects components on that root.
 */
using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Assets;

/// <summary>An authored scene: a <c>Scene</c> element whose children become the scene's top nodes.</summary>
public sealed class SceneLayout : IAsset<SceneLayout>
{
    private SceneLayout(Node root) => Root = root;

    public static string Folder => "scenes";

    public static string Extension => ".xml";

    public Node Root { get; }

    public static SceneLayout Read(ContentFile file)
    {
        var element = file.ReadXml();
        if (element.Name != "Scene")
        {
            throw element.Error("a scene begins with <Scene>");
        }

        // The check for Scene must come before this, as the renaming overwrites the name it tests.
        element.Name = MarkupReader.NodeElement;
        var root = MarkupReader.ReadNode(element, file.Address);
        return root.Components is [var stray, ..]
            ? throw element.Error($"{stray.GetType().Name} needs a node: give it a name")
            : new SceneLayout(root);
    }
}
