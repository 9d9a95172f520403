using static Tarnwik.Playtest.Playing.ScriptedPlayer;

namespace Tarnwik.Playtest.Shots;

/// <summary>Steps of the tutorial, taken on the way through the opening.</summary>
public sealed class GuideShots : IShot
{
    private const double SettleSeconds = 1.4;

    private static readonly (string Name, int Step)[] Steps =
    [
        ("guide_campfire", 2011),
        ("guide_button", 2012),
        ("guide_close", 2013),
        ("guide_building", 3011),
        ("guide_wait", 3033),
        ("guide_fight", 4021),
        ("guide_worker", 4032),
        ("guide_call", 6011),
        ("guide_hero", 6023),
        ("guide_upgrade", 6033),
        ("guide_clock", 6052),
        ("guide_onward", 7011),
    ];

    public IEnumerable<string> Names => Steps.Select(step => step.Name);

    public void Play(Studio studio)
    {
        using var game = Start();
        foreach (var (name, step) in Steps)
        {
            game.FollowGuideUntil(() => GuideStep == step).Wait(SettleSeconds);
            studio.Take(name);
        }
    }
}
