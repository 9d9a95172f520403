using Tarnwik.Engine.Interface;

namespace Tarnwik.Game.Tables;

/// <summary>The player's techs: which are known, how their effects read, and what they add to a stat.</summary>
public sealed class UITechData : BaseModuleData<UITechData>
{
    public const string LOG_TAG = "TECH:";

    private const int NoTech = -1;

    private static GameUIInterface Server => GameUIInterface.Instance;

    /// <summary>0.125 reads "+12.5%".</summary>
    public static string FormatPercentage(double value) => $"{PlusFor(value)}{value * 100:0.##}%";

    public IReadOnlyDictionary<int, TechTreeModel> GetHaveTechTreeModels() => Server.getTechTree();

    public TechTreeModel? GetTechTreeModel(int techId) => GetHaveTechTreeModels().GetValueOrDefault(techId);

    public bool IsActived(int techId) => GetTechTreeModel(techId) is { activated: true };

    public bool IsActivatable(int techId) => GetTechTreeModel(techId) is { activated: false };

    /// <summary>The tech to research next; the last one when the tree is complete; otherwise -1.</summary>
    public int GetFirstUnAvtiveble()
    {
        var opened = GetHaveTechTreeModels();
        if (opened.Values.FirstOrDefault(tech => !tech.activated) is { } next)
        {
            return next.Id;
        }

        var all = GetAllTechsFromExcel();
        return opened.Count == all.Count ? all.LastOrDefault(NoTech) : NoTech;
    }

    public List<int> GetAllTechsFromExcel() =>
        DataManager.instance.GetAllDatas<TechTreeTable>().ConvertAll(tech => tech.id);

    public string GetTechEffectFormtVOValue(TechEffectVO? effect) =>
        effect switch
        {
            null or { valueF: 0, valueV: 0 } => "0",
            { valueF: not 0 } => FormatPercentage(effect.valueF),
            { techEffectType: TechEffectType.CriticalRate or TechEffectType.CriticalDamage } => FormatPercentage(
                effect.valueV
            ),
            _ => $"{PlusFor(effect.valueV)}{effect.valueV:G15}",
        };

    public void SetTechEffectVOValue(Label label, TechEffectVO? effect) => Show(label, "{0}", effect);

    public void SetTextValueByEfectVOFormt(Label label, int textId, TechEffectVO? effect) =>
        Show(label, DataManager.instance.GetString(textId), effect);

    /// <summary>
    /// What the techs of a type add for one hero, or for the wall with -1: their ratios and fixed amounts, in the
    /// order of the merged effects. Nothing in a test fight.
    /// </summary>
    public List<TechBonus>? GetTechBonusValue(int heroId, TechEffectType effectType)
    {
        if (XFightSetting.DefaultSetting.UseTest)
        {
            return null;
        }

        var bonuses = new List<TechBonus>();
        foreach (var effect in Server.getMergeTechTreeEffectList())
        {
            if (
                effect.techEffectType == effectType
                && (effect.HeroId == TechEffectVO.NoHero || effect.HeroId == heroId)
            )
            {
                AddUnlessZero(bonuses, isRatio: true, effect.valueF);
                AddUnlessZero(bonuses, isRatio: false, effect.valueV);
            }
        }
        return bonuses;
    }

    /// <summary>Ratios add up and scale the base; fixed amounts come on top. No bonuses leave the base as it is.</summary>
    public float CaculateBonusValue(List<TechBonus>? bonuses, float baseValue) =>
        Sum(bonuses, ratios: false) + (1 + Sum(bonuses, ratios: true)) * baseValue;

    /// <summary>
    /// The ratios, or the fixed amounts, of a list of bonuses added up, each taken <paramref name="times"/> over
    /// before it is added; 0 for none.
    /// </summary>
    public static float Sum(List<TechBonus>? bonuses, bool ratios, int times = 1)
    {
        float sum = 0;
        foreach (var bonus in bonuses ?? [])
        {
            if (bonus.IsRatio == ratios)
            {
                sum += times * bonus.Value;
            }
        }
        return sum;
    }

    private static void AddUnlessZero(List<TechBonus> bonuses, bool isRatio, double value)
    {
        if (value != 0)
        {
            bonuses.Add(new TechBonus(isRatio, (float)value));
        }
    }

    private static string PlusFor(double value) => value > 0 ? "+" : "";

    private void Show(Label label, string format, TechEffectVO? effect)
    {
        if (effect is not null)
        {
            label.Text = string.Format(format, GetTechEffectFormtVOValue(effect));
        }
        label.Node.SetActive(effect is not null);
    }
}

/// <summary>
/// One thing that a tech adds to a stat: a ratio, which scales its base, or a fixed amount. A class, so that a list
/// of them runs the framework's list code shared by every class, which is compiled ahead, where a list of tuples or of
/// a struct was compiled as the hero's page first opened.
/// </summary>
public sealed record TechBonus(bool IsRatio, float Value);
