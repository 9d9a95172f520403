namespace Tarnwik.Game.Core.Singletons;

/// <summary>A plain class with one instance, which any thread may be the first to ask for.</summary>
public abstract class SafeSingleton<T>
    where T : class, new()
{
    private static readonly Lock _lock = new();
    private static volatile T? _instance;

    public static T Instance => _instance ?? Create();

    public virtual void Init() { }

    public virtual void Update() { }

    public virtual void Release()
    {
        lock (_lock)
        {
            _instance = null;
        }
    }

    private static T Create()
    {
        lock (_lock)
        {
            return _instance ??= new T();
        }
    }
}
