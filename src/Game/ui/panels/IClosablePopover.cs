namespace Tarnwik.Game.UI.Panels;

/// <summary>A part of a panel that opens over the rest of it and has close buttons of its own.</summary>
public interface IClosablePopover
{
    IEnumerable<Button> CloseButtons { get; }
}
