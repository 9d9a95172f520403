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
        if (IsWanted(name))
        {
            string path = Path.Combine(Folder, name + ".png");
            Photograph.Save(window.Painter, path);
            Taken.Add(name);
            Console.WriteLine(path);
            foreach (var overflow in Sight.Overflows)
            {
                Console.WriteLine($"  does not fit: {overflow}");
            }
        }
    }

    public void Dispose()
    {
        TestWorld.Opened -= Prepare;
        window.Dispose();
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
