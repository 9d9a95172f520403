namespace Tarnwik.Playtest.Playing;

/// <summary>A pointer outside the game, which reaches it as a player's does. Each act runs frames until it has arrived.</summary>
public interface IPointer
{
    void Press(Vector2 point);

    void MoveTo(Vector2 point);

    void Release();
}
