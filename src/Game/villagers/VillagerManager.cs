/*
 * Spawns figures in response to events and keeps the list of those present. Villagers come once
 * all buildings are ready, or singly when the server adds one later; heroes come when they are
 * owned and their building is finished. Both go through create, which waits, asks the factory for
 * a figure and hands it to a callback; there admit places and lists it before Init gives it its
 * identity. A figure leaves the list when its recycling is announced, or when the whole village is
 * cleared.
 */
using System.Collections;

namespace Tarnwik.Game.Villagers;

/// <summary>Turns the server's villagers and the owned heroes into figures that walk the village, and keeps track of them.</summary>
public partial class VillagerManager : SingletonSceneUniversal<VillagerManager>
{
    private const float HeroDelay = 1;

    /// <summary>Seconds between one villager's appearance and the next, when the village loads.</summary>
    public float initInterval = 0.1f;

    /// <summary>The node that all figures are put under, and where they stand until they have a place.</summary>
    public Node? parent;

    private readonly List<Villager> lst_villagers = [];
    /// <summary>
    /// Filled and emptied only by the hospital bed events, apart from the main list.
    /// </summary>
    private readonly List<Villager> lst_standard_sickers = [];
    /// <summary>
    /// Pairs already asked for, so that a hero reported by several events gets one figure per
    /// building.
    /// </summary>
    private readonly HashSet<(int heroId, int buildingId)> spawnedHeroes = [];
    private bool isReady;
    /// <summary>
    /// Remembered for figures that arrive while the fight panel is open: admit hides them too.
    /// </summary>
    private bool isOpenFightUI;

    /// <summary>Villagers and heroes, in the order in which they came.</summary>
    public IReadOnlyList<Villager> Villagers => lst_villagers;

    public void Add(Villager? villager)
    {
        if (villager.Exists())
        {
            lst_villagers.Add(villager);
        }
    }

    /// <summary>
    /// Takes out even a villager whose node is gone, but returns null for it, so a result is one
    /// that still exists.
    /// </summary>
    public Villager? Remove(Villager? villager)
    {
        if (villager is not null)
        {
            lst_villagers.Remove(villager);
        }

        return villager.IfExists();
    }

    public bool IsHaveSickerOnBed() => lst_standard_sickers.Count > 0;

    /// <summary>Any one of the patients who lie in the hospital.</summary>
    public Villager? GetSickerOnBed() => IsHaveSickerOnBed() ? Chance.Pick(lst_standard_sickers) : null;

    public void OnOpenFightUI(bool isOpen)
    {
        isOpenFightUI = isOpen;
        setVillagerRender(!isOpen);
    }

    public virtual void RecycleAllVillahers()
    {
        // FindAll makes a copy, which is needed because recycling a villager raises
        // RecycleOneVillager, and its handler removes from lst_villagers during the loop.
        foreach (var villager in lst_villagers.FindAll(villager => villager.Exists()))
        {
            villager.OnRecycle();
        }

        lst_villagers.Clear();
        // Lets the heroes be spawned again afterwards.
        spawnedHeroes.Clear();
    }

    protected override void OnCreate() => Subscribe(Subscription.Add);

    protected override void OnDestroy()
    {
        // Unsubscribed first, so the recycling below no longer calls back into this manager; the
        // list is emptied by Clear instead.
        Subscribe(Subscription.Remove);
        RecycleAllVillahers();
    }

    /// <summary>
    /// One list serves for adding and removing, so a handler entered here is also taken off again
    /// on destruction.
    /// </summary>
    private void Subscribe(Subscription on)
    {
        on.To(ref GameDataEvent.GenerateOneVillager, onGenerateOneVillager);
        on.To(ref VillagerEvent.RecycleOneVillager, onRcycleOneVillager);
        on.To(ref XBuildingEvent.OnAllBuildingInited, onAllBuildingInited);
        on.To(ref XBuildingEvent.OnBuildingInited, onBuildingInited);
        on.To(ref VillagerEvent.OnEnterInteaction, OnEnterInteaction);
        on.To(ref VillagerEvent.OnExitInteaction, OnExitInteaction);
        on.To(ref VillagerEvent.OnEnterSickVillager, onEnterSickVillager);
        on.To(ref VillagerEvent.OnExitSickVillager, onExitSickVillager);
        on.To(ref GameDataEvent.GainOneHero, GainOneHero);
        on.To(ref GameDataEvent.BuildingFinished, onBuildingFinished);
    }

    private static void setVisible(Villager villager, bool visible)
    {
        if (visible)
        {
            villager.ShowRender();
        }
        else
        {
            villager.HideRender();
        }
    }

    private void setVillagerRender(bool visible) =>
        lst_villagers.FindAll(villager => villager.Exists()).ForEach(villager => setVisible(villager, visible));

    private void onAllBuildingInited(int sceneId)
    {
        isReady = true;
        foreach (var (index, id) in VillagerData.instance.GetAllVillagers().Index())
        {
            // Delays grow with the index to spread the loading: at 0.1 seconds the first comes at
            // once and the sixth after 0.5.
            spawnVillager(id, villager => villager.SetBehiviorState(isNewAdd: false), initInterval * index);
        }
    }

    private void onGenerateOneVillager(int villagerId)
    {
        // One who comes before the village is ready appears with all the others.
        if (isReady)
        {
            spawnVillager(villagerId, villager => villager.SetBehiviorState(isNewAdd: true), 0);
        }
    }

    /// <summary>
    /// Covers buildings that are already finished when they are set up; BuildingFinished reports
    /// the others.
    /// </summary>
    private void onBuildingInited(int buildingId)
    {
        if (XBuildingData.instance.IsBuildingFinished(buildingId))
        {
            onBuildingFinished(buildingId);
        }
    }

    private void onBuildingFinished(int buildingId)
    {
        var heroId = UIHeroData.instance.GetHeroIdFromBuildingId(buildingId);
        if (UIHeroData.instance.IsObtainHero(heroId))
        {
            spawnHero(heroId, buildingId);
        }
    }

    /// <summary>
    /// The counterpart of onBuildingFinished: owning the hero and finishing its building may come
    /// in either order, and whichever is second spawns it.
    /// </summary>
    private void GainOneHero(int heroId)
    {
        var buildingId = UIHeroData.instance.GetBuildingIdFromHeroId(heroId);
        if (XBuildingData.instance.IsBuildingFinished(buildingId))
        {
            spawnHero(heroId, buildingId);
        }
    }

    private void onRcycleOneVillager(Villager villager) => Remove(villager);

    private void onEnterSickVillager(Villager villager, VillagerInteactionPoint point)
    {
        // A repeated report must not list a patient twice, or one removal would leave it behind
        // and GetSickerOnBed would favour it.
        if (!lst_standard_sickers.Contains(villager))
        {
            lst_standard_sickers.Add(villager);
        }
    }

    private void onExitSickVillager(Villager villager, VillagerInteactionPoint point) =>
        lst_standard_sickers.Remove(villager);

    private void spawnVillager(int villagerId, Action<StandardVillager> callback, float delaySeconds)
    {
        if (VillagerData.instance.GetVillagerObj(villagerId) is not { } obj)
        {
            return;
        }

        // Two different ids: villagerId names the server's villager, VModel.VillagerId the row
        // with its looks.
        if (DataManager.instance.GetDataById<VillagerTable>(obj.VModel.VillagerId) is not { } look)
        {
            return;
        }

        StartRoutine(create<StandardVillager>(look.resource, delaySeconds, villager =>
            {
                // It has died or left while its figure was on the way.
                if (obj.delete)
                {
                    // Recycled before admit, so it never enters the list.
                    villager.OnRecycle();
                    return;
                }

                admit(villager, villager.GetScale());
                villager.SetSkin(look.skinId);
                villager.Init(villagerId);
                // Must follow Init, because ChangeBehiviorState ignores every request until the
                // state machine exists.
                callback(villager);
            }));
    }

    private void spawnHero(int heroId, int buildingId)
    {
        if (
            DataManager.instance.GetDataById<heroTable>(heroId) is not { } row
            || !spawnedHeroes.Add((heroId, buildingId))
        )
        {
            return;
        }

        StartRoutine(create<HeroVillager>(row.heroResource, HeroDelay, hero =>
            {
                admit(hero, hero.GetScale());
                hero.SetSortLayer(Villager.SortingLayer);
                hero.SetLayerAndOrder(Node.DefaultLayer, 0);
                // Set ahead of Init, so the building is known by the time that runs.
                hero.buildingId = buildingId;
                hero.Init(heroId);
            }));
    }

    private IEnumerator create<T>(string? address, float delaySeconds, Action<T> arrived)
        where T : Villager, new()
    {
        // Without an address nothing is created, and arrived is never called.
        if (string.IsNullOrEmpty(address))
        {
            yield break;
        }

        yield return Wait.Seconds(delaySeconds);
        GameMainFactory.Instance.CreateNPC<T>(address, figure =>
        {
            // The parent may have gone during the wait or the loading; the figure is then recycled
            // instead of being left without a place.
            if (figure.Exists() && parent.Exists())
            {
                arrived(figure);
            }
            else
            {
                figure.IfExists()?.OnRecycle();
            }
        });
    }

    /// <summary>The figure's first tree switches it on again.</summary>
    private void admit(Villager figure, float scale)
    {
        figure.Node.SetParent(parent);
        // Relies on the check in create that the parent exists; call admit only from an arrived
        // callback.
        figure.Warp(parent!.Position);
        figure.Node.LocalRotation = Quaternion.Identity;
        figure.Node.LocalScale = new Vector3(scale);
        figure.Enabled = false;
        figure.UpdateLayer();
        figure.Node.GetOrAddComponent<NightShade>();
        setVisible(figure, !isOpenFightUI);
        Add(figure);
    }
}
