namespace Tarnwik.Engine;

/// <summary>A component that is drawn in a colour, which tweens and clips can change.</summary>
public interface IColored
{
    Color Color { get; set; }
}

/// <summary>A component that fades everything below its node.</summary>
public interface IGroupFade
{
    float Alpha { get; set; }
}
