namespace Tarnwik.Game.Story.Conversation.Commands;

/// <summary>"TransitionMask()": shows nothing, and plays until its sequence stops.</summary>
public class SequencerCommandTransitionMask : SequencerCommand;
