namespace Tarnwik.Game.Fight.Units;

/// <summary>The health bar over a boss.</summary>
public class XFightRoleHeadBar : UIBaseTimeBar
{
    /// <summary>Seconds that the fill takes to move.</summary>
    public float tweenTime = 0.1f;

    /// <summary>The bar hangs under the role, so it need not follow it.</summary>
    public void InitHeadBar(XFightRole role)
    {
        isNeedUpdatePos = false;
        setCanvasRendMode();
        UpdataHp(role.GetHpProgress(), false);
    }

    public override void setCanvasRendMode()
    {
        mainCamera = XFightController.instance.cameraFight;
        canvas?.Camera = mainCamera;
        canvas?.RenderMode = RenderMode.World;
        canvas?.SortingLayer = XFightSetting.DefaultSetting.RenderSortLayer;
    }

    /// <param name="isTween">Despite its name: set, the fill jumps; clear, it moves.</param>
    public void UpdataHp(float value, bool isTween)
    {
        if (ImageProgress is not { } fill)
        {
            return;
        }

        Tweens.Kill(fill);
        if (isTween)
        {
            fill.FillAmount = value;
        }
        else
        {
            Tweens.To(fill, () => fill.FillAmount, amount => fill.FillAmount = amount, value, tweenTime);
        }
    }
}
