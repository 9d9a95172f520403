/*
 * Follows one full village through a day and pictures its people at work, at meals, at rest, and
 * then in sickness, death and flight. The local Take moves the camera to a building and hands over
 * to the studio, while the code between the pictures sets the hour and waits for people to get
 * there. The later scenes change the villagers for good, so they come last and build on each
 * other.
 */
using Tarnwik.Game.Village.Cameras;
using Tarnwik.Game.Villagers;

namespace Tarnwik.Playtest.Shots;

/// <summary>A day of the villagers, from close by.</summary>
public sealed class VillagerShot : IShot
{
    /// <summary>
    /// This order is not the order of taking: people_washing is taken before people_at_leisure.
    /// </summary>
    public IEnumerable<string> Names =>
        [
            "people_working",
            "people_carrying",
            "people_queueing",
            "people_eating",
            "people_at_leisure",
            "people_washing",
            "people_sleeping",
            "people_sick",
            "people_unwell",
            "people_dying",
            "people_gone",
            "people_fleeing",
        ];

    public void Play(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wheel(6).Wait(20);
        void Take(string name, int buildingId, float right = 0, float up = 0)
        {
            CameraEvent.PanCameraRigImmediateTo!(
                ScriptedPlayer.Building(buildingId).Node.Position + new Vector3(right, up, 0)
            );
            // This wait adds to those of the caller, so a picture falls 0.3 s later than the wait
            // before it suggests.
            game.Wait(0.3);
            studio.Take(name);
        }

        Take("people_working", Places.LumberYard, up: -2.5f);
        // Hauling starts at no fixed moment, so this waits for a villager who is doing it.
        game.WaitUntil(() => VillagerManager.instance.Villagers.Any(villager => villager.CurrentType == "HaulBack"));
        Take("people_carrying", Places.Salvage, up: 2);
        game.SetHour(12).Wait(17);
        Take("people_queueing", Places.Kitchen, right: -1, up: -2);
        game.Wait(8);
        Take("people_eating", Places.Kitchen, right: 2, up: -2);
        game.SetHour(15).Wait(20).SetHour(21).Wait(38);
        Take("people_washing", Places.HearthCabin);
        game.Wait(40);
        Take("people_at_leisure", Places.Campfire);
        game.SetHour(0).Wait(30);
        Take("people_sleeping", Places.PineCabin);

        var villagers = Current.Scene.Villagers.ToList();
        villagers[..5].ForEach(villager => villager.sick());
        game.SetHour(8).Wait(50);
        Take("people_sick", Places.Infirmary);
        villagers[5..].ForEach(villager => villager.VModel.Satiety = 30);
        // The ranges overlap: villagers 5 to 19 are only hungry, those from 20 on are tired as
        // well, and the first five stay as the sickness left them. A save with fewer than 20
        // villagers would throw here.
        villagers[20..].ForEach(villager => villager.VModel.Vigor = 30);
        game.Wait(2);
        Take("people_unwell", Places.LumberYard, right: 2);

        // At least two woodcutters are needed. The last dies and the one before withers, 1.1 s
        // before people_dying and 2.4 s before people_gone; the rest are left to flee.
        var woodcutters = villagers.FindAll(villager => villager.VModel.BuildingId == Places.LumberYard);
        VillagerService.Instance.die(woodcutters[^1].Id);
        VillagerService.Instance.wizened(woodcutters[^2].Id);
        game.Wait(0.8);
        Take("people_dying", Places.LumberYard, up: -1);
        game.Wait(1);
        Take("people_gone", Places.LumberYard, up: -1);
        woodcutters[..^2].ForEach(villager => VillagerService.Instance.escape(villager.Id));
        game.Wait(0.7);
        Take("people_fleeing", Places.LumberYard, right: 2, up: -2);
    }
}
