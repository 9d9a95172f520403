/*
 * Works out from the building and its stage whether the monsters can be fought, then sets the
 * marks and the looping effect to match. The effect is delivered through a callback, so
 * wantsLoopEffect holds the latest wish and KeepLoopEffect decides on delivery whether to keep the
 * effect or return it to the pool. canFightEffect holds the one in use.
 */
namespace Tarnwik.Game.Village.Buildings.Layers;

/// <summary>The monsters that hold a place, with the mark that tells whether they can be fought.</summary>
public class XBuildingBugView : XBuildingBaseView
{
    private const string LoopEffect = "P_Effect025";
    private const string ClickEffect = "P_Effect026";

    /// <summary>Shown once the place's stage is the next one.</summary>
    public Node? AvailableNode;

    /// <summary>Holds the looping effect and the two marks, which are found by their names.</summary>
    public Node? effect_hang_point1;
    public string canClearBugNode = "battleicon";
    public string interceptByBuldLvNode = "lockicon";

    /// <summary>Where the effect of a tap plays.</summary>
    public Node? effect_hang_point2;

    private BaseEffect? canFightEffect;
    private bool wantsLoopEffect;

    /// <summary>
    /// Leaves out the base step, so no look is picked by level here.
    /// </summary>
    public override void InitX() => initCanFight();

    public override void initCanFight()
    {
        if (!IsLive)
        {
            return;
        }

        var isAvailable = XBuildingData.instance.GetBuildingObj(BuildingsId)?.isChallenge() == true;
        var server = GameUIInterface.Instance;
        // The server is asked only about an available place. An unavailable one counts as not
        // blocked, and the loop effect stays off because it needs isAvailable as well.
        var isBlocked = isAvailable && server.CanStageChallenge(server.GetStageIdFromBuildingId(BuildingsId)).isSpecail;
        AvailableNode?.SetActive(isAvailable);
        setEffectHangPointSubNodeVisible(canClearBugNode, !isBlocked);
        setEffectHangPointSubNodeVisible(interceptByBuldLvNode, isBlocked);
        SetCanFightLoopEffectVisible(isAvailable && !isBlocked);
    }

    public override void SetCanFightLoopEffectVisible(bool visible)
    {
        // Recorded before any spawn, because KeepLoopEffect reads it when the effect is delivered.
        wantsLoopEffect = visible;
        if (!visible)
        {
            GamePool.instance.RecycleEffect(canFightEffect.IfExists()?.Node);
            canFightEffect = null;
        }
        else if (canFightEffect.Exists())
        {
            canFightEffect.Node.SetActive(true);
        }
        else if (effect_hang_point1.Exists())
        {
            UICommon.Instance.SpawnLoopEffect<BaseEffect>(LoopEffect, effect_hang_point1, KeepLoopEffect);
        }
    }

    public override void PlayClickEffect() =>
        UICommon.Instance.SpawnEffect<BaseEffect>(ClickEffect, effect_hang_point2);

    public override void SetMaterails(bool isTween) => FadeWithNight(isTween);

    public void setEffectHangPointSubNodeVisible(string name, bool visible) =>
        effect_hang_point1?.Find(name)?.SetActive(visible);

    private void KeepLoopEffect(BaseEffect? effect)
    {
        // If two spawns are requested before the first is delivered, the second effect finds one
        // held and goes back. So does an effect delivered after the wish was withdrawn.
        if (canFightEffect.Exists() || !wantsLoopEffect)
        {
            GamePool.instance.RecycleEffect(effect?.Node);
        }
        else
        {
            canFightEffect = effect;
        }

        FindRender();
    }
}
