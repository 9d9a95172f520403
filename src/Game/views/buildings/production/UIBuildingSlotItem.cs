namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>One place of a building, such as a bed.</summary>
public class UIBuildingSlotItem : Component
{
    /// <summary>Shown while the place is taken.</summary>
    public Node? Position;

    public void Init(bool isOccupy) => Position?.SetActive(isOccupy);

    public void SetVisible(bool value) => Node.SetActive(value);
}
