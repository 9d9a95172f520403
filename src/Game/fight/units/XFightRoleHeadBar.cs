namespace Tarnwik.Game.Fight.Units;

/// <summary>The health bar over a boss.</summary>
public class XFightRoleHeadBar : Component
{
    public Image? ImageProgress;
    public Canvas? canvas;

    /// <summary>Seconds that the fill takes to move.</summary>
    public float tweenTime = 0.1f;

    public void InitHeadBar(XFightRole role)
    {
        setCanvasRendMode();
    }

    public void setCanvasRendMode()
    {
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
