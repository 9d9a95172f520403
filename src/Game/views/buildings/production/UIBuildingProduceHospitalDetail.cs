/*
 * Keeps one card in lstItems for each patient shown. InitView rebuilds the list from VillagerData,
 * and while the panel is subscribed, events add or remove single cards. The panel must be open
 * before InitView is called, because addSickVillager ignores calls while it is closed. Hiding the
 * panel discards the cards.
 */
namespace Tarnwik.Game.Views.Buildings.Production;

/// <summary>The list of the infirmary's patients, kept current as they come and go.</summary>
public class UIBuildingProduceHospitalDetail : UIBasePanel
{
    public Node? layoutRoot;
    public UIBuildingProduceHospitalItem? summaryItemTemplate;
    public Node? Nobody;

    private readonly List<UIBuildingProduceHospitalItem> lstItems = [];
    private int buildingId;

    public void InitView(int id)
    {
        buildingId = id;
        initItems();
    }

    public void initItems()
    {
        RemoveAllCards();
        // Set before the patients are added: the first card hides it again, and with no patients
        // it stays.
        Nobody?.SetActive(true);
        VillagerData.instance.GetAllHosptalVillagers().ForEach(addSickVillager);
    }

    public override void RegisterDelegate() => Subscribe(Subscription.Add);

    public override void UnRegisterDelegate() => Subscribe(Subscription.Remove);

    protected override void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.VillagerDie, RemoveCard);
        on.To(ref GameDataEvent.VillagerEscape, RemoveCard);
        on.To(ref GameDataEvent.VillagerWizened, RemoveCard);
        on.To(ref GameDataEvent.VillagerRecovery, RemoveCard);
        on.To(ref VillagerEvent.OnEnterSickVillager, OnEnterSickVillager);
    }

    public override void Hide()
    {
        base.Hide();
        RemoveAllCards();
    }

    private void OnEnterSickVillager(Villager? villager, Component? point)
    {
        if (villager.Exists())
        {
            addSickVillager(villager.Id);
        }
    }

    private void addSickVillager(int villagerId)
    {
        // The lookup keeps a villager from getting a second card when the event names someone
        // already listed.
        if (!isOpen || CardOf(villagerId) is not null || !summaryItemTemplate.Exists() || !layoutRoot.Exists())
        {
            return;
        }

        var card = summaryItemTemplate.CopyInto(layoutRoot);
        card.Init(villagerId, buildingId);
        lstItems.Add(card);
        Nobody?.SetActive(false);
    }

    private UIBuildingProduceHospitalItem? CardOf(int villagerId) =>
        lstItems.Find(card => card.VillagerId == villagerId);

    private void RemoveCard(int villagerId)
    {
        // These events may name villagers who have no card here; they are passed over.
        if (CardOf(villagerId) is { } card)
        {
            // Taken off the list before its node is destroyed, so that RemoveAllCards does not
            // recycle a dead card.
            lstItems.Remove(card);
            card.Node.DestroyNow();
        }
    }

    private void RemoveAllCards()
    {
        RecycleItems(lstItems);
        lstItems.Clear();
    }
}
