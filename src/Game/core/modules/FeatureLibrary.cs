using System.Reflection;

namespace Tarnwik.Game.Core.Modules;

/// <summary>Finds the libraries of separately shipped feature modules.</summary>
public static class FeatureLibrary
{
    /// <summary>The library of that name, already loaded or lying beside the game; null when it is not there.</summary>
    public static Assembly? Load(string name)
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(library => library.GetName().Name == name);
        if (loaded != null)
        {
            return loaded;
        }

        var path = Path.Combine(AppContext.BaseDirectory, Path.GetFileName(name) + ".dll");
        return File.Exists(path) ? Assembly.LoadFrom(path) : null;
    }
}
