namespace Tarnwik.Engine.Assets;

/// <summary>A kind of content that is loaded by address: the file's name, anywhere below the kind's folder.</summary>
public interface IAsset<TSelf>
    where TSelf : class, IAsset<TSelf>
{
    /// <summary>The top folder of the content that holds this kind, such as "templates".</summary>
    static abstract string Folder { get; }

    /// <summary>The ending of its files, with the dot.</summary>
    static abstract string Extension { get; }

    /// <exception cref="ContentException">The file is broken.</exception>
    static abstract TSelf Read(ContentFile file);
}
