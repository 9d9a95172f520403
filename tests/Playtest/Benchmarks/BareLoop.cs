using Raylib_cs;
using Tarnwik.Desktop;

namespace Tarnwik.Playtest.Benchmarks;

/// <summary>The yardstick for drawing: one frame's quads, handed straight to the graphics library again and again.</summary>
public sealed class BareLoop
{
    private readonly List<(uint Texture, Vertex[] Corners)> quads = [];

    private BareLoop(GameWindow window)
    {
        window.Painter.Textures.WaitsForFullSize = true;
        var list = World.Get<DrawQueue>().Build();
        int end = list.Vertices.Length;
        foreach (var batch in list.Batches.ToArray().Reverse())
        {
            uint texture = window.Painter.Textures.Get(batch.Texture).Id;
            quads.InsertRange(0, QuadsOf(list.Vertices[batch.FirstVertex..end]).Select(quad => (texture, quad)));
            end = batch.FirstVertex;
        }
    }

    /// <summary>The time of a whole frame of this world in a window, over the bare loop's for what it shows now.</summary>
    public static double RatioFor(TestWorld world)
    {
        using var window = new GameWindow();
        var bare = new BareLoop(window);
        return Measure.Ratio(() => FrameInWindow(world, window), bare.Frame, runs: 101);
    }

    /// <summary>The bytes that a frame of this world allocates, drawing included.</summary>
    public static double BytesPerFrameOf(TestWorld world, int frames = 120)
    {
        using var window = new GameWindow();
        return Measure.Bytes(() => FrameInWindow(world, window), frames);
    }

    private static void FrameInWindow(TestWorld world, GameWindow window)
    {
        world.Frames();
        window.Present();
    }

    /// <summary>Two triangles that share an edge become a quad again; a lone triangle repeats a corner.</summary>
    private static List<Vertex[]> QuadsOf(ReadOnlySpan<Vertex> corners)
    {
        var found = new List<Vertex[]>();
        while (corners.Length > 0)
        {
            bool isQuad =
                corners.Length >= DrawList.VerticesPerQuad && corners[0] == corners[3] && corners[2] == corners[4];
            found.Add([corners[0], corners[1], corners[2], corners[isQuad ? 5 : 2]]);
            corners = corners[(isQuad ? DrawList.VerticesPerQuad : 3)..];
        }
        return found;
    }

    private void Frame()
    {
        float height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var (texture, corners) in quads)
        {
            uint color = corners[0].Color;
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
            foreach (var corner in corners)
            {
                Rlgl.TexCoord2f(corner.Uv.X, corner.Uv.Y);
                Rlgl.Vertex2f(corner.Position.X, height - corner.Position.Y);
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }
}
