/*
 * Takes one picture of each building in the table from a single run on the full save. Play zooms
 * in once with the wheel, then moves the camera to each building in turn, and the table's keys
 * name the pictures.
 */
using Tarnwik.Game.Village.Cameras;

namespace Tarnwik.Playtest.Shots;

/// <summary>Each kind of building from close by, with its roof off.</summary>
public sealed class BuildingInsidesShot : IShot
{
    private static readonly Dictionary<string, int> Subjects = new()
    {
        ["inside_dormitory"] = Places.HearthCabin,
        ["inside_kitchen"] = Places.Kitchen,
        ["inside_hunter"] = Places.Hunter,
        ["inside_lumberyard"] = Places.LumberYard,
        ["inside_sawmill"] = Places.Sawmill,
        ["inside_salvage"] = Places.Salvage,
        ["inside_mine"] = Places.Mine,
        ["inside_hospital"] = Places.Infirmary,
        ["inside_foundry"] = Places.Foundry,
    };

    public IEnumerable<string> Names => Subjects.Keys;

    public void Play(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full).Wheel(4).Wait(30);
        foreach (var (name, id) in Subjects)
        {
            // Moves the camera directly, since a tap would open the building's page; the wait
            // below lets frames run before the picture.
            CameraEvent.PanCameraRigImmediateTo!(ScriptedPlayer.Building(id).Node.Position);
            game.Wait(0.5);
            studio.Take(name);
        }
    }
}
