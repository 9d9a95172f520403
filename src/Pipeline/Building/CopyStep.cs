namespace Tarnwik.Pipeline.Building;

/// <summary>Copies the content that the game reads as it is written: everything but the art and the tables.</summary>
public sealed class CopyStep : IBuildStep
{
    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        from file in content.Files("")
        let relative = content.Relative(file)
        where !relative.StartsWith("art/") && !relative.StartsWith("tables/")
        select new BuildJob($"copy {relative}", [file], output => File.Copy(file, output.PathFor(relative), true));
}
