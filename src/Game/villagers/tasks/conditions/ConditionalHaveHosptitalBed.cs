namespace Tarnwik.Game.Villagers.Tasks.Conditions;

/// <summary>Succeeds while a finished hospital has a free bed.</summary>
public class ConditionalHaveHosptitalBed : ConditionalInteaction
{
    /// <summary>Shows how many there are.</summary>
    public Shared<int> bedPos = new();

    protected override TaskState OnUpdate()
    {
        bedPos.Value = GameUIInterface.Instance.GetHospitalBedPos();
        return SucceedIf(bedPos.Value > 0);
    }
}
