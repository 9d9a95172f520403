namespace Tarnwik.Game.Core.Records;

/// <summary>A record that a client module keeps under an id.</summary>
public interface IInfo
{
    int Id { get; set; }
}
