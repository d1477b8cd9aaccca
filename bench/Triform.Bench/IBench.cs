namespace Triform.Bench;

/// <summary>One measurement; the program finds every bench by reflection and runs those asked for by name.</summary>
public interface IBench
{
    /// <summary>Short name used on the command line, e.g. "core".</summary>
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the measurement and prints its figures to standard output.</summary>
    void Run(string[] args);
}
