using Tarnwik.Engine.Animation;

namespace Tarnwik.Playtest.Shots;

/// <summary>Stands templates and pieces in a captioned grid, each caught at its own moment, and frames them.</summary>
internal static class LineUp
{
    private const float CellRoom = 1.2f;
    private const float LeastCellSide = 0.8f;

    public static void Arrange(TestWorld world, List<Pose> poses)
    {
        var subjects = new Node[poses.Count];
        float secondsLeft = poses.Max(pose => pose.Time);
        foreach (var (index, pose) in poses.Index().OrderByDescending(each => each.Item.Time))
        {
            world.Seconds(secondsLeft - pose.Time);
            secondsLeft = pose.Time;
            subjects[index] = Stage(pose);
        }
        world.Seconds(Math.Max(secondsLeft, world.FrameSeconds));

        var cell = BoundsOf(subjects.SelectMany(subject => subject.GetAllInChildren<Renderer>()));
        var pitch = Vector2.Max(cell.Size * CellRoom, new Vector2(LeastCellSide));
        int columns = Enumerable.Range(1, poses.Count).MinBy(count => HeightToShow(GridSize(count)));
        Vector2 GridSize(int across) => pitch * new Vector2(across, MathF.Ceiling((float)poses.Count / across));
        foreach (var (index, subject) in subjects.Index())
        {
            var middle = pitch * new Vector2(index % columns + 0.5f, -(index / columns + 0.5f));
            subject.Position = new Vector3(poses.Count == 1 ? default : middle - cell.Center, 0);
            var caption = new Node("Caption", subject).AddComponent<Caption>();
            caption.Text = poses[index].ToString();
            caption.Node.LocalPosition = new Vector3(cell.Center - pitch * new Vector2(0.48f), 0);
        }

        var camera = AddCamera();
        var centre = poses.Count == 1 ? cell.Center : GridSize(columns) * new Vector2(0.5f, -0.5f);
        camera.Node.Position = new Vector3(centre, camera.Node.Position.Z);
        camera.OrthographicSize = HeightToShow(GridSize(columns)) / 2;
    }

    public static Camera AddCamera()
    {
        var camera = new Node("Camera")
        {
            Tag = Camera.MainTag,
            Position = new Vector3(0, 0, -10),
        }.AddComponent<Camera>();
        camera.Background = Color.Parse("#a9bcd6");
        return camera;
    }

    private static float HeightToShow(Vector2 size) => Math.Max(size.Y, size.X * Screen.Height / Screen.Width);

    private static Rect BoundsOf(IEnumerable<Renderer> renderers) =>
        renderers.Select(renderer => renderer.Bounds).DefaultIfEmpty().Aggregate((all, next) => all.Union(next));

    private static Node Stage(Pose pose)
    {
        var template = Content.Exists<Template>(pose.Address)
            ? Content.Require<Template>(pose.Address)
            : Template.FromText($"""<Use piece="{pose.Address}" />""");
        var stand = new Node(pose.Address);
        var subject = template.Instantiate(stand);
        subject.SetActive(true);
        if (pose.Skin != "")
        {
            subject.GetAllInChildren<Rig>().ForEach(rig => rig.Skin = pose.Skin);
        }

        subject.GetAllInChildren<Animator>().Find(animator => animator.HasState(pose.Clip))?.Play(pose.Clip);
        return stand;
    }

    /// <summary>What to show, and how many seconds after it appeared. The skin and the clip may be empty.</summary>
    public sealed record Pose(string Address, string Skin, string Clip, float Time)
    {
        public override string ToString() => $"{Address} {Skin} {Clip}{(Clip == "" ? "" : $" {Time}")}";
    }

    private sealed class Caption : Component, IDrawable
    {
        private const float Size = 13;

        public string Text { get; set; } = "";
        public string SortingLayer => SortingLayers.Default;
        public int Order => 0;
        public DrawTarget Target => DrawTarget.Overlay;

        public void Draw(DrawList list)
        {
            var pen = Camera.Main!.WorldToScreen(Node.Position).XY();
            foreach (char letter in Text)
            {
                list.Glyph(letter, pen, Size, Color.Black);
                pen.X += Font.Advance(letter) * Size;
            }
        }
    }
}
