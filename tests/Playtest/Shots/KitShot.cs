using System.Xml.Linq;

namespace Tarnwik.Playtest.Shots;

/// <summary>Every piece of the kit, with captions in the studio's language.</summary>
public sealed class KitShot : IShot
{
    public IEnumerable<string> Names => ["kit", "kit_dialog"];

    public void Play(Studio studio)
    {
        using var player = ScriptedPlayer.Facing(Sampler(studio.IsChinese));
        player.Wait(0.5);
        studio.Take("kit");
        Sight.Matching("Question").Single().SetActive(true);
        player.Type("Input", studio.IsChinese ? "北风村" : "Northwind").Press("Yes");
        studio.Take("kit_dialog");
    }

    private static string Sampler(bool isChinese)
    {
        var samples = XElement.Load(Path.Combine(Folders.Project, "tests/Playtest/Shots/kit_sampler.xml"));
        foreach (var text in samples.Descendants().Attributes("text").Where(text => text.Value.Contains('|')))
        {
            text.Value = text.Value.Split('|')[isChinese ? 1 : 0];
        }

        return samples.ToString();
    }
}
