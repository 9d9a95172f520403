namespace Tarnwik.Game.Village.Weather;

/// <summary>Lets the added light on its node come with the night. By day it would bleach the snow.</summary>
public class NightGlow : Component
{
    protected override void OnLateUpdate() =>
        GetComponent<Renderer>()
            ?.OwnMaterial.SetColor(Material.MainColor, Color.White.WithAlpha(XScenceEnviromentCtr.Darkness));
}
