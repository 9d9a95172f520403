namespace Tarnwik.Game.Core.Settings;

/// <summary>What a build is for. The fight's developer keys work in the first two.</summary>
public enum GameMode
{
    Testing = 0,
    Development = 1,
    GooglePlay = 2,
    AppStore = 3,
}
