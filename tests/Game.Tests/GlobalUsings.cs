global using System.Numerics;
global using Tarnwik.Engine;
global using Tarnwik.Engine.Assets;
global using Tarnwik.Engine.Drawing;
global using Tarnwik.Engine.Scenes;
global using Tarnwik.Engine.Storage;
global using Tarnwik.Engine.Timing;
global using Tarnwik.Playtest.Support;
