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
            "village_notice_dots",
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
        ShowNoticeDots();
        studio.Take("village_notice_dots");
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

    /// <summary>The top bar's dots as a player with a low store and a free work place sees them, beside full counts.</summary>
    private static void ShowNoticeDots()
    {
        Sight.Matching("ui_main/ButtonResource/RedPoint").ForEach(dot => dot.SetActive(true));
        Sight.Matching("ui_main/ButtonVillagers/RedPoint").ForEach(dot => dot.SetActive(true));
    }
}
