/*
 * Shows or hides scenery by switching its node; Init, Pause and Resume do nothing, so the id
 * changes only through Id or its field.
 */
namespace Tarnwik.Game.Core.Entities;

/// <summary>A fixed piece of scenery.</summary>
public class BaseEviroment : Entity, IStaticScenceEntity
{
    public int id;

    public override int Id
    {
        get => id;
        set => id = value;
    }

    public override void Init(int id) { }

    public override void Pause() { }

    public override void Resume() { }

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);
}
