namespace Tarnwik.Game.Village.Picking;

/// <summary>On a child of a villager: changes the villager's drawing order while it is behind a wall.</summary>
public class WallTrigger : Component, ITriggerListener
{
    /// <summary>Walls leave a villager on any other sorting layer alone.</summary>
    public string sortingLayerName = "Default";

    private BaseRole? villager;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<WallOrderParam>() is { } wall)
        {
            SetOrder(wall.OrderOffest);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<WallOrderParam>() is not null)
        {
            SetOrder(0);
        }
    }

    private void SetOrder(int order)
    {
        villager = villager.IfExists() ?? GetInParents<BaseRole>();
        var layer = villager?.GetInChildren<SortingGroup>()?.SortingLayer
            ?? villager?.GetInChildren<Renderer>()?.SortingLayer;
        if (layer == sortingLayerName)
        {
            villager?.SetOrder(order);
        }
    }
}
