using Tarnwik.Engine.Audio;

namespace Tarnwik.Playtest.Support;

/// <summary>Sound files for tests that need a clip of a known length.</summary>
public static class TestSounds
{
    private const int SampleRate = 1000;

    /// <summary>Lays silent clips over the built ones. Call it before the world loads its first clip.</summary>
    public static void WriteSounds(this TestWorld world, float seconds, params string[] names)
    {
        var folder = Directory.CreateDirectory(Path.Combine(world.ContentFolder, SoundClip.Folder));
        foreach (var name in names)
        {
            using var file = File.Create(Path.Combine(folder.FullName, name + SoundClip.Extension));
            WaveFile.Write(new SoundClip(name, new short[(int)(seconds * SampleRate)], SampleRate, channels: 1), file);
        }
    }

    /// <summary>The names of the clips that are playing now, in alphabetical order.</summary>
    public static List<string> Playing() =>
        [
            .. SceneGraph
                .FindComponents<SoundSource>()
                .Where(source => source.IsPlaying)
                .Select(source => source.Clip!.Name)
                .Order(),
        ];
}
