namespace Tarnwik.Game.Server.Objects;

/// <summary>A hero, with its level, its star and the bonus that it gives its building.</summary>
public class HeroObj(heroTable hero, HeroModel model) : ObjBase
{
    public readonly heroTable HeroXml = hero;
    public readonly HeroModel HModel = model;

    /// <summary>A hero as it is first gained, not saved yet.</summary>
    public HeroObj(heroTable hero)
        : this(
            hero,
            new HeroModel
            {
                Id = hero.id,
                Level = 1,
                Star = hero.star,
            }
        ) { }

    public void createByXML() => DBManager.Instance.Insert(HModel);

    public int Id() => HModel.Id;

    public int Level() => HModel.Level;

    public int Star() => HModel.Star;

    public int Quality() => HeroXml.quality;

    public double getAtk() => MathUtils.calcHeroAtk(Level(), HeroXml);

    /// <summary>This hero's entry of a cell that lists one per quality.</summary>
    public JsonTree ofQuality(JsonTree perQuality) => perQuality.At(Quality() - 1);

    /// <summary>The building bonus: an <see cref="EHeroAddType"/> and its value, or zeros when there is none.</summary>
    public (int type, double value) getHeroAdd() =>
        (EHeroAddType)HeroXml.businesstType switch
        {
            EHeroAddType.EH_FireAdd => growthBonus(growth => growth.businesstType1),
            EHeroAddType.EH_ProduceAdd => growthBonus(growth => growth.businesstType2),
            EHeroAddType.EH_HospitalAdd => growthBonus(growth => growth.businesstType3),
            EHeroAddType.EH_SatietyAdd => (HeroXml.businesstType, steppedBonus()),
            _ => default,
        };

    /// <summary>The growth row of the present level; a missing one is logged.</summary>
    public heroGrowthTable? findGrowth()
    {
        var growth = DataManager.instance.GetDataById<heroGrowthTable>(Level());
        if (growth is null)
        {
            Log.Error($"Cannot find heroGrowthXml,level={Level()}");
        }

        return growth;
    }

    /// <summary>The row of the present star; a missing one is logged.</summary>
    public heroStarUpTable? findStarUp()
    {
        var starUp = DataManager.instance.GetDataById<heroStarUpTable>(Star());
        if (starUp is null)
        {
            Log.Error($"Cannot find heroStarUpXml,star={Star()}");
        }

        return starUp;
    }

    /// <summary>Gains a level without check or cost.</summary>
    public void gmUpgrade()
    {
        HModel.Level++;
        DBManager.Instance.UpdateModel(HModel);
        GameDataEvent.UpgradeHero?.Invoke(Id());
    }

    /// <summary>Gains a star without check or cost.</summary>
    public void gmStarUp()
    {
        HModel.Star++;
        DBManager.Instance.UpdateModel(HModel);
        GameDataEvent.StarUpHero?.Invoke(Id());
    }

    private (int, double) growthBonus(Func<heroGrowthTable, JsonTree> column) =>
        findGrowth() is { } growth ? (HeroXml.businesstType, ofQuality(column(growth)).Double) : default;

    private double steppedBonus() =>
        HeroXml.specialType.LastOrDefault(step => step.Count > 0 && step[0].Int <= Level())?[1].Double ?? 0;
}
