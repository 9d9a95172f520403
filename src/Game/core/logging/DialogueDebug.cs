namespace Tarnwik.Game.Core.Logging;

/// <summary>The log of conversations.</summary>
public sealed class DialogueDebug : CategoryDebug<DialogueDebug>
{
    public override string debug_prefix => "Dialogue:";
}
