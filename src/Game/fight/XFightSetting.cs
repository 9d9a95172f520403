namespace Tarnwik.Game.Fight;

/// <summary>The fight's settings, as content/settings/XFightSetting.xml sets them.</summary>
public class XFightSetting
{
    public const string Detault = "Default";
    public const string ANIMATION_ENERMY_ATTACK = "attack";
    public const string ANIMATION_ENERMY_MOVE = "move";
    public const string ANIMATION_ENERMY_DIE = "die";
    public const string ANIMATION_HERO_ATTACK = "attack";
    public const string ANIMATION_HERO_IDLE = "idle";
    public const string ANIMATION_HERO_DIE = "die";
    public const string ANIMATION_HERO_UPGRADE = "upgrade";
    public const string ANIMATION_HERO_WIN = "victory";

    private static XFightSetting? defaultSetting;

    /// <summary>A fight on its own, without the village: all heroes, no tech bonuses, and no result is sent.</summary>
    public bool UseTest;
    public int TestLevel = 1;
    public string fightObjAddressble = "battleObj";
    public string fightZeroObjAddressble = "battleObj_zero";
    public string RenderLayer = "Fight";
    public string RenderSortLayer = "Fight";
    public int sortOrderHero;
    public int sortOrderBullet = 1;

    /// <summary>Seconds between the shots of a rapid volley.</summary>
    public float bulletRapidInteval = 0.2f;
    public float enemySpeedScale = 1;
    public int WallBaseHp = 2000;
    public Color enemyblinkingColor = new(1, 0, 0, 1);
    public float enemyblinkTime = 0.3f;
    public float enemyblinkInterval = 0.02f;

    public static XFightSetting DefaultSetting => defaultSetting ??= getXFightSetting();

    public static XFightSetting getXFightSetting() => Content.LoadSettings<XFightSetting>() ?? new XFightSetting();
}
