using static Tarnwik.Game.Server.Values.EResourceType;

namespace Tarnwik.Game.Server.Objects;

public partial class BuildingObj
{
    /// <summary>In milliseconds.</summary>
    public float getBuildingFirstInterTime() => interTimeOf(getFirstGroupItemObj(), BModel.modProduceFirstTime);

    /// <summary>In milliseconds.</summary>
    public float getBuildingSecondInterTime() => interTimeOf(getSecondGroupItemObj(), BModel.modProduceSecondTime);

    /// <summary>What one interaction produces: by default, of all the villagers who work here.</summary>
    /// <param name="init">First set the modifiers from the tables; the caller saves them.</param>
    /// <param name="singleVillager">Count one villager at most.</param>
    /// <param name="bSpecail">Count one villager, even when nobody works here.</param>
    /// <param name="all">Count every unlocked position as filled.</param>
    public List<(int itemId, double amount)> getBuildProduceResource(
        bool init,
        bool singleVillager,
        bool bSpecail,
        bool all
    )
    {
        if (getFirstGroupItemObj()?.GroupItemXml is not { } first)
        {
            return [];
        }

        List<(int itemId, double amount)> produce = [];
        if (first.BaseValue.Count > 0)
        {
            produce.Add(firstBaseValue(first.BaseValue, init));
        }

        if (first.baseProduce.Count > 0)
        {
            produce.Add(firstProduct(first.baseProduce, init, countWorkers(singleVillager, bSpecail, all)));
        }

        if (isHotel() || isRestaurant())
        {
            addLivingProducts(produce, init);
        }

        return produce;
    }

    /// <summary>What one interaction of the second group item gives: a meal, a wash.</summary>
    public List<(int itemId, double amount)> getBuildProduceSecondResource(bool init, bool singleVillager)
    {
        if (getSecondGroupItemObj()?.GroupItemXml is not { } second)
        {
            return [];
        }

        List<(int itemId, double amount)> produce = isRestaurant() ? [MathUtils.getRestaurantOneFoodProduceRes()] : [];
        if (second.BaseValue.Count > 0)
        {
            produce.Add(
                isTimeValue(second.BaseValue) ? (E_RESOURCE_Inter, 0) : secondBaseValue(second.BaseValue, init)
            );
        }

        if (second.baseProduce.Count > 0)
        {
            produce.Add(secondProduct(second, init));
        }

        return produce;
    }

    public List<(int itemId, double amount)> getBuildProduceSecondResourceSingleVillager() =>
        getBuildProduceSecondResource(init: false, singleVillager: true);

    /// <summary>What one interaction of the whole building produces.</summary>
    public List<(int itemId, double amount)> getTotalProduce() =>
        getBuildProduceResource(init: false, singleVillager: false, bSpecail: false, all: false);

    /// <summary>What one villager's interaction produces.</summary>
    public List<(int itemId, double amount)> getVillagerProduce() =>
        getBuildProduceResource(init: false, singleVillager: true, bSpecail: false, all: false);

    /// <summary>What one interaction would produce, whether or not anyone works here.</summary>
    public List<(int itemId, double amount)> getNominalProduce() =>
        getBuildProduceResource(init: false, singleVillager: true, bSpecail: true, all: false);

    /// <summary>What one interaction consumes, or what the campfire burns per second.</summary>
    public List<(int itemId, double amount)> getBuildCostResource(bool isSingle) => [.. consumedInputs(isSingle)];

    /// <summary>Whether work can go on. The kitchen also rests while there is a meal in store for every bed.</summary>
    public bool isBuildCostResourceEnough() => getWorkPause() is null;

    /// <summary>Why work cannot go on; null when it can.</summary>
    public WorkPause? getWorkPause()
    {
        var items = ItemService.Instance;
        if (
            isRestaurant()
            && getVillagerProduce() is [var food, ..]
            && items.getItemCount(food.itemId) >= Current.Scene.getVillagerPosCount()
        )
        {
            return new WorkPause(isStocked: true, food.itemId);
        }

        return firstShortInput(items) is { } shortInput ? new WorkPause(isStocked: false, shortInput) : null;
    }

    /// <summary>
    /// The first of what one worker's interaction consumes that the store holds too little of, if any. Asked for as
    /// the village's buildings are drawn, so it walks the inputs without listing them.
    /// </summary>
    private int? firstShortInput(ItemService items)
    {
        foreach (var (itemId, amount) in consumedInputs(isSingle: true))
        {
            if (!items.itemEnough(itemId, amount))
            {
                return itemId;
            }
        }

        return null;
    }

    /// <summary>What one interaction consumes: of one worker, or of all who work here.</summary>
    private ConsumedInputs consumedInputs(bool isSingle)
    {
        if (isBonfire())
        {
            return ConsumedInputs.OfFuel(getFuelCost());
        }

        var inputs = getFirstGroupItemObj()?.GroupItemXml.processCost ?? JsonTree.Empty;
        return ConsumedInputs.OfWork(inputs, isSingle ? 1 : getVillagerNum());
    }

    /// <summary>The chance, from 0 to 1, that a treatment succeeds.</summary>
    public double getHospitalHealRate() => isHospital() ? getNominalProduce().FirstOrDefault().amount : 0;

    /// <summary>A rough estimate in seconds from the levels alone; the rules go by the tables.</summary>
    public float getProduceTime() => Math.Max(10 - 0.1f * Level() - 0.01f * firstGroupLevel(), 3);

    /// <summary>A rough estimate from the levels alone; the rules go by the tables.</summary>
    public int getProduceValue() => Math.Min(20 * Level() + 2 * firstGroupLevel() + 11, 200_000);

    public int getProduceResourceType() =>
        getFirstGroupItemObj()?.GroupItemXml.baseProduce is [var item, ..] ? item.Int : 0;

    private static float interTimeOf(GroupItemObj? group, double modifier) =>
        group is null ? 0 : group.GroupItemXml.interTime + (float)modifier;

    private static bool isTimeValue(JsonTree baseValue) => baseValue[0].Int == E_RESOURCE_Inter;

    private int firstGroupLevel() => getFirstGroupItemObj()?.Level() ?? 0;

    private HeroObj? getHero() => GameUIInterface.Instance.GetHeroFromBuildingId(Id());

    private int countWorkers(bool singleVillager, bool special, bool all)
    {
        if (all)
        {
            return getAvailableVillagerPos();
        }

        if (special)
        {
            return 1;
        }

        return singleVillager ? Math.Min(1, getVillagerNum()) : getVillagerNum();
    }

    private (int, double) firstBaseValue(JsonTree baseValue, bool init)
    {
        if (isTimeValue(baseValue))
        {
            if (init)
            {
                BModel.modProduceFirstTime = baseValue[1].Float;
            }

            return (E_RESOURCE_Inter, BModel.modProduceFirstTime);
        }

        if (init)
        {
            BModel.modProduceValue = baseValue[1].Double;
        }

        return (baseValue[0].Int, BModel.modProduceValue);
    }

    private (int, double) firstProduct(JsonTree baseProduce, bool init, int workers)
    {
        if (init)
        {
            BModel.modProduceValue = baseProduce[1].Double;
        }

        return (baseProduce[0].Int, withHeroBonus(BModel.modProduceValue * workers));
    }

    private double withHeroBonus(double amount)
    {
        if (isRestaurant() || getHero() is not { } hero)
        {
            return amount;
        }

        var bonus = hero.getHeroAdd().value;
        if (TipUtils.needHeroAddLog)
        {
            TipUtils.log(
                $"英雄常量加成:{bonus},加成前产量:{amount},加成后产量:{amount * bonus},英雄Id={hero.Id()},建筑Id={Id()}"
            );
        }

        return amount * bonus;
    }

    /// <summary>The dormitory and the kitchen also list a meal and what their second group item gives.</summary>
    private void addLivingProducts(List<(int itemId, double amount)> produce, bool init)
    {
        var meal = MathUtils.getRestaurantOneFoodProduceRes();
        produce.Add((meal.itemId, getHero()?.getHeroAdd().value ?? meal.amount));
        if (getSecondGroupItemObj()?.GroupItemXml is not { } second)
        {
            return;
        }

        if (second.BaseValue.Count > 0)
        {
            produce.Add(secondBaseValue(second.BaseValue, init));
        }

        if (second.baseProduce.Count > 0)
        {
            produce.Add(secondProduct(second, init));
        }
    }

    private (int, double) secondBaseValue(JsonTree baseValue, bool init)
    {
        if (isTimeValue(baseValue))
        {
            if (init)
            {
                BModel.modProduceSecondTime = baseValue[1].Float;
            }

            return (E_RESOURCE_Inter, BModel.modProduceSecondTime);
        }

        if (init)
        {
            BModel.modProduceSecondValue = baseValue[1].Float;
        }

        return (baseValue[0].Int, BModel.modProduceSecondValue);
    }

    /// <summary>Its first amount is the base value's, or its own when there is no base value.</summary>
    private (int, double) secondProduct(GroupItemTable second, bool init)
    {
        var firstAmount = second.BaseValue.Count > 0 ? second.BaseValue : second.baseProduce;
        if (init)
        {
            BModel.modProduceSecondValue = firstAmount[1].Double;
        }

        return (second.baseProduce[0].Int, BModel.modProduceSecondValue);
    }
}
