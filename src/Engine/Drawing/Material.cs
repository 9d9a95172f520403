using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Drawing;

/// <summary>What is done to a picture as it is drawn.</summary>
public enum MaterialKind
{
    /// <summary>Multiplied by "_Color".</summary>
    Tint,

    /// <summary>Multiplied by "_Color" and added to what lies behind, like light.</summary>
    Additive,

    /// <summary>Mixed with "_FillColor" by the share "_FillPhase".</summary>
    Fill,

    Grey,

    /// <summary>Crossed by two slanted bands of light.</summary>
    Sweep,

    /// <summary>
    /// Flat colour but for a hole at "_Origin". "_MaskType" is 0 circle, 1 rectangle, 2 soft circle; its second number
    /// rounds a rectangle's corners.
    /// </summary>
    Hole,
}

/// <summary>A way of drawing together with its named values, each held as four numbers.</summary>
public sealed class Material : IAsset<Material>
{
    public const string MainColor = "_Color";
    public const string FillColor = "_FillColor";
    public const string FillPhase = "_FillPhase";

    private static readonly Dictionary<MaterialKind, string[]> Properties = new()
    {
        [MaterialKind.Tint] = [MainColor],
        [MaterialKind.Additive] = [MainColor],
        [MaterialKind.Fill] = [FillColor, FillPhase],
        [MaterialKind.Grey] = [],
        [MaterialKind.Sweep] =
        [
            "_FlowlightColor",
            "_Power",
            "_MoveSpeed",
            "_LargeWidth",
            "_LittleWidth",
            "_SkewRadio",
            "_Lengthlitandlar",
            "_MoveTime",
            "_WidthRate",
            "_HeightRate",
            "_XOffset",
            "_YOffset",
        ],
        [MaterialKind.Hole] = ["_MaskType", "_Origin"],
    };

    private readonly Dictionary<string, Vector4> values = [];

    public Material() { }

    public Material(MaterialKind kind) => Kind = kind;

    public static string Folder => "settings";

    public static string Extension => ".xml";

    public MaterialKind Kind { get; private set; }

    /// <summary>The names of the values that a kind of material reads.</summary>
    public static IReadOnlyList<string> PropertiesOf(MaterialKind kind) => Properties[kind];

    /// <summary>A new material of the named kind, or else the material at that address.</summary>
    public static Material Parse(string text) =>
        Enum.TryParse(text, ignoreCase: true, out MaterialKind kind)
            ? new Material(kind)
            : Content.Require<Material>(text);

    /// <summary>Reads a "Material" element: its "kind", and a colour or up to four numbers for any property.</summary>
    public static Material Read(ContentFile file)
    {
        var element = file.ReadXml();
        var material = new Material();
        foreach (var attribute in element.Attributes())
        {
            element.Reading(attribute.Name.LocalName, () => material.Author(attribute.Name.LocalName, attribute.Value));
        }
        return material;
    }

    public Material Copy()
    {
        var copy = new Material(Kind);
        foreach (var (name, value) in values)
        {
            copy.values[name] = value;
        }
        return copy;
    }

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        if (!values.TryGetValue(name, out var old) || old != value)
        {
            values[name] = value;
            Version++;
        }
    }

    /// <summary>Counts the changes to the properties, so that a picture drawn with them is known to be out of date.</summary>
    internal int Version { get; private set; }

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    /// <summary>A colour that was never set is white.</summary>
    public Color GetColor(string name) =>
        values.TryGetValue(name, out var value) ? Color.FromVector(value) : Color.White;

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    private void Author(string name, string text)
    {
        if (name == "kind")
        {
            Kind = Enum.Parse<MaterialKind>(text, ignoreCase: true);
        }
        else if (Color.TryParse(text, out var color))
        {
            SetColor(name, color);
        }
        else
        {
            SetVector(name, new Vector4([.. Numbers.ParseAll(text), 0, 0, 0]));
        }
    }
}
