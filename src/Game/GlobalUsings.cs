global using Tarnwik.Game.Server.Db;
global using Tarnwik.Game.Server.Values;
global using Tarnwik.Game.Server;
global using Tarnwik.Game.Tables;
