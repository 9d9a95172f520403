namespace Tarnwik.Pipeline.Building;

/// <summary>Copies the content that the game reads as it is written: everything but art, tables and sounds.</summary>
public sealed class CopyStep : IBuildStep
{
    public IEnumerable<BuildJob> Plan(ContentFolder content) =>
        from file in content.Files("")
        let relative = content.Relative(file)
        where relative.Split('/')[0] is not ("art" or "tables" or "audio")
        select new BuildJob($"copy {relative}", [file], output => File.Copy(file, output.PathFor(relative), true));
}
