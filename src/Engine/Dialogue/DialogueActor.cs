namespace Tarnwik.Engine.Dialogue;

/// <summary>Someone who speaks. The words of its fields are its name.</summary>
public sealed record DialogueActor(string Id, DialogueFields Fields)
{
    /// <summary>The player's lines are offered as responses.</summary>
    public bool IsPlayer => Fields.Flag("player");
}
