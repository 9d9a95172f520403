using System.Globalization;
using System.Text;

namespace Tarnwik.Engine.Tests.Drawing;

/// <summary>
/// A scene that changes in each of the ways a living scene does: a still ground that changes now and then, figures of
/// several textures and effects that walk for a while and then stand, a spark of an effect of its own that comes and
/// goes between them, two still shades of different sizes in front of them, and a cloud over the whole view for a
/// few frames now and then.
/// </summary>
internal sealed class MovingScene
{
    private const int GroundTiles = 6;
    private const int Figures = 24;

    /// <summary>Frames between the ground's changes, the cloud's comings and the spark's.</summary>
    private const int GroundPeriod = 97;
    private const int CloudPeriod = 53;
    private const int CloudFrames = 6;
    private const int SparkPeriod = 7;

    private const float ViewWidth = 5.4f;
    private const float TileHeight = 1.6f;
    private const float Bottom = -4.8f;

    private static readonly string[] Looks =
    [
        """sprite="white" color="#c08040" """,
        """sprite="particle_puff" """,
        """sprite="white" color="#4080c0" material="grey" """,
    ];

    private readonly Node root;

    public MovingScene()
    {
        var text = new StringBuilder("""<Node><Camera name="Main" orthographicSize="4.8" />""");
        for (int tile = 0; tile < GroundTiles; tile++)
        {
            text.Append(
                $"""<SpriteView name="Tile{tile}" sprite="white" color="#{80 + tile * 20:x2}a0e0" order="1" />"""
            );
        }
        for (int figure = 0; figure < Figures; figure++)
        {
            text.Append(
                $"""<SpriteView name="Figure{figure}" {Looks[figure / 3 % Looks.Length]} order="{10 + 2 * figure}" />"""
            );
        }
        text.Append(
            $"""<SpriteView name="Spark" sprite="white" material="tint" order="{11 + Figures}" scale="0.1" />"""
        );
        text.Append(
            """<SpriteView name="Shade" sprite="white" color="#0000204c" order="90" y="2.4" scale="5.4 4.8" />"""
        );
        text.Append("""<SpriteView name="Glow" sprite="white" color="#ffc0404c" order="91" y="-3" scale="2 1" />""");
        text.Append("""<SpriteView name="Cloud" sprite="white" color="#ffffff4c" order="100" scale="12" />""");
        root = Template.FromText(text.Append("</Node>").ToString()).Instantiate();
    }

    /// <summary>Places everything as it is in the frame.</summary>
    public void Show(int frame)
    {
        for (int tile = 0; tile < GroundTiles; tile++)
        {
            float shift = tile == frame / GroundPeriod % GroundTiles ? 0.05f : 0;
            var node = Part($"Tile{tile}");
            node.Position = new Vector3(shift, Bottom + (tile + 0.5f) * TileHeight, 0);
            node.LocalScale = new Vector3(ViewWidth, TileHeight, 1);
        }
        for (int figure = 0; figure < Figures; figure++)
        {
            ShowFigure(frame, figure);
        }

        var spark = Part("Spark");
        spark.SetActive(frame % SparkPeriod < SparkPeriod / 2);
        spark.Position = new Vector3(-1 + frame % 40 * 0.05f, 0.5f, 0);
        Part("Cloud").SetActive(frame % CloudPeriod >= CloudPeriod - CloudFrames);
    }

    /// <summary>How the frame is drawn, in one line: its way, cached background, areas and where they lie.</summary>
    public static string LineOf(int frame, DirtyRegion change)
    {
        string way =
            change.IsNone ? "none"
            : change.IsDrawnDirect ? "direct"
            : "retained";
        var areas = string.Join(" ", change.Areas.Select(Numbers));
        var backgroundAreas = string.Join(" ", change.BackgroundAreas.Select(Numbers));
        return $"{frame} {way} whole {change.IsWhole} background {change.BackgroundVertices} new {change.IsBackgroundNew} "
            + $"from {change.DirectFrom} areas {areas} background-areas {backgroundAreas}";
    }

    private static string Numbers(Rect area) =>
        string.Create(CultureInfo.InvariantCulture, $"{area.X},{area.Y},{area.Width},{area.Height}");

    /// <summary>Each figure walks for a while and stands for a while, on a course and at a pace of its own.</summary>
    private void ShowFigure(int frame, int figure)
    {
        int period = 20 + figure * 7 % 31;
        int walked = frame / (2 * period) * period + Math.Min(frame % (2 * period), period);
        float pace = 0.01f + figure % 5 * 0.015f;
        float x = (figure * 0.37f + walked * pace) % ViewWidth - ViewWidth / 2;
        float y = Bottom + figure * 0.71f % 9.6f + MathF.Sin(walked * 0.05f + figure) * 0.2f;
        var node = Part($"Figure{figure}");
        node.Position = new Vector3(x, y, 0);
        node.LocalScale = new Vector3(0.3f + figure % 4 * 0.1f, 0.5f, 1);
    }

    private Node Part(string name) => root.Find(name)!;
}
