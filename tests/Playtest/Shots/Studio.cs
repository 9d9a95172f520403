using Tarnwik.Desktop;
using Tarnwik.Desktop.Graphics;

namespace Tarnwik.Playtest.Shots;

/// <summary>Takes pictures with the real renderer. While it is open, every test world has its screen and language.</summary>
public sealed class Studio : IDisposable
{
    private readonly GameWindow window = new();

    internal Studio() => TestWorld.Opened += Prepare;

    public bool IsChinese { get; internal init; }

    internal string Folder { get; init; } = "";
    internal Vector2 ScreenSize { get; init; } = new(Screen.DefaultWidth, Screen.DefaultHeight);
    internal Predicate<string> IsWanted { get; set; } = _ => true;
    internal HashSet<string> Taken { get; } = [];

    /// <summary>Saves the running world as it stands under this name, if that picture was asked for.</summary>
    public void Take(string name)
    {
        if (Save(name, path => Photograph.Save(window.Painter, path)))
        {
            foreach (var overflow in Sight.Overflows)
            {
                Console.WriteLine($"  does not fit: {overflow}");
            }
        }
    }

    /// <summary>Like <see cref="Take"/>, but pictures a whole window of that size, with the mouse at that height.</summary>
    /// <param name="pointerShare">The mouse's height in the window, from 0 at the bottom to 1 at the top.</param>
    public void TakeWindow(string name, Vector2 size, float pointerShare) =>
        Save(name, path => Photograph.SaveWindow(window.Painter, path, size, pointerShare));

    public void Dispose()
    {
        TestWorld.Opened -= Prepare;
        window.Dispose();
    }

    private bool Save(string name, Action<string> save)
    {
        if (!IsWanted(name))
        {
            return false;
        }

        string path = Path.Combine(Folder, name + ".png");
        save(path);
        Taken.Add(name);
        Console.WriteLine(path);
        return true;
    }

    private void Prepare(TestWorld world)
    {
        window.Painter.Textures.Clear();
        Screen.Resize((int)ScreenSize.X, (int)ScreenSize.Y);
        if (IsChinese)
        {
            world.SpeakChinese();
        }
    }
}
