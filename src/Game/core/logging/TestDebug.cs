namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of a developer's passing checks.</summary>
public sealed class TestDebug : CategoryDebug<TestDebug>
{
    public override string debug_prefix => "=========:";
}
