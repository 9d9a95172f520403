namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of interface events, while the settings ask for it.</summary>
public sealed class UIDebug : CategoryDebug<UIDebug>
{
    public override bool EnableLogger => GameValue.logUIEnabled;
    public override string debug_prefix => "UI Event:";
}
