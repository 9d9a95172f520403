namespace Tarnwik.Game.Fight.Screens.Stages;

/// <summary>One of a stage's star boxes. The cell's id is the box's state.</summary>
public class UIStageItemBoxItem : UIBaseItem
{
    public Node?[] NoneRewardNodes = [];
    public Node?[] HaveRewardNodes = [];
    public Node?[] ClaimedRewardNodes = [];

    /// <summary>The star that earns it, from 1.</summary>
    public int RewardIndex { get; private set; }

    public void Init(int state, int rewardIndex)
    {
        CharId = state;
        RewardIndex = rewardIndex;
        GameUtil.SetObjValue(NoneRewardNodes, state == StageModel.NotEarned);
        GameUtil.SetObjValue(HaveRewardNodes, state == StageModel.Earned);
        GameUtil.SetObjValue(ClaimedRewardNodes, state == StageModel.Taken);
    }
}
