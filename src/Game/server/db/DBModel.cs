namespace Tarnwik.Game.Server.Db;

/// <summary>A row of the save. Class and property names are table and column names, so they must never change.</summary>
public abstract class DBModel;
