global using System.Numerics;
global using Tarnwik.Engine.Assets;
global using Tarnwik.Engine.Scenes;
global using Tarnwik.Engine.Timing;
