namespace Tarnwik.Game.Fight;

/// <summary>Where offered skills are shown. A skill is taken through <see cref="XFightEvent.AddSkillToPool"/>.</summary>
public interface ISkillPanels
{
    void Open(UIPanelType panel, List<int> skills, Action onClosed);

    void Close(UIPanelType panel);
}
