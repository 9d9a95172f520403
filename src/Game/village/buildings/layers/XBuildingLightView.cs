namespace Tarnwik.Game.Village.Buildings.Layers;

/// <summary>The lit windows of a building at night. They are the same at every level.</summary>
public class XBuildingLightView : XBuildingBaseView
{
    public override void InitX() { }

    public override void SetMaterails(bool isTween) => FadeWithNight(isTween);
}
