using System.Xml;
using System.Xml.Linq;
using Tarnwik.Engine.Assets.Markup;

namespace Tarnwik.Engine.Assets;

/// <summary>One file of the content.</summary>
/// <param name="Name">Its path within the content, for messages.</param>
public sealed record ContentFile(string FullPath, string Name)
{
    public string Address => Path.GetFileNameWithoutExtension(FullPath);

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    /// <summary>The root element. Each element remembers its file and line for <see cref="MarkupSource"/>.</summary>
    public XElement ReadXml()
    {
        try
        {
            using var stream = File.OpenRead(FullPath);
            var root = XElement.Load(stream, LoadOptions.SetLineInfo);
            MarkupSource.Mark(root, Name);
            return root;
        }
        catch (XmlException exception)
        {
            throw new ContentException(Name, exception.LineNumber, exception.Message);
        }
    }
}
