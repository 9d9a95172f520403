namespace Tarnwik.Game.UI.Panels;

/// <summary>A view with red dots that remind the player of something to do.</summary>
public interface IRedPoint
{
    void RegisterRedPoint();

    void RefreshRedPoint();

    void UnRegisterRedPoint();
}
