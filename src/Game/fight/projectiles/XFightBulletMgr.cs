namespace Tarnwik.Game.Fight.Projectiles;

/// <summary>Takes projectiles and effects from their pools, and clears them away between fights.</summary>
public class XFightBulletMgr : SingletonSceneUniversal<XFightBulletMgr>, IRecycle
{
    /// <summary>Children with this in their names are the variants of a hit effect.</summary>
    private const string HitVariantMark = "Hit_";
    private const float CircleSeconds = 0.2f;

    /// <summary>Where a projectile waits, out of sight, until it is set up.</summary>
    private static readonly Vector3 Parking = new(100);

    /// <summary>Holds the projectiles.</summary>
    public Node? parent;
    public Node? effectParent;

    private readonly List<XFightBullet> lstBullets = [];
    private double circleUntil;

    public IReadOnlyList<XFightBullet> Bullets => lstBullets;

    // The latest explosion, for diagnosis.
    public Vector3 circlePos { get; private set; }
    public float circleRadius { get; private set; }
    public bool isDrawCircle => Clock.Time < circleUntil;

    public void RegisterDelegate() => Subscribe(Subscription.Add);

    public void UnRegisterDelegate() => Subscribe(Subscription.Remove);

    private void Subscribe(Subscription on)
    {
        on.To(ref XFightEvent.RecycleBullet, onRcycleBullet);
        on.To(ref XFightEvent.DrawCircle, onDrawCircle);
        on.To(ref XFightEvent.OnFightInited, onFightInited);
    }

    /// <summary>Calls back with the projectile or null; not at all while the fight is hidden.</summary>
    public void SpawnBullet<T>(string address, Action<T?> callback)
        where T : XFightBullet, new()
    {
        if (Node.ActiveInHierarchy)
        {
            GameMainFactory.Instance.CreateTBulletPrefab<T>(address, bullet => callback(Receive(bullet)));
        }
    }

    /// <summary>Plays a hit or a death once.</summary>
    public void SpawnEffect(effectParam param, Action<BaseEffect?>? callback = null)
    {
        if (Node.ActiveInHierarchy)
        {
            Spawn(param, effectParent ?? Node, param.sortingOrder, callback, ShowOnce);
        }

        void ShowOnce(BaseEffect effect)
        {
            effect.SetScale(new Vector3(param.scale));
            ShowVariant(effect, param.activeNode);
            PlayOnce(effect, callback);
        }
    }

    /// <summary>An effect that follows is handed to the caller, who gives it back; any other plays once.</summary>
    public void SpawnBuffEffect(effectParam param, Action<BaseEffect?> callback)
    {
        Spawn(param, param.isFllowObj ? param.effectParent : effectParent, param.sortingOrder + 1, callback, Show);

        void Show(BaseEffect effect)
        {
            if (param.isFllowObj)
            {
                effect.Play();
                callback(effect);
            }
            else
            {
                callback(null);
                PlayOnce(effect, null);
            }
        }
    }

    public void SpawnSkillAttackEffect(effectParam param, Action<BaseEffect?>? callback = null) =>
        Spawn(param, param.effectParent, param.sortingOrder + 1, callback, effect => PlayOnce(effect, callback));

    /// <summary>Also for an effect that was destroyed with its field, so that the pool stops counting it.</summary>
    public static void RecycleEffect(BaseEffect? effect)
    {
        if (effect != null)
        {
            GamePool.instance.RecycleEffect(effect.Node);
        }
    }

    /// <summary>Restores the projectiles itself, because at the end of a fight it no longer hears the hub.</summary>
    public bool OnRecycle()
    {
        foreach (var bullet in lstBullets.ToList())
        {
            onRcycleBullet(bullet);
            bullet.OnRecycle();
        }

        return true;
    }

    private static void Spawn(
        effectParam param,
        Node? holder,
        int order,
        Action<BaseEffect?>? onNone,
        Action<BaseEffect> show
    )
    {
        GameMainFactory.Instance.CreateEffect<BaseEffect>(param.addressbleKey, Receive);

        void Receive(BaseEffect? effect)
        {
            // The holder may have been put away while the effect was loading.
            if (effect == null || holder is { ActiveInHierarchy: false })
            {
                RecycleEffect(effect);
                onNone?.Invoke(null);
                return;
            }

            effect.Node.SetParent(holder, keepWorldPlacement: false);
            effect.Node.Position = param.position;
            effect.Init(-1);
            effect.SetOrder(order);
            effect.SetLayerAndOrder(
                XFightSetting.DefaultSetting.RenderLayer,
                XFightSetting.DefaultSetting.RenderSortLayer
            );
            show(effect);
        }
    }

    private static void ShowVariant(BaseEffect effect, string? name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            effect
                .Node.FindAllExSelf(HitVariantMark, equal: false)
                .ForEach(variant => variant.SetActive(variant.Name == name));
        }
    }

    private static void PlayOnce(BaseEffect effect, Action<BaseEffect?>? callback) =>
        effect.Play(() =>
        {
            callback?.Invoke(effect);
            RecycleEffect(effect);
        });

    private T? Receive<T>(T? bullet)
        where T : XFightBullet
    {
        if (bullet == null || parent is not { ActiveInHierarchy: true })
        {
            bullet?.OnRecycle();
            return null;
        }

        bullet.SetParent(parent);
        bullet.Node.LocalPosition = Parking;
        bullet.RecordDefaultTrans();
        lstBullets.Add(bullet);
        return bullet;
    }

    private void onRcycleBullet(XFightBullet bullet)
    {
        bullet.RestoreToDefaultTrans();
        lstBullets.Remove(bullet);
    }

    private void onFightInited()
    {
        OnRecycle();
        TransformUtil.ClearChildren(parent, immediate: true);
        TransformUtil.ClearChildren(effectParent, immediate: true);
    }

    private void onDrawCircle(Vector3 position, float radius) =>
        (circlePos, circleRadius, circleUntil) = (position, radius, Clock.Time + CircleSeconds);
}
