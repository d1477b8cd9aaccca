using System.Reflection;

namespace Triform.Bench;

/// <summary>dotnet run -c Release --project bench/Triform.Bench -- NAME [args]; without a name, lists the benches.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var benches = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBench)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (args.Length == 0)
        {
            Console.WriteLine("benches:");
            foreach (var b in benches) Console.WriteLine($"  {b.Name,-12} {b.Description}");
            return 0;
        }
        var bench = benches.FirstOrDefault(b => b.Name == args[0]);
        if (bench == null)
        {
            Console.Error.WriteLine($"no bench '{args[0]}'");
            return 2;
        }
        bench.Run(args[1..]);
        // A bench that checks limits as well as measuring sets the exit code when one is broken.
        return Environment.ExitCode;
    }
}
