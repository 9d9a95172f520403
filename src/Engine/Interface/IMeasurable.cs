namespace Tarnwik.Engine.Interface;

/// <summary>A direction of layout. Its number is the index into a vector.</summary>
public enum Axis
{
    X,
    Y,
}

/// <summary>Content that knows how much room it wants. Heights are asked for when the widths are settled.</summary>
public interface IMeasurable
{
    float Measure(Axis axis);
}
