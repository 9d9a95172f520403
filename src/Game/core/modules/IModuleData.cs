namespace Tarnwik.Game.Core.Modules;

/// <summary>The client-side data of one module, which is reset when a game begins and ends.</summary>
public interface IModuleData
{
    bool IsDataReady { get; }

    void OnFirstCreate();
    void OnGameInit();
    void OnGameOver();
}
