using Engine.RaylibHost;

namespace Smoke.Tests;

/// <summary>The Linux raylib the game ships with still names the GLFW functions the input hook needs.</summary>
public sealed class GlfwInputHookTests
{
    [LinuxFact]
    public void TheShippedLibraryNamesTheHooksFunctions()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.FindFunctions(library, GlfwInputHook.Functions);
        Assert.Equal(GlfwInputHook.Functions.Order(), found.Keys.Order());
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
    }
}
