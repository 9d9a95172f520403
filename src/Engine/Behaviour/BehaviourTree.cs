using System.Xml.Linq;

namespace Tarnwik.Engine.Behaviour;

/// <summary>A tree as its file describes it. Each <see cref="TreeRunner"/> builds tasks of its own from it.</summary>
public sealed class BehaviourTree : IAsset<BehaviourTree>
{
    private BehaviourTree(XElement source)
    {
        Source = source;
        // Built once and dropped, so that a broken file fails when it is loaded.
        TreeBuilder.Build(this, _ => new VariableCell());
    }

    public static string Folder => "trees";

    public static string Extension => ".xml";

    internal XElement Source { get; }

    public static BehaviourTree Read(ContentFile file) => new(file.ReadXml());

    /// <summary>A tree from markup that is in no file.</summary>
    public static BehaviourTree FromText(string markup) => new(XElement.Parse(markup));
}
