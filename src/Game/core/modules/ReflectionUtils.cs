using System.Reflection;

namespace Tarnwik.Game.Core.Modules;

/// <summary>Makes instances of the message classes in the separately loaded message library.</summary>
public static class ReflectionUtils
{
    private const string MessageLibrary = "velmora.game.messages";

    public static List<string> GetClasses(string nameSpace, Assembly assembly) =>
        [.. assembly.GetTypes().Where(type => type.Namespace == nameSpace).Select(type => type.Name)];

    /// <summary>Hands over an instance of each <typeparamref name="T"/> in the namespace, nested classes included.</summary>
    public static void RegisterClasses<T>(string nameSpace, Action<T>? method)
    {
        if (FeatureLibrary.Load(MessageLibrary) is not { } library)
        {
            return;
        }

        foreach (var name in GetClasses(nameSpace, library))
        {
            if (library.GetType($"{nameSpace}.{name}") is not { } type)
            {
                continue;
            }

            foreach (var candidate in type.GetNestedTypes().Prepend(type).Where(CanCreate))
            {
                if (Activator.CreateInstance(candidate) is T created)
                {
                    method?.Invoke(created);
                }
            }
        }
    }

    private static bool CanCreate(Type type) => !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null;
}
