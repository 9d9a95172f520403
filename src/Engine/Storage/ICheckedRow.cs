namespace Tarnwik.Engine.Storage;

/// <summary>A row that can tell a value its columns hold but that no run of the game could have written.</summary>
public interface ICheckedRow
{
    /// <summary>What is wrong with the row, such as "has buildingTime -5, which is no time"; null when nothing is.</summary>
    string? FindFault();
}
