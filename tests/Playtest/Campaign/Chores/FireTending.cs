/*
 * Visits the campfire only when a fire has to change: the small one is lit when it is out and
 * there is fuel, and the big one follows the snow. The conditions are properties that read the
 * server at each use, so they can change in the middle of a visit.
 */
namespace Tarnwik.Playtest.Campaign.Chores;

/// <summary>Keeps the small fire lit, and the big one for as long as a blizzard lasts.</summary>
internal sealed class FireTending(ScriptedPlayer game) : Chore(game)
{
    private static bool HasFuel =>
        Server.GetFireCostResource() is var (fuel, perMinute) && Server.GetResourceValue(fuel) >= perMinute;

    private static bool NeedsLighting => !Server.isOpenSmallFire() && HasFuel;

    /// <summary>
    /// Turning the big fire off needs no fuel; turning it on needs snow and a minute's worth.
    /// </summary>
    private static bool NeedsSwitching =>
        Server.isOpenSmallFire() && (Server.isOpenBigFire() ? !Server.IsSnowing() : Server.IsSnowing() && HasFuel);

    public override bool Attend()
    {
        if (!NeedsLighting && !NeedsSwitching)
        {
            return false;
        }

        Visit(Places.Campfire);
        if (NeedsLighting)
        {
            Tap("SmallFire/ButtonLight");
        }

        // Asked again here, because lighting the small fire may just have made the big one
        // possible.
        if (NeedsSwitching)
        {
            Flip("BigFire/Switch", on: !Server.isOpenBigFire());
        }

        return true;
    }

    private void Flip(string path, bool on)
    {
        var area = Sight.VisiblePart(Game.Find(path));
        // A switch 90 wide is tapped 30 right of its centre for on and 30 left for off.
        var reach = new Vector2(area.Width / 3, 0);
        Game.TapAt(on ? area.Center + reach : area.Center - reach);
        Game.WaitUntil(() => Server.isOpenBigFire() == on, Game.Patience);
    }
}
