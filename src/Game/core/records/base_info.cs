namespace Tarnwik.Game.Core.Records;

/// <summary>The base of the client modules' records; each maps <see cref="Id"/> to a field of its own.</summary>
public class base_info : IInfo
{
    public virtual int Id { get; set; }
}
