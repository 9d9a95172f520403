/*
 * Gathers styles, actors and conversations from a dialogue file into dictionaries that become the
 * database. Take walks the top elements in order and calls itself for an Include, so included
 * files add to the same dictionaries. Lines and actors get their attributes through AttributesOf,
 * which merges inherited and styled ones; FieldsOf then drops the structural names. Since styles
 * are looked up at once, a Style must come before the elements that use it.
 */
using System.Xml.Linq;
using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Dialogue;

/// <summary>Reads one dialogue database, with the files that it includes.</summary>
internal sealed class DialogueReader
{
    private const string EndLabel = "end";

    /// <summary>The attributes that give the shape of the file; all others are fields.</summary>
    private static readonly string[] Structural = ["name", "title", "style", "label", "next", "actor", "sequence"];

    private readonly Dictionary<string, XElement> styles = [];
    private readonly Dictionary<string, DialogueActor> actors = [];
    private readonly Dictionary<string, IReadOnlyList<DialogueEntry>> conversations = [];

    /// <summary>
    /// The database keeps these very dictionaries, so a reader serves for one call; a second would
    /// alter the first database.
    /// </summary>
    public DialogueDatabase Read(ContentFile file)
    {
        Take(file);
        return new DialogueDatabase(actors, conversations);
    }

    /// <summary>An attribute's name cannot hold a space, so a hyphen stands for one.</summary>
    private static DialogueFields FieldsOf(Dictionary<string, string> attributes) =>
        new(
            attributes
                .Where(pair => !Structural.Contains(pair.Key))
                .ToDictionary(pair => pair.Key.Replace('-', ' '), pair => pair.Value)
        );

    private static int[] LinksOf(List<XElement> lines, int index, string? next)
    {
        if (next is null)
        {
            return index + 1 < lines.Count ? [index + 1] : [];
        }

        return next == EndLabel ? [] : Array.ConvertAll(Numbers.Words(next), Labelled);

        // Searches the whole conversation, so links may point backwards; of two equal labels the
        // first counts. Only a line's own label is seen, though `next` may be inherited.
        int Labelled(string label) =>
            lines.FindIndex(line => (string?)line.Attribute("label") == label) is >= 0 and var found
                ? found
                : throw lines[index].Error($"no line has the label \"{label}\"");
    }

    private void Take(ContentFile file)
    {
        foreach (var element in file.ReadXml().Elements())
        {
            switch (element.Name.LocalName)
            {
                case "Include":
                    var included = element.Required("database") + DialogueDatabase.Extension;
                    // Read on the spot, so the included styles are ready for the elements below.
                    Take(
                        Content.FindFile(DialogueDatabase.Folder, included)
                            ?? throw element.Error($"no file {included}")
                    );
                    break;
                case "Style":
                    styles[element.Required("name")] = element;
                    break;
                case "Actor":
                    var id = element.Required("name");
                    // A later actor with the same id replaces the earlier one, which lets a file
                    // override what it includes.
                    actors[id] = new DialogueActor(id, FieldsOf(AttributesOf(element)));
                    break;
                case "Conversation":
                    conversations[element.Required("title")] = ReadEntries(element);
                    break;
                default:
                    throw element.Error(
                        $"expected <Include>, <Style>, <Actor> or <Conversation>, not <{element.Name}>"
                    );
            }
        }
    }

    private DialogueEntry[] ReadEntries(XElement conversation)
    {
        // Checked first, because the search for lines below would pass over a misspelt element in
        // silence.
        if (conversation.Descendants().FirstOrDefault(part => part.Name != "Line" && part.Name != "Group") is { } stray)
        {
            throw stray.Error($"expected <Line> or <Group>, not <{stray.Name}>");
        }

        // Groups vanish here: they only lend attributes. The position in this flat list is the
        // entry's id and what links refer to.
        var lines = conversation.Descendants("Line").ToList();
        return [.. lines.Select((_, index) => ReadEntry(lines, index))];
    }

    private DialogueEntry ReadEntry(List<XElement> lines, int index)
    {
        var line = lines[index];
        var attributes = AttributesOf(line);
        // The merged attributes are asked, so a Group or a style can name the speaker for many
        // lines.
        var actor = attributes.GetValueOrDefault("actor") ?? throw line.Error("<Line> needs \"actor\"");
        SequenceStep[] sequence = [];
        line.Reading("sequence", () => sequence = SequenceStep.ParseAll(attributes.GetValueOrDefault("sequence", "")));
        var links = LinksOf(lines, index, attributes.GetValueOrDefault("next"));
        return new DialogueEntry(index, actor, FieldsOf(attributes), links, sequence);
    }

    /// <summary>Those of the enclosing elements, then those of its styles, then its own; the later hold.</summary>
    private Dictionary<string, string> AttributesOf(XElement element)
    {
        // The recursion ends at the root, whose attributes therefore reach each line and actor. A
        // line's style outranks its Group: if the Group says mood="calm" and the style
        // mood="angry", the line gets "angry" unless it sets mood itself.
        var attributes = element.Parent is { } parent ? AttributesOf(parent) : [];
        var ownStyles = Numbers
            .Words((string?)element.Attribute("style") ?? "")
            .Select(name => styles.GetValueOrDefault(name) ?? throw element.Error($"no style \"{name}\""));
        // The element comes last so that its own values overwrite those of its styles; among
        // styles, the one named later wins.
        foreach (var attribute in ownStyles.Append(element).Attributes())
        {
            attributes[attribute.Name.LocalName] = attribute.Value;
        }

        return attributes;
    }
}
