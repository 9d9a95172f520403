/*
 * Indexes the children of each XML file in the pieces folder by kind and name, on the first
 * lookup, and answers later ones from memory. Piece and Style hand out the stored element itself,
 * so a caller that changes it changes it for later users too.
 */
using System.Xml.Linq;

namespace Tarnwik.Engine.Assets.Markup;

/// <summary>The pieces and styles that all templates and scenes share.</summary>
public sealed class PieceLibrary
{
    private const string Folder = "templates/pieces";

    private readonly Dictionary<(string Kind, string Name), XElement> definitions = [];
    /// <summary>
    /// Set only once a load has gone through, so after a failed one the next lookup tries again.
    /// </summary>
    private bool isLoaded;

    public IEnumerable<string> PieceNames => Definitions.Keys.Where(key => key.Kind == "Piece").Select(key => key.Name);

    private Dictionary<(string Kind, string Name), XElement> Definitions => isLoaded ? definitions : Load();

    /// <summary>
    /// The added slash keeps out a sibling such as "templates/pieces-old/".
    /// </summary>
    internal static bool Holds(ContentFile file) => file.Name.StartsWith(Folder + "/", StringComparison.Ordinal);

    internal XElement Piece(string name, XElement user) =>
        Definitions.GetValueOrDefault(("Piece", name)) ?? throw user.Error($"there is no piece \"{name}\"");

    internal XElement Style(string name, XElement user) =>
        Definitions.GetValueOrDefault(("Style", name)) ?? throw user.Error($"there is no style \"{name}\"");

    private Dictionary<(string Kind, string Name), XElement> Load()
    {
        // Drops what a failed load left behind, which would otherwise be reported as taken names.
        definitions.Clear();
        foreach (var element in Content.Files(Folder, ".xml").SelectMany(file => file.ReadXml().Elements()))
        {
            var kind = element.Name.LocalName;
            if (kind is not ("Piece" or "Style"))
            {
                throw element.Error($"expected <Piece> or <Style>, not <{kind}>");
            }

            if (!definitions.TryAdd((kind, element.Required("name")), element))
            {
                throw element.Error($"the name \"{element.Required("name")}\" is taken");
            }
        }

        isLoaded = true;
        return definitions;
    }
}
