namespace Engine.UI;

/// <summary>
/// Opens a web address outside the game (a browser). The window host may put one in the
/// world's singletons (<c>world.SetSingleton&lt;IUrlOpener&gt;(...)</c>); without one, addresses are
/// only logged. Callers pass only checked absolute http or https addresses.
/// </summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

/// <summary>The opener of a world that has no browser: it logs the address.</summary>
public sealed class LoggingUrlOpener(Logger log) : IUrlOpener
{
    public void Open(Uri address) => log.Info($"Opening {address.AbsoluteUri} is not available here.");
}
