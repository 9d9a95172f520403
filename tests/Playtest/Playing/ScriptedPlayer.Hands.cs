namespace Tarnwik.Playtest.Playing;

public sealed partial class ScriptedPlayer
{
    private const double DragSeconds = 0.25;

    /// <summary>Long enough for a drag's speed to be forgotten, or for a turn of the wheel to be paid out.</summary>
    private const double SettleSeconds = 0.5;

    private static InputDevice Input => World.Get<InputDevice>();

    /// <summary>Set when the game is in a window: then the system's own pointer presses, moves and lets go.</summary>
    public IPointer? Pointer { get; set; }

    public ScriptedPlayer Tap(string path) => TapAt(PointOn(path));

    public ScriptedPlayer Tap(Node node) => TapAt(PointOn(node.Path, () => [node]));

    /// <summary>Taps the control, or whatever else, that bears exactly these words.</summary>
    public ScriptedPlayer TapText(string words) =>
        TapAt(
            PointOn(words, () => [.. Sight.Labels.Where(label => label.PlainText == words).Select(label => label.Node)])
        );

    /// <summary>Taps a place in the scene, which must be on the screen and not under the interface.</summary>
    /// <param name="camera">The main one if none.</param>
    public ScriptedPlayer TapWorld(Vector3 place, Camera? camera = null)
    {
        Vector2 Point() => CanvasSpace.WorldToScreen(place, camera ?? Camera.Main);
        string? Complaint() =>
            !Sight.View.Contains(Point()) ? $"{place} is off the screen."
            : PointerHits.IsOverInterface(Point()) ? $"{place} is covered by {PointerHits.Foremost(Point())}."
            : null;
        return Await(Complaint, Patience).TapAt(Point());
    }

    /// <summary>Taps a screen point, whatever is there.</summary>
    public ScriptedPlayer TapAt(Vector2 point) => PressAt(point).Release();

    /// <summary>Puts the finger down on a control and leaves it there until <see cref="Release"/>.</summary>
    public ScriptedPlayer Press(string path) => PressAt(PointOn(path));

    public ScriptedPlayer PressAt(Vector2 point)
    {
        if (Pointer is null)
        {
            return Do(() => Input.PointerPressed(point));
        }

        Pointer.Press(point);
        return this;
    }

    /// <summary>Moves the pointer in a straight line, down or not.</summary>
    public ScriptedPlayer MoveTo(Vector2 point, double seconds = DragSeconds)
    {
        var from = Touches.Position;
        var steps = Math.Max(1, (int)(seconds / Host.FrameSeconds));
        for (var step = 1; step <= steps; step++)
        {
            var along = Vector2.Lerp(from, point, (float)step / steps);
            if (Pointer is null)
            {
                Do(() => Input.PointerMoved(along));
            }
            else
            {
                Pointer.MoveTo(along);
            }
        }

        return this;
    }

    /// <summary>Lifts the finger, and gives what that asks for one more frame to load.</summary>
    public ScriptedPlayer Release()
    {
        if (Pointer is null)
        {
            Input.PointerReleased(Touches.Position);
        }
        else
        {
            Pointer.Release();
        }

        Host.Frames(2);
        return this;
    }

    /// <summary>Drags between screen points and comes to rest before letting go.</summary>
    public ScriptedPlayer Drag(Vector2 from, Vector2 to) => PressAt(from).MoveTo(to).Wait(SettleSeconds).Release();

    /// <summary>Drags between screen points and lets go while still moving.</summary>
    public ScriptedPlayer Fling(Vector2 from, Vector2 to) => PressAt(from).MoveTo(to).Release();

    /// <summary>Drags from a control by so many pixels.</summary>
    public ScriptedPlayer Drag(string path, Vector2 by)
    {
        var from = PointOn(path);
        return Drag(from, from + by);
    }

    /// <param name="notches">Positive zooms in, or scrolls towards the top.</param>
    /// <param name="at">The middle of the screen if none.</param>
    public ScriptedPlayer Wheel(float notches, Vector2? at = null)
    {
        Input.PointerMoved(at ?? Sight.View.Center);
        Input.WheelTurned(notches);
        return Wait(SettleSeconds);
    }

    /// <summary>
    /// Drags a list until a thing in it is in view. A list that makes its cells as it goes is searched from its start,
    /// and must be named.
    /// </summary>
    public ScriptedPlayer ScrollTo(string path, string? list = null)
    {
        const int mostDrags = 200;
        var view = (
            list is null
                ? Pick(path, () => Sight.Matching(path), WhyInNoList).GetInParents<ScrollView>()
                : Find<ScrollView>(list)
        )!;
        Node? Target() => Sight.Matching(path).Find(node => node.ActiveInHierarchy && node.IsInside(view.Node));
        bool IsFound() =>
            Target() is { } node && Sight.VisiblePart(view.Viewport).Contains(CanvasSpace.ScreenRect(node).Center);

        foreach (var direction in new[] { -1, 1 })
        {
            for (var drags = 0; drags < mostDrags && !IsFound() && !IsAtEnd(view, direction); drags++)
            {
                DragHalfPage(view, direction);
            }
        }

        return IsFound() ? this : throw new PlaytestException($"No scrolling of {view.Node.Path} shows \"{path}\".");
    }

    /// <summary>Taps an input field and types into it.</summary>
    public ScriptedPlayer Type(string path, string text) => Tap(path).Do(() => text.ToList().ForEach(Input.TextTyped));

    public ScriptedPlayer Hit(Key key) => Do(() => Input.KeyPressed(key)).Wait(Host.FrameSeconds);

    private static string? WhyInNoList(Node node) =>
        !node.ActiveInHierarchy ? "is hidden"
        : node.GetInParents<ScrollView>() is { } view ? Sight.WhyUnseen(view.Node)
        : "is in no list";

    private static bool IsAtEnd(ScrollView view, int direction)
    {
        const float slack = 0.001f;
        var progress = view.Vertical ? 1 - view.VerticalPosition : view.HorizontalPosition;
        return direction < 0 ? progress <= slack : progress >= 1 - slack;
    }

    private void DragHalfPage(ScrollView view, int direction)
    {
        var window = Sight.VisiblePart(view.Viewport);
        var reach = (view.Vertical ? Vector2.UnitY : -Vector2.UnitX) * window.Size * direction / 4;
        var from = window.Center - reach;
        string? Complaint() =>
            PointerHits.Foremost(from) is var hit && hit?.IsInside(view.Node) == true
                ? null
                : $"{view.Node.Path} is covered by {hit}.";
        Await(Complaint, Patience).Drag(from, window.Center + reach).WaitUntil(() => !view.IsMoving);
    }

    private Vector2 PointOn(string path) => PointOn(path, () => Sight.Matching(path));

    private Vector2 PointOn(string wanted, Func<List<Node>> candidates) =>
        Sight.PointOn(Pick(wanted, candidates, Sight.WhyUntappable))!.Value;

    private ScriptedPlayer Do(Action report)
    {
        report();
        Host.Frames();
        return this;
    }
}
