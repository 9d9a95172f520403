namespace Tarnwik.Game.Views.Statistics;

/// <summary>An arrow of the supply-chain picture: one input of a resource, and whether it keeps up.</summary>
public class UIBuildingStaticsChain : UIBaseItem
{
    /// <summary>The input.</summary>
    public int itemId;
    public Node? SufficientNode;

    /// <summary>Its parent is hidden while the producer is not built.</summary>
    public Label? TextValue;
    public Node? InsufficientNode;
    public Node? LockedNode;

    private ResouceProduceStatisticsVO? infoVo;

    public int ItemId => itemId;

    public void InitView(ResouceProduceStatisticsVO? row)
    {
        if (row == null)
        {
            return;
        }

        infoVo = row;
        UpdateUI();
        charId = itemId;
    }

    public void UpdateUI()
    {
        if (infoVo == null)
        {
            return;
        }

        var isLocked = infoVo.status < ResouceProduceStatisticsVO.Sufficient;
        var isShort = infoVo.status == ResouceProduceStatisticsVO.Short;
        LockedNode?.SetActive(isLocked);
        InsufficientNode?.SetActive(isShort);
        SufficientNode?.SetActive(!isLocked && !isShort);
        TextValue?.Node.Parent?.SetActive(!isLocked);
        TextValue?.Text = infoVo.costResValuePerMinute.ToGameString();
    }
}
