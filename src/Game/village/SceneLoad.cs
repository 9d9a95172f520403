namespace Tarnwik.Game.Village;

/// <summary>The load of one scene, from its request on.</summary>
public sealed class SceneLoad
{
    public SceneLoad(string address, bool additive) =>
        SceneGraph.Load(address, additive, scene => (Scene, IsDone) = (scene, true));

    /// <summary>Also true when the load has failed.</summary>
    public bool IsDone { get; private set; }

    public Scene? Scene { get; private set; }

    /// <summary>Does nothing if the scene never came, or has been replaced since.</summary>
    public void Unload()
    {
        if (Scene is { } scene && SceneGraph.LoadedScenes.Contains(scene))
        {
            SceneGraph.Unload(scene);
        }
    }
}
