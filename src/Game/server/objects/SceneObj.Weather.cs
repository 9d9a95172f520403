/*
 * Runs a scene's blizzards and works out its temperatures. updateSnow, called each world second,
 * draws a snow hour when startSnowTime has come, starts the blizzard when the game clock shows
 * that hour, and ends it at startNowTImeLast. IsStartSnow links the two halves: while it is set,
 * the environment temperature ignores day and night. getCurTemperature joins environment,
 * villagers and fire into the value that isEnvironmentBad judges.
 */
namespace Tarnwik.Game.Server.Objects;

public partial class SceneObj
{
    /// <summary>
    /// The interval is in minutes and is turned into ticks, the unit of Current.Time.
    /// </summary>
    public const long SnowTime = MathUtils.SnowIntervalTime * TimeSpan.TicksPerMinute;
    public const long SnowLastTime = MathUtils.SnowLastTime * TimeSpan.TicksPerMinute;

    public bool IsStartSnow;

    /// <summary>When the hour of the next blizzard is drawn.</summary>
    private long startSnowTime = Current.Time + SnowTime;

    /// <summary>When the blizzard ends.</summary>
    private long startNowTImeLast = Current.Time + SnowLastTime;

    /// <summary>Whether a drawn hour waits for the game clock.</summary>
    private bool canStartSnow;
    /// <summary>
    /// Stays -1 until the first draw and is compared with the clock only while canStartSnow is set.
    /// </summary>
    private int snowHour = -1;

    public bool isSnowing() => IsStartSnow;

    public bool isStrike() => Current.Time < SModel.strikeTime;

    public float getEnvironmentTemperature()
    {
        if (IsStartSnow)
        {
            return ScenesEnvironment.scorchingSun;
        }

        return MathUtils.isDaytime(Timer.GetGameHour()) ? ScenesEnvironment.daytime : ScenesEnvironment.night;
    }

    public float getVillagerTemperature() => MathUtils.calcVillagerTemperature(getVillagerCount(), ScenesEnvironment);

    public float getSmallFireModTemperature(int level) =>
        level == 0 ? 0 : MathUtils.calcSmallTemperature(getFirepower(level), ScenesEnvironment);

    public float getBigFireModTemperature(int level) =>
        level == 0 ? 0 : MathUtils.calcBigTemperature(getFirepower(level), ScenesEnvironment);

    /// <summary>The fire power of a campfire level; 0 for a level that the climate does not list.</summary>
    public float getFirepower(int level)
    {
        var powers = ScenesEnvironment.FirepowerValue;
        // Levels count from 1 and the list from 0, so level 1 reads powers[0]; with three entries,
        // level 4 gives 0.
        return level >= 1 && level <= powers.Count ? powers[level - 1].Float : 0;
    }

    public float getFireTemperature()
    {
        if (getFireBuildingObj() is not { } fire)
        {
            return 0;
        }

        // The big fire is asked first, so it decides when both are open.
        if (fire.isOpenBigFire())
        {
            return getBigFireModTemperature(fire.Level());
        }

        return fire.isOpenSmallFire() ? getSmallFireModTemperature(fire.Level()) : 0;
    }

    public float getCurTemperature() =>
        MathUtils.calcTemperature(getEnvironmentTemperature(), getVillagerTemperature(), getFireTemperature());

    public bool isEnvironmentBad() => MathUtils.isEnvironmentBad(getCurTemperature(), ScenesEnvironment);

    /// <summary>The temperature by which villagers cool down, which leaves out the fire.</summary>
    public float getET() => getEnvironmentTemperature() + getVillagerTemperature();

    public void gmStartSnow()
    {
        startSnowTime = Current.Time;
        IsStartSnow = true;
    }

    private static ScenesEnvironmentTable findClimate(int sceneId)
    {
        if (DataManager.instance.GetDataById<ScenesEnvironmentTable>(sceneId) is { } climate)
        {
            return climate;
        }

        Log.Error("Can not find ScenesEnvironmentTable,id=" + sceneId);
        // Returning a row here, instead of null, lets the constructor finish for a scene without a
        // climate.
        return new ScenesEnvironmentTable { id = sceneId, FactorData = "[0,0,0]" };
    }

    /// <summary>
    /// The draw comes before the hour check, so an hour that matches the current one starts the
    /// blizzard in the same second.
    /// </summary>
    private void updateSnow()
    {
        var now = Current.Time;
        if (now >= startSnowTime)
        {
            drawSnowHour(now);
        }

        if (canStartSnow && Timer.GetGameHour() == snowHour)
        {
            startBlizzard(now);
        }

        if (IsStartSnow && now >= startNowTImeLast)
        {
            endBlizzard();
        }
    }

    private void drawSnowHour(long now)
    {
        // The next draw is counted from now and not from the old deadline, so a long gap leads to
        // one draw, not several.
        startSnowTime = now + SnowTime;
        canStartSnow = true;
        snowHour = MathUtils.SnowHour[Chance.Range(0, MathUtils.SnowHour.Length)];
        TipUtils.log($"准备下雪snowHour={snowHour}");
    }

    public void startBlizzard(long now)
    {
        // Without this, each further second of the same game hour would start the blizzard again
        // and push its end back.
        canStartSnow = false;
        startNowTImeLast = now + SnowLastTime;
        IsStartSnow = true;
        GameServerEvent.startSnow(startNowTImeLast);
        TipUtils.log($"开始下雪时间snowHour={snowHour}");
    }

    private void endBlizzard()
    {
        TipUtils.log("停止下雪");
        IsStartSnow = false;
        GameServerEvent.endSnow();
    }
}
