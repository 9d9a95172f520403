global using System.Numerics;
global using Tarnwik.Engine;
global using Tarnwik.Engine.Drawing;
