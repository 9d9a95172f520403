/*
 * Relays the start and end of a blizzard and of a strike: a start raises the data event with its
 * end time and true, then gives the scene a notice; an end raises it with 0 and false and gives
 * none.
 */
namespace Tarnwik.Game.Server;

/// <summary>What follows from a blizzard, a strike and a completed upgrade.</summary>
public static class GameServerEvent
{
    /// <param name="time">When the blizzard will end.</param>
    public static void startSnow(long time)
    {
        GameDataEvent.Blizzard?.Invoke(time, true);
        // Needs a login: Current.Scene throws without one, after the subscribers have run.
        Current.Scene.sNotices(EMessageType.EM_Snowing, time);
        TipUtils.log("开始下暴雪");
    }

    public static void endSnow()
    {
        GameDataEvent.Blizzard?.Invoke(0, false);
        TipUtils.log("停止暴雪");
    }

    public static void startStrike(long time)
    {
        GameDataEvent.VillagerStrike?.Invoke(time, true);
        Current.Scene.sNotices(EMessageType.EM_Strike, time);
        TipUtils.log("开始罢工");
    }

    public static void endStrike()
    {
        GameDataEvent.VillagerStrike?.Invoke(0, false);
        TipUtils.log("停止罢工");
    }

    public static void buildingUpgrade(BuildingObj bObj) => BuildingService.Instance.activateBuilding();
}
