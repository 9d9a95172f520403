namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds while the villager's workplace can NOT make food.</summary>
public class ConditionalCook : ConditionalInteaction
{
    public ActionTime? actionTime;

    protected override TaskState OnUpdate() =>
        SucceedIf(!villagerData.IsCanProduceFood(villager?.GetWorkBuildingId() ?? -1));
}
