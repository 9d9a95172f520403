using Tarnwik.Game.Server;

namespace Tarnwik.Playtest.Shots;

/// <summary>The village, new and full, at every time of day and in a blizzard.</summary>
public sealed class VillageShot : IShot
{
    private const double SecondsToSettle = 25;

    public IEnumerable<string> Names =>
        [
            "village_new",
            "village_day",
            "village_far",
            "village_night",
            "village_night_near",
            "village_blizzard",
            "village_blizzard_no_fire",
        ];

    public void Play(Studio studio)
    {
        using (ScriptedPlayer.InVillage(Saves.New).Wait(3))
        {
            studio.Take("village_new");
        }

        using var game = ScriptedPlayer.InVillage(Saves.Full).Wait(SecondsToSettle);
        studio.Take("village_day");
        game.Wheel(-4).Wait(1);
        studio.Take("village_far");
        game.Wheel(4).SetHour(20).Wait(SecondsToSettle);
        studio.Take("village_night");
        game.Wheel(3).Wait(1);
        studio.Take("village_night_near");

        game.Wheel(-3).SetHour(10).Wait(SecondsToSettle).StartBlizzard();
        studio.Take("village_blizzard");
        GameUIInterface.Instance.OpenSmallFire(false);
        game.Wait(5);
        studio.Take("village_blizzard_no_fire");
    }
}
