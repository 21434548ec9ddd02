using System.Reflection;
using System.Runtime.CompilerServices;
using Clump.Engine.Core;
using Clump.Game.StagePlay;
using Clump.Services.Publisher;

namespace Clump.Game.Hosting;

/// <summary>
/// Compiles the game's, the engine's and the services' code on a worker thread while the loading screen shows:
/// left to the first call, the compiler's work lands in the first frames of the game scene as one long stall.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling on a worker thread; the task ends when every method has been compiled once.</summary>
    public static Task Start() => Task.Run(() =>
    {
        foreach (var assembly in new[] { typeof(Runtime).Assembly, typeof(IPublisherServices).Assembly, typeof(GameManager).Assembly })
            Compile(assembly);
    });

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            // Open generic code is compiled for each use, not once; there is nothing to do ahead of it.
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared))
                Prepare(method);
            foreach (var constructor in type.GetConstructors(Declared))
                Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            // A method that cannot be compiled ahead is compiled when it is first called, as it would have been.
        }
    }
}
