namespace Tarnwik.Game.Fight.Screens.Offers;

/// <summary>A panel that deals skill cards. Its data are the skills' ids.</summary>
public abstract class SkillOfferView : UIBase
{
    /// <summary>Lays the cards out.</summary>
    public Node? itemHangPoint;

    protected int[] Skills { get; private set; } = [];

    public override void Init(UIPanelType type, object[] datas)
    {
        base.Init(type, datas);
        Skills = [.. datas.OfType<int>()];
    }

    // The cards' animations call these as the cards land.
    public void show1() => SoundCard();

    public void show2() => SoundCard();

    public void show3() => SoundCard();

    protected void Deal<TCard>(List<TCard> cards)
        where TCard : SkillCard
    {
        FightAudio.Play(FightAudio.SkillsOffered);
        FightWidgets.FillSlots(cards, Skills, (card, skillId) => card.Init(skillId));
        if (itemHangPoint != null)
        {
            Layout.RebuildNow(itemHangPoint);
        }
    }

    protected void CloseAndGrant(params int[] skills)
    {
        CloseUI();
        foreach (var skillId in skills)
        {
            XFightEvent.AddSkillToPool?.Invoke(skillId);
        }
    }

    private void SoundCard()
    {
        if (isOpen)
        {
            FightAudio.Play(FightAudio.CardDealt);
        }
    }
}
